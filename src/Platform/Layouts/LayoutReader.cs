/*
 * Turns layout XML into a tree of nodes with their widgets, colliders and animations. Instantiate
 * finds the template and Build makes its tree from the top down, calling itself for each child
 * that is not an animation. Only then is the top node renamed, put under its parent and entered.
 * Every node keeps its element as its source, so that Copy can build any part of a template anew,
 * without changes made since.
 */
namespace Velmora.Platform;

/// <summary>Builds objects from the templates in the layout files. docs/content.md describes the notation.</summary>
public sealed class LayoutReader(Runtime runtime)
{
    /// <summary>Raised for every object built, so that the game can add what its own attributes ask for.</summary>
    public event Action<Node, LayoutElement>? Built;

    /// <summary>Where a tween sends the message that its "then" names.</summary>
    public string MessageReceiverTag { get; set; } = "";

    /// <summary>
    /// A copy of a template, named as the template with "(Clone)"; null, and a fault, if there is none.
    /// </summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (runtime.Host.Content.FindLayout(path) is { } xml)
            return Instantiate(new LayoutElement(xml, null), parent);

        runtime.Host.Log.Fault($"There is no template \"{path}\".");
        return null;
    }

    /// <summary>Another object as its layout first made <paramref name="original"/>.</summary>
    public Node Copy(Node original, Node? parent = null) => original.Source is { } source
        ? Instantiate(source, parent)
        : runtime.Scene.Create(original.Name + "(Clone)", parent);

    private Node Instantiate(LayoutElement element, Node? parent)
    {
        // The suffix comes after Build, because a sprite may be looked up by the node's plain
        // name. Only the top node gets it; those below keep their names.
        var node = Build(element);
        node.Name += "(Clone)";
        node.SetParent(parent ?? runtime.Scene.Root);
        node.Enter();
        return node;
    }

    private Node Build(LayoutElement element)
    {
        var node = new Node(runtime.Scene, element.Text("name") ?? element.Kind)
        {
            Source = element,
            Tags = element.Words("tag"),
            Visible = element.Flag("hidden") != true,
            Position = element.Pair("at") ?? Vector2.Zero,
            Scale = element.Pair("scale") ?? Vector2.One,
            Rotation = element.Number("rotation") ?? 0,
            Tint = element.Colour("tint") ?? Color.White,
            Alpha = element.Number("alpha") ?? 1,
            Depth = (int?)element.Number("depth"),
        };
        // The widget comes first, since the pivot may be worked out from its bounds.
        WidgetReader.Add(node, element);
        node.Pivot = PivotOf(node, element);
        AddCollider(node, element);

        foreach (var child in element.Children)
        {
            // Tweens and frames become components of this node; every other kind, even an unknown
            // one, becomes a child node.
            switch (child.Kind)
            {
                case "tween": AddTween(node, child); break;
                case "frames": AddFrames(node, child); break;
                default: Build(child).SetParent(node); break;
            }
        }

        // Raised for children before their parent. A handler finds the node's own children in
        // place, but the node is not yet under its parent, and the top one has neither its suffix
        // nor been entered.
        Built?.Invoke(node, element);
        return node;
    }

    /// <summary>
    /// With a widget whose bounds run from (0,0) to (10,20), "centre" gives (5,10) and "top" gives
    /// (5,20). Without a widget both words give zero, and other text is read as a pair.
    /// </summary>
    private static Vector2 PivotOf(Node node, LayoutElement element) => (element.Text("pivot"), node.Widget) switch
    {
        ("centre", { Bounds: var bounds }) => bounds.Centre,
        ("top", { Bounds: var bounds }) => bounds.Centre with { Y = bounds.Max.Y },
        (null or "centre" or "top", _) => Vector2.Zero,
        (var point, _) => LayoutElement.ParsePair(point),
    };

    private static void AddCollider(Node node, LayoutElement element)
    {
        bool isButton = element.Text("tap") is not null || element.Kind == "spot";
        // Any "solid" attribute brings a collider, but "false" leaves it disabled. A scroll view
        // needs one because Pointer looks for the view to drag from the collider that was pressed.
        if (isButton || element.Flag("solid") is not null || element.Kind == "scroll")
        {
            node.Add(new Collider
            {
                Enabled = element.Flag("solid") != false,
                Size = element.Pair("hit"),
                DarkensWhenPressed = element.Flag("press") ?? isButton,
            });
        }
    }

    private void AddTween(Node node, LayoutElement element)
    {
        var kind = element.Choice<TweenKind>("of") ?? TweenKind.Alpha;
        var tween = node.Add(new Tween(kind)
        {
            Values = [.. element.Words("values").Select(ReadValue)],
            Times = element.Words("times") is { Length: > 0 } times
                ? [.. times.Select(LayoutElement.ParseNumber)]
                : null,
            Duration = element.Number("seconds") ?? 1,
            Delay = element.Number("delay") ?? 0,
            Ease = element.Choice<Ease>("ease") ?? Ease.Linear,
            Style = element.Choice<TweenStyle>("style") ?? TweenStyle.Once,
        });
        tween.IsPlaying = element.Flag("off") != true;
        // The receiver is looked up when the tween finishes, not when it is built, so the tag may
        // be set later; if no object has it, the message is dropped.
        tween.Finished += element.Text("then") switch
        {
            null => null,
            "destroy" => node.Destroy,
            "hide" => node.Hide,
            var message => () => runtime.Scene.FindWithTag(MessageReceiverTag)?.Send(message),
        };

        // A tint's values are colours and all others are pairs, so "0.5" stands for 0.5 on both
        // axes.
        Vector4 ReadValue(string text) =>
            kind == TweenKind.Tint ? Color.Parse(text).ToVector() : LayoutElement.ParsePair(text).AsVector4();
    }

    private static void AddFrames(Node node, LayoutElement element) =>
        node.Add(new SpriteAnimation
        {
            Prefix = element.Text("prefix") ?? "",
            FramesPerSecond = element.Number("rate") ?? 15,
            Loops = element.Flag("loop") == true,
        }).IsPlaying = element.Flag("off") != true;
}
