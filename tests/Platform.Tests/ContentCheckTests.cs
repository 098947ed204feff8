/*
 * Checks that ContentFolder.FindMissing returns nothing for a whole content folder, and names the
 * font, an indexed picture and a requested layout when they are absent.
 */
using SkiaSharp;

namespace Velmora.Platform.Tests;

public sealed class ContentCheckTests : Bench
{
    [Fact]
    public void Whole_content_lacks_nothing_and_a_missing_font_picture_or_listed_file_is_named()
    {
        AddSprite("moon", SKColors.White, 0, 0, 8);
        AddSprite("lantern", SKColors.Red, 0, 0, 8);
        AddLayout("Screens/Title", "<node />");
        var content = new ContentFolder(Folder);
        Assert.Empty(content.FindMissing(["layouts/screens/title.xml"]));

        // The sprite's row stays in art/index.tsv, so the picture is listed but gone.
        File.Delete(Path.Join(Folder, "art/lantern.png"));
        File.Delete(Path.Join(Folder, "fonts/font.ttf"));
        Assert.Equal(
            ["the font (fonts/*.ttf)", "art/lantern.png", "layouts/screens/hub.xml"],
            content.FindMissing(["layouts/screens/title.xml", "layouts/screens/hub.xml"]));
    }
}
