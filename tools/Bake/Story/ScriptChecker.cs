/*
 * Goes through a script's rows in order and adds a problem for each sound, still, face, end
 * template or jump target that cannot be found, and for text with too many lines. Nothing is
 * returned: Tables calls Check on each script and formats its rows whatever was reported. Sound
 * names are gathered once per checker and serve all its scripts.
 */
using Velmora.Bake.Art;
using Velmora.Bake.Layouts;

namespace Velmora.Bake.Story;

/// <summary>Checks a script against the rest of the content and against the talk window.</summary>
public sealed class ScriptChecker(
    ContentFolder content, Atlases atlases, Templates templates, GameFont font, Problems problems)
{
    // The talk window's text label, and the longest name a player can give.
    private const float FontSize = 26;
    private const float Width = 524;
    private const int Lines = 5;
    private const string LongestName = "Zezozo Roz";

    private readonly HashSet<string> sounds = new(
        content.Files("audio", "*.ogg").Select(file => Path.ChangeExtension(content.Relative(file, "audio"), null)),
        StringComparer.OrdinalIgnoreCase);

    /// <summary>Checks one script's rows.</summary>
    public void Check(IReadOnlyList<Row> rows)
    {
        // Gathered before the loop, because an end may jump to a row further down.
        var written = rows.Select(row => row.Number).ToHashSet();
        SceneCuts.Find(rows, problems);
        Row? above = null;
        foreach (var row in rows)
        {
            CheckText(row);
            CheckFace(row);
            if (row.Sound != "")
                NeedSound(row.Sound, row.Where);
            if (row.Music is not ("" or "no"))
                NeedSound(row.Music, row.Where);
            // A still that runs on from the row directly above is not looked up again, so a
            // missing one is reported once per run.
            if (row.Still != "" && row.Still != above?.Still)
                NeedTemplate($"Still/{row.Still}", row.Where);
            if (row.End is { } end)
                CheckEnd(end, written);
            above = row;
        }
    }

    private void CheckText(Row row)
    {
        // The breaks and the longest name go in first, so that the lines are counted for the
        // widest text a player can cause.
        var shown = row.Text.Replace('@', '\n').Replace("%", LongestName);
        font.Check(shown, row.Where, problems);
        if (font.CountLines(shown, FontSize, Width) is > Lines and var count)
            problems.Add(row.Where, $"the row takes {count} lines and the talk window has {Lines}");
    }

    private void CheckFace(Row row)
    {
        // Portrait 3 with face 7 needs sprite 'chara3_face07' in atlas 'cast/chara3'. Without a
        // face the names go unused.
        var (atlas, sprite) = ($"cast/chara{row.Portrait}", $"chara{row.Portrait}_face{row.Face:00}");
        if (row.Face is not null && !atlases.NamesIn(atlas).Contains(sprite))
            problems.Add(row.Where, $"atlas '{atlas}' has no sprite '{sprite}'");
    }

    private void CheckEnd(TalkEnd end, HashSet<int> written)
    {
        if (end.Fade is not null)
            NeedTemplate($"Common/FadeInOut{end.FadeText}", end.Where);
        if (end.Place is not null)
            NeedTemplate($"Bg/Bg{end.Place:00}", end.Where);
        if (end.Jump is { } jump && !written.Contains(jump))
            problems.Add(end.Where, $"row {jump} is not written");
        font.Check(string.Concat(end.Answers), end.Where, problems);
    }

    private void NeedSound(string name, Source where)
    {
        if (!sounds.Contains(name))
            problems.Add(where, $"there is no sound '{name}'");
    }

    private void NeedTemplate(string path, Source where)
    {
        if (!templates.Has(path))
            problems.Add(where, $"there is no template '{path}'");
    }
}
