/*
 * Runs the hub from its first frame to its exits. Awake finds the nodes, then Start either
 * welcomes a new player or shows the gauge without a limit. A pop-up takes two calls in order:
 * setPopUp makes it, then setPopUpBtnAddFunc binds its buttons by method name, according to a key.
 * The close methods are nested, each undoing more of the screen than the one it calls. Progress
 * lives both in Prefs and in PPManager's mirror, so code that changes the saved chapter directly,
 * as All_delete does, must refresh the mirror as well.
 */
namespace Velmora.Game;

/// <summary>The hub, the player's home between chapters: its start, its pop-ups, the format and its exits.</summary>
public sealed partial class MypageManager : MenuScreen
{
    /// <summary>What a format empties, besides the collections and the chapter numbers.</summary>
    private static readonly string[] FormattedKeys =
    [
        SaveKeys.NewDocument, SaveKeys.NewCard, SaveKeys.Chapter11Open, SaveKeys.Branch, SaveKeys.DaggerPurified,
        SaveKeys.WandTaken, SaveKeys.RockBroken, SaveKeys.MirrorTaken, SaveKeys.AnsweredTheVoice, SaveKeys.AskedToKnow,
    ];

    private Node goPopUpBack = null!, goGrayScreen = null!, goArchiveNew = null!, goGalleryNew = null!;

    protected override void Awake()
    {
        base.Awake();
        goPopUpBack = Named("PopUpBack");
        goGrayScreen = Named("GrayScreen");
        goArchiveNew = Named("ArchiveNew");
        goGalleryNew = Named("GalleryNew");
        goStgSelectMenu = Named("StgSelectMenu");
        goArchiveMenu = Named("ArchiveMenu");
    }

    protected override void Start()
    {
        ShowBadges();
        RegisterEffects("cancel", "start", "get");
        // Title music that is still playing carries on unbroken; OpenWithMusic would stop it and
        // start it again.
        if (!Sound.isPlaySound(TitleMusic))
            OpenWithMusic(TitleMusic, loop: true);

        // Called for its effect on the mirror, not for a result: later chapter records are
        // compared with the value loaded here.
        PPManager.instance.getPP(SaveKeys.HighestChapterCleared);
        Named("ShortStories/Lock").Hide();
        if (Prefs.GetString(SaveKeys.Launched) == "")
        {
            // The early return keeps the 100/100 gauge that the welcome sets, and leaves Dango and
            // KaifukuAds as they are; later visits hide both.
            WelcomeNewPlayer();
            return;
        }

        FillGauge("∞");
        Named("Dango").Hide();
        Named("KaifukuAds").Hide();
    }

    private void ShowBadges()
    {
        goArchiveNew.Visible = Prefs.IsSet(SaveKeys.NewDocument);
        goGalleryNew.Visible = Prefs.IsSet(SaveKeys.NewCard);
    }

    private void WelcomeNewPlayer()
    {
        FillGauge("100/100");
        LogCards("");
        initSavePrefs();
        LogCards("_After");
        StartRoutine(scFirstPopUp());

        void LogCards(string suffix)
        {
            Log.Debug($"strGallerySaveCard1Tmp{suffix}{Prefs.GetString(SaveKeys.FirstCards)}");
            Log.Debug($"strGallerySaveCard2Tmp{suffix}{Prefs.GetString(SaveKeys.SecondCards)}");
        }
    }

    private void initSavePrefs()
    {
        Prefs.WriteFirstLaunch();
        Prefs.Save();
    }

    private Routine scFirstPopUp()
    {
        yield return Wait.Seconds(1);
        setPopUp("You need 'Spiritual Stamina' to play this game.", "OK", "");
        setPopUpBtnAddFunc("firstPop");
    }

    private Node setPanelObj(string strPath) => Named("Pannel").AddCopy(strPath);

    /// <summary>Binds the buttons of the pop-up that was made last. Syokika, shokika: format.</summary>
    private void setPopUpBtnAddFunc(string strReplayGamePop)
    {
        // One-button pop-ups use goTmp; YesNo ones use goTmp2 to accept and goTmp3 to decline. A
        // key without a case binds nothing, so a new pop-up needs one here. The chapter to resume
        // is bound as text, fixed when the pop-up opens.
        switch (strReplayGamePop)
        {
            case "ReplayGamePop":
                goTmp2?.Bind(nameof(startGameNoDownSutamina), $"{Prefs.GetInt(SaveKeys.ChapterToResume)}");
                goTmp3?.Bind(nameof(resetPopUpNo), "");
                goPopUp?["batu"].Show();
                break;
            case "Syokika":
                goTmp2?.Bind(nameof(All_delete), "");
                goTmp3?.Bind(nameof(resetPopUp), "");
                break;
            case "HintAfter": goTmp?.Bind(nameof(resetPopUpStgSelect), ""); break;
            case "firstPop" or "ShokikaAfter": goTmp?.Bind(nameof(resetPopUp), ""); break;
        }
    }

    private void resetPopUp()
    {
        // Also lifts the covers, which suits pop-ups that return to the bare hub.
        // resetPopUpStgSelect calls ClosePopUp instead, because the chapter list still needs
        // goPopUpBack behind it.
        goGrayScreen.Hide();
        goPopUpBack.Hide();
        ClosePopUp();
    }

    private void resetPopUpHint()
    {
        Play("cancel");
        Node.Destroy(ref goPopUp);
    }

    private void ClosePopUp()
    {
        Named("HeaderBack").Show();
        Named("Particle").Hide();
        resetPopUpHint();
    }

    private void setSyokika()
    {
        Play("button");
        // The list goes first, together with its backdrop. Nothing is erased until the accepting
        // button calls All_delete.
        HideChapterMenu();
        setPopUp("Will you format the playing data? Gallery and Archive will return to default, too.", "YesNo", "");
        setPopUpBtnAddFunc("Syokika");
    }

    /// <summary>Formats the saved game. The settings stay, and the welcome is not given again.</summary>
    private void All_delete()
    {
        Device.SendAnalytics("Mypage_Relese", new Dictionary<string, object> { ["SyokikaBtn"] = App.iProfileNum });
        Play("button");
        // The question is destroyed while goPopUp still refers to it, before setPopUp makes the
        // confirmation.
        Node.Destroy(ref goPopUp);
        setPopUp("Your game data has formatted.", "OK", "");
        setPopUpBtnAddFunc("ShokikaAfter");

        Prefs.DeleteKey(SaveKeys.HighestChapterCleared);
        Prefs.DeleteKey(SaveKeys.ChapterToResume);
        Prefs.FillCollections('0');
        Array.ForEach(FormattedKeys, key => Prefs.SetString(key, ""));
        Prefs.Save();

        // A chapter is recorded only if it beats the mirror, so the mirror has to forget too.
        PPManager.instance.getPP(SaveKeys.HighestChapterCleared);
        // makeStgSelect and makeEDSelect open entries but never lock them, so without these two
        // calls the list would go on showing the erased progress as open. Chapter 1 is left out,
        // being open whatever is saved.
        resetStgCover();
        resetEDCover();
        ShowBadges();
    }

    /// <summary>For debugging; no button sends it. Kaihou: unlock.</summary>
    private void All_kaihou()
    {
        // Chapter 11 has a key of its own, which the highest cleared chapter doesn't replace. The
        // number stops one short of the count because a chapter opens once the one before it is
        // cleared: the last becomes playable without counting as cleared.
        Play("button");
        Prefs.FillCollections('1');
        Prefs.SetString(SaveKeys.Chapter11Open, "1");
        PPManager.instance.setPP(SaveKeys.HighestChapterCleared, SaveData.ChapterCount - 1);
    }

    /// <summary>A screen button: { screen, seconds }.</summary>
    private Routine scGoToNextScene(string[] strNextSceneName)
    {
        // This method isn't an iterator, so the badge is cleared as soon as it is called, before
        // the fade that LeaveFading returns.
        goGalleryNew.Hide();
        Prefs.SetString(SaveKeys.NewCard, "0");
        return LeaveFading(TitleMusic, strNextSceneName);
    }

    /// <summary>Quits. Saikidou: restart, which is left to the player.</summary>
    private void ctrlSaikidou() => Runtime.Quit();
}
