namespace Velmora.Bake.Story;

/// <summary>The story as the game reads it: a table for each script, and the gallery's table of characters.</summary>
public sealed class Tables
{
    private readonly Dictionary<string, string> texts = [];

    /// <summary>Reads and checks the story folder.</summary>
    public Tables(ContentFolder content, ScriptChecker checker, GameFont font, Problems problems)
    {
        var cast = new Cast(content, problems);
        var scripts = content.Files("story", "*.txt").Where(file => file != content.PathOf(Cast.FileName));
        foreach (var (file, rows) in scripts.Select(file => (file, Screenplay.Read(file, cast, problems))))
        {
            checker.Check(rows);
            texts[Path.GetFileNameWithoutExtension(file)] = TalkTable.Format(rows);
        }

        foreach (var file in content.Files("story", "*.tsv"))
            texts[Path.GetFileNameWithoutExtension(file)] = ReadPlainTable(file, font, problems);
    }

    /// <summary>Writes the tables.</summary>
    public void Write(Output output)
    {
        foreach (var (name, text) in texts)
            output.Write($"csv/{name}.txt", text);
    }

    private static string ReadPlainTable(string file, GameFont font, Problems problems)
    {
        var lines = File.ReadAllLines(file);
        foreach (var (index, line) in lines.Index())
        {
            var where = new Source(file, index + 1);
            font.Check(line, where, problems);
            if (Fields(line) > Fields(lines[0]))
                problems.Add(where, $"the line has {Fields(line)} fields and the first has {Fields(lines[0])}");
        }

        return string.Concat(lines.Select(line => line + "\n"));

        // As the game's reader does, a line without tabs is split at commas.
        static int Fields(string line) => line.Split(line.Contains('\t') ? '\t' : ',').Length;
    }
}
