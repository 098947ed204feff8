namespace Velmora.Game;

/// <summary>The Long Dusk: the hands were quicker, and Roz does not wake.</summary>
public sealed class ED5 : Ending
{
    protected override (int Number, int Row)[] Documents => [(10, 16)];

    protected override void SetUp()
    {
        OpenWithMusic("kaisoubgm");
        RegisterEffects("sindenon");
    }

    /// <summary>
    /// He is wearing his cap until he puts it on the stool for the night. By the bed the window is at dusk while he
    /// calls the stops, and goes on getting dark after.
    /// </summary>
    protected override void RowShown(int row)
    {
        switch (row)
        {
            case 26: Bg["Cap"].Show(); break;
            case 9: goStill?.TintTween.PlayForward(); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 7: Stage(scStartBlackTalk(8)); break;
            case 9:
                LockFooter();
                CheckArchive();
                break;
            case 16: ShowCard(); break;
        }
    }
}
