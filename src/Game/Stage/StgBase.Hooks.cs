namespace Velmora.Game;

// The hooks that do nothing until a stage fills them. Those with work of their own stand with their role, and the
// places' are in StgBase.PlaceHooks.cs.
public abstract partial class StgBase
{
    /// <summary>When the stage is created.</summary>
    protected virtual void AwakeStg() { }

    /// <summary>When the screen starts: the stage sets up its place, items, sounds and script, and begins.</summary>
    protected virtual void StartStg() { }

    /// <summary>A hot spot was tapped: { its name }.</summary>
    protected virtual void setBgCollider(string[] strArrAgs) { }

    /// <summary>Before every row of a talk but its first: { the row }.</summary>
    protected virtual void setNextTalkOpt(string[] strArrArgs) { }

    /// <summary>
    /// A row has been put up, portrait, still and all, so a stage can change what the row shows. A skip may pass it by,
    /// so it suits touches that the end of the talk leaves right either way; staging that play relies on belongs in
    /// the rows pinned for it.
    /// </summary>
    protected virtual void RowShown(int row) { }

    /// <summary>At the end of every talk, before <see cref="setEndTalkOption"/>.</summary>
    protected virtual void chkEvent() { }

    /// <summary>At the end of every talk, with the <see cref="EndArguments"/>.</summary>
    protected virtual void setEndTalkOption(string[] strArrArg) { }

    /// <summary>Before an end row's move; true cancels the move and the jump.</summary>
    protected virtual bool chkEndingFlg(string[] strArrArgs) => false;

    /// <summary>Just after an end row's jump, with the row jumped to.</summary>
    protected virtual void scAutoFadeMoveTalkOpt(int iEndTalkNum) { }

    /// <summary>At the end of a talk, and when <see cref="closeBgZoom"/> has closed a zoom.</summary>
    protected virtual void showStandChara() { }

    /// <summary>A standing character was tapped, or a talk with one has ended: { the character }.</summary>
    protected virtual void setCharaTap(string[] strCharaNum) { }

    /// <summary>Shows or hides the mark that says a character has something new to say.</summary>
    protected virtual void chkComment(string strTargetCharaNum) { }

    /// <summary>A topic was chosen: { its number, the menu }.</summary>
    protected virtual void setTalkMenuSelect(string[] strArrArgs) { }

    /// <summary>
    /// The zoomed item's picture was tapped, to combine (gousei) it with the selected one: { the zoomed item }.
    /// </summary>
    protected virtual void setItemGousei(string[] strArrArgs) { }

    /// <summary>The zoom of an item just got was closed: { the item }.</summary>
    protected virtual void destroyZmItemTalkOpt(string[] strArrArgs) { }

    /// <summary>Grants an archive document: { its picture }.</summary>
    protected virtual void ctrlGetArchive(string[] strTargetArchiveItem) { }

    /// <summary>Grants a gallery card: { its id, "1" or "2" }.</summary>
    protected virtual void ctrlGetCard(string[] strTargetCardItem) { }

    /// <summary>A background zoom was closed.</summary>
    protected virtual void resetBgZmOpt() { }

    /// <summary>The Search menu was closed.</summary>
    protected virtual void resetSerchOpt() { }

    /// <summary>The help was closed through <see cref="closeHelpPopUp"/>.</summary>
    protected virtual void closePopUpOpt() { }

    /// <summary>After <see cref="closeBgZoom"/>.</summary>
    protected virtual void closeBgZoomOpt() { }

    /// <summary>After <see cref="closeBgZoomSecond"/>.</summary>
    protected virtual void closeBgZoomSecondOpt() { }

    // Hooks that a layout's button could reach, and that this story has no use for.
    protected virtual void moveViewEndOption(int iBgNo) { }
    protected virtual void setFooterBtnParamOpt() { }
    protected virtual void setItemTalkCommon(string strItemName) { }
    protected virtual void setItemBunri(string[] strArrArgs) { }
    protected virtual void setItemChange(string[] strArrArgs) { }
    protected virtual void setItemFind(string[] strArrArgs) { }
    protected virtual void openPhoneOpt() { }
    protected virtual void endPhoneEffectOpt() => tmpNull();
    protected virtual void setPlayCameraTap(string[] strArrArgs) { }
    protected virtual bool openSNSFirstChk() => true;
    protected virtual void startYoyaku(string[] strArrArg) { }
    protected virtual void setQuiestionOpt(int iTalkNum) { }

    protected virtual Routine scShowTitle(float fInterval, string strStgTitleNum)
    {
        yield return Wait.Seconds(fInterval);
    }
}
