namespace Velmora.Platform;

/// <summary>A window onto its object's children, which move by drag and by wheel.</summary>
public sealed class ScrollView : Widget
{
    private const float EndMargin = 12;

    /// <summary>Raised with the item that has been brought to the middle.</summary>
    public event Action<Node>? Centred;

    public Vector2 Size { get; init; }
    public bool IsHorizontal { get; init; }

    /// <summary>Whether a drag ends with the nearest item in the middle.</summary>
    public bool Snaps { get; init; }

    /// <summary>How far the view has moved from its start.</summary>
    public float Offset { get; set => Change(ref field, value <= 0 ? 0 : Math.Min(value, MaxOffset)); }

    /// <summary>The offset at which the end of the content is in view.</summary>
    public float MaxOffset
    {
        get
        {
            var content = Node.Children.Aggregate(default(Rect), (all, child) => all.Union(Extent(child)));
            if (content.IsEmpty)
                return 0;

            float overhang = Snaps && Items.Count > 0
                ? Along(CentreOf(Items[^1]))
                : Along(IsHorizontal ? content.Max - Bounds.Max : content.Min - Bounds.Min);
            return overhang > 0 ? overhang + (Snaps ? 0 : EndMargin) : 0;
        }
    }

    public override Rect Bounds => Rect.Around(Vector2.Zero, Size);

    internal Vector2 Shift => IsHorizontal ? new(-Offset, 0) : new(0, Offset);

    private IReadOnlyList<Node> Items =>
        Node.Children is [var only] && only.Get<Grid>() is not null ? only.Children : Node.Children;

    public void ResetPosition() => Offset = 0;

    /// <summary>Brings something beneath the view as near to its middle as the ends allow.</summary>
    public void CentreOn(Node item)
    {
        Offset = Along(CentreOf(item));
        Centred?.Invoke(item);
    }

    internal void Drag(Vector2 movement) => Offset -= Along(movement);

    internal void EndDrag()
    {
        if (Snaps && Items.MinBy(item => Math.Abs(Along(CentreOf(item)) - Offset)) is { } nearest)
            CentreOn(nearest);
    }

    /// <summary>What a shown object and its children cover, in its parent's coordinates.</summary>
    private static Rect Extent(Node node)
    {
        if (!node.Visible)
            return default;
        var own = node.Children.Aggregate(node.Widget?.Bounds ?? default, (all, child) => all.Union(Extent(child)));
        return own.Transform(node.LocalMatrix);
    }

    /// <summary>The part of a vector that points towards the end of the content.</summary>
    private float Along(Vector2 vector) => IsHorizontal ? vector.X : -vector.Y;

    private Vector2 CentreOf(Node item)
    {
        var centre = item.Widget?.Bounds.Centre ?? Vector2.Zero;
        for (var node = item; node is not null && node != Node; node = node.Parent)
            centre = Vector2.Transform(centre, node.LocalMatrix);
        return centre;
    }
}
