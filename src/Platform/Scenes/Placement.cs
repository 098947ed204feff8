namespace Velmora.Platform;

/// <summary>
/// A shown object with all it takes from its parents worked out: what painting and hit testing go by.
/// </summary>
/// <param name="Color">Tint and alpha, each from 0 to 1.</param>
/// <param name="Clip">The part of the canvas that the scroll views above it leave open.</param>
public sealed record Placement(Node Node, Matrix3x2 Matrix, Vector4 Color, int Depth, Rect Clip)
{
    private static readonly Vector4 PressedTint = new(0.7f, 0.66f, 0.72f, 1);

    /// <summary>Where on the canvas this object takes taps; empty if it has no collider.</summary>
    public Rect TapBounds =>
        Node.Collider?.Bounds is { IsEmpty: false } bounds ? bounds.Transform(Matrix).Intersect(Clip) : NoArea;

    private static Rect NoArea => new(Vector2.One, Vector2.Zero);

    internal static List<Placement> Arrange(Node root)
    {
        List<Placement> placements = [];
        Visit(root, new Placement(root, Matrix3x2.Identity, Vector4.One, 0, Canvas.Bounds));

        // A stable sort, so that equal depths keep the order of the tree.
        return [.. placements.OrderBy(placement => placement.Depth)];

        void Visit(Node node, Placement parent)
        {
            if (!node.Visible)
                return;

            var color = parent.Color * node.Tint.ToVector() * new Vector4(1, 1, 1, node.Alpha);
            if (node.Collider is { IsPressed: true, DarkensWhenPressed: true })
                color *= PressedTint;

            var own =
                new Placement(node, node.LocalMatrix * parent.Matrix, color, node.Depth ?? parent.Depth, parent.Clip);
            if (node.Widget is not null || node.Collider is not null)
                placements.Add(own);

            if (node.Widget is ScrollView view)
            {
                var window = view.Bounds.Transform(own.Matrix).Intersect(own.Clip);
                own = own with { Matrix = node.ChildShift * own.Matrix, Clip = window };
            }

            foreach (var child in node.Children)
                Visit(child, own);
        }
    }
}
