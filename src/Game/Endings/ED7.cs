namespace Velmora.Game;

/// <summary>The Empty Seat: Roz sits down where her mother sat.</summary>
public sealed class ED7 : Ending
{
    private Node? goGrayScreen;

    protected override (int Number, int Row)[] Documents => [(4, 99), (12, 105)];

    protected override void SetUp()
    {
        OpenWithMusic("huan", "kaisoubgm");
        RegisterEffects("kaisou", "pikon2", "baby", "pikon", "openhonden");
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            case 19: goStill?.TintTween.PlayForward(); break;
            case 25: goStillEvent = AddBlackBackdrop(Depths.BlackUnderTalk); break;
            case 30: goGrayScreen = setBottomObj("Common/GrayScreen"); break;
            case 34: Node.Destroy(ref goGrayScreen); break;
            case 47: CutToTorii(); break;
        }
    }

    /// <summary>
    /// Sixteen years ago at noon the camera stands before the gate, and Zozuro hurries back from it with the baby.
    /// He sets the lunch on the top step, and it stays there by the gatekeeper, who sits on beside it once he has gone
    /// until she gets up and walks in through the gate. While her own portrait is up she is not also on the step.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (row == 16)
            Bg["PhotoMorning"].Show();
        if (row == 61)
            Bg["Lunch"].Show();
        if (row >= 70)
            Bg["ZodadSitting"].Visible = row is 71 or 73 or 75 or 77 or 80 or 82;
    }

    protected override void OnEndRow(int row)
    {
        Node.Destroy(ref goGrayScreen);
        switch (row)
        {
            case 15:
                setBGM(AudioManager.Silence);
                Monologue(["――16 years ago in June."], 3, nameof(scStartStg));
                break;
            case 87:
                Bg["ZodadSitting"].Hide();
                Stage(scStartBlackTalk(88, Depths.BlackUnderTalk));
                break;
            case 90: Stage(scShowStill()); break;
            case 99: ctrlGetArchive(["archive_05"]); break;
            case 105: ShowCard(); break;
        }
    }

    private Routine scStartStg() => ClosingLink(2, () => Talk(16), behindFade: () => ShowPlace(32));

    /// <summary>The doors open on the seat.</summary>
    private Routine scShowStill()
    {
        Play("openhonden");
        yield return Wait.Seconds(4);

        setEffect("f");
        setStill("still_35");
        goStill?.AlphaTween.Duration = 0;
        yield return Wait.Seconds(1);

        goStill?.AlphaTween.Duration = 5;
        goStill?.AlphaTween.PlayReverse();
        yield return Wait.Seconds(5);
        CheckArchive();
    }
}
