namespace Velmora.Platform;

/// <summary>
/// Game code on an object. It has no per-frame step: it answers named messages, and waits by timed routines and
/// delayed calls, all of which end with the object.
/// </summary>
public abstract class Behaviour : Component
{
    protected Runtime Runtime => Node.Scene.Runtime;
    protected Scene Scene => Node.Scene;
    protected Preferences Prefs => Runtime.Host.Preferences;
    protected IDevice Device => Runtime.Host.Device;
    protected ILog Log => Runtime.Host.Log;
    protected Random Random => Runtime.Host.Random;

    /// <summary>Called as soon as the object exists, shown or not.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once, at the first step in which the object is shown.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called when the window is minimised and when it comes back.</summary>
    protected internal virtual void OnPause(bool isPaused)
    {
    }

    /// <summary>Called when the game is about to end.</summary>
    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Runs a timed routine up to its first wait at once, and the rest as time passes.</summary>
    public RunningRoutine StartRoutine(IEnumerator<Wait> routine) => Runtime.Scheduler.Start(this, routine);

    /// <summary>Calls a method after exactly so many seconds of game time.</summary>
    public void CallLater(Action method, double seconds) => Runtime.Scheduler.CallLater(this, method, seconds);

    public bool IsCallPending(Action method) => Runtime.Scheduler.IsPending(this, method);

    /// <summary>Cancels this behaviour's delayed calls of one method, or of all.</summary>
    public void CancelCalls(Action? method = null) => Runtime.Scheduler.Cancel(this, method);

    internal override void Enter()
    {
        Scene.AwaitStart(this);
        Log.Guard(Awake);
    }
}
