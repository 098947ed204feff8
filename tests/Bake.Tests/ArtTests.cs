/*
 * Bakes small SVG drawings from a throwaway content folder and checks the index, decoded pixels,
 * count of rendered sprites and reported errors. xUnit makes a new instance for each test, so no
 * test sees another's files, and Dispose deletes them. Within a test the folder lasts from one
 * bake to the next, which the test of repeated bakes relies on.
 */
using SkiaSharp;

namespace Velmora.Bake.Tests;

public sealed class ArtTests : IDisposable
{
    private readonly Kitchen kitchen = new();

    public void Dispose() => kitchen.Dispose();

    [Fact]
    public void SpritesAreCroppedAndPlacedFromTheCentreWithYUp()
    {
        // Positions run from the middle of the 100 by 200 view box, with y turned upwards. Lamp's
        // centre (20, 40) becomes (20 - 50, 100 - 40) = (-30, 60), and Step's (70, 175) becomes
        // (20, -75). An area keeps its exact size and gets no picture.
        kitchen.Draw("places/Gate", """
            <g id="Sky"><rect width="100" height="200"/></g>
            <g id="Lamp"><rect x="10" y="20" width="20" height="40"/></g>
            <g id="None"/>
            <rect id="Step" class="area" x="50" y="150" width="40" height="50"/>
            """);
        // In a sheet the place within the drawing is dropped: by the rule above this key would
        // stand at (-40, 95), but the index has it at 0, 0.
        kitchen.Draw("kit", "<g id='key' data-border='4'><rect width='20' height='10'/></g>", "data-sheet='true'");
        kitchen.Bake();

        Assert.Equal(
            [
                "kit|key|0|0|20|10|4|art/kit/key.webp",
                "places/gate|Sky|0|0|100|200|0|art/places/gate/sky.webp",
                "places/gate|Lamp|-30|60|21.333|41.333|0|art/places/gate/lamp.webp",
                "places/gate|None|0|0|0|0|0|",
                "places/gate|Step|20|-75|40|50|0|",
            ],
            File.ReadLines(kitchen.Baked("art/index.tsv")).Select(line => line.Replace('\t', '|')));
    }

    [Fact]
    public void WhatIsBorrowedKeepsItsOwnDefinitionsAndClasses()
    {
        // Both this motif and drawing "a" define "ink", and "b" styles a class that "a" also uses.
        // A leaked id would turn the tile red, and a leaked style would turn the bottom band blue,
        // since a style rule beats a fill attribute.
        kitchen.Draw("motifs/m", """
            <defs><linearGradient id="ink"><stop stop-color="lime"/></linearGradient>
            <rect id="tile" width="50" height="200" fill="url(#ink)"/></defs>
            """);
        kitchen.Draw("b", """
            <style>.c{fill:blue}</style><g id="half"><rect class="c" x="50" width="50" height="200"/></g>
            """);
        kitchen.Draw("a", """
            <linearGradient id="ink"><stop stop-color="red"/></linearGradient>
            <use href="#tile"/><use href="b.svg#half"/>
            <rect class="c" y="180" width="100" height="20" fill="url(#ink)"/>
            """);
        kitchen.Bake();

        // With no named group, the whole drawing becomes one sprite called after its file. The
        // pixels fit a scale of 1.5 to the unit: (75, 290) is (50, 193) in the drawing, inside the
        // band from 180 to 200.
        using var picture = SKBitmap.Decode(kitchen.Baked("art/a/a.webp"));
        Assert.True(picture.GetPixel(30, 100) is { Red: < 9, Green: > 245 });
        Assert.True(picture.GetPixel(120, 100) is { Red: < 9, Blue: > 245 });
        Assert.True(picture.GetPixel(75, 290) is { Red: > 245, Blue: < 9 });
    }

    [Fact]
    public void OnlyWhatChangedIsRenderedAndStaleOutputGoes()
    {
        const string Both = "<g id='one'><use href='#dot'/></g><g id='two'><circle r='5'/></g>";
        kitchen.Draw("motifs/m", "<defs><circle id='dot' r='9'/></defs>");
        kitchen.Draw("a", Both);
        Assert.Equal(2, kitchen.Bake());

        // Only "one" uses the dot, so only it is rendered again; a motif that nobody uses costs
        // nothing.
        kitchen.Draw("motifs/m", "<defs><circle id='dot' r='12'/><circle id='unused' r='1'/></defs>");
        Assert.Equal(1, kitchen.Bake());

        // Renaming a group leaves its picture the same, so nothing is rendered, yet the file must
        // appear under the new name and the old one must go.
        kitchen.Draw("a", Both.Replace("two", "three"));
        Assert.Equal(0, kitchen.Bake());
        var files = Directory.GetFiles(kitchen.Baked("art/a")).Select(Path.GetFileName);
        Assert.Equal(["one.webp", "three.webp"], files.Order());
    }

    [Theory]
    [InlineData("<g></defs>", "bad XML")]
    [InlineData("<use href='#nothing'/>", "#nothing is neither")]
    [InlineData("<use href='gone.svg#a'/>", "no art/gone.svg")]
    [InlineData("<g id='a'><use href='#a'/></g>", "contains itself")]
    [InlineData("<text>Ж</text>", "lacks 'Ж'")]
    [InlineData("<g id='a'/><circle r='4'/>", "outside every named group")]
    [InlineData("<g id='a'/><g id='A'/>", "only in case")]
    public void AFaultyDrawingIsReportedByLine(string body, string saying)
    {
        kitchen.Draw("a", $"\n{body}");
        kitchen.AssertOnlyError("art/a.svg(2)", saying);
    }

    [Fact]
    public void AMotifHasOneOwner()
    {
        kitchen.Draw("motifs/a", "<defs><g id='pine'/></defs>");
        kitchen.Draw("motifs/b", "<defs><g id='pine'/></defs>");
        kitchen.AssertOnlyError("art/motifs/b.svg(1)", "#pine is also defined");
    }
}
