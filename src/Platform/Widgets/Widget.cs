namespace Velmora.Platform;

/// <summary>What an object draws. An object has at most one.</summary>
public abstract class Widget : Component
{
    /// <summary>What it covers, in its object's coordinates.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>A rectangle that nothing it draws goes beyond.</summary>
    internal virtual Rect Reach => Bounds;

    /// <summary>
    /// Smaller rectangles that between them hold all it draws, for a widget whose parts lie far apart; null if
    /// <see cref="Reach"/> alone will do. A change then repaints the parts, not the space between them.
    /// </summary>
    internal virtual IEnumerable<Rect>? Parts => null;
}

/// <summary>A rectangle of one colour.</summary>
public sealed class Box : Widget
{
    public Color Color { get; set => Change(ref field, value); } = Color.White;
    public Vector2 Size { get; set => Change(ref field, value); } = Canvas.Size;
    public float CornerRadius { get; init; }

    public override Rect Bounds => Rect.Around(Vector2.Zero, Size);
}

/// <summary>A rectangle that is not drawn; it gives a collider its shape.</summary>
public sealed class Area(Rect bounds) : Widget
{
    public override Rect Bounds => bounds;
}
