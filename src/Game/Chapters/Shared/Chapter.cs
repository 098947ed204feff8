namespace Velmora.Game;

/// <summary>Which of a question's answers was chosen, in the order that the script lists them.</summary>
public enum Answer { First, Second, Third, Fourth }

/// <summary>
/// What all fourteen chapters share. A chapter fills in values: its set-up, and what each hot spot, end row, answer,
/// topic and item leads to.
/// </summary>
public abstract partial class Chapter : ScriptedStage
{
    /// <summary>Gives the chapter its first place, its items, its map and its sounds.</summary>
    protected abstract void SetUp();

    /// <summary>A hot spot was tapped while searching.</summary>
    protected virtual void OnHotSpot(string name) { }

    /// <summary>A question was answered. Questions are told apart by their texts.</summary>
    protected virtual void OnAnswer(string question, Answer answer) { }

    /// <summary>The zoom of an item just got was closed; most items have a talk for this.</summary>
    protected virtual void OnItemGot(string item) { }

    /// <summary>The zoomed item's picture was tapped while an item is selected.</summary>
    protected virtual void OnCombine(string zoomed, string selected) { }

    protected sealed override void StartStg()
    {
        SetUp();
        setCsvData();
        setButtonColorGray();
        StartRoutine(scFirstAction());
    }

    protected sealed override void setBgCollider(string[] strArrAgs)
    {
        if (bSearchMenuOpen)
            OnHotSpot(strArrAgs[0]);
    }

    protected sealed override void destroyZmItemTalkOpt(string[] strArrArgs) => OnItemGot(strArrArgs[0]);

    protected sealed override void setItemGousei(string[] strArrArgs)
    {
        if (strSelectItemName != "")
            OnCombine(strArrArgs[0], strSelectItemName);
    }

    /// <summary>An answer button: { its slot }. The answer lights up for a second before the story goes on.</summary>
    protected virtual Routine setQuestionAns(string[] strArrArgs)
    {
        Play("button");
        goQuestionMenu?["Ans" + strArrArgs[0]].TintTween.PlayForward();
        setAllNotActive(true);
        yield return Wait.Seconds(1);

        setAllNotActive(false);
        Node.Destroy(ref goQuestionMenu);
        GC_GameManager.C_TalkObj.goParrent.Hide();
        OnAnswer(GC_GameManager.uilFullLabel.Text, (Answer)Array.IndexOf(AnswerSlots, strArrArgs[0]));
    }

    /// <summary>Answers a tap with its sound and a talk.</summary>
    protected void Examine(int row)
    {
        Play("button");
        Talk(row);
    }

    /// <summary>Hands over an item at the end of a talk. Its zoom closes with no talk of its own.</summary>
    protected void GiveItem(string item)
    {
        Play("get");
        ReceiveItem(item);
        GC_ItemManager.goZmItem?["batu"].Bind(nameof(destroyZmItem));
    }

    /// <summary>Turns the zoomed item, and any others used with it, into a new one.</summary>
    protected void Combine(string result, params string[] usedUp)
    {
        CloseItemZoom();
        RemoveItems(usedUp);
        ctrlGetItem([result]);
    }

    /// <summary>Grants a document that a search must turn up. One held from an earlier play counts at once.</summary>
    protected void FindDocument(int document)
    {
        bArchiveItem[document] = true;
        if (Prefs.HasDocument(document))
            chkEvent();
        else
            ctrlGetArchive([ArchiveDocument.All[document - 1].Picture]);
    }

    protected void ClearChapter() => StartRoutine(scGoToResult());

    protected void GoToEnding(int number) => Stage(scGoToEnding(number, true));
}
