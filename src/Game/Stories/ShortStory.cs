namespace Velmora.Game;

/// <summary>
/// What the nine short stories share: a script played straight through, which saves nothing and leads back to the hub.
/// </summary>
public abstract class ShortStory : ScriptedStage
{
    /// <summary>The end row that closes the story.</summary>
    protected abstract int LastRow { get; }

    /// <summary>The row, inside a talk, at which the scene cuts to black until the next fade.</summary>
    protected virtual int? FirstRowOnBlack => null;

    /// <summary>Returns to the hub.</summary>
    public void setEndingTitleAfter()
    {
        App.bProfileFlg = false;
        nextScene([ScreenNames.Hub]);
    }

    /// <summary>Gives the story its first place, if it has one, and its sounds.</summary>
    protected abstract void SetUp();

    protected sealed override void StartStg()
    {
        SetUp();
        setProfileCsvData();
        setButtonColorGray();
        StartRoutine(scFirstAction());
    }

    protected override void BeforeRow(int row)
    {
        if (row == FirstRowOnBlack)
            goStillEvent = AddBlackBackdrop();
    }

    protected override void OnEndRow(int row)
    {
        // There is never anywhere to search or move to, not even between two talks.
        LockFooter();
        if (row == LastRow)
            setEndingTitleAfter();
    }
}
