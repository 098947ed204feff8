namespace Velmora.Game;

/// <summary>Nobody's Name: the effigy bears the wrong name, so the gate lets out nobody.</summary>
public sealed class ED2 : Ending
{
    protected override (int Number, int Row)[] Documents => [(8, 29)];

    protected override void SetUp()
    {
        StartAt(10);
        OpenWithMusic("kaisoubgm", "dashbgm", "kowai");
        RegisterEffects("kaisou", "heart", "dosa", "warai", "pikon");
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            // It has begun to rain, and goes on raining on the steps where she sits down; the torii greys, and she sees
            // somebody sitting there.
            case 11: setBottomObj("Common/Rain"); break;
            case 17:
                Bg.TintTween.PlayForward();
                Bg["RozSitting"].Show();
                break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 19: Monologue(["Names are really important. You mustn't forget yours."], 3, nameof(scStartStg)); break;
            case 29: ShowCard(); break;
        }
    }

    private Routine scStartStg() => TextLink(2, () => Monologue(["Yes."], 2, nameof(scStartStg2)));

    private Routine scStartStg2() => ArchiveFinale();
}
