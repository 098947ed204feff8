/*
 * Shows which chapter was cleared and starts the next one. Start sets up sound, title picture and
 * gauge, then AfterMovieCM reveals the screen. The next button runs setStgNum before
 * startGameStart, since the second saves and launches whatever number the first leaves in
 * App.iChallengeStgNum. Help and consent pop-ups are kept in their own fields, through which they
 * are closed.
 */
namespace Velmora.Game;

/// <summary>The screen after a cleared chapter, which leads on to the next.</summary>
public sealed class ResultManager : MenuScreen
{
    private readonly HelpPager help = new();
    private Node? goHelp;

    /// <summary>The consent (kojin doui) pop-up.</summary>
    private Node? goKojinDoui;

    protected override void Start()
    {
        foreach (string effect in (string[])["cancel", "button", "pera", "start", "get"])
            Sound.RegisterEffect(effect);
        OpenWithMusic("stageclear", loop: false);
        // The number still names the chapter just played; setStgNum moves it on only when the next
        // button is pressed.
        setStgResult(App.iChallengeStgNum);
        FillGauge("∞");
        Named("Dango").Hide();
        AfterMovieCM();
    }

    private void setStgResult(int iChallengeStgNum) =>
        Named("ResultTitle").Sprite.Name = ChapterPicture(iChallengeStgNum);

    /// <summary>Uncovers the screen and brings the stamp down.</summary>
    private void AfterMovieCM()
    {
        Named("BlackScreen").Hide();
        var goClear = Named("Clear");
        goClear.Show();
        goClear.ScaleTween.Restart();
        goClear.AlphaTween.Restart();
    }

    private void startNextBtn()
    {
        Play("button");
        setStgNum();
        StartRoutine(startGameStart());
    }

    private void setStgNum()
    {
        if (PPManager.instance.iClearStgNum >= SaveData.ChapterCount)
            return;

        // Chapter 10 is the one fork: with Branch at "12" it leads to 12, otherwise to 11. Other
        // chapters go up by one, as 4 to 5.
        bool branchesTo12 = App.iChallengeStgNum == 10 && Prefs.GetString(SaveKeys.Branch) == "12";
        App.iChallengeStgNum = branchesTo12 ? 12 : App.iChallengeStgNum + 1;
    }

    private Routine startGameStart()
    {
        // Saved before the fade, so that the hub can offer this chapter if it is broken off.
        // LeaveToPlay needs no handOver here, because App.iChallengeStgNum is already set.
        Prefs.SetInt(SaveKeys.ChapterToResume, App.iChallengeStgNum);
        Play("start");
        return LeaveToPlay(ScreenNames.ChapterCard);
    }

    /// <summary>A screen button: { screen }.</summary>
    private Routine scGoToNextScene(string[] strNextSceneName)
    {
        Play("button");
        return LeaveFor(strNextSceneName[0]);
    }

    private void showHelpPopUp()
    {
        goHelp = setMiddleObj("Common/Help");
        goHelp["Close"].Bind(nameof(closeHelpPopUpSetting));
    }

    /// <summary>
    /// The field goes by reference, which lets the pager put another node in goHelp.
    /// </summary>
    private void setNextHelp() => help.TurnPage(ref goHelp);

    private void closeHelpPopUpSetting() => help.Close(ref goHelp);

    private void openKojinDouiPopUp() => goKojinDoui = setMiddleObj("Common/KojinDoui");

    private void resetKojinDouiPopUp() => Node.Destroy(ref goKojinDoui);

    /// <summary>For debugging; no button sends it.</summary>
    private void All_delete()
    {
        Play("button");
        Prefs.DeleteAll();
    }

    /// <summary>For debugging; no button sends it. Kaihou: unlock.</summary>
    private void All_kaihou()
    {
        // Documents are kept as a string with one character each, so this writes a '1' for each
        // document. The chapter number is the full count, at which setStgNum no longer advances.
        Play("button");
        Prefs.SetString(SaveKeys.Documents, new string('1', SaveData.DocumentCount));
        PPManager.instance.setPP(SaveKeys.HighestChapterCleared, SaveData.ChapterCount);
    }

    /// <summary>A one-in-so-many chance.</summary>
    private bool setLotteryGimmik(int iLotteryNum) => Random.Next(iLotteryNum) == 1;
}
