namespace Velmora.Game;

/// <summary>Never Look Back: Roz goes home without answering the voice.</summary>
public sealed class ED3 : Ending
{
    protected override (int Number, int Row)[] Documents => [(11, 105)];

    protected override void SetUp()
    {
        StartAt(22);
        OpenWithMusic("kaisoubgm", "higan");
        RegisterEffects("dash", "dosa", "tyun", "onaka", "pikon", "bashi");
    }

    protected override void setObjOpteBg22() => ShowMorning();

    protected override void setObjOpteBg30() => ShowMorning();

    /// <summary>
    /// Mr. Virova is at the back of the shelter before them, and comes out to speak; the ten past seven comes in while
    /// he is still trying to.
    /// </summary>
    protected override void RowShown(int row)
    {
        switch (row)
        {
            case 19: Bg["ManBehindShelter"].Show(); break;
            case 20: Bg["ManBehindShelter"].Hide(); break;
            case 21: Bg["Bus"].Show(); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 29: Stage(scStartBlackTalk(30)); break;
            case 68: Stage(scStartBlackTalk(76)); break;
            case 95: Monologue(["Don't hesitate anymore."], 2, nameof(scStartStg)); break;
            case 105: ShowCard(); break;
        }
    }

    private Routine scStartStg() => NextLine("Okay,Zodad. I'll never hesitate again.", nameof(scStartStg2));

    private Routine scStartStg2() => NextLine("Remembering Zodad and Mr. Viraru,", nameof(scStartStg3));

    private Routine scStartStg3() =>
        NextLine("Zodad cheered me up and Mr. Viraru was gentle. I smiled.", nameof(scStartStg4));

    private Routine scStartStg4() => ArchiveFinale();

    private Routine NextLine(string line, string next) => TextLink(1, () => Monologue([line], 2, next));
}
