namespace Velmora.Game;

/// <summary>Short story 4, "Full Moon": Zore tries to be wrong.</summary>
public sealed class Profile4 : ShortStory
{
    protected override int FirstRow => 2;

    protected override int LastRow => 31;

    protected override int? FirstRowOnBlack => 20;

    protected override void SetUp()
    {
        GC_GameManager.goBlackScreen.Show();
        OpenWithMusic("huan", "tansaku");
        RegisterEffects("kaisou", "bashi", "start");
    }

    /// <summary>
    /// The old midwife is resting at the top of the steps beyond the torii while he blurts out her day, until she goes
    /// home; and Sunday the moon comes up anyway, the roundest he ever saw it.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (row <= 8)
            Bg["MidwifeResting"].Visible = row <= 7;
        if (row == 17)
            Bg["FullMoon"].Show();
    }

    protected override Routine scFirstAction()
    {
        yield return Wait.Seconds(4);
        Monologue(["Iguchi's family's grandma will die under a full moon next week."], 3, nameof(scStartStg));
    }

    private Routine scStartStg() => ClosingLink(2, () => Talk(FirstRow), behindFade: () => StartAt(10));
}
