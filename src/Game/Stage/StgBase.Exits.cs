namespace Velmora.Game;

// The ways out of a stage.
public abstract partial class StgBase
{
    private const string LeaveQuestion =
        "If you go back to TITLE, the stage you are playing now will be [DISCONTINUED]. You can play the "
        + "[DISCONTINUED STAGE] from the beginning of the stage without using Spiritual stamina.  "
        + "Would you like to go back to TITLE?";

    /// <summary>A chapter clear is under way.</summary>
    protected bool bScGoToResult;

    /// <summary>
    /// Whether leaving would break off a chapter. Endings and stories lower their flags before they are over.
    /// </summary>
    private bool IsInChapter => this is Chapter && !App.bEndingFlg && !App.bProfileFlg;

    /// <summary>Fades out to another screen: { its name }.</summary>
    public void nextScene(string[] strArry)
    {
        Play("button");
        StartRoutine(scFadeIn(strArry[0]));
    }

    /// <summary>Leaves for the title. The chapter stays the one to resume.</summary>
    protected internal void setGoTitle()
    {
        App.bEndingFlg = App.bProfileFlg = false;
        Play("button");
        StartRoutine(scGoToTitle());
    }

    protected sealed override void OnQuit()
    {
        Prefs.SetInt(SaveKeys.ChapterToResume, IsInChapter ? App.iChallengeStgNum : SaveData.NothingToResume);
        App.bEndingFlg = App.bProfileFlg = false;
    }

    /// <summary>Clears the chapter.</summary>
    protected Routine scGoToResult()
    {
        bScGoToResult = true;
        setButtonColorGray();
        GC_GameManager.CloseCovers();
        yield return Wait.Seconds(ScreenManager.ExitSeconds);

        if (PPManager.instance.iClearStgNum < App.iChallengeStgNum)
            PPManager.instance.setPP(SaveKeys.HighestChapterCleared, App.iChallengeStgNum);
        Prefs.SetInt(SaveKeys.ChapterToResume, SaveData.NothingToResume);
        App.Hop(ScreenNames.Result);
    }

    /// <summary>Goes from a chapter into an ending, which counts as seen from this moment.</summary>
    protected Routine scGoToEnding(int iEndingNum, bool bEndingFadeOut)
    {
        setAllNotActive(true);
        if (bEndingFadeOut)
            setBottomObj("Common/FadeOut");
        Prefs.SetString(SaveKeys.Endings, setStatusChage(Prefs.GetString(SaveKeys.Endings), iEndingNum));
        Prefs.SetInt(SaveKeys.ChapterToResume, SaveData.NothingToResume);
        yield return Wait.Seconds(3);

        App.iEndingNum = iEndingNum;
        App.bEndingFlg = true;
        App.Hop(ScreenNames.Game);
    }

    /// <summary>Binds the buttons of the pop-up that was opened last.</summary>
    protected void setPopUpBtnAddFunc(string strReplayGamePop)
    {
        switch (strReplayGamePop)
        {
            case "setTitlePop":
                goTmp2?.Bind(nameof(setGoTitle));
                goTmp3?.Bind(nameof(resetPopUp), "");
                break;
            case "setReview" when goTmp is not null:
                MyMethod.setBm(goTmp, "call_ReviewURL", MyDT.EnumBtnTarget.SocialManager, [""], false);
                goPopUp?["batu"].Show();
                break;
        }
    }

    protected void resetPopUp()
    {
        Play("cancel");
        Node.Destroy(ref goPopUp);
    }

    /// <summary>The title button: a chapter asks first.</summary>
    private void setTitlePop()
    {
        if (!IsInChapter)
        {
            setGoTitle();
            return;
        }

        Play("button");
        setPopUp(LeaveQuestion, "YesNo", "");
        setPopUpBtnAddFunc("setTitlePop");
    }

    private Routine scGoToTitle() => GC_GameManager.LeaveFor(ScreenNames.Title);

    private Routine scFadeIn(string nextSceneName) => GC_GameManager.LeaveFor(nextSceneName);
}
