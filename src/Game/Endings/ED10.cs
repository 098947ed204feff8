namespace Velmora.Game;

/// <summary>Red Rain: Viraru takes Roz's breath and sinks his painting.</summary>
public sealed class ED10 : PondEnding
{
    /// <summary>The rain, and the falling rubble (gareki).</summary>
    private Node? goRedRain, goGarekiParticle;

    /// <summary>Viraru wins before the cliff goes.</summary>
    protected override bool CliffHasFallen => false;

    protected override void SetUp()
    {
        StartAt(Place.Garden);
        OpenWithMusic("gogogo");
        Sound.RegisterMusic("kowai", loop: false);
        RegisterEffects("dash");
        goRedRain = setBottomObj("Common/RedRain");
    }

    protected override Routine scFirstAction()
    {
        yield return Wait.Seconds(4);
        goGarekiParticle = setBottomObj("Common/GarekiParticle");
        Talk(FirstRow);
    }

    /// <summary>In a Tokyo without her, the photograph on his shelf has nobody in it.</summary>
    protected override void setObjOpteBg27() => Bg["EmptyPhoto"].Show();

    protected override void BeforeRow(int row)
    {
        if (row == 4)
            Bg["haikei2"].TintTween.PlayForward();
    }

    protected override void RowShown(int row) => WearMaskRound(row);

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 6:
                Node.Destroy(ref goGarekiParticle);
                Node.Destroy(ref goRedRain);
                break;
            case 18: Stage(scShowStill("still_31")); break;
        }
    }
}
