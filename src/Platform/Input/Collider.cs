namespace Velmora.Platform;

/// <summary>Makes an object take taps, and keep them from whatever lies below it.</summary>
public sealed class Collider : Component
{
    /// <summary>Raised when the pointer is pressed and released on the object without dragging it.</summary>
    public event Action? Clicked;

    public bool Enabled { get; set; } = true;

    /// <summary>The tappable size, round the middle of the picture; null for the picture's own.</summary>
    public Vector2? Size { get; set; }

    public bool DarkensWhenPressed { get; set; }

    /// <summary>An object with neither a picture nor a size covers the canvas.</summary>
    public Rect Bounds => (Node.Widget?.Bounds, Size) switch
    {
        (var picture, { } size) => Rect.Around(picture?.Centre ?? Vector2.Zero, size),
        (var picture, null) => picture ?? Canvas.Bounds,
    };

    internal bool IsPressed { get; set => Change(ref field, value); }

    internal void Click() => Clicked?.Invoke();
}
