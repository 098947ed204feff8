namespace Velmora.Platform;

// An object's components. Asking for one that the layout did not give is a logged fault, and yields a stand-in.
public sealed partial class Node
{
    private readonly List<Component> components = [];
    private bool entered;

    public IReadOnlyList<Component> Components => components;

    /// <summary>What this object draws, if anything.</summary>
    public Widget? Widget { get; private set; }

    /// <summary>What makes this object take taps, if it does.</summary>
    public Collider? Collider { get; private set; }

    public Sprite Sprite => Widget as Sprite ?? Missing(new Sprite());
    public Label Label => Widget as Label ?? Missing(new Label());
    public ScrollView ScrollView => Widget as ScrollView ?? Missing(new ScrollView());
    public SpriteAnimation Frames => Get<SpriteAnimation>() ?? Missing(new SpriteAnimation());
    public Tween AlphaTween => TweenOf(TweenKind.Alpha);
    public Tween PositionTween => TweenOf(TweenKind.Position);
    public Tween ScaleTween => TweenOf(TweenKind.Scale);
    public Tween TintTween => TweenOf(TweenKind.Tint);
    public Tween RotationTween => TweenOf(TweenKind.Rotation);

    /// <summary>Whether the collider is switched on.</summary>
    public bool TakesTaps
    {
        get => Collider is { Enabled: true };
        set => (Collider ?? Missing(new Collider())).Enabled = value;
    }

    /// <summary>The layout this object was built from, so that it can be copied.</summary>
    internal LayoutElement? Source { get; init; }

    public T? Get<T>() where T : Component => components.Find(component => component is T) as T;

    /// <summary>The component of this type on this object or the nearest above it.</summary>
    public T? GetAbove<T>() where T : Component => Get<T>() ?? Parent?.GetAbove<T>();

    public Tween? FindTween(TweenKind kind) =>
        components.Find(component => component is Tween tween && tween.Kind == kind) as Tween;

    /// <summary>Adds a component. A behaviour added to an object in the scene wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Widget = component as Widget ?? Widget;
        Collider = component as Collider ?? Collider;
        MarkChanged();
        if (entered)
            component.Enter();
        return component;
    }

    internal void Forget(Component component)
    {
        components.Remove(component);
        Widget = Get<Widget>();
        Collider = Get<Collider>();
        MarkChanged();
    }

    /// <summary>Wakes a newly built tree, once all of it is there to be found.</summary>
    internal void Enter()
    {
        foreach (var node in Subtree())
        {
            node.entered = true;
            foreach (var component in node.components.ToArray())
            {
                if (component.IsAlive)
                    component.Enter();
            }
        }
    }

    private Tween TweenOf(TweenKind kind) => FindTween(kind) ?? Missing(new Tween(kind), $"{kind} tween");

    private T Missing<T>(T standIn, string? what = null) where T : Component =>
        Scene.Missing($"\"{this}\" has no {what ?? typeof(T).Name}.").Add(standIn);
}
