/*
 * Draws chosen sprites of one SVG file into a PNG, through the same Composer and Rasteriser that
 * baking uses but without its cache. Run loads the drawing, checks the requested names, composes
 * and renders, then has Outline draw the areas on top if asked. Problems from each step gather in
 * one list, and the PNG is written only if that list is still empty after composing.
 */
using System.CommandLine;
using System.Diagnostics;
using SkiaSharp;
using Velmora.Bake.Art;

namespace Velmora.Bake.Commands;

/// <summary>Shows an illustrator one drawing as a PNG.</summary>
internal sealed class PreviewCommand : Command
{
    private readonly Argument<FileInfo> file = new Argument<FileInfo>("file.svg").AcceptExistingOnly();
    private readonly Argument<FileInfo> output = new("out.png");
    private readonly Option<string> only = new("--only") { Description = "Draw just these sprites: a,b" };
    private readonly Option<string> hide = new("--hide") { Description = "Leave these sprites out: a,b" };
    private readonly Option<bool> areas = new("--areas") { Description = "Outline the hot spots" };
    private readonly Option<float> scale =
        new("--scale") { Description = "Pixels a unit", DefaultValueFactory = _ => 1 };
    private readonly ContentOption folder = new();

    public PreviewCommand()
        : base("preview", "Draw one SVG file, with its motifs, as a PNG.")
    {
        Add(file);
        Add(output);
        foreach (var option in new Option[] { only, hide, areas, scale, folder })
            Add(option);
        SetAction(Run);
    }

    private static void Outline(SKBitmap bitmap, Drawing drawing, float zoom, GameFont font)
    {
        using var canvas = new SKCanvas(bitmap);
        using var line = new SKPaint { Color = SKColors.Lime, IsStroke = true, StrokeWidth = 2 };
        using var ink = new SKPaint { Color = SKColors.Lime, IsAntialias = true };
        using var letters = new SKFont(font.Typeface, 16);
        // Scale must come before Translate so that the shift is in drawing units: with Frame.Left
        // at -100 and a zoom of 2, an area at x = -60 lands on pixel 80. Line width and lettering
        // grow with the zoom too.
        canvas.Scale(zoom);
        canvas.Translate(-drawing.Frame.Left, -drawing.Frame.Top);
        foreach (var (name, bounds) in drawing.Areas)
        {
            canvas.DrawRect(bounds, line);
            canvas.DrawText(name, bounds.Left + 4, bounds.Top + 17, SKTextAlign.Left, letters, ink);
        }
    }

    private int Run(ParseResult given)
    {
        var watch = Stopwatch.StartNew();
        var path = given.GetRequiredValue(file).FullName;
        var content = folder.For(path, given);
        var problems = new Problems();
        var font = new GameFont(content);
        var library = new ArtLibrary(content, problems);
        if (library.Load(path) is not { } drawing)
            return problems.Report();

        // Names are split at commas and not trimmed, so they must match exactly. Without --only,
        // every name is wanted.
        string[] wanted = given.GetValue(only)?.Split(',') ?? [.. drawing.Names];
        var unwanted = given.GetValue(hide)?.Split(',') ?? [];
        // Area names pass this check as well, though they select no sprite below.
        foreach (var name in wanted.Concat(unwanted).Except(drawing.Names))
            problems.Add(new Source(path), $"no sprite '{name}'; there are {string.Join(", ", drawing.Names)}");
        if (!drawing.Names.Any())
            problems.Add(new Source(path), "motifs draw nothing; preview a picture that uses them");

        // The drawing's own back-to-front order is kept, whatever order --only lists, and --hide
        // wins when a name is in both.
        var sprites = drawing.Sprites.Where(sprite => wanted.Contains(sprite.Name) && !unwanted.Contains(sprite.Name));
        var svg = Composer.Compose(drawing, sprites, library, font, problems);
        // This has to follow Compose, which adds problems of its own, such as a reference that
        // contains itself.
        if (problems.Any)
            return problems.Report();

        using var bitmap = Rasteriser.Render(svg, drawing.Frame.Size, given.GetValue(scale), font);
        if (given.GetValue(areas))
            Outline(bitmap, drawing, given.GetValue(scale), font);

        var png = given.GetRequiredValue(output);
        png.Directory?.Create();
        using var pixels = bitmap.PeekPixels();
        using var encoded = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(png.FullName, encoded.AsSpan());
        Console.WriteLine($"{png}: {bitmap.Width} x {bitmap.Height} in {watch.Elapsed.TotalSeconds:0.00} s");
        return 0;
    }
}
