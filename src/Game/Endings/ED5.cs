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

    /// <summary>He is wearing his cap until he puts it on the stool for the night.</summary>
    protected override void RowShown(int row)
    {
        if (row == 26)
            Bg["Cap"].Show();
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
