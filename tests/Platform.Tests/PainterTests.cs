/*
 * Paints small scenes without a window and checks the pixels. One way goes through
 * Runtime.CaptureScreen, whose picture is 640 pixels wide with the scene's origin at pixel (320,
 * 568). The other goes through FrameBuffer, used here at half that scale, whose Update returns the
 * rectangles that it repainted. Sprites are added before the runtime is first touched, because
 * Bench creates it on first use.
 */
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
        // The node's 100 and the sprite's 200 add up to y = 300. Rows count downwards from the
        // top, so this is row 568 - 300 = 268; the mirrored row 868 must still be background.
        Assert.Equal(SKColors.Red, picture.GetPixel(320 + 100, 568 - 300));
        Assert.Equal(SKColors.Black, picture.GetPixel(320 + 100, 568 + 300));
    }

    [Fact]
    public void A_picture_is_read_once_and_again_only_after_newer_ones_have_crowded_it_out()
    {
        AddSprite("white", SKColors.White, x: 0, y: 0, size: 40);
        var first = Build("""<sprite art="art" />""");
        Runtime.CaptureScreen();
        // From here on, reading the picture again would be a fault, so an empty Faults proves that
        // the copy in memory was used.
        File.Delete(Path.Join(Folder, "art/white.png"));

        first.Visible = false;
        ReleaseAndPaint();
        ReleaseAndPaint();
        first.Visible = true;
        ReleaseAndPaint();
        Assert.Empty(Faults);

        first.Visible = false;
        // At four bytes a pixel this takes about 17.6 million bytes once decoded, against 6,400
        // for the small sprite, which is what crowds the older picture out.
        using var large = new SKBitmap(2100, 2100);
        using var png = large.Encode(SKEncodedImageFormat.Png, 100);
        var newer = Build("<node />");
        newer.Add(new Sprite { Picture = Picture.FromBytes(png.ToArray()) });
        ReleaseAndPaint();
        newer.Destroy();
        ReleaseAndPaint();
        ReleaseAndPaint();
        // Showing the sprite now needs the deleted file. That is the one fault expected, and it is
        // cleared below because Bench.Dispose fails on any that is left.
        first.Visible = true;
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
    public void Repainting_only_what_changed_gives_the_same_pixels_as_painting_afresh()
    {
        AddSprite("white", SKColors.White, x: 0, y: 0, size: 40);
        var root = Build("""
            <node art="art">
              <sprite name="Red" sprite="white" tint="#f00" />
              <sprite name="Blue" sprite="white" tint="#00f" at="10,10" />
              <label name="Text" text="gypsy jig" at="0,-200" />
              <particles sprite="white" at="0,300" size="50,50" rate="30" velocity="900,0" spin="90" />
            </node>
            """);
        // The changes build on one another in the same tree, so Red must be moved and put under
        // its parent again before it is destroyed. The twenty steps are a third of a second, time
        // for about ten particles at 30 a second.
        Action[] changes =
        [
            () => root["Red"].Position = new(-15, 5),
            () => root["Red"].SetParent(root),
            () => root["Blue"].Alpha = 0.5f,
            () => root["Text"].Label.Text = "j",
            () => root["Red"].Destroy(),
            () => Enumerable.Range(0, 20).ToList().ForEach(_ => Runtime.Step()),
            Runtime.Step,
        ];

        using var kept = new FrameBuffer(Runtime, 320, 568);
        kept.Update();
        // Nothing changed since the first update, so a buffer that keeps its pixels has nothing to
        // repaint.
        Assert.Empty(kept.Update());
        foreach (var change in changes)
        {
            change();
            kept.Update();
            // A new buffer has no earlier pixels to keep, so its first update paints the whole
            // scene and serves as the reference.
            using var fresh = new FrameBuffer(Runtime, 320, 568);
            fresh.Update();

            // Where a clip cuts the edge of a turned picture, Skia may shade a pixel of it a little differently.
            int wrong = BytesOf(fresh).Chunk(4).Zip(BytesOf(kept).Chunk(4))
                .Count(pair => pair.First.Zip(pair.Second).Any(bytes => Math.Abs(bytes.First - bytes.Second) > 8));
            // A pixel counts as wrong when any of its four bytes is off by more than 8.
            Assert.True(wrong <= 4, $"{wrong} pixels differ after change {Array.IndexOf(changes, change)}.");
        }
    }

    [Theory]
    [InlineData("Mote", 1)]
    [InlineData("Motes", 3)]
    public void A_small_moving_thing_repaints_about_its_own_area(string name, int things)
    {
        AddSprite("ground", SKColors.DarkGreen, x: 0, y: 0, size: 64);
        AddSprite("mote", SKColors.White, x: 0, y: 0, size: 16);
        var root = Build("""
            <node art="art">
              <sprite sprite="ground" size="640,1136" />
              <sprite name="Mote" sprite="mote" at="-200,-300" hidden="true" />
              <particles name="Motes" sprite="mote" size="600,1000" rate="0.5" life="60" velocity="20,30" hidden="true" />
            </node>
            """);
        root[name].Show();
        // At 0.5 a second a particle comes every 2 seconds. One thing gives 1 / 0.5 - 1 = 1 second
        // and three give 5, so the wait ends halfway between two births and the 30 steps below
        // bring no new one.
        Pass(things / 0.5 - 1);

        using var frame = new FrameBuffer(Runtime, 320, 568);
        // The first update covers the whole frame, so it is taken out of the way before the small
        // ones are measured.
        Assert.Equal(320 * 568, Assert.Single(frame.Update()).Area);
        for (int step = 0; step < 30; step++)
        {
            root["Mote"].Position += new Vector2(3, 5);
            Runtime.Step();
            var repainted = frame.Update();

            // Each thing covers 8 by 8 pixels, and turns up again a pixel or two away; the margins add the rest.
            Assert.InRange(repainted.Count, 1, things);
            // That allows 256 pixels for each thing, so 768 for three, out of 181,760 in the
            // frame.
            Assert.InRange(repainted.Sum(rect => rect.Area), 1, things * 16 * 16);
        }
    }

    private static byte[] BytesOf(FrameBuffer frame)
    {
        byte[] bytes = new byte[frame.Width * frame.Height * 4];
        // One copy from row 0 takes the whole picture, which relies on the rows following each
        // other without padding, each of Width * 4 bytes.
        System.Runtime.InteropServices.Marshal.Copy(frame.AddressOfRow(0), bytes, 0, bytes.Length);
        return bytes;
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
            // Pixels are numbered row by row, so the same number means the same place in every
            // picture. Ink may be added from one count to the next, but none may vanish.
            var inked = picture.Pixels.Index().Where(pixel => pixel.Item != SKColors.Black).Select(pixel => pixel.Index)
                .ToHashSet();
            Assert.True(inked.IsSupersetOf(before), $"Character {count} moved the text.");
            before = inked;
        }

        // Dividing by the width of 640 gives the lowest inked row. The label's top is at row 568,
        // so ink more than 36 rows below it belongs to a further line.
        Assert.True(before.Max() / 640 > 568 + 36, "The text should have wrapped.");
    }
}
