namespace Velmora.Game;

// A row's speaker and portrait, and the character who stands on a place to be talked to.
public abstract partial class StgBase
{
    /// <summary>
    /// Character <see cref="strStandChara"/> stands on this place, though a menu or a talk may hide them.
    /// </summary>
    protected bool bCharaStandBg;
    protected string strStandChara = "";

    /// <summary>
    /// The player is talking to <see cref="strTalkingChara"/>, whose menu comes back after each topic.
    /// </summary>
    protected bool bTalkingChara;
    protected string strTalkingChara = "";

    /// <summary>A character for each of a partner's topics: '1' once it has been heard. Siro is Ruvoz.</summary>
    protected string strZodadTalkStatus = "0000", strViraruTalkStatus = "0000", strZoreSiroTalkStatus = "0000",
        strZoreTalkStatus = "0000", strSiroTalkStatus = "0000";

    private Portrait portrait = null!;
    private string strBeforeCharaNum = "";

    protected bool isCharaStand() => bCharaStandBg;

    /// <summary>Stands a character on the place, in place of whoever stood there.</summary>
    protected virtual void setCharaAllProcess(string strCharaNum)
    {
        resetStandChara();
        setStandChara(strCharaNum);
        chkComment(strCharaNum);
    }

    protected virtual void setStandChara(string strCharaNum)
    {
        setFullBody(strCharaNum);
        setBody(strCharaNum);
        setFace("1", strCharaNum);
        chkComment(strCharaNum);
        GC_GameManager.goFullBody.TakesTaps = true;
        GC_GameManager.goFullBody.Bind(nameof(setCharaTap), strCharaNum);
        GC_GameManager.goTalkCommon.Show();
        MyMethod.setTweenTag("CharaSet");
        bCharaStandBg = true;
        strStandChara = strCharaNum;
    }

    protected virtual void setStandChara()
    {
        GC_GameManager.goTalkCommon.Show();
        setStandCharaZoom();
        GC_GameManager.goFullBody.TakesTaps = false;
    }

    protected virtual void setStandCharaZoom() =>
        GC_GameManager.goTalkCommon.ShowChildren("WindowBack", "Tap", "FullLabel", "NameLabel");

    /// <summary>Hides the character and the talk window. The place still counts as theirs.</summary>
    protected void resetStandChara()
    {
        GC_GameManager.goTalkCommon.HideChildren("FullBody", "Window", "Tap", "FullLabel", "Skip", "Comment");
        ShowNamePlate(false);
        portrait.Clear();
        bTalkingChara = false;
        strTalkingChara = "";
    }

    /// <summary>Leaves nobody standing, as when the player walks away.</summary>
    protected void DismissStandingCharacter()
    {
        if (bCharaStandBg)
            resetStandChara();
        bCharaStandBg = false;
    }

    protected void setNameLabelandColor(string strCharaNum)
    {
        var speaker = Speaker.Of(strCharaNum);
        var (text, name) = (GC_GameManager.uilFullLabel, GC_GameManager.UilNameRabel);
        (text.Color, text.Outline) = (speaker.Text, speaker.Outline);
        (name.Text, name.Color, name.Outline) = (speaker.Name, speaker.Text, speaker.NameOutline);
        GC_GameManager.goNamePlate.Alpha = speaker.Name == "" ? 0 : 1;
    }

    /// <summary>Clears the portrait for a row that has none, and fades in a character who is new.</summary>
    protected void resetChara(string strCharaNum)
    {
        if (strCharaNum == "")
        {
            ShowNamePlate(false);
            portrait.Clear();
            return;
        }

        if (strCharaNum != strBeforeCharaNum)
            MyMethod.setTweenTag("CharaSet");
        strBeforeCharaNum = strCharaNum;
    }

    protected void setFullBody(string strCharaNum) => portrait.SetCharacter(strCharaNum);

    protected void setBody(string strCharaNum) => portrait.SetBody(strCharaNum);

    protected void setFace(string strFaceNum, string strCharaNum) => portrait.SetFace(strFaceNum, strCharaNum);

    /// <summary>The portrait on show keeps its eyes shut until the next row.</summary>
    protected void ShutPortraitEyes() => portrait.ShutEyes();

    /// <summary>The portrait on show wears a face of its own atlas that is not one of the numbered ones.</summary>
    protected void SetPortraitFace(string sprite) => portrait.SetFaceSprite(sprite);

    /// <summary>The portrait on show takes a figure of its own atlas other than its usual one, for this row.</summary>
    protected void SetPortraitBody(string sprite) => portrait.SetBodySprite(sprite);

    /// <summary>The portrait on show bends, kneels or turns its head, with a face to go with it, for this row.</summary>
    protected void SetPortraitPose(string sprite, string face) => portrait.SetPose(sprite, face);

    /// <summary>
    /// The portrait on show has a part of its own atlas in front of its figure, such as a thing it holds up, for this
    /// row. The figure under it stays whichever it is.
    /// </summary>
    protected void SetPortraitOver(string sprite) => portrait.SetOver(sprite);

    /// <summary>Whether this row of the talk shows that character's portrait.</summary>
    protected bool ShowsPortrait(int row, string character) => new TalkRow(strStgLoadText, row).Character == character;

    /// <summary>
    /// Once she has tied it back on in chapter 13, Zire wears her mask a good way further round, over her ear: on a
    /// row that shows her, the figure without the mask takes the face with it round the side.
    /// </summary>
    protected void WearMaskRound(int row)
    {
        if (new TalkRow(strStgLoadText, row) is { Character: "40" } zire)
        {
            SetPortraitBody("chara40_nomask");
            SetPortraitFace($"chara40_face{Portrait.TwoDigits(zire.Face == "" ? "1" : zire.Face)}_maskround");
        }
    }

    private void ShowNamePlate(bool shown) =>
        GC_GameManager.goNamePlate.Visible = GC_GameManager.UilNameRabel.Node.Visible = shown;

    /// <summary>Brings back the character whom a menu or a talk has hidden.</summary>
    private void RestoreStandingCharacter()
    {
        if (!bCharaStandBg || strStandChara == "" || bTalkingFlg)
            return;

        resetStandChara();
        setStandChara(strStandChara);
    }

    private void chkEndStandChara()
    {
        if (!bTalkingChara && !bCharaStandBg)
            GC_GameManager.goFullBody.Hide();
    }

    /// <summary>Hands the end of a talk back to the partner it was with.</summary>
    private void chkCharaTap(string strTalkingChara)
    {
        if (goQuestionMenu is null && (bItemWrongTalking || (bTalkingChara && strTalkingChara != "")))
            setCharaTap([strTalkingChara]);
    }
}
