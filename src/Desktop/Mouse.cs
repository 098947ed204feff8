using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Polls the window's events and hands the mouse to the game's pointer.</summary>
/// <remarks>
/// Raylib keeps only a button's latest state, so a click that begins and ends between two polls (a touchpad's tap, or
/// any click during a slow frame) would be lost. But a real button event writes that state twice, as a button and
/// as a touch. We set the button alone to "down" before polling: finding it "up" afterwards proves there was a release.
/// </remarks>
internal sealed class Mouse(Pointer pointer)
{
    private const uint ButtonDownEvent = 6;

    private bool held;

    public void Poll()
    {
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = ButtonDownEvent });
        Raylib.PollInputEvents();

        // "Down" means that the button or the touch is down, and "up" that either is up.
        bool released = !Raylib.IsMouseButtonDown(MouseButton.Left);
        bool down = !Raylib.IsMouseButtonUp(MouseButton.Left);
        var point = GameWindow.PointerPosition;

        if (!held && (down || released))
            pointer.Press(point);
        if (held)
            pointer.Move(point);
        if (released)
            pointer.Release(point);
        held = down;

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            pointer.Wheel(point, notches);
    }
}
