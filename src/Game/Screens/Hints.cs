namespace Velmora.Game;

/// <summary>What the hint buttons of the hub and the gallery say. Null where there is no hint.</summary>
public static class Hints
{
    /// <summary>How to reach a chapter ("Stg10") or an ending ("ED3").</summary>
    public static string? ForRoute(string key) => key switch
    {
        "ED1" => "The way for a fool who forgot the promise.",
        "ED2" => "The way for a person who wasn't able to answer what was the most important thing for her.",
        "ED3" => "The way for a person who shook everything from her mind.",
        "ED4" => "The way for a merciful, stupid person who forgot the promise.",
        "ED5" or "ED10" => "The way for a person who didn't know how to resist.",
        "ED7" => "The way for a person who knew the truth and lost the place after watching ED3 and ED6.",
        "ED8" => "The way for a person with independence.",
        "ED9" => "The way for a person who lives together with it.",
        "ED11" or "ED12" =>
            "Gain the saint sword before you stand in front of the 'mirror'. The way will open with the 'copy'.",
        "Stg10" => "The way for a person who bravely tries to pursue the truth and replied 'two times' to the voice "
            + "that asked for help.",
        "Stg11" => "The way for a person who devoted the 'copy'.",
        "Stg12" => "The way for a person who solved the mystery of 'Protection' after watching ED3, ED5, ED6 and ED7.",
        "Stg14" => "The way for a person in front of the 'mirror' after watching ED8 or ED9.",
        _ => null,
    };

    /// <summary>Where the two cards of a gallery slot lie.</summary>
    public static string? ForCards(string slot) => slot switch
    {
        "1" => "①Chapter「The Purification fountain」\r\n②Chapter「The Purification fountain",
        "2" => "①Chapter「Roumon Gate」\r\n②Chapter「Velmora God」",
        "3" => "①Chapter「A handscroll」\r\n②？？？",
        "4" => "①Chapter「A brush and ink」\r\n②Chapter「A brush and ink」",
        "5" => "①Chapter「An effigy」\r\n②Chapter「An effigy」",
        "6" => "①Chapter「Tokyo」\r\n②Chapter「Tokyo」",
        "7" => "①？？？\r\n②Chapter「Velmora God」",
        "8" => "①“The mirror”\r\n②“The last place",
        "9" => "①Chapter「Farewell」\r\n②Chapter「Velmora God」",
        _ => null,
    };
}
