namespace Velmora.Game;

/// <summary>What a speaker code puts on the name plate, and the colours of the name and the text.</summary>
/// <remarks>
/// Each colour is seen against the talk window's navy, so each is light enough to read there at 4.5 to 1 or better.
/// </remarks>
public sealed record Speaker(string Name, Color Text, Color Outline)
{
    private const string Unknown = "？？？";

    private static readonly Color Viraru = new(140, 159, 0);
    private static readonly Color Zore = new(255, 78, 0);
    private static readonly Color Ruvoz = new(239, 121, 227);
    private static readonly Color Zozoze = new(195, 101, 0);
    private static readonly Color Vezid = new(178, 96, 235);
    private static readonly Color Virova = new(96, 128, 255);
    private static readonly Color Zozuro = new(255, 85, 105);
    private static readonly Color Roz = new(232, 72, 96);
    private static readonly Color Zodad = new(0, 156, 219);

    /// <summary>The words of a voice that shouts, or of something that is not a person.</summary>
    private static readonly Color Alarm = new(255, 112, 100);

    private static readonly Dictionary<string, Speaker> All = new()
    {
        ["00"] = new("", new Color(151, 246, 255), Color.Clear),
        ["03"] = White("Viraru", Viraru),
        ["04"] = White("Zore", Zore),
        ["05"] = White("Ruvoz", Ruvoz),
        ["06"] = White("Zore/Ruvoz"),
        ["07"] = White("Zozoze", Zozoze),
        ["08"] = White("Vezid", Vezid),
        ["09"] = White("Virova", Virova),
        ["10"] = White("Zozuro", Zozuro),
        ["11"] = Red("Zozuro"),
        ["12"] = White("Vuve", new Color(184, 140, 40)),
        ["13"] = White(Unknown, Vezid),
        ["14"] = White(Unknown, Zozuro),
        ["15"] = White(Unknown, Virova),
        ["16"] = White(Unknown, Zozoze),
        ["17"] = White("A student"),
        ["18"] = White("A maid"),
        ["19"] = White(Unknown, Zore),
        ["20"] = White(Unknown, Ruvoz),
        ["21"] = White(Unknown),
        ["22"] = White(Unknown, Zodad),
        ["23"] = White(Unknown, Viraru),
        ["24"] = White("A midwife"),
        ["25"] = Red("Vezid"),
        ["26"] = White("A doctor"),
        ["27"] = White("Zozuro", Zozuro),
        ["28"] = White("Virova", Virova),
        ["30"] = White("Roz", Roz),
        ["31"] = White("Roz", Roz),
        ["32"] = Red("Roz"),
        ["40"] = White("Zodad", Zodad),
        ["41"] = White("Zire", Zodad),
        ["60"] = White(""),
        ["61"] = White(Unknown) with { NameOutline = Color.White },
        ["62"] = Red(""),
        ["63"] = Red(Unknown),
    };

    public Color NameOutline { get; private init; } = Outline;

    /// <summary>A code that is not in the table is a nameless speaker in plain white.</summary>
    public static Speaker Of(string code) => All.GetValueOrDefault(Portrait.TwoDigits(code)) ?? White("");

    private static Speaker White(string name, Color outline = default) => new(name, Color.White, outline);

    private static Speaker Red(string name) => new(name, Alarm, Color.Clear);
}
