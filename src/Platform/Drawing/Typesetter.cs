using SkiaSharp;

namespace Velmora.Platform;

/// <summary>One line of a wrapped text: where it starts in the text, its characters, and its width in units.</summary>
internal readonly record struct TextLine(int Start, string Text, float Width);

/// <summary>A text broken into lines, at the font size that made it fit.</summary>
internal sealed record TextBlock(string Text, int MaxLines, float FontSize, IReadOnlyList<TextLine> Lines)
{
    public float Width => Lines.Max(line => line.Width);
}

/// <summary>Holds the game's font and breaks texts into lines.</summary>
internal sealed class Typesetter(ContentFolder content) : IDisposable
{
    private const float SmallestSize = 12;

    private readonly Dictionary<float, SKFont> fonts = [];
    private SKTypeface? typeface;

    public SKFont Font(float size)
    {
        typeface ??= content.FindFont() is { } file ? SKTypeface.FromFile(file) : null;
        if (!fonts.TryGetValue(size, out var font))
        {
            // Unhinted, so that a line measures the same at every size of window.
            fonts[size] = font = new SKFont(typeface ?? SKTypeface.Default, size)
            {
                Hinting = SKFontHinting.None,
                LinearMetrics = true,
                Subpixel = true,
                Edging = SKFontEdging.Antialias,
            };
        }

        return font;
    }

    public TextBlock Set(string text, float size, float width, int maxLines)
    {
        var lines = Wrap(text, Font(size), width);
        return maxLines > 0 && lines.Count > maxLines && size > SmallestSize
            ? Set(text, size - 1, width, maxLines)
            : new TextBlock(text, maxLines, size, lines);
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
            font.Dispose();
        typeface?.Dispose();
    }

    private static List<TextLine> Wrap(string text, SKFont font, float width)
    {
        List<TextLine> lines = [];
        int start = 0;
        foreach (string paragraph in text.Split('\n'))
        {
            string rest = paragraph.TrimEnd('\r');
            int at = start;
            do
            {
                int length = width > 0 ? LengthThatFits(rest, font, width) : rest.Length;
                string line = rest[..length].TrimEnd(' ');
                lines.Add(new TextLine(at, line, font.MeasureText(line)));

                string following = rest[length..].TrimStart(' ');
                at += rest.Length - following.Length;
                rest = following;
            }
            while (rest != "");
            start += paragraph.Length + 1;
        }

        return lines;
    }

    /// <summary>As many whole words as fit, or as much as fits of a word that is wider than the line.</summary>
    private static int LengthThatFits(string text, SKFont font, float width)
    {
        int fitting = font.BreakText(text, width);
        if (fitting >= text.Length)
            return text.Length;

        int blank = text.LastIndexOf(' ', fitting);
        return blank > 0 ? blank : Math.Max(fitting, 1);
    }
}
