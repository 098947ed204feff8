namespace Velmora.Game;

// The list of chapters and endings, the offer to resume, and the starts.
public sealed partial class MypageManager
{
    private const string ResumeOffer =
        "You have an [DISCONTINUED STAGE] data. Would you like to play from the interrupted stage without using "
        + "Spiritual stamina? *If you select [NO], you must select the stage again and need to use Spiritual stamina "
        + "to play it.";

    private Node goStgSelectMenu = null!;

    private static void SetOpen(Node entry, bool open)
    {
        entry["Lock"].Visible = !open;
        entry["StgTitle"].Visible = open;
    }

    private Node Entry(string name) => goStgSelectMenu["Scroll View/BtnBase/" + name];

    private void openStgSelectMenu()
    {
        Play("button");
        OpenChapterMenu();
    }

    private void OpenChapterMenu()
    {
        setStgSelectMenu();
        makeEDSelect();
        makeStgSelect();
        goStgSelectMenu["Scroll View"].ScrollView.ResetPosition();
    }

    /// <summary>Shows the list, unless a chapter was left unfinished: then it offers that one first.</summary>
    private void setStgSelectMenu()
    {
        // A number that names no chapter counts as none, or the list could never be opened again.
        if (Prefs.GetInt(SaveKeys.ChapterToResume) is < 1 or > SaveData.ChapterCount)
        {
            ShowChapterMenu();
            return;
        }

        setPopUp(ResumeOffer, "YesNo", "Red");
        setPopUpBtnAddFunc("ReplayGamePop");
    }

    private void ShowChapterMenu()
    {
        goStgSelectMenu.Show();
        goPopUpBack.Show();
    }

    private void HideChapterMenu()
    {
        goStgSelectMenu.Hide();
        goPopUpBack.Hide();
    }

    private void resetStgSelectMenu()
    {
        Play("cancel");
        HideChapterMenu();
    }

    private void resetPopUpNo()
    {
        resetPopUpHint();
        tmpNull();
        Prefs.SetInt(SaveKeys.ChapterToResume, SaveData.NothingToResume);
        OpenChapterMenu();
    }

    private void resetPopUpStgSelect()
    {
        ShowChapterMenu();
        makeEDSelect();
        makeStgSelect();
        ClosePopUp();
    }

    private void makeStgSelect()
    {
        foreach (int chapter in Enumerable.Range(1, SaveData.ChapterCount).Where(IsChapterOpen))
            SetOpen(Entry($"Stg{chapter}"), true);
    }

    /// <summary>Chapter 10 leads to 11 or to 12, and only 12 leads further.</summary>
    private bool IsChapterOpen(int chapter)
    {
        int cleared = Prefs.GetInt(SaveKeys.HighestChapterCleared);
        return chapter switch
        {
            1 => true,
            11 => Prefs.IsSet(SaveKeys.Chapter11Open),
            12 => cleared >= 12 || (cleared >= 10 && Prefs.GetString(SaveKeys.Branch) == "12"),
            _ => cleared >= chapter - 1,
        };
    }

    private void makeEDSelect()
    {
        foreach (int ending in Enumerable.Range(1, SaveData.EndingCount).Where(Prefs.HasSeenEnding))
            SetOpen(Entry($"ED{ending}"), true);
        ShowTwinsNotes();
    }

    /// <summary>Endings 6 and 7 each leave a note at the foot of the list.</summary>
    private void ShowTwinsNotes()
    {
        Entry("Dammy2/StgTitle").Visible = !Entry("ED6/Lock").Visible;
        Entry("Dammy/StgTitle").Visible = !Entry("ED7/Lock").Visible;
    }

    private void resetStgCover()
    {
        for (int chapter = 2; chapter <= SaveData.ChapterCount; chapter++)
            SetOpen(Entry($"Stg{chapter}"), false);
    }

    private void resetEDCover()
    {
        for (int ending = 1; ending <= SaveData.EndingCount; ending++)
            SetOpen(Entry($"ED{ending}"), false);
        ShowTwinsNotes();
    }

    /// <summary>A hint button: { "Stg" or "ED" and a number }.</summary>
    private void showHint(string[] strArrArgs)
    {
        Play("button");
        if (Hints.ForRoute(strArrArgs[0]) is not { } hint)
            return;

        goStgSelectMenu.Hide();
        setPopUp(hint, "OK", "");
        setPopUpBtnAddFunc("HintAfter");
    }

    /// <summary>A chapter's button: { its number }.</summary>
    private void startGamePop(string[] strArrArgs)
    {
        HideChapterMenu();
        StartRoutine(startGameStart(strArrArgs));
    }

    private Routine startGameStart(string[] strTargetGameNum)
    {
        Prefs.SetInt(SaveKeys.ChapterToResume, WholeNumber(strTargetGameNum[0]));
        return startGameNoDownSutamina(strTargetGameNum);
    }

    /// <summary>Resumes a chapter: { its number }. Sutamina: stamina, of which no start takes any.</summary>
    private Routine startGameNoDownSutamina(string[] strTargetGameNum)
    {
        Play("start");
        return LeaveToPlay(ScreenNames.ChapterCard, () => App.iChallengeStgNum = WholeNumber(strTargetGameNum[0]));
    }

    /// <summary>Replays an ending: { its number }.</summary>
    private Routine startEnding(string[] strTargetGameNum)
    {
        Play("start");
        return LeaveToPlay(ScreenNames.Game, () =>
        {
            App.bEndingFlg = true;
            App.iEndingNum = WholeNumber(strTargetGameNum[0]);
        });
    }
}
