namespace Velmora.Platform;

/// <summary>Game time, and the timed routines and delayed calls that wait on it.</summary>
public sealed class Scheduler(ILog log)
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of one step in seconds.</summary>
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Keeps rounding from making a wait of whole steps one step longer.</summary>
    internal const double Slack = 1e-6;

    // A call that asks for itself again with no delay must still let the step end.
    private const double ShortestDelay = 1e-4;

    private readonly List<RunningRoutine> routines = [];
    private readonly List<DelayedCall> calls = [];
    private long steps;
    private double? runningCallTime;

    /// <summary>Seconds of game time since the run began.</summary>
    public double Now => (double)steps / StepsPerSecond;

    /// <summary>The components that are in the middle of a timed routine.</summary>
    public IEnumerable<Component> Waiting =>
        routines.Where(routine => !routine.IsDone).Select(routine => routine.Owner);

    /// <summary>Runs a routine up to its first wait at once, and the rest as time passes.</summary>
    internal RunningRoutine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new RunningRoutine(owner, body);
        routine.Resume(Now, log);
        if (!routine.IsDone)
            routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// A call asked for by another counts from that one's exact time, so chains outrun the step rate.
    /// </summary>
    internal void CallLater(Component owner, Action action, double seconds)
    {
        double dueAt = (runningCallTime ?? Now) + Math.Max(seconds, ShortestDelay);
        calls.Insert(calls.FindLastIndex(call => call.DueAt <= dueAt) + 1, new DelayedCall(owner, action, dueAt));
    }

    internal bool IsPending(Component owner, Action action) =>
        calls.Exists(call => call.Owner == owner && call.Action == action);

    internal void Cancel(Component owner, Action? action) =>
        calls.RemoveAll(call => call.Owner == owner && (action is null || call.Action == action));

    internal void Step()
    {
        steps++;

        // Counted first, because a routine started during this step has already had its turn.
        int waiting = routines.Count;
        RunDueCalls();
        for (int i = 0; i < waiting; i++)
            routines[i].Resume(Now, log);
        routines.RemoveAll(routine => routine.IsDone);
    }

    private void RunDueCalls()
    {
        while (calls.Count > 0 && calls[0].DueAt <= Now + Slack)
        {
            var call = calls[0];
            calls.RemoveAt(0);
            runningCallTime = call.DueAt;
            if (call.Owner.IsAlive)
                log.Guard(call.Action);
        }

        runningCallTime = null;
    }

    private readonly record struct DelayedCall(Component Owner, Action Action, double DueAt);
}
