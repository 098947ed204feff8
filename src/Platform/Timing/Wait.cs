namespace Velmora.Platform;

/// <summary>What a timed routine waits for when it yields.</summary>
public readonly record struct Wait(double Duration, Func<bool>? Condition)
{
    /// <summary>Until the next step.</summary>
    public static Wait Frame => default;

    public static Wait Seconds(double seconds) => new(seconds, null);

    /// <summary>Until <paramref name="condition"/> holds; it is asked once a step, from the next step on.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition);

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(RunningRoutine routine) => Until(() => routine.IsDone);
}
