namespace Velmora.Game;

/// <summary>Seventeen Days: Roz gives the pond the baby photograph, and goes back into it.</summary>
public sealed class ED11 : PondEnding
{
    protected override void SetUp()
    {
        iNowBg = Place.Garden;
        OpenWithMusic("higan", "kaisoubgm");
        RegisterEffects("pan", "shine", "baby", "kaisou", "openhonden", "pikon");
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            case 5: goStill?["archive1"].Show(); break;
            case 50: goStillEvent = setBottomObj("Common/GrayScreen"); break;
        }
    }

    /// <summary>Her mother writes in the coral notebook while Roz watches, and puts it away again.</summary>
    protected override void RowShown(int row)
    {
        WearMaskRound(row);
        if (row is >= 34 and <= 36)
            goStill?["Notebook"].Visible = row <= 35;
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 8: Pray(nextRow: 11); break;
            case 55: ShowCard(); break;
        }
    }
}
