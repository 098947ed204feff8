using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Bake.Art;

/// <summary>All the game's pictures, checked and composed but not yet rendered.</summary>
public sealed class Atlases
{
    private readonly IReadOnlyList<Drawing> drawings;
    private readonly List<(Drawing Drawing, Sprite Sprite, string Svg)> composed;
    private readonly ILookup<string, string> names;
    private readonly Problems problems;

    /// <summary>Reads and checks the art folder.</summary>
    public Atlases(ContentFolder content, GameFont font, Problems problems)
    {
        this.problems = problems;
        var library = new ArtLibrary(content, problems);
        drawings = library.LoadAll();
        composed =
        [
            .. drawings.AsParallel().AsOrdered().SelectMany(
                drawing => drawing.Sprites,
                (drawing, sprite) => (drawing, sprite, Composer.Compose(drawing, [sprite], library, font, problems))),
        ];
        names = (from drawing in drawings
                 from atlas in PathAndFolders(drawing.Atlas)
                 from name in drawing.Names
                 select (atlas, name))
            .ToLookup(pair => pair.atlas, pair => pair.name, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The sprites and areas of a file or of a whole folder; none if there is no such atlas.</summary>
    public IReadOnlyList<string> NamesIn(string atlas) => [.. names[atlas]];

    /// <summary>Writes the sprites and their index.</summary>
    public void Write(Output output, CutoutCache cache)
    {
        // One sprite at a time to each core: a few take seconds and most next to nothing.
        var sprites = Partitioner.Create(composed.AsEnumerable(), EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered()
            .Select(job => WriteSprite(job.Drawing, job.Sprite, job.Svg, output, cache))
            .ToList();
        var areas = drawings.SelectMany(
            drawing => drawing.Areas, (drawing, area) => IndexLine(drawing, area.Name, area.Bounds, 0, ""));
        output.Write("art/index.tsv", string.Concat(sprites.Concat(areas)));
    }

    private static IEnumerable<string> PathAndFolders(string atlas)
    {
        for (var end = atlas.Length; end > 0; end = atlas.LastIndexOf('/', end - 1))
            yield return atlas[..end];
    }

    private static string IndexLine(Drawing drawing, string name, SKRect bounds, float border, string file)
    {
        var (x, y) = drawing.IsSheet || bounds.IsEmpty
            ? (0, 0)
            : (bounds.MidX - drawing.Frame.MidX, drawing.Frame.MidY - bounds.MidY);
        float[] numbers = [x, y, bounds.Width, bounds.Height, border];
        return $"{drawing.Atlas}\t{name}\t{string.Join('\t', numbers.Select(n => MathF.Round(n, 3) + 0f))}\t{file}\n";
    }

    private string WriteSprite(Drawing drawing, Sprite sprite, string svg, Output output, CutoutCache cache)
    {
        Cutout cutout;
        try
        {
            // The margin lets an edge fade out when it is scaled. Loose pieces are stretched, so they go without.
            cutout = cache.Get(svg, drawing.Frame.Size, margin: drawing.IsSheet || sprite.Border > 0 ? 0 : 1);
        }
        catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
        {
            problems.Add(sprite.Elements.FirstOrDefault(drawing.Root), $"cannot draw '{sprite.Name}': {error.Message}");
            return "";
        }

        if (cutout.WebP is [])
            return IndexLine(drawing, sprite.Name, SKRect.Empty, 0, "");

        var file = $"art/{drawing.Atlas}/{sprite.Name}.webp".ToLowerInvariant();
        output.Write(file, cutout.WebP);
        const float unit = 1 / Cutout.PixelsPerUnit;
        var toFrame = SKMatrix.CreateScaleTranslation(unit, unit, drawing.Frame.Left, drawing.Frame.Top);
        return IndexLine(drawing, sprite.Name, toFrame.MapRect(cutout.Pixels), sprite.Border, file);
    }
}
