/*
 * Splits a run of directions into pairs once, on construction, reporting unknown names, empty
 * values and repeats. The indexer, OneOf and Number then read the stored values, and a direction
 * not given comes back as null or empty without an error.
 */
using System.Text.RegularExpressions;

namespace Velmora.Bake.Story;

/// <summary>The name=value pairs in a row's braces or after "end". A value may hold blanks.</summary>
internal sealed partial class Directions
{
    private readonly Dictionary<string, string> values = [];
    private readonly Source where;
    private readonly Problems problems;

    public Directions(string text, string[] known, Source where, Problems problems)
    {
        (this.where, this.problems) = (where, problems);
        foreach (var pair in Gap().Split(text.Trim()).Where(pair => pair != ""))
        {
            // Splits at the first '=' only, so a value may hold more of them.
            if (pair.Split('=', 2) is not [var name, { Length: > 0 } value] || !known.Contains(name))
                problems.Add(where, $"'{pair}' is none of {string.Join(' ', known.Select(word => $"{word}=…"))}");
            else if (!values.TryAdd(name, value))
                problems.Add(where, $"{name} is given twice");
        }
    }

    public string? this[string name] => values.GetValueOrDefault(name);

    /// <summary>
    /// A value outside the choices is reported but still returned.
    /// </summary>
    public string OneOf(string name, string[] choices)
    {
        if (this[name] is { } value && !choices.Contains(value))
            problems.Add(where, $"{name} is one of {string.Join(' ', choices)}, not '{value}'");
        return this[name] ?? "";
    }

    /// <summary>
    /// Null means absent or unreadable; 70000 read as ushort is reported, then null.
    /// </summary>
    public T? Number<T>(string name)
        where T : struct, IParsable<T>
    {
        if (this[name] is not { } value)
            return null;
        if (T.TryParse(value, null, out var number))
            return number;
        problems.Add(where, $"{name} takes a number, not '{value}'");
        return null;
    }

    /// <summary>
    /// Breaks only at blanks before a name and '=', so "ask=Go in|Stay fade=1" gives "ask=Go
    /// in|Stay" and "fade=1".
    /// </summary>
    [GeneratedRegex(@"\s+(?=\w+=)")]
    private static partial Regex Gap();
}
