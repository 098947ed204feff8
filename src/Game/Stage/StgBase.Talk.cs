namespace Velmora.Game;

// Playing a talk: from ctrlTalk at its first row, tap by tap, to setEndTalk at its end row.
public abstract partial class StgBase
{
    /// <summary>The text of the stage's script.</summary>
    protected string taStgCsvFile = "";

    /// <summary>The stage's script, and the script of the talk that is running.</summary>
    protected string?[,] strStgTmpLoadText = new string?[0, 0], strStgLoadText = new string?[0, 0];

    protected TypingText? ttTypingText;
    protected bool bTalkingFlg;

    /// <summary>The talk is being ended by the skip button.</summary>
    protected bool bSkipflg;

    protected bool bItemViewTalk;

    /// <summary>The place has been tinted for this talk, and goes back to white at its end.</summary>
    protected bool bBgGlayColor;

    private readonly List<int> rowsShown = [];

    /// <summary>The number of every row that this stage has shown, in order.</summary>
    public IReadOnlyList<int> RowsShown => rowsShown;

    public bool IsTalking => bTalkingFlg;

    private bool IsTyping => ttTypingText is { bAnimeStatus: true };

    /// <summary>A row of the stage's script.</summary>
    public TalkRow Row(int number) => new(strStgTmpLoadText, number);

    /// <summary>
    /// The skip button: ends the talk at once, with the arguments of the row that it would have ended on.
    /// </summary>
    public void ctrlSkip(string[] strArrArgs)
    {
        Play("cancel");
        bSkipflg = true;
        setNameLabelandColor("");
        setEndTalk(strArrArgs);
    }

    protected void setCsvData() => LoadScript("CSV/stg" + App.iChallengeStgNum);

    protected void setEDCsvData() => LoadScript("CSV/ED" + App.iEndingNum);

    protected void setProfileCsvData() => LoadScript("CSV/Profile" + App.iProfileNum);

    /// <summary>Starts the talk at a row, typed out.</summary>
    protected void Talk(int row) => ctrlTalk(row, true, true);

    protected void ctrlTalk(string[] strArrArg) => Talk(int.Parse(strArrArg[0]));

    /// <summary>Shows a row. One that is asked for while another is being typed only hurries the typing.</summary>
    /// <param name="bTalkFlg">Takes the row from the stage's script, not from that of the talk before.</param>
    protected void ctrlTalk(int iTalkNo, bool bTypeWriterOn, bool bTalkFlg)
    {
        bTalkingFlg = true;
        ClearStageForTalk();
        if (bTalkFlg)
            strStgLoadText = strStgTmpLoadText;
        var typewriter = initTalk();

        var row = new TalkRow(strStgLoadText, iTalkNo);
        if (!row.IsWritten)
            Log.Fault($"{GetType().Name} starts row {iTalkNo}, which is not written.");

        if (!bTypeWriterOn)
            GC_GameManager.uilFullLabel.Text = row.Text.Replace('@', '\n');
        else if (HurryTyping())
            return;
        else
            setText(iTalkNo);

        setTalkParam(iTalkNo);
        RowShown(iTalkNo);
        setBackLog(row.Text);
        BindTapCatcher(row);
        rowsShown.Add(iTalkNo);
        GC_GameManager.CheckPlacePlate();
        typewriter.textshow();
    }

    /// <summary>The tap on a row that is not the last: { the next row }.</summary>
    protected void setNextTalk(string[] strArrArg)
    {
        if (!bSkipflg && HurryTyping())
            return;

        if (!IsTyping)
            Play("button");
        setNextTalkOpt(strArrArg);
        ctrlTalk(strArrArg);
    }

    /// <summary>The tap on an end row, or the skip, with the <see cref="EndArguments"/>.</summary>
    protected void setEndTalk(string[] strArrArg)
    {
        if (!bSkipflg && HurryTyping())
            return;

        var end = new EndArguments(strArrArg);
        if (!bSkipflg)
            Play("button");
        resetAllTalk();

        // The black backdrop is the one still that stays up between talks.
        if (Node.Exists(goStill) && goStill.Name != "blackBg(Clone)")
            resetStill();
        if (GC_GameManager.bGameOver)
            App.Hop(ScreenNames.GameOver);

        setInitTalk();
        PutAwayTypewriter();
        bItemViewTalk = false;
        showStandChara();
        setButtonColorDefult();
        setBGM(end.Music);
        chkQuestion(end.Question, end.Text);
        chkEndStandChara();

        // Any of these hooks may start the next talk, and the steps after it then see that talk running.
        chkEvent();
        setEndTalkOption(strArrArg);
        chkCharaTap(strTalkingChara);
        setEndFooterMenu(end.Fade, end.Question);
        GC_GameManager.CheckPlacePlate();

        bSkipflg = bEndFooterMenuLock = false;
        Runtime.ReleaseUnusedResources();
    }

    protected virtual void resetAllTalk()
    {
        ttTypingText?.Clear();
        bTalkingFlg = false;
    }

    /// <summary>Drops the running talk where it stands, with none of its end row's consequences.</summary>
    protected void BreakOffTalk()
    {
        resetAllTalk();
        setInitTalk();
        PutAwayTypewriter();
    }

    private void LoadScript(string path)
    {
        if (Runtime.Host.Content.ReadText(path) is { } text)
            (taStgCsvFile, strStgTmpLoadText) = (text, MyCSV.CSVLoad(text));
        else
            Log.Fault($"There is no script \"{path}\".");
    }

    /// <summary>Puts away whatever could be tapped instead of the talk, and opens the talk window.</summary>
    private void ClearStageForTalk()
    {
        var screen = GC_GameManager;
        setButtonColorGray();
        if (screen.bZmBgSelect)
            screen.goOverRay.Show();
        screen.goZmBgCancel.Hide();
        screen.goFullBody.TakesTaps = false;
        screen.goComment.Hide();
        CloseMenusForTalk();

        screen.goMask.Show();
        setAllNotActive(false);
        screen.goTalkCommon.Show();
        screen.goTap.Show();
        screen.goTalkCommon["Window"].Show();
        screen.C_TalkObj.goFullLabel.Show();
    }

    private TypingText initTalk()
    {
        GC_GameManager.goTyperText.Show();
        return ttTypingText ??= GC_GameManager.goTyperText.Get<TypingText>()!;
    }

    private void setText(int iTalkNo)
    {
        GC_GameManager.uilFullLabel.Text = "";
        ttTypingText?.strMessageText = new TalkRow(strStgLoadText, iTalkNo).Text;
    }

    /// <summary>Speeds up the typing, and says whether there was any.</summary>
    private bool HurryTyping()
    {
        if (IsTyping)
            ttTypingText?.Hurry();
        return IsTyping;
    }

    private void setTalkParam(int iTalkNo)
    {
        var row = new TalkRow(strStgLoadText, iTalkNo);
        resetChara(row.Character);
        setTextSpeedChange(row.Speed);
        setFullBody(row.Character);
        setNameLabelandColor(row.Speaker);
        setBody(row.Character);
        setFace(row.Face, row.Character);
        ShowNamePlate(true);

        setEffect(row.Effect);
        setSE(row.Sound);
        setStill(row.Still);
        setBGM(row.Music);

        if (row.SkipTarget != "")
            GC_GameManager.goSkip.Bind(
                nameof(ctrlSkip), new TalkRow(strStgLoadText, int.Parse(row.SkipTarget)).EndArguments.Texts);
    }

    private void setTextSpeedChange(string strTextSpeed) => ttTypingText?.fIntervalQ = strTextSpeed switch
    {
        "high" => ttTypingText.fHighSpeedText,
        "low" => ttTypingText.fLowSpeedText,
        "" => ttTypingText.fNormalSpeedText,
        _ => ttTypingText.fIntervalQ,
    };

    private void BindTapCatcher(TalkRow row)
    {
        // Without a target of its own the skip button would still hold that of an earlier talk.
        GC_GameManager.goSkip.Visible = row is { EndMark: "", SkipTarget: not "" } && !GC_GameManager.bZmItemSelect;

        if (row.EndMark == "")
            GC_GameManager.goTap.Bind(nameof(setNextTalk), $"{row.Number + 1}");
        else if (row.EndMark == "End")
            GC_GameManager.goTap.Bind(nameof(setEndTalk), row.EndArguments.Texts);
    }

    private void setInitTalk()
    {
        GC_GameManager.C_TalkObj.goParrent.Hide();
        if (bBgGlayColor)
            ClearPlaceTint();
        bBgGlayColor = false;
    }

    private void PutAwayTypewriter()
    {
        GC_GameManager.goTyperText.Hide();
        ttTypingText = null;
        bTalkingFlg = false;
    }
}
