namespace Velmora.Platform;

/// <summary>Turns presses, moves and wheel turns at points of the canvas into taps and scrolling.</summary>
public sealed class Pointer(Scene scene, ILog log)
{
    private const float DragThreshold = 12;
    private const float UnitsPerNotch = 70;

    private Collider? pressed;
    private ScrollView? scrollView;
    private Vector2 lastPoint;
    private bool dragging;

    public void Press(Vector2 point)
    {
        LetGo();
        pressed = scene.HitTest(point)?.Collider;
        pressed?.IsPressed = true;
        scrollView = pressed?.Node.GetAbove<ScrollView>();
        lastPoint = point;
        dragging = false;
    }

    public void Move(Vector2 point)
    {
        if (scrollView is not { IsAlive: true } || (!dragging && Vector2.Distance(point, lastPoint) < DragThreshold))
            return;

        // A drag is not a tap.
        dragging = true;
        LetGo();
        scrollView.Drag(point - lastPoint);
        lastPoint = point;
    }

    public void Release(Vector2 point)
    {
        var tapped = pressed;
        LetGo();
        if (dragging && scrollView is { IsAlive: true })
            log.Guard(scrollView.EndDrag);
        scrollView = null;

        if (tapped is not null && scene.HitTest(point) == tapped.Node)
            log.Guard(tapped.Click);
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Turns the wheel; a positive number of notches goes back towards the start.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        if (scene.HitTest(point)?.GetAbove<ScrollView>() is { } view)
            view.Offset -= notches * UnitsPerNotch;
    }

    private void LetGo()
    {
        pressed?.IsPressed = false;
        pressed = null;
    }
}
