namespace Velmora.Game.Tests;

/// <summary>A pose lasts for its own row: the next one brings back the usual figure, nothing held over it, and the blink.</summary>
public sealed class PortraitPoseTests : IDisposable
{
    private readonly Route route = new();

    public void Dispose() => route.Dispose();

    [Theory]
    [InlineData(7, 12, "chara03_sleeve", "chara03_scrollHeld", "chara03_face01", "chara03_me")]
    [InlineData(7, 29, "chara40", "", "chara40_face05", "chara40_me")]
    [InlineData(14, 8, "chara03_kneel", "chara03_kneelThings", "chara03_kneelFace", "")]
    [InlineData(14, 10, "chara03", "", "chara03_face01", "chara03_me")]
    public void TheRowSetsThePortrait(int chapter, int row, string body, string over, string face, string blink)
    {
        route.Play($"""
            start chapter {chapter}
            read until {row}
            """);
        var figure = route.Game.Scene.Find("FullBody")!;
        Assert.Equal(
            (body, over, face, blink),
            (figure.Sprite.Name, figure["Over"].Sprite.Name, figure["Face"].Sprite.Name, figure["Eye"].Frames.Prefix));
    }
}
