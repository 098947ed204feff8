namespace Velmora.Bake.Story;

/// <summary>Writes rows as the table of 17 columns that a stage reads.</summary>
public static class TalkTable
{
    private const int Columns = 17;

    /// <summary>The table's text: line n is row n, and unused rows are blank.</summary>
    public static string Format(IReadOnlyList<Row> rows)
    {
        var lines = new string[rows.Select(row => row.Number).DefaultIfEmpty().Max() + 1];
        Array.Fill(lines, Line(new object[Columns]));
        foreach (var row in rows)
            lines[row.Number] = Line(Cells(row));
        return string.Concat(lines);
    }

    private static object?[] Cells(Row row) =>
    [
        row.Text, row.Speaker, row.Portrait, row.Face, row.End is null ? "" : "End",
        row.Effect, row.Sound, row.Speed, row.Still, "",
        row.Music, Question(row.End?.Answers ?? []), "", row.SkipTo, row.End?.FadeText,
        row.End?.Jump, row.End?.Place,
    ];

    private static string Question(string[] answers) =>
        answers is [] ? "" : $"{answers.Length}-{string.Join('-', answers)}";

    // The reader drops the last field of a line and halves doubled quotes.
    private static string Line(object?[] cells) =>
        string.Concat(cells.Select(cell => $"{cell}\t")).Replace("\"", "\"\"") + "\n";
}
