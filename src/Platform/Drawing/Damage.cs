namespace Velmora.Platform;

/// <summary>Finds the parts of the canvas that look different from one frame to the next.</summary>
internal sealed class Damage
{
    private List<Mark> before = [];
    private List<Mark> now = [];
    private HashSet<Mark> beforeSet = [];
    private HashSet<Mark> nowSet = [];

    /// <summary>How far each of the placements last given reaches on the canvas, in their order.</summary>
    public IEnumerable<Rect> Reaches => now.Select(mark => mark.Reach);

    /// <summary>What must be repainted to get from the last call's placements to these.</summary>
    public List<Rect> Update(IEnumerable<Placement> drawn)
    {
        (before, now, beforeSet, nowSet) = (now, before, nowSet, beforeSet);
        now.Clear();
        now.AddRange(drawn.Select(MarkOf));
        nowSet.Clear();
        nowSet.UnionWith(now);

        bool sameOrder = before.Where(nowSet.Contains).SequenceEqual(now.Where(beforeSet.Contains));
        if (!sameOrder)
            return [Canvas.Bounds];

        var gone = before.Where(mark => !nowSet.Contains(mark));
        var come = now.Where(mark => !beforeSet.Contains(mark));
        return [.. gone.Concat(come).SelectMany(mark => mark.Parts ?? [mark.Reach]).Where(reach => !reach.IsEmpty)];
    }

    private static Mark MarkOf(Placement placement)
    {
        var widget = placement.Node.Widget!;
        var parts = widget.Parts?.Select(OnCanvas).Where(part => !part.IsEmpty).ToArray();
        return new(
            widget,
            widget.Revision,
            widget is ScrollView view ? new(view.Offset, view.MaxOffset) : default,
            placement.Matrix,
            placement.Color,
            parts?.Aggregate(default(Rect), (reach, part) => reach.Union(part)) ?? OnCanvas(widget.Reach),
            parts);

        Rect OnCanvas(Rect rect) => rect.Transform(placement.Matrix).Intersect(placement.Clip);
    }

    /// <summary>All that decides what one widget puts on the canvas, and where it lies.</summary>
    /// <remarks>The parts follow from the rest, and are left out of comparisons.</remarks>
    private readonly record struct Mark(
        Widget Widget, int Revision, Vector2 ScrollBar, Matrix3x2 Matrix, Vector4 Color, Rect Reach, Rect[]? Parts)
    {
        public bool Equals(Mark other) =>
            (Widget, Revision, ScrollBar, Matrix, Color, Reach)
            == (other.Widget, other.Revision, other.ScrollBar, other.Matrix, other.Color, other.Reach);

        public override int GetHashCode() => HashCode.Combine(Widget, Revision, ScrollBar, Matrix, Color, Reach);
    }
}
