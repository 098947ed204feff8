namespace Velmora.Game;

/// <summary>The screens, by the names their layouts have.</summary>
public static class ScreenNames
{
    public const string Title = "Title";
    public const string Hub = "Mypage";
    public const string ChapterCard = "Start";
    public const string Game = "Game";
    public const string Result = "Result";
    public const string Gallery = "Gallery";
    public const string Load = "Load";
    public const string GameOver = "GameOver";
}

/// <summary>What one screen hands to the next.</summary>
public sealed class AppManager : PersistentService<AppManager>
{
    /// <summary>The screen that "Load" loads next.</summary>
    public string strLoadScene = "";

    /// <summary>The chapter being played, 1 to 14.</summary>
    public int iChallengeStgNum;

    /// <summary>Raised between a start button and its hop; it holds the stamina clock meanwhile.</summary>
    public bool bGameStartFlg;

    /// <summary>The game screen is to play ending <see cref="iEndingNum"/>.</summary>
    public bool bEndingFlg;

    /// <summary>The game screen is to play short story <see cref="iProfileNum"/>.</summary>
    public bool bProfileFlg;

    public int iEndingNum;
    public int iProfileNum;

    /// <summary>The date in Japan when the title's start button was tapped.</summary>
    public int iMonth, iYear, iDay, iHour;

    /// <summary>That date's weekday, in English.</summary>
    public string strDays = "";

    /// <summary>The advert configuration has been fetched in this run.</summary>
    public bool bJustSetupOneTime;

    public static AppManager AppManagerInstance => instance;

    /// <summary>Changes screen by way of "Load", so that the old screen is gone before the new one is built.</summary>
    public void Hop(string screen)
    {
        strLoadScene = screen;
        setMoveScene(ScreenNames.Load);
    }

    public void setMoveScene(string strScene) => Runtime.LoadScreen(strScene);

    public void setMoveScene(string[] strArrArg) => setMoveScene(strArrArg[0]);

    /// <summary>Where an advert wall would open. The game has none.</summary>
    public void callAdWall()
    {
    }
}

/// <summary>The "Load" screen, which does nothing but load the next.</summary>
public sealed class LoadManager : Behaviour
{
    protected override void Start() => AppManager.instance.setMoveScene(AppManager.instance.strLoadScene);
}
