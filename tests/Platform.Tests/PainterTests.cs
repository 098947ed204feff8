using SkiaSharp;

namespace Velmora.Platform.Tests;

public sealed class PainterTests : Bench
{
    [Fact]
    public void Sprites_land_where_they_were_drawn_with_y_up_and_take_their_parents_tint()
    {
        AddSprite("white", SKColors.White, x: 100, y: 200, size: 40);
        Build("""<node art="art" tint="#ff0000" at="0,100"><sprite sprite="white" /></node>""");

        using var picture = SKBitmap.Decode(Runtime.CaptureScreen());
        Assert.Equal(SKColors.Red, picture.GetPixel(320 + 100, 568 - 300));
        Assert.Equal(SKColors.Black, picture.GetPixel(320 + 100, 568 + 300));
    }

    [Fact]
    public void A_picture_is_read_once_and_again_only_after_it_has_been_released()
    {
        AddSprite("white", SKColors.White, x: 0, y: 0, size: 40);
        var first = Build("""<sprite art="art" />""");
        Runtime.CaptureScreen();
        File.Delete(Path.Join(Folder, "art/white.png"));

        ReleaseAndPaint();
        Assert.Empty(Faults);

        first.Destroy();
        ReleaseAndPaint();
        Build("""<sprite art="art" />""");
        Runtime.CaptureScreen();
        Assert.Contains("white.png", Assert.Single(Faults));
        Faults.Clear();

        void ReleaseAndPaint()
        {
            Runtime.ReleaseUnusedResources();
            Runtime.Step();
            Runtime.CaptureScreen();
        }
    }

    [Fact]
    public void Revealing_a_text_never_moves_what_is_already_shown()
    {
        const string Text = "A needless child is taken away";
        var label = Build("""<label width="200" anchor="topleft" />""").Label;

        HashSet<int> before = [];
        for (int count = 1; count <= Text.Length; count++)
        {
            label.Reveal(Text, count);
            using var picture = SKBitmap.Decode(Runtime.CaptureScreen());
            var inked = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => pixel.Index)
                .ToHashSet();
            Assert.True(inked.IsSupersetOf(before), $"Character {count} moved the text.");
            before = inked;
        }

        Assert.True(before.Max() / 640 > 568 + 36, "The text should have wrapped.");
    }
}
