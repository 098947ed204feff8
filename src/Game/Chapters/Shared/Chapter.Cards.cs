namespace Velmora.Game;

/// <summary>A gallery card that a chapter can grant.</summary>
/// <param name="Set">1 for the character's first card, 2 for the second.</param>
/// <param name="Row">The talk about finding it.</param>
/// <param name="Pickups">The objects that go once it is taken.</param>
public sealed record CardGrant(Card Card, int Set, int Row, params string[] Pickups);

// Gallery cards.
public abstract partial class Chapter
{
    protected virtual CardGrant[] Cards => [];

    /// <summary>The analytics event that a card's grant sends.</summary>
    protected virtual string CardEvent => "Gallery_GetCard";

    /// <summary>Whether a character's first card is still there to be found.</summary>
    protected bool IsFirstCardOffered(Card card) => !bCardItem[NumberOf(card)] && !Prefs.HasCard(card, 1);

    /// <summary>Second cards belong to those who hold the first and have seen every ending.</summary>
    protected bool IsSecondCardUnlocked(Card card) => bEndingComp && Prefs.HasCard(card, 1);

    protected bool IsSecondCardOffered(Card card) => IsSecondCardUnlocked(card) && !Prefs.HasCard(card, 2);

    protected void GrantCard(Card card, int set) => ctrlGetCard([card.Id(), $"{set}"]);

    protected sealed override void ctrlGetCard(string[] strTargetCardItem)
    {
        var (id, set) = (strTargetCardItem[0], strTargetCardItem[1]);
        Device.SendAnalytics(CardEvent, new Dictionary<string, object> { [id] = set });
        Play("start");

        var grant = Array.Find(Cards, grant => grant.Card.Id() == id && $"{grant.Set}" == set);
        var taken = set == "1" ? bCardItem : bCard2Item;
        if (grant is null || taken[NumberOf(grant.Card)])
            return;

        taken[NumberOf(grant.Card)] = true;
        Prefs.SetString(SaveKeys.NewCard, "1");
        upDateStringPrefs(SaveData.CardKey(grant.Set), (int)grant.Card, SaveData.CardCount);

        goCardItem = setMiddleObj("Card/" + id);
        if (grant.Set == 2)
            goCardItem["number"].Sprite.Name = "gyallery_icon_flame_2";
        foreach (string pickup in grant.Pickups)
            Scene.Find(pickup)?.Hide();
        Talk(grant.Row);
        GC_GameManager.goOverRay.Hide();
    }

    /// <summary>A card stays up until the talk about it ends.</summary>
    protected override void chkEvent() => Node.Destroy(ref goCardItem);

    private static int NumberOf(Card card) => (int)card + 1;
}
