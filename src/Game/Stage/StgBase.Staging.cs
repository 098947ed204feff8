namespace Velmora.Game;

// What can follow a talk or stand in for one: a question, a fade with its move and jump, a black-screen text.
public abstract partial class StgBase
{
    /// <summary>The menu's slots, in the order in which a question's answers fill them.</summary>
    protected static readonly string[] AnswerSlots = ["3", "4", "2", "1"];

    protected Node? goQuestionMenu, goTalkMenu, goOpeningText;

    /// <summary>Staging that an end row's fade clears away: a full-screen picture or backdrop, and a cover.</summary>
    protected Node? goStillEvent, goFadeInOut;

    /// <summary>Does what an end row's fade, place and jump columns ask. Without a fade it does nothing.</summary>
    public Routine scAutoFadeMoveTalk(string[] strArrArgs)
    {
        var end = new EndArguments(strArrArgs);
        setMoveSE(end.Fade);
        if (end.Fade == "")
            yield break;

        float seconds = float.Parse(end.Fade);
        LockFooter();
        setMiddleObj($"Common/FadeInOut{seconds}");
        yield return Wait.Seconds(seconds);

        resetStill();
        Node.Destroy(ref goStillEvent);
        Node.Destroy(ref goFadeInOut);
        if (end.Place != "")
        {
            if (chkEndingFlg(strArrArgs))
                yield break;

            // Neither a zoom nor whoever stood in the old place comes along.
            if (GC_GameManager.bZmBgSelect)
                CloseZoom();
            DismissStandingCharacter();
            iNowBg = int.Parse(end.Place);
            setObjBg();
        }

        if (end.Jump == "")
            yield break;

        yield return Wait.Seconds(seconds);
        Talk(int.Parse(end.Jump));
        scAutoFadeMoveTalkOpt(int.Parse(end.Jump));
    }

    /// <summary>
    /// Shows up to three lines on black. After the interval, a tap sends <paramref name="strNextfunc"/>.
    /// </summary>
    /// <param name="strColor">"Red", or "" for the template's colour.</param>
    protected virtual Routine scBlackScreenText(
        string strText, string strText2, string strText3, float fInterVal, string strNextfunc, string strColor)
    {
        GC_GameManager.goBlackScreen.Show();
        goOpeningText = setMiddleObj("Common/OpeningText1");

        string[] lines = [.. new[] { strText, strText2, strText3 }.TakeWhile(line => line != "")];
        float[] heights = lines.Length switch { 3 => [80, 0, -80], 2 => [30, -30], _ => [] };
        foreach (var (index, line) in lines.Index())
        {
            var label = goOpeningText[$"{index + 1}"];
            label.Show();
            label.Label.Text = line;
            if (strColor == "Red")
                label.Label.Color = Color.Red;
            if (index < heights.Length)
                label.Position = new Vector2(0, heights[index]);
        }

        yield return Wait.Seconds(fInterVal);
        GC_GameManager.goTap.Bind(strNextfunc);
        GC_GameManager.C_TalkObj.goParrent.Show();
        GC_GameManager.goTap.Show();
        GC_GameManager.goTap.Depth = Depths.TapCatcherOverBlack;
    }

    /// <summary>Takes the black screen away and puts the talk text back in its window.</summary>
    protected virtual void resetBlackScreenText()
    {
        var text = GC_GameManager.C_TalkObj.goFullLabel;
        text.Position = new Vector2(-262, -227);
        text.Depth = Depths.TalkText;
        text.Label.MaxLines = 6;
        text.Label.Align = TextAlign.Left;
        GC_GameManager.C_TalkObj.goParrent.Hide();
        GC_GameManager.goBlackScreen.Hide();
    }

    /// <summary>The topic menu's close button.</summary>
    protected void resetTalkMenu()
    {
        Play("cancel");
        LeaveTalkPartner();
    }

    protected void CloseTalkMenu()
    {
        GC_GameManager.goFooter.Show();
        GC_GameManager.goMask.Depth = Depths.Mask;
        Node.Destroy(ref goTalkMenu);
    }

    /// <summary>Closes the topic menu so that it does not come back after the next talk.</summary>
    private void LeaveTalkPartner()
    {
        CloseTalkMenu();
        strTalkingChara = "";
        bTalkingChara = false;
    }

    /// <summary>Opens the end row's question, if it has one, and leaves the row's text up as its prompt.</summary>
    private void chkQuestion(string strQuestion, string strTalkText)
    {
        if (strQuestion == "")
            return;

        setQuiestion(strQuestion);
        GC_GameManager.uilFullLabel.Text = strTalkText;
        GC_GameManager.C_TalkObj.goParrent.Show();
    }

    private void setQuiestion(string strAnswer)
    {
        Play("get");
        GC_GameManager.goTap.Hide();
        GC_GameManager.goSkip.Hide();
        goQuestionMenu = setBottomObj("Common/QuestionMenu");
        splitAnswerText(strAnswer);
        setButtonColorGray();
    }

    private void splitAnswerText(string strAnswer)
    {
        string[] parts = strAnswer.Split('-');
        if (goQuestionMenu is null || parts[0] is not ("2" or "3" or "4"))
            return;

        foreach (var (index, slot) in AnswerSlots.Take(int.Parse(parts[0])).Index())
        {
            var button = goQuestionMenu["Ans" + slot];
            button.Show();
            button["QuestionText"].Label.Text = parts.ElementAtOrDefault(index + 1) ?? "";
        }
    }
}
