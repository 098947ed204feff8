namespace Velmora.Game;

/// <summary>
/// What all twelve endings share: a script played straight through, the documents that it leaves the player, the title
/// card and, in four of them, the credit roll. An ending fills in its sounds and what its rows stage.
/// </summary>
public abstract partial class Ending : ScriptedStage
{
    private const float RollSeconds = 64;

    protected Node? goEndingTitle, goEndingCre;

    /// <summary>The documents that the ending grants, in order, each with the one row that shows it.</summary>
    protected virtual (int Number, int Row)[] Documents => [];

    /// <summary>The music of the credit roll; null in an ending that closes on its card.</summary>
    protected virtual string? CreditMusic => null;

    /// <summary>The exit button of the card or of the roll.</summary>
    public virtual void setEndingTitleAfter()
    {
        goEndingCre?["Particle"].Hide();
        nextScene([ScreenNames.Title]);
    }

    /// <summary>Gives the ending its first place, if it has one, and its sounds.</summary>
    protected abstract void SetUp();

    /// <summary>The credit roll is over and taps count again.</summary>
    protected virtual void AfterCredits() { }

    protected sealed override void StartStg()
    {
        SetUp();
        if (CreditMusic is { } music)
            Sound.RegisterMusic(music, loop: false);
        setEDCsvData();
        setButtonColorGray();
        StartRoutine(scFirstAction());
    }

    /// <summary>An ending only ever sees the sanctuary flooded red.</summary>
    protected override void setObjOpteBg2() => ShowSecondBackground();

    /// <summary>Grants the ending's document that has this picture, held or not: { the picture }.</summary>
    protected sealed override void ctrlGetArchive(string[] strTargetArchiveItem)
    {
        foreach (var (number, row) in Documents)
        {
            if (ArchiveDocument.All[number - 1].Picture == strTargetArchiveItem[0])
                GrantDocument(number, row);
        }
    }

    /// <summary>Grants the first document that the player lacks, or with none left goes on to the card.</summary>
    /// <param name="after">How many of the ending's documents have had their turn.</param>
    protected void CheckArchive(int after = 0)
    {
        if (Documents.Skip(after).Where(document => !Prefs.HasDocument(document.Number)).ToArray() is [var next, ..])
            GrantDocument(next.Number, next.Row);
        else
            ShowCard();
    }

    protected void ShowCard() => StartRoutine(scEndingTitleShow());

    /// <summary>The title card, and after it the credit roll where there is one.</summary>
    private Routine scEndingTitleShow()
    {
        // A menu that was opened during the last staging would hang over the whole roll, out of the player's reach.
        while (GC_GameManager.goPopUpBack.Visible)
            yield return Wait.Frame;

        App.bEndingFlg = false;
        setButtonColorGray();
        Node.Destroy(ref goArchiveItem);
        var card = goEndingTitle = setBottomObj("Common/EndingTitle");
        if (CreditMusic is not null)
            setAllNotActive(true);
        yield return Wait.Seconds(3);

        card["Circle"].Show();
        card["Title"].Sprite.Name = $"ending{App.iEndingNum:00}";
        yield return Wait.Seconds(0.9);

        card.ShowChildren("FlashOne", "Circle2", "Title", "higanbana", "monsyou");
        if (CreditMusic is not { } music)
        {
            card["Exit"].Show();
            yield break;
        }

        yield return Wait.Seconds(5);
        card["Title"].AlphaTween.PlayReverse();
        card["Title"].AlphaTween.Duration = 3;
        Sound._StopEffect(strBeforBGMName, 3);
        yield return Wait.Seconds(3);

        Node.Destroy(ref goFadeInOut);
        startCredit(music);
        yield return Wait.Seconds(RollSeconds);

        goEndingCre?["Exit"].Show();
        setAllNotActive(false);
        AfterCredits();
    }

    private void startCredit(string music)
    {
        Play(music);
        goEndingCre = setBottomObj("Common/Ending");
    }
}
