namespace Velmora.Bake.Story;

/// <summary>Reads a script into numbered rows, working out what its writer need not say.</summary>
public sealed class Screenplay
{
    private static readonly string[] EndDirections = ["at", "fade", "jump", "place", "ask"];

    private readonly Problems problems;
    private readonly List<Row> rows = [];
    private readonly List<Row> talk = [];

    // Row 0 is left unused unless a script pins it: stages start at row 1.
    private int next = 1;
    private int firstSkippable;

    private Screenplay(Problems problems) => this.problems = problems;

    /// <summary>The rows of a script, in the order written.</summary>
    public static IReadOnlyList<Row> Read(string path, Cast cast, Problems problems)
    {
        var play = new Screenplay(problems);
        var reader = new RowReader(cast, problems);
        foreach (var (where, text) in TextFile.Statements(path))
        {
            if (text.StartsWith('@'))
                play.Pin(text[1..], where);
            else if (text.Split(' ')[0] == "end")
                play.End(new(text[3..], EndDirections, where, problems), where);
            else
                play.Add(reader.Read(text, play.next++, where, stillAbove: play.talk.LastOrDefault()?.Still ?? ""));
        }

        if (play.talk is [var first, ..])
            problems.Add(first.Where, "the talk that starts here has no 'end'");
        return play.rows;
    }

    private void Add(Row row)
    {
        rows.Add(row);
        talk.Add(row);
    }

    private void Pin(string text, Source where)
    {
        if (!ushort.TryParse(text, out var number))
        {
            problems.Add(where, "a pin is '@' and a row number");
            return;
        }

        var mayPad = talk is [] && (number > next || rows is []);
        if (!mayPad)
            CheckLanding(next, number, where);

        // Carry on from the pin even after a miss, so that one miss is one error.
        next = number;
        firstSkippable = talk.Count;
    }

    private void CheckLanding(int landed, int wanted, Source where)
    {
        if (landed == wanted)
            return;
        var miss = Math.Abs(landed - wanted);
        var advice = $"{(landed > wanted ? "cut" : "add")} {miss} {(miss == 1 ? "line" : "lines")} above";
        problems.Add(where, $"row {wanted} falls on {landed}: {advice}");
    }

    private void End(Directions directions, Source where)
    {
        if (talk is not [.., var last])
        {
            problems.Add(where, "this 'end' has no talk above it");
            return;
        }

        if (directions.Number<ushort>("at") is { } number)
        {
            CheckLanding(last.Number, number, where);
            next = number + 1;
        }

        last.End = ReadEnd(directions, where);

        // A skip applies the end row alone, so that row must leave the music as reading the talk would.
        last.Music = talk.LastOrDefault(row => row.Music != "")?.Music ?? "";
        foreach (var row in talk.Skip(firstSkippable))
            row.SkipTo = last.Number;
        talk.Clear();
        firstSkippable = 0;
    }

    private TalkEnd ReadEnd(Directions directions, Source where)
    {
        var end = new TalkEnd(
            where,
            directions.Number<decimal>("fade"),
            directions.Number<ushort>("jump"),
            directions.Number<ushort>("place"),
            directions["ask"]?.Split('|', StringSplitOptions.TrimEntries) ?? []);

        if (end.Fade is null && (end.Jump ?? end.Place) is not null)
            problems.Add(where, "a jump or a move needs a fade");
        if (end.Answers.Length is 1 or > 4 || end.Answers.Contains(""))
            problems.Add(where, "a question has two to four answers");
        if (end.Answers.Any(answer => answer.Contains('-')))
            problems.Add(where, "an answer cannot hold '-'");
        return end;
    }
}
