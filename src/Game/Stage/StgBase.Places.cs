namespace Velmora.Game;

// Places and the walk between them, background zooms and stills.
public abstract partial class StgBase
{
    /// <summary>The number of the place on show.</summary>
    protected int iNowBg;

    /// <summary>The pictures of the place, of a zoom and a zoom within it, and of a row's still.</summary>
    protected Node? goBg, goZmBg, goZmBg2, goStill;

    /// <summary>The move map's buttons that the player may use.</summary>
    protected readonly List<Node> listGoMovePossiblePlace = [];

    /// <summary>
    /// Places that <see cref="setObjBg"/> has shown; still false while a first visit's extras are added.
    /// </summary>
    protected readonly NumberedFlags bFirstShowPlaceBg = new();

    private string strStillNameTmp = "", strBgNameTmp = "";

    public int CurrentPlace => iNowBg;

    /// <summary>The place's picture, for its children: <c>Bg["Water"].Show()</c>.</summary>
    protected Node Bg => goBg ?? Scene.Missing("No place is shown.");

    /// <summary>The open zoom picture, for its children.</summary>
    protected Node Zoom => goZmBg ?? Scene.Missing("No zoom picture is open.");

    /// <summary>Changes to place <see cref="iNowBg"/>, with its extras, and counts it as visited.</summary>
    protected void setObjBg()
    {
        resetBg();
        Sound._StopEffect("water", 1);
        int place = iNowBg;
        ShowPlace(place);
        bFirstShowPlaceBg[place] = true;
    }

    /// <summary>Puts up a place over whatever is there, without moving the player or counting a visit.</summary>
    protected void ShowPlace(int place, bool withExtras = true)
    {
        if (HooksOfPlace(place) is not var (picture, extras))
            return;

        picture();
        if (withExtras)
            extras();
    }

    /// <summary>Adds places to those that the move map offers.</summary>
    protected void AllowMovesTo(params int[] places) =>
        listGoMovePossiblePlace.AddRange(places.Select(GC_GameManager.MapButton));

    /// <summary>Undoes the place's colour tween.</summary>
    protected void ClearPlaceTint()
    {
        goBg?.FindTween(TweenKind.Tint)?.Rewind();
        goBg?.FindTween(TweenKind.Tint)?.IsPlaying = false;
        goBg?.Tint = Color.White;
    }

    /// <summary>A button of the move map: { the place }.</summary>
    protected void moveView(string[] strArrArgs)
    {
        iNowBg = int.Parse(strArrArgs[0]);
        StartRoutine(scMoveView());
    }

    /// <summary>Moves at once, with no walk and no fade: { the place }.</summary>
    protected void autoMoveView(string[] strArrArgs)
    {
        Play("view");
        resetStandChara();
        bCharaStandBg = false;
        iNowBg = int.Parse(strArrArgs[0]);
        setObjBg();
    }

    /// <summary>Walks to place <see cref="iNowBg"/> behind a fade of so many seconds.</summary>
    protected Routine Walk(int seconds)
    {
        Play("walk");
        DismissStandingCharacter();
        goFadeInOut = setBottomObj($"Common/FadeInOut{seconds}");
        yield return Wait.Seconds(seconds);

        if (bSearchMenuOpen)
            closeFooterMenu(["Search", ""]);
        setObjBg();
        isCloseMoveMenu();
        GC_GameManager.goFooter.Show();
    }

    /// <summary>Opens the zoom picture "Still/" + name, unless one is open.</summary>
    protected void setBgZm(string strZoomName)
    {
        if (GC_GameManager.bZmBgSelect)
            return;

        Play("zoom");
        goZmBg = setMiddleObj("Still/" + strZoomName);
        GC_GameManager.goOverRay.Show();
        GC_GameManager.goZmBgCancel.Show();
        GC_GameManager.bZmBgSelect = true;
    }

    /// <summary>The zoom's close button.</summary>
    protected void resetBgZm()
    {
        Play("cancel");
        CloseZoom();
    }

    /// <summary>Closes the zoom without a sound.</summary>
    protected void CloseZoom()
    {
        Node.Destroy(ref goZmBg);
        GC_GameManager.goZmBgCancel.Hide();
        GC_GameManager.goOverRay.Hide();
        GC_GameManager.bZmBgSelect = false;
        resetBgZmOpt();
        Runtime.ReleaseUnusedResources();
    }

    /// <summary>The close button of a zoom that has one inside the place's picture.</summary>
    protected virtual void closeBgZoom()
    {
        Play("cancel");
        Node.Destroy(ref goZmBg);
        goBg?.Find("bgzoom_batu")?.Hide();
        GC_GameManager.bZmBgSelect = false;
        showStandChara();
        closeBgZoomOpt();
        Runtime.ReleaseUnusedResources();
    }

    protected virtual void closeBgZoomSecond()
    {
        Play("cancel");
        Node.Destroy(ref goZmBg2);
        GC_GameManager.goMask.Hide();
        closeBgZoomSecondOpt();
        Runtime.ReleaseUnusedResources();
    }

    /// <summary>The still that is only black: with it up, no place is on show.</summary>
    protected const string BlackStill = "blackBg";

    /// <summary>Shows the still "Still/" + name, leaving it be if it is up already; "" removes it.</summary>
    protected virtual void setStill(string strStillName)
    {
        if (strStillName == "" || strStillName != strStillNameTmp)
            resetStill();
        if (strStillName != "" && !Node.Exists(goStill))
        {
            goStill = setMiddleObj("Still/" + strStillName);
            GC_GameManager.goOverRay.Show();
            if (strStillName == BlackStill)
                GC_GameManager.AddBlackCover(goStill);
        }

        strStillNameTmp = strStillName;
    }

    protected void resetStill()
    {
        Node.Destroy(ref goStill);
        if (!GC_GameManager.bZmBgSelect)
            GC_GameManager.goOverRay.Hide();
    }

    /// <summary>As <see cref="setStill"/>, for the place's picture "Bg/" + name.</summary>
    protected virtual void setBg(string strBgName)
    {
        if (strBgName == "" || strBgName != strBgNameTmp)
            resetBg();
        if (strBgName != "" && !Node.Exists(goBg))
            goBg = setBottomObj("Bg/" + strBgName);
        strBgNameTmp = strBgName;
    }

    protected void resetBg()
    {
        Node.Destroy(ref goBg);
        Runtime.ReleaseUnusedResources();
    }

    protected void setFooterBtnParam(int iNowBgNumber) => setFooterBtnParamOpt();

    private void PutUpPlace(int place)
    {
        goBg = setBottomObj($"Bg/Bg{place:00}");
        GC_GameManager.ShowPlaceName(Place.Of(place)?.Label ?? "");
    }

    private Routine scMoveView()
    {
        setTweenColor(iNowBg);
        return Walk(seconds: 1);
    }

    private void setTweenColor(int iNowBg)
    {
        if (Place.Of(iNowBg)?.MapButton is not null)
            GC_GameManager.MapButton(iNowBg).TintTween.Restart();
    }

    private Routine scMoveOpen()
    {
        setAllNotActive(true);
        bMoveMenuOpen = true;
        setNowPlacePanel();
        GC_GameManager.goMoveMenu.Show();
        setTws(GC_GameManager.goMoveMenu);
        GC_GameManager.goPopUpBack.Show();
        setMovePossiblePlace();
        if (listGoMovePossiblePlace.Contains(GC_GameManager.MapButton(Place.Garden)))
            GC_GameManager.goMoveMenu["Map2"].Show();

        yield return Wait.Seconds(0.3);
        setAllNotActive(false);
    }

    private void setNowPlacePanel()
    {
        GC_GameManager.goNowPlacePanel.Show();
        GC_GameManager.goNowPlacePanel.Position = Place.Of(iNowBg)?.Marker ?? Vector2.Zero;
    }

    private void setMovePossiblePlace() => listGoMovePossiblePlace.ForEach(button => button.Show());
}
