namespace Velmora.Game;

/// <summary>
/// Whose gallery cards there are, in the order of the flag strings. Each has a first card and a second.
/// </summary>
public enum Card { Roz, Zodad, Viraru, Zore, Ruvoz, Zozoze, Zozuro, Virova, Vezid }

public static class CardIds
{
    private static readonly string[] Ids =
    [
        "card_roz", "card_zodad", "card_viraru", "card_zore", "card_siro",
        "card_zozoze", "card_zozuro", "card_souichi", "card_syuji",
    ];

    /// <summary>The name of the card's template, which is also what its pickups send.</summary>
    public static string Id(this Card card) => Ids[(int)card];
}
