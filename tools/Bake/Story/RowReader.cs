/*
 * Turns one line of talk into a Row by matching it against Shape, then looking the speaker and
 * face up in the cast. Read sets the text, name plate and portrait first, and Direct then applies
 * the directions, which may override the portrait and the still. Faults are reported along the way
 * and leave the field concerned at its default or inherited value.
 */
using System.Text.RegularExpressions;

namespace Velmora.Bake.Story;

/// <summary>Reads "Speaker face: text {directions}".</summary>
internal sealed partial class RowReader(Cast cast, Problems problems)
{
    private static readonly string[] Known = ["show", "se", "fx", "bgm", "speed", "still"];
    private static readonly string[] Effects = ["f", "f2", "rf", "q", "v", "vq", "qf", "vqf", "vrf", "vqrf"];
    private static readonly string[] Speeds = ["high", "low"];

    /// <summary>A line with a fault still gives a row, so that the rows after it keep their numbers.</summary>
    public Row Read(string line, int number, Source where, string stillAbove)
    {
        // The still carries over from the row above until a direction changes it.
        var row = new Row(number, where) { Still = stillAbove };
        if (Shape().Match(line) is not { Success: true, Groups: var parts })
        {
            problems.Add(where, "expected 'Speaker: text', 'Speaker face: text {directions}', '@row' or 'end'");
            return row;
        }

        row.Text = parts["text"].Value.Trim();
        row.Speaker = Find(parts["speaker"].Value, where)?.Code ?? "";
        if (parts["face"].Success)
            Show(row, parts["speaker"].Value, parts["face"].Value);
        Direct(row, new Directions(parts["directions"].Value, Known, where, problems));
        return row;
    }

    /// <summary>
    /// The speaker ends at the first blank or colon, and later colons belong to the text. "Anna
    /// glad: Wait: look {se=bell}" gives speaker Anna, face glad, text "Wait: look" once trimmed,
    /// and directions "se=bell". Braces cannot appear in the text.
    /// </summary>
    [GeneratedRegex(@"^(?<speaker>[^\s:]+)(?: +(?<face>[^\s:]+))?:(?<text>[^{}]*)(?:\{(?<directions>[^{}]*)\})?$")]
    private static partial Regex Shape();

    private void Direct(Row row, Directions directions)
    {
        row.Effect = directions.OneOf("fx", Effects);
        row.Speed = directions.OneOf("speed", Speeds);
        row.Sound = directions["se"] ?? "";
        row.Music = directions["bgm"] ?? "";
        // No still direction keeps the inherited picture, while "none" clears it.
        if (directions["still"] is { } still)
            row.Still = still == "none" ? "" : still;

        if (directions["show"]?.Split(':') is not { } show)
            return;
        // Runs after the face before the colon was applied, so show replaces that portrait but
        // leaves the name plate alone.
        if (show is [var name, var face])
            Show(row, name, face);
        else
            problems.Add(row.Where, "show takes Speaker:face");
    }

    /// <summary>
    /// Sets portrait and face together or neither. Faces count from 1, so the first in the list, at
    /// index 0, is stored as 1.
    /// </summary>
    private void Show(Row row, string name, string face)
    {
        if (Find(name, row.Where) is not { } speaker)
            return;
        if (speaker.Portrait == "")
            problems.Add(row.Where, $"{name} has no portrait");
        else if (!cast.Faces.Contains(face))
            problems.Add(row.Where, $"'{face}' is not a face; there are {string.Join(' ', cast.Faces)}");
        else
            (row.Portrait, row.Face) = (speaker.Portrait, cast.Faces.IndexOf(face) + 1);
    }

    /// <summary>
    /// Null has already been reported, so callers need only skip.
    /// </summary>
    private Speaker? Find(string name, Source where)
    {
        if (!cast.Speakers.TryGetValue(name, out var speaker))
            problems.Add(where, $"'{name}' is not in cast.txt");
        return speaker;
    }
}
