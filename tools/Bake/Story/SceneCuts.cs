namespace Velmora.Bake.Story;

/// <summary>
/// Finds where one press of the skip button would carry a player out of the scene they are in: onto a picture that
/// was not up when they pressed it, or through a cut to black. Such a talk should end at the change of scene and jump
/// on to a talk of its own, or pin the row that brings the picture up, so that the skip waits until it is seen.
/// </summary>
public static class SceneCuts
{
    private const string Black = "blackBg";

    /// <summary>Reports, once for each talk, the first row from which a skip leaves the scene.</summary>
    public static void Find(IReadOnlyList<Row> rows, Problems problems)
    {
        var reported = new HashSet<int>();
        foreach (var (index, row) in rows.Index())
        {
            if (row.SkipTo is not { } target || target == row.Number || reported.Contains(target))
                continue;
            var end = index;
            while (end < rows.Count && rows[end].Number != target)
                end++;
            if (end == rows.Count)
                continue;

            if (Cut(row, rows.Skip(index + 1).Take(end - index)) is { } cut)
            {
                problems.Add(row.Where, $"a skip from row {row.Number} to row {target} {cut}");
                reported.Add(target);
            }
        }
    }

    private static string? Cut(Row pressed, IEnumerable<Row> passed)
    {
        var rows = passed.ToList();
        if (pressed.Still != Black && rows.FirstOrDefault(row => row.Still == Black) is { } black)
            return $"cuts to black at row {black.Number}";
        var landing = rows[^1];
        if (landing.Still != "" && landing.Still != pressed.Still)
        {
            var first = rows.First(row => row.Still == landing.Still);
            return $"lands on '{landing.Still}', which comes up at row {first.Number}";
        }

        return null;
    }
}
