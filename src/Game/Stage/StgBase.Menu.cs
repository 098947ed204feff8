namespace Velmora.Game;

// The stage menu: the vibration switch, the archive, the help and the consent text.
public abstract partial class StgBase
{
    protected Node? goMenuPopUp, goHelp;

    /// <summary>The consent (kojin doui) pop-up.</summary>
    protected Node? goKojinDoui;

    private readonly HelpPager help = new();

    /// <summary>Opens the help without a sound, for a stage that teaches the game.</summary>
    protected void showHelpPopUp() => goHelp = setMiddleObj("Common/Help");

    protected virtual Routine scCloseHelpPopUp(float fTime)
    {
        yield return Wait.Seconds(fTime);
        setAllNotActive(false);
        closePopUpOpt();
    }

    private Routine scMenuOpen()
    {
        setAllNotActive(true);
        PutUpMenu();
        GC_GameManager.goPopUpBack.Show();
        yield return Wait.Seconds(0.3);
        setAllNotActive(false);
    }

    private void PutUpMenu()
    {
        goMenuPopUp = setMiddleObj("Common/Menu");
        goMenuPopUp["New"].Visible = Prefs.IsSet(SaveKeys.NewDocument);
        chkVibe();
    }

    private void closeMenuPopUp()
    {
        Play("cancel");
        GC_GameManager.goPopUpBack.Hide();
        GC_GameManager.goFooter.Show();
        Node.Destroy(ref goMenuPopUp);
    }

    private void chkVibe()
    {
        if (Prefs.GetString(SaveKeys.Vibration) is ("ON" or "OFF") and var setting)
            goMenuPopUp?["Vibe"].Sprite.Name = setting == "ON" ? "vibe_on" : "vibe_off";
    }

    /// <summary>Goes by what the switch shows, which is right even when nothing is stored.</summary>
    private void setVibeOn()
    {
        if (goMenuPopUp?["Vibe"].Sprite.Name is not (("vibe_on" or "vibe_off") and var shown))
            return;

        bool on = shown == "vibe_off";
        Play(on ? "button" : "cancel");
        Prefs.SetString(SaveKeys.Vibration, on ? "ON" : "OFF");
        chkVibe();
        startVibe();
    }

    private void openArchiveMenu()
    {
        Play("button");
        goMenuPopUp?["New"].Hide();
        Prefs.SetString(SaveKeys.NewDocument, "0");
        setArchiveMenu();
    }

    private void setArchiveMenu()
    {
        GC_GameManager.goArchiveMenu.Show();
        GC_GameManager.goPopUpBack.Depth = Depths.BackdropUnderArchive;
        ArchiveView.FillList(GC_GameManager.goArchiveMenu, GC_GameManager.goArchiveCompRitu, Prefs);
    }

    private void resetArchiveMenu()
    {
        Play("cancel");
        GC_GameManager.goArchiveMenu.Hide();
        GC_GameManager.goPopUpBack.Depth = Depths.Backdrop;
    }

    private void showHelp()
    {
        Play("button");
        goHelp = setBottomObj("Common/Help");
    }

    private void setNextHelp() => help.TurnPage(ref goHelp);

    private void closeHelp() => help.Close(ref goHelp);

    /// <summary>Closes the help, and then hands over to <see cref="closePopUpOpt"/>.</summary>
    private void closeHelpPopUp()
    {
        closeHelp();
        setAllNotActive(true);
        StartRoutine(scCloseHelpPopUp(0.5f));
    }

    private void closeHelpPopUpSetting()
    {
        Play("cancel");
        Scene.Find("helpSetting(Clone)")?.Destroy();
    }

    private void openKojinDouiPopUp()
    {
        Node.Destroy(ref goMenuPopUp);
        goKojinDoui = setMiddleObj("Common/KojinDoui");
    }

    private void resetKojinDouiPopUp()
    {
        Node.Destroy(ref goKojinDoui);
        PutUpMenu();
    }

    /// <summary>A hint button's message reaches the registry too, and that is what opens the page.</summary>
    private void moveAppGetLink() => Node.Destroy(ref goPopUp);
}
