namespace Velmora.Game;

/// <summary>The three endings of the last chapter, which begin at the pond of the breaking garden.</summary>
public abstract class PondEnding : Ending
{
    private const string Purification = "There's no sin in my body and mind.";

    private int rowAfterPrayer;

    /// <summary>Whether the cliff had already fallen when the chapter left the garden for this ending.</summary>
    protected virtual bool CliffHasFallen => true;

    /// <summary>The garden as the last chapter left it, the sleepers still asleep on their drifting piece.</summary>
    protected sealed override void setObjOpteBg11()
    {
        ShowSecondBackground();
        Stg14.ShowSleepers(Bg);
        Stg14.ShowTheGardenBreaking(Bg, CliffHasFallen);
    }

    /// <summary>The two screens of the prayer that turns time back, and then a talk that goes white.</summary>
    protected void Pray(int nextRow)
    {
        rowAfterPrayer = nextRow;
        Monologue([Purification, Purification], 3, nameof(scStartStg));
    }

    /// <summary>Closes on one picture, out of black, and then the card.</summary>
    protected Routine scShowStill(string still)
    {
        yield return FadeToBlack(3);
        goStillEvent = AddBlackBackdrop(Depths.BlackOverPlace);
        yield return Wait.Seconds(3);

        Play("start");
        setStill(still);
        yield return Wait.Seconds(6);
        ShowCard();
    }

    private Routine scStartStg() => TextLink(1, () => Monologue(
        ["Velmora's soul.", "Please turn back the clock.", "Please grant me the wish."], 5, nameof(scStartStg2)));

    private Routine scStartStg2() => ClosingLink(2, () =>
    {
        Talk(rowAfterPrayer);
        goStillEvent = setBottomObj(WhiteFade);
    });
}
