namespace Velmora.Game;

/// <summary>Short story 3, "Sweeping": Viraru's one good day's work.</summary>
public sealed class Profile3 : ShortStory
{
    protected override int LastRow => 35;

    protected override void SetUp()
    {
        StartAt(4);
        OpenWithMusic("tansaku", "youki", "wahu");
        RegisterEffects("walk", "dosa", "bashi");
    }

    /// <summary>
    /// Viraru has his broom in hand while he sweeps, and when he hands the children the other end of it; from fetching
    /// the register until it has turned out blank, he carries it rolled up.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (!ShowsPortrait(row, "03"))
            return;

        if (row is (>= 1 and <= 4) or (>= 27 and <= 28) or (>= 34 and <= 35))
        {
            SetPortraitBody("chara03_nobook");
            SetPortraitOver("chara03_broom");
        }
        else if (row is >= 12 and <= 22)
            SetPortraitBody("chara03_scroll");
    }
}
