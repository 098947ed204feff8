namespace Velmora.Game;

/// <summary>Short story 9, "Arithmetic": Vezid carries her firstborn up the mountain.</summary>
public sealed class Profile9 : ShortStory
{
    protected override int LastRow => 58;

    protected override void SetUp()
    {
        StartAt(10);
        OpenWithMusic("tansaku", "gogogo", "huan", "kaisoubgm");
        RegisterEffects("dash", "baby", "katan", "walk", "openhonden");
    }

    protected override void OnEndRow(int row)
    {
        base.OnEndRow(row);
        if (row != 20)
            return;

        Monologue(
            [
                "In the month of long nights,",
                "Velmora God sits on Takaamahara.",
                "A spirit of Zodad born in Velmi village.",
            ],
            5, nameof(scStartStg), red: true);
    }

    /// <summary>
    /// The girl who shouts is up on the crossbeam, thin enough to see a star through. She is seen there between her own
    /// lines, while Vezid thinks it over, until Vezid has walked under her.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (row > 20)
            return;

        var onBeam = Bg["ZodadOnBeam"];
        onBeam.Visible = row is 10 or (>= 13 and <= 17) or 19;
        onBeam.Alpha = 0.7f;
    }

    protected override void BeforeRow(int row)
    {
        // She puts the child down in the sanctuary, and the red comes down over it.
        if (row == 44)
        {
            goStillEvent = setBottomObj("Common/FadeOutRedDepthLow");
            goStillEvent.Depth = Depths.CoverOverStill;
        }
    }

    private Routine scStartStg() => TextLink(2, () => Monologue(
        ["We might have all the evil things and sins.", "Please cleanse the sins.", "Please grant me the wish."],
        5, nameof(scStartStg2), red: true));

    private Routine scStartStg2() => ClosingLink(4, () => Talk(41), behindFade: () => StartAt(10));
}
