namespace Velmora.Platform;

/// <summary>Where the game writes what a player does not see.</summary>
public interface ILog
{
    /// <summary>A note for developers.</summary>
    void Debug(string message);

    /// <summary>Trouble outside the game, such as a failed request or a disk that can't be written.</summary>
    void Error(string message);

    /// <summary>A mistake in the game itself. Play goes on, but any test that meets one fails.</summary>
    void Fault(string message);
}

public static class LogExtensions
{
    /// <summary>
    /// Runs game code so that an exception is a logged fault and not the end of the player's evening.
    /// </summary>
    public static void Guard(this ILog log, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            log.Fault(exception.ToString());
        }
    }
}
