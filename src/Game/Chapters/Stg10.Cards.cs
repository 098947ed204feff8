namespace Velmora.Game;

// Three second cards: Zodad's for patience at the pond, Zozuro's in the battle, and Vezid's late at night.
public sealed partial class Stg10
{
    private const int PondCountForCard = 15;

    /// <summary>The seconds for which the pond's zoom has been open, counted from 1.</summary>
    private int iZodadCardCount;

    protected override string CardEvent => "Gallery_GetCard_Relese";

    protected override CardGrant[] Cards =>
    [
        new(Card.Zodad, 2, 1184, "CardZire2"),
        new(Card.Zozuro, 2, 1187),
        new(Card.Vezid, 2, 1191, "CardSyuji2"),
    ];

    protected override void resetBgZmOpt()
    {
        base.resetBgZmOpt();
        CancelCalls(startZodadCardCount);
        iZodadCardCount = 0;
    }

    private void startZodadCardCount()
    {
        if (++iZodadCardCount == PondCountForCard)
            Zoom["CardZire2"].Show();
        else
            CallLater(startZodadCardCount, 1);
    }

    /// <summary>The votive tablet on which Vezid gives her hours.</summary>
    private void OpenNightHint()
    {
        Play("button");
        setBgZm("bg_emakakejyo_zmEmaHint");
        Zoom.Sprite.Name = "bg_ema_zmema_hint";
    }
}
