/*
 * Keeps one fixed table of places by number and hands out its records through a lookup, so code
 * elsewhere can pass a plain number around and fetch the label, button name or marker when needed.
 */
namespace Velmora.Game;

/// <summary>A place: its label, and for those of the shrine its button and its marker on the move map.</summary>
public sealed record Place(string Label, string? MapButton = null, Vector2 Marker = default)
{
    /// <summary>The Garden of Higan, which lies off the edge of the ordinary map.</summary>
    public const int Garden = 11;

    /// <summary>
    /// Keyed by number and not by position, because the numbers jump from 11 to 20. Only 1 to 11
    /// carry a button and a marker; the rest keep a null button and a marker of (0, 0), so test the
    /// button, not the marker. A number entered twice raises no error: the later entry replaces the
    /// earlier.
    /// </summary>
    private static readonly Dictionary<int, Place> All = new()
    {
        [1] = new("In front of the main sanctuary", "Hondenmae", new(0, 229)),
        [2] = new("The main sanctuary", "Honden", new(5, 304)),
        [3] = new("Inside Haiden", "Haidennai", new(-70, 153)),
        [4] = new("In front of Haiden", "Haidenmae", new(5, 79)),
        [5] = new("A place for hanging votive picture tablets ", "Emakakesyo", new(-186, 51)),
        [6] = new("Massya", "Massya", new(172, 29)),
        [7] = new("The Purification fountain", "Tyouzusya", new(-175, -153)),
        [8] = new("The approach to the main shrine", "Sandou", new(48, -154)),
        [9] = new("Roumon Gate", "Roumon", new(-8, -6.3f)),
        [10] = new("Torii", "Torii", new(-3, -289)),
        [11] = new("The Garden of Higan", "Higannoniwa", new(177, 184.4f)),
        [20] = new("Zozaza's house"),
        [21] = new("The downtown:Afterschool"),
        [22] = new("The mountain road"),
        [23] = new("The hallway"),
        [24] = new("The end of Zozaza's house"),
        [25] = new("The front of the apartment"),
        [26] = new("The room of the apartment"),
        [27] = new("The room of the apartment"),
        [28] = new("In Shinkansen"),
        [29] = new("In the bus"),
        [30] = new("The bus stop"),
        [31] = new("Velmi village"),
        [32] = new("The front of Zozaza's house"),
        [33] = new("The front of Roz's apartment"),
        [34] = new("The front of Zozaza'S house"),
        [35] = new("The Zozaza"),
        [36] = new("The Cemetery"),
        [37] = new("Downtown"),
        [38] = new("Hospital"),
        [39] = new("Under the cherry tree"),
        [40] = new("Zozaza's house/The confine"),
        [41] = new("My room"),
        [42] = new("門口"),
    };

    /// <summary>
    /// Gives null for a number with no entry, such as 0 or 15, so callers must allow for it.
    /// GameManager.MapButton falls back to the name "place 15" then, and likewise to "place 20" for
    /// 20, which has an entry but no button.
    /// </summary>
    public static Place? Of(int number) => All.GetValueOrDefault(number);
}
