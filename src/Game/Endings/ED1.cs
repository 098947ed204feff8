namespace Velmora.Game;

/// <summary>Half an Ohagi: Roz eats with the twins, and stays to play.</summary>
public sealed class ED1 : Ending
{
    protected override (int Number, int Row)[] Documents => [(6, 31)];

    protected override void SetUp()
    {
        StartAt(7);
        OpenWithMusic("youki", "higan");
        RegisterEffects("kaisou", "suzu");
    }

    /// <summary>The fountain as Roz left it: running, with its dogs face to face.</summary>
    protected override void setObjOpteBg7() => Fountain.ShowRunning(Bg);

    protected override void BeforeRow(int row)
    {
        if (row != 10)
            return;

        goWhiteFade = setBottomObj(WhiteFade);
        goWhiteFade.AlphaTween.Duration = 20;
    }

    /// <summary>Zodad keeps the satchel's charm in her palm while Roz waves to her.</summary>
    protected override void RowShown(int row)
    {
        if (row is >= 18 and <= 20 && ShowsPortrait(row, "40"))
        {
            SetPortraitBody("chara40_point");
            SetPortraitOver("chara40_charm");
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 20:
                Monologue(["Don't eat whatever you get here.", "You'll pay for it."], 3, nameof(scStartStg));
                break;
            case 31: ShowCard(); break;
        }
    }

    private Routine scStartStg() =>
        TextLink(1, () => Monologue(["Does it cause me a stomachache if I eat?"], 1, nameof(scStartStg2)));

    private Routine scStartStg2() =>
        TextLink(1, () => Monologue(["It'll be worse than that."], 2, nameof(scStartStg3)));

    private Routine scStartStg3() => ArchiveFinale();
}
