namespace Velmora.Game;

/// <summary>On My Own Feet: Roz lets her mother and brothers cross.</summary>
public sealed class ED8 : Ending
{
    protected override (int Number, int Row)[] Documents => [(2, 42), (14, 46)];

    protected override string CreditMusic => "endingnormal";

    protected override void SetUp()
    {
        StartAt(Place.Garden);
        OpenWithMusic("yasashi");
        RegisterEffects("tyun");
    }

    /// <summary>Before the sun, the night's full moon is setting in the west, opposite the glow.</summary>
    protected override void setObjOpteBg11() => Bg["MoonAtDawn"].Show();

    /// <summary>The sun comes over the ridge, and it is just a field.</summary>
    protected override void RowShown(int row)
    {
        if (row != 31)
            return;

        Bg["haikei1"].Hide();
        Bg["MoonAtDawn"].Hide();
        Bg["haikei3"].Show();
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 33: Stage(scStartWhiteTalk(34, ShowRoadHome)); break;
            case 35: Stage(scGetArchive(white => white.PlayForward())); break;
            case 42: CheckArchive(after: 1); break;
            case 46: ShowCard(); break;
        }
    }

    /// <summary>The road home from the foot of the steps, which has no name in the header.</summary>
    private void ShowRoadHome(Node white)
    {
        white.Depth = Depths.WhiteUnderStill;
        setStill("still_22");
        GC_GameManager.ShowPlaceName("");
    }
}
