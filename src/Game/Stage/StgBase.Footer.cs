namespace Velmora.Game;

// The footer and its menus: File (the item panel), Search (the panel, with the hot spots live) and Move.
public abstract partial class StgBase
{
    private const string WithSound = "SoundOn";

    private static readonly Color Disabled = new(70, 70, 70);

    /// <summary>Which menu is open. Searching counts as File too.</summary>
    protected bool bFileMenuOpen, bSearchMenuOpen, bMoveMenuOpen;

    /// <summary>A talk closed that menu, and it is to come back when a talk ends that allows it.</summary>
    protected bool bFileModeTalking, bSearchModeTalking;

    /// <summary>Keeps the menus closed at this end of a talk, because something is being staged.</summary>
    protected bool bEndFooterMenuLock;

    /// <summary>The Move button stays grey in this stage.</summary>
    protected bool bMoveInPossible;

    /// <summary>The Search menu opens without its close button.</summary>
    protected bool bResetBtnOff;

    /// <summary>{ "File", "Search", "Move" or "Menu"; "SoundOn" or "" }.</summary>
    protected void openFooterMenu(string[] strArrArgs)
    {
        GC_GameManager.goFooter.Hide();
        if (strArrArgs is [_, WithSound])
            Play("button");

        switch (strArrArgs[0])
        {
            case "File": StartRoutine(scFileMenuOpen()); break;
            case "Search": StartRoutine(scSearchMenuOpen()); break;
            case "Move": StartRoutine(scMoveOpen()); break;
            case "Menu": StartRoutine(scMenuOpen()); break;
        }
    }

    /// <summary>{ "File", "Search" or "Move"; "SoundOn" or "" }.</summary>
    protected void closeFooterMenu(string[] strArrArgs)
    {
        if (strArrArgs is [_, WithSound])
            Play("cancel");
        initFooterMenu();
        if (bMoveInPossible)
            setMoveButtonColorGray();

        initItemStatus();
        if (GC_GameManager.bZmItemSelect)
            CloseItemZoom();

        switch (strArrArgs[0])
        {
            case "File": isCloseFileMenu(); break;
            case "Search": EndSearch(); break;
            case "Move": isCloseMoveMenu(); break;
        }
    }

    protected void initFooterMenu() => GC_GameManager.goFooter.Show();

    /// <summary>Keeps the footer grey and its menus closed after this talk, for a staged sequence.</summary>
    protected void LockFooter()
    {
        bEndFooterMenuLock = true;
        setButtonColorGray();
    }

    protected virtual void setButtonColorGray()
    {
        SetUsable(GC_GameManager.goFileBtn, false);
        SetUsable(GC_GameManager.goSearchBtn, false);
        SetUsable(GC_GameManager.goMoveBtn, false);
    }

    protected virtual void setButtonColorDefult()
    {
        SetUsable(GC_GameManager.goFileBtn, true);
        SetUsable(GC_GameManager.goSearchBtn, true);
        if (!bMoveInPossible)
            setMoveButtonColorDefult();
    }

    protected virtual void setMoveButtonColorGray() => SetUsable(GC_GameManager.goMoveBtn, false);

    protected virtual void setMoveButtonColorDefult() => SetUsable(GC_GameManager.goMoveBtn, true);

    private static void SetUsable(Node button, bool usable) =>
        (button.Tint, button.TakesTaps) = (usable ? Color.White : Disabled, usable);

    private static void setTwaItemTag(Node goTagetMenu, string strMenuName)
    {
        var title = goTagetMenu[strMenuName + "Title"];
        title.Show();
        title.AlphaTween.Restart();
    }

    private static void setTws(Node goTarget) => goTarget.ScaleTween.Restart();

    private void setTwpItem() => GC_GameManager.goFileMenu.PositionTween.Restart();

    private Routine scFileMenuOpen()
    {
        if (bCharaStandBg)
            GC_GameManager.goOverRay.Depth = GC_GameManager.bZmItemSelect ? Depths.OverlayUnderItem : Depths.Overlay;
        SlideInItemPanel();

        yield return Wait.Seconds(0.5);
        setTwaItemTag(GC_GameManager.goFileMenu, "File");
        setAllNotActive(false);
    }

    private Routine scSearchMenuOpen()
    {
        var screen = GC_GameManager;
        bSearchMenuOpen = true;
        screen.goMask.Hide();
        if (bCharaStandBg)
            resetStandChara();
        Node.Destroy(ref goArchiveItem);
        if (screen.bZmBgSelect)
            screen.goZmBgCancel.Show();
        screen.goOverRay.Depth = screen is { bZmBgSelect: true, bZmItemSelect: true }
            ? Depths.OverlayUnderItem
            : Depths.Overlay;

        screen.goSearchMenu.Show();
        if (bResetBtnOff)
            screen.goSearchMenu["Reset"].Hide();
        screen.goFileMenu.HideChildren("FileTitle", "Reset");
        SlideInItemPanel();

        yield return Wait.Seconds(0.5);
        setTwaItemTag(screen.goSearchMenu, "Search");
        if (!screen.bZmBgSelect)
            screen.goOverRay.Hide();
        setAllNotActive(false);
    }

    private void SlideInItemPanel()
    {
        bFileMenuOpen = true;
        setAllNotActive(true);
        GC_GameManager.goOverRay.Show();
        GC_GameManager.goFileMenu.Show();
        setTwpItem();
        setItemBox();
    }

    private void PutAwayItemPanel()
    {
        var panel = GC_GameManager.goFileMenu;
        panel["FileTitle"].Hide();
        panel["Reset"].Show();
        panel.Hide();
        bFileMenuOpen = false;
        BindCloseButtons();
    }

    /// <summary>Gives the menus' close buttons their own job back; getting an item borrows them.</summary>
    private void BindCloseButtons()
    {
        GC_GameManager.goFileMenu["Reset"].Bind(nameof(closeFooterMenu), "File", WithSound);
        GC_GameManager.goSearchMenu["Reset"].Bind(nameof(closeFooterMenu), "Search", WithSound);
    }

    private bool isCloseFileMenu()
    {
        if (!bFileMenuOpen)
            return false;

        PutAwayItemPanel();
        GC_GameManager.goOverRay.Hide();
        GC_GameManager.goMask.Show();
        return true;
    }

    private bool isCloseSearchMenu()
    {
        GC_GameManager.goMask.Show();
        if (!bSearchMenuOpen)
            return false;

        PutAwayItemPanel();
        var menu = GC_GameManager.goSearchMenu;
        menu["SearchTitle"].Hide();
        menu.ShowChildren("SearchText", "Reset");
        menu.Hide();
        bSearchMenuOpen = false;
        return true;
    }

    private bool isCloseMoveMenu()
    {
        if (!bMoveMenuOpen)
            return false;

        GC_GameManager.goMoveMenu.Hide();
        GC_GameManager.goPopUpBack.Hide();
        bMoveMenuOpen = false;
        return true;
    }

    private void EndSearch()
    {
        isCloseSearchMenu();
        RestoreStandingCharacter();
        if (GC_GameManager.bZmBgSelect && !bTalkingFlg)
            CloseZoom();
        resetSerchOpt();
        setWaterVolume(0.3f);
    }

    private void CloseMenusForTalk()
    {
        // A partner can be tapped in the moment between a fade and the talk that follows it.
        if (Node.Exists(goTalkMenu))
            LeaveTalkPartner();

        if (bSearchMenuOpen)
        {
            closeFooterMenu(["Search", ""]);
            bSearchModeTalking = true;
        }

        if (bFileMenuOpen)
        {
            closeFooterMenu(["File", ""]);
            bFileModeTalking = true;
        }
    }

    /// <summary>Gives the player back what the talk put away, unless something else follows it.</summary>
    private void setEndFooterMenu(string strFadeTime, string strQuestion)
    {
        if (bTalkingFlg || strFadeTime != "" || strQuestion != "" || bScGoToResult || bEndFooterMenuLock)
            return;

        if (bSearchModeTalking)
            openFooterMenu(["Search", ""]);
        else if (bFileModeTalking)
            openFooterMenu(["File", ""]);
        bSearchModeTalking = bFileModeTalking = false;

        if (!bSearchMenuOpen && goTalkMenu is null && !GC_GameManager.goFullBody.IsShown)
            RestoreStandingCharacter();
    }
}
