namespace Velmora.Game;

/// <summary>How a host starts the game.</summary>
public static class VelmoraGame
{
    /// <summary>A run that opens on the title screen.</summary>
    public static Runtime Start(Host host, GameSettings? settings = null)
    {
        var runtime = Create(host, settings);
        runtime.LoadScreen(ScreenNames.Title);
        return runtime;
    }

    /// <summary>
    /// A run that opens on a stage, for playtests. <paramref name="choose"/> sets the hand-over fields.
    /// </summary>
    public static Runtime StartStage(Host host, Action<AppManager> choose, GameSettings? settings = null)
    {
        var runtime = Create(host, settings);
        runtime.Layouts.Instantiate("Screens/Services");
        choose(AppManager.instance);
        runtime.LoadScreen(ScreenNames.Game);
        return runtime;
    }

    private static Runtime Create(Host host, GameSettings? settings)
    {
        var runtime = new Runtime(host);
        runtime.Provide(settings ?? new GameSettings());
        runtime.Layouts.MessageReceiverTag = nameof(MyDT.EnumBtnTarget.SceneManager);
        runtime.Layouts.Built += Scripts.Attach;
        return runtime;
    }
}
