namespace Velmora.Game;

/// <summary>Short story 1, "Lost Property": Roz, aged six, hands herself in.</summary>
public sealed class Profile1 : ShortStory
{
    protected override int LastRow => 37;

    protected override void SetUp()
    {
        StartAt(37);
        OpenWithMusic("kaisoubgm", "yasashi");
        RegisterEffects("pikon2");
    }

    /// <summary>
    /// It begins under Mrs. Zuvudo's table. From the counter to the stamped claim she is in the police box, where the
    /// officer looks over the counter until he goes into the back to telephone. Evening comes on outside; the claim is
    /// stamped once it is read. Neither the table nor the police box has a name of its own, so the header shows none
    /// while she is at either.
    /// </summary>
    protected override void RowShown(int row)
    {
        var underTable = row <= 5;
        var inPoliceBox = row is >= 7 and <= 33;
        Bg["UnderTable"].Visible = underTable;
        Bg["PoliceBox"].Visible = inPoliceBox;
        GC_GameManager.ShowPlaceName(underTable || inPoliceBox ? "" : Place.Of(37)!.Label);
        Bg["Officer"].Visible = row is >= 11 and <= 15;
        switch (row)
        {
            // The street lamps come on while she waits on the shelf.
            case 21:
                Bg["haikei1"].TintTween.PlayForward();
                Bg["PoliceBox"].TintTween.PlayForward();
                break;
            case 31: goStill?["stamp"].Show(); break;
        }
    }

    protected override void scAutoFadeMoveTalkOpt(int iEndTalkNum)
    {
        if (iEndTalkNum != 22)
            return;

        goStillEvent = setBottomObj(WhiteFade);
        goStillEvent.AlphaTween.Duration = 4;
    }
}
