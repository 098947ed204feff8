using Velmora.Bake.Art;
using Velmora.Bake.Layouts;
using Velmora.Bake.Story;

namespace Velmora.Bake;

/// <summary>The whole content folder, checked: pictures, then the layouts and the story that use them.</summary>
public sealed class GameContent
{
    private static readonly (string Folder, string Pattern)[] CopiedAsTheyAre =
        [("audio", "*.ogg"), ("fonts", "*.ttf"), ("fonts", "OFL.txt"), ("pages", "*")];

    private readonly ContentFolder content;
    private readonly GameFont font;
    private readonly Atlases atlases;
    private readonly Templates templates;
    private readonly Tables tables;

    /// <summary>Runs every check, without rendering anything.</summary>
    public GameContent(ContentFolder content, Problems problems)
    {
        this.content = content;
        font = new(content);
        atlases = new(content, font, problems);
        templates = new(content, atlases, font, problems);
        tables = new(content, new ScriptChecker(content, atlases, templates, font, problems), font, problems);
    }

    /// <summary>Writes what the game loads, and gives the number of sprites that had to be rendered.</summary>
    public int Write(Output output, string cacheFolder)
    {
        var cache = new CutoutCache(cacheFolder, font);
        atlases.Write(output, cache);
        templates.Write(output);
        tables.Write(output);
        foreach (var file in CopiedAsTheyAre.SelectMany(kind => content.Files(kind.Folder, kind.Pattern)))
            output.Write(content.Relative(file), File.ReadAllBytes(file));

        output.RemoveStale();
        return cache.Rendered;
    }
}
