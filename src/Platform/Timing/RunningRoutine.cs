namespace Velmora.Platform;

/// <summary>A timed routine that has been started. It ends by itself, when stopped, or with its owner.</summary>
public sealed class RunningRoutine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private double dueAt;
    private Func<bool>? condition;
    private bool ended;

    internal RunningRoutine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    public bool IsDone => ended || !owner.IsAlive;

    internal Component Owner => owner;

    public void Stop() => ended = true;

    /// <summary>Runs up to the next wait, if the last one is over.</summary>
    internal void Resume(double now, ILog log)
    {
        if (IsDone || now < dueAt)
            return;

        try
        {
            if (condition?.Invoke() == false)
                return;

            if (steps.MoveNext())
                (dueAt, condition) = (now + steps.Current.Duration - Scheduler.Slack, steps.Current.Condition);
            else
                ended = true;
        }
        catch (Exception exception)
        {
            ended = true;
            log.Fault(exception.ToString());
        }
    }
}
