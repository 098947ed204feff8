using System.Security.Cryptography;
using SkiaSharp;

namespace Velmora.Bake;

/// <summary>The one font of the game, for checking and measuring text.</summary>
public sealed class GameFont(ContentFolder content)
{
    /// <summary>Where the font lies in the content folder.</summary>
    public const string FileName = "fonts/KleeOne-SemiBold.ttf";

    /// <summary>The loaded font.</summary>
    public SKTypeface Typeface { get; } = SKTypeface.FromFile(content.PathOf(FileName))
        ?? throw new FileNotFoundException($"The font {content.PathOf(FileName)} is missing.");

    /// <summary>Changes whenever the font file does.</summary>
    public string Hash { get; } = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(content.PathOf(FileName))));

    /// <summary>Reports the characters of a text that the font cannot draw.</summary>
    public void Check(string text, Source where, Problems problems)
    {
        using var font = new SKFont(Typeface);
        var missing = string.Concat(text.EnumerateRunes().Distinct()
            .Where(rune => rune.Value is not ('\n' or '\r' or '\t') && !font.ContainsGlyph(rune.Value)));
        if (missing != "")
            problems.Add(where, $"the font lacks '{missing}' (see fonts/subset.sh)");
    }

    /// <summary>How many lines a text takes when it is wrapped at blanks.</summary>
    public int CountLines(string text, float size, float width)
    {
        using var font = new SKFont(Typeface, size) { Subpixel = true, LinearMetrics = true };
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            string? line = null;
            foreach (var word in paragraph.Split(' '))
            {
                if (line is not null && font.MeasureText($"{line} {word}") <= width)
                {
                    line += $" {word}";
                    continue;
                }

                // A word wider than the window is cut wherever it must be.
                lines += Math.Max(1, (int)Math.Ceiling(font.MeasureText(word) / width));
                line = word;
            }
        }

        return lines;
    }
}
