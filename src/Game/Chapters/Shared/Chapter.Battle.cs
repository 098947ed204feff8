namespace Velmora.Game;

/// <summary>What sets one hand battle apart from the other.</summary>
/// <param name="Foe">The still that the hands appear over.</param>
/// <param name="Title">The sprite that replaces the Search menu's prompt.</param>
/// <param name="TickSeconds">A hand comes every second tick.</param>
/// <param name="LossSeconds">How long a lost battle stays on the screen.</param>
public sealed record HandBattle(string Foe, string Title, string Music, float TickSeconds, float LossSeconds);

// The hand battle: the right item must be used on the foe before five hands are out and one more tick has passed.
public abstract partial class Chapter
{
    private const int Hands = 5, TickOfNextHand = 3;

    /// <summary>The hands, and the hot spot that items are used on.</summary>
    protected Node? goVelmoranBattle;

    private HandBattle battle = null!;

    /// <summary>Whether a battle is on the screen: the hands come by themselves, and a player who waits loses.</summary>
    public bool IsInBattle => goVelmoranBattle is not null;

    /// <summary>The hands that have come, and the ticks since the last of them, counted from 1.</summary>
    private int iHandCounter, iBattleCounter;

    /// <summary>A hand has appeared: the first is 1.</summary>
    protected virtual void OnHand(int hand) { }

    /// <summary>A lost battle has had its time on the screen, and has been cleared away.</summary>
    protected virtual void OnBattleLost() { }

    /// <summary>Starts the chapter's one battle. From now on the Search menu cannot be closed.</summary>
    protected void StartBattle(HandBattle values)
    {
        battle = values;
        goVelmoranBattle = setMiddleObj("Common/VelmoBattle");
        goStillEvent = setMiddleObj("Still/" + battle.Foe);
        Sound._ALLSoundStop();
        SetSearchPrompt(battle.Title);
        setBGM(battle.Music);
        bResetBtnOff = true;
        startVelmoranBattle();
    }

    protected void SetSearchPrompt(string sprite) => GC_GameManager.goSearchMenu["SearchText"].Sprite.Name = sprite;

    /// <summary>Brings the next hand, which is also the price of a wrong item.</summary>
    protected void setBattleEffect()
    {
        if (++iHandCounter > Hands)
            return;

        goVelmoranBattle?["Hand" + iHandCounter].Show();
        OnHand(iHandCounter);
        setEffect("vqrf");
        Play("damage");
        iBattleCounter = 1;
    }

    /// <summary>Stops the hands coming, and leaves the battle on the screen.</summary>
    protected void HaltBattle() => CancelCalls(startVelmoranBattle);

    /// <summary>Stops the battle and clears its pictures away.</summary>
    protected virtual void initVelmoranBattle()
    {
        HaltBattle();
        Node.Destroy(ref goStillEvent);
        Node.Destroy(ref goVelmoranBattle);
    }

    /// <summary>One tick.</summary>
    protected virtual void startVelmoranBattle()
    {
        if (iHandCounter >= Hands)
        {
            StartRoutine(scLoseVelmoBattle());
            return;
        }

        if (++iBattleCounter == TickOfNextHand)
            setBattleEffect();
        CallLater(startVelmoranBattle, battle.TickSeconds);
    }

    private Routine scLoseVelmoBattle()
    {
        // The hands do not wait for a talk about a card.
        BreakOffTalk();
        Node.Destroy(ref goCardItem);
        goStill = setBottomObj("Common/NoUseItemMask");
        yield return Wait.Seconds(battle.LossSeconds);

        initVelmoranBattle();
        OnBattleLost();
    }
}
