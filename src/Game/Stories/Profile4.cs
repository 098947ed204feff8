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

    /// <summary>Sunday the moon comes up anyway, the roundest he ever saw it.</summary>
    protected override void RowShown(int row)
    {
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
