using System.Diagnostics.CodeAnalysis;

namespace Velmora.Platform;

/// <summary>
/// An object on the screen: a name and a place in the tree, and the components that make it something.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private bool destroyed;

    internal Node(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public IReadOnlyList<string> Tags { get; set; } = [];
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsAlive => !destroyed;

    /// <summary>The object's own switch. See <see cref="IsShown"/> for whether it is really on the screen.</summary>
    public bool Visible { get; set => Change(ref field, value); } = true;

    public Vector2 Position { get; set => Change(ref field, value); }
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The point that scaling and rotation leave in place.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); }

    /// <summary>Multiplied into this object and all beneath it.</summary>
    public Color Tint { get; set => Change(ref field, value); } = Color.White;

    /// <summary>From 0 to 1; multiplied into this object and all beneath it.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>The order of drawing and of taps, across the whole screen; null takes the parent's.</summary>
    public int? Depth { get; set => Change(ref field, value); }

    /// <summary>Whether this object and all above it are visible.</summary>
    public bool IsShown => Visible && !destroyed && (Parent?.IsShown ?? this == Scene.Root);

    /// <summary>From this object's coordinates to the canvas's.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ChildShift * Parent.WorldMatrix;

    internal bool IsPersistent { get; private set; }

    internal Matrix3x2 LocalMatrix => Rotation == 0 && Scale == Vector2.One
        ? Matrix3x2.CreateTranslation(Position)
        : Matrix3x2.CreateScale(Scale, Pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation), Pivot)
            * Matrix3x2.CreateTranslation(Position);

    /// <summary>How far a scroll view has moved its children.</summary>
    internal Matrix3x2 ChildShift =>
        Widget is ScrollView view ? Matrix3x2.CreateTranslation(view.Shift) : Matrix3x2.Identity;

    /// <summary>As <see cref="Find"/>, but a missing child is a logged fault and yields a harmless stand-in.</summary>
    public Node this[string path] => Find(path) ?? Scene.Missing($"\"{Name}\" has no child \"{path}\".");

    /// <summary>Whether a reference is to an object that has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] Node? node) => node is { IsAlive: true };

    /// <summary>Destroys what a field holds, if anything, and empties the field.</summary>
    public static void Destroy(ref Node? node)
    {
        node?.Destroy();
        node = null;
    }

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>
    /// The object of that name or "a/b" path beneath this one, hidden or not; own children come first.
    /// </summary>
    public Node? Find(string path)
    {
        if (path.Split('/', 2) is [var first, var rest])
            return Find(first)?.Find(rest);

        return children.Find(child => child.Name == path)
            ?? children.Select(child => child.Find(path)).FirstOrDefault(found => found is not null);
    }

    /// <summary>This object and all beneath it, parents before their children.</summary>
    public List<Node> Subtree(bool shownOnly = false)
    {
        List<Node> found = [];
        Visit(this);
        return found;

        void Visit(Node node)
        {
            if (shownOnly && !node.Visible)
                return;
            found.Add(node);
            foreach (var child in node.children)
                Visit(child);
        }
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>; its local position stays as it is.</summary>
    public void SetParent(Node parent)
    {
        if (destroyed)
            return;

        MarkChanged();
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (parent.destroyed)
            Destroy();
        MarkChanged();
    }

    /// <summary>Lets this object outlive its screen.</summary>
    public void Persist()
    {
        IsPersistent = true;
        SetParent(Scene.Root);
    }

    /// <summary>Takes this object and all beneath it off the screen for good. Doing so twice is harmless.</summary>
    public void Destroy()
    {
        if (destroyed)
            return;

        MarkChanged();
        Parent?.children.Remove(this);
        foreach (var node in Subtree())
            node.destroyed = true;
    }

    public override string ToString() => Parent is null || Parent == Scene.Root ? Name : $"{Parent}/{Name}";

    internal void MarkChanged()
    {
        if (Parent is { IsShown: true })
            Scene.MarkChanged();
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkChanged();
    }
}
