using System.Globalization;

namespace Velmora.Game;

/// <summary>What the menu screens share: their sounds, their ways out, and pop-ups with callbacks.</summary>
public abstract class MenuScreen : ScreenManager
{
    public const string NoConnection = "There is no internet connection.\nPlease check the internet connection";

    protected const string TitleMusic = "title";

    /// <summary>Ends a second before the screen has faded, so that the next one opens on silence.</summary>
    protected const float MusicFadeSeconds = 3;

    /// <summary>Its OK retries before it closes, so a retry that fails at once leaves no gap between pop-ups.</summary>
    public void ShowInternetPopup(Action Retry) =>
        OpenPopUp(NoConnection, "OK", "OK", Retry).Depth = Depths.PopUpOverArchive;

    public void ShowPopupOk(string content, Action? OKButton) => OpenPopUp(content, "OK", "OK", OKButton);

    /// <summary>Batu: the cross in the corner.</summary>
    public void ShowPopupError(string content, Action? CloseButton) => OpenPopUp(content, "batu", "batu", CloseButton);

    /// <summary>Only No closes the pop-up.</summary>
    public void ShowPopupYesNo(string content, Action YesButton, Action? NoButton) =>
        OpenPopUp(content, "YesNo", "YesNo/No", NoButton)["YesNo/Yes"].OnTap(YesButton);

    protected static int WholeNumber(string argument) => int.Parse(argument, CultureInfo.InvariantCulture);

    protected static float Seconds(string argument) => float.Parse(argument, CultureInfo.InvariantCulture);

    /// <summary>Registers the buttons' click, which is quieter than the rest, and a screen's other effects.</summary>
    protected static void RegisterEffects(params string[] names)
    {
        Sound.RegisterEffect("button", 0.7f);
        Array.ForEach(names, name => Sound.RegisterEffect(name));
    }

    /// <summary>Silences whatever the last screen left playing, and plays this one's music.</summary>
    protected static void OpenWithMusic(string name, bool loop)
    {
        Sound.RegisterMusic(name, loop: loop);
        Sound._ALLSoundStop();
        Play(name);
    }

    protected virtual Routine scGoToTitle() => LeaveFor(ScreenNames.Title);

    protected Routine moveTitleScene()
    {
        Play("button");
        return LeaveFor(ScreenNames.Title);
    }

    /// <summary>A short story's button: { its number }.</summary>
    protected Routine scGoToShortStory(string[] strArrArgs)
    {
        goAllNotActive.Show();
        setMiddleObj("Common/FadeOut");
        Play("button");
        yield return Wait.Seconds(3);
        App.iProfileNum = WholeNumber(strArrArgs[0]);
        App.bProfileFlg = true;
        App.Hop(ScreenNames.Game);
    }

    /// <summary>Fades out towards a chapter or an ending, holding the stamina clock until the hop.</summary>
    /// <param name="handOver">Tells the next screen what to play, once the fade is over.</param>
    protected Routine LeaveToPlay(string screen, Action? handOver = null)
    {
        App.bGameStartFlg = true;
        Sound._StopEffect(TitleMusic, MusicFadeSeconds);
        CloseCovers();
        yield return Wait.Seconds(ExitSeconds);
        handOver?.Invoke();
        App.Hop(screen);
        App.bGameStartFlg = false;
    }

    /// <summary>A screen button's exit, with the music fading as the picture does: { screen, seconds }.</summary>
    protected Routine LeaveFading(string music, string[] arguments)
    {
        float seconds = Seconds(arguments[1]);
        Play("button");
        Sound._StopEffect(music, seconds);
        return LeaveFor(arguments[0], seconds);
    }

    /// <summary>The picture that stands for a chapter on its title card and on its result.</summary>
    protected static string ChapterPicture(int chapter) => $"start{chapter:00}";

    protected void FillGauge(string text)
    {
        Named("PowerGauge").Sprite.Fill = 1;
        Named("PowerText").Label.Text = text;
    }

    private Node OpenPopUp(string message, string buttonSet, string closingButton, Action? onClose)
    {
        var popUp = setMiddleObj("Common/PopUp");
        popUp["PopUpMessage"].Label.Text = message;
        popUp[buttonSet].Show();
        popUp[closingButton].OnTap(() =>
        {
            onClose?.Invoke();
            popUp.Destroy();
        });
        return popUp;
    }
}
