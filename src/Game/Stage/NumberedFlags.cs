namespace Velmora.Game;

/// <summary>A flag for each place, item, card or document, by its number. All start lowered.</summary>
public sealed class NumberedFlags
{
    private readonly Dictionary<int, bool> flags = [];

    public bool this[int number]
    {
        get => flags.GetValueOrDefault(number);
        set => flags[number] = value;
    }
}
