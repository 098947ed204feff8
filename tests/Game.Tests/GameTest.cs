namespace Velmora.Game.Tests;

/// <summary>A test that plays the game by the commands of a route, and looks into it in between.</summary>
public abstract class GameTest : IDisposable
{
    private readonly Route route = new();

    protected HeadlessGame Game => route.Game;

    public virtual void Dispose()
    {
        route.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Play(string commands) => route.Play(commands);

    /// <summary>Starts a run in which the services exist and no screen or stage does anything.</summary>
    protected void StartIdle()
    {
        Game.StartChapter(1);
        Game.Stage!.Remove();
    }
}
