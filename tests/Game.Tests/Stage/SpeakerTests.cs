/*
 * Checks that the colours of speakers 00 to 99 stand out from the talk window, by the contrast
 * ratio of the web accessibility guidelines. Fully transparent colours are left out, and the rest
 * need at least 4.5.
 */
namespace Velmora.Game.Tests;

public sealed class SpeakerTests
{
    // The talk window's fill, drawn in art/ui/game.svg.
    private static readonly Color Window = Color.Parse("#0b0a1c");

    [Fact]
    public void Every_speakers_colours_read_against_the_talk_window()
    {
        var speakers = Enumerable.Range(0, 100).Select(code => (code, speaker: Speaker.Of($"{code:00}")));
        var faint =
            from entry in speakers
            from colour in new[] { entry.speaker.Text, entry.speaker.Outline, entry.speaker.NameOutline }
            where colour.A > 0 && Contrast(colour, Window) < 4.5
            select $"{entry.code:00} {colour}";
        Assert.Empty(faint.Distinct());
    }

    /// <summary>
    /// Swapping puts the lighter colour on top, so argument order doesn't matter. Results run from
    /// 1 for equal colours to 21 for black on white.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        var (light, dark) = (Luminance(a), Luminance(b));
        if (light < dark)
            (light, dark) = (dark, light);
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color colour) =>
        0.2126 * Linear(colour.R) + 0.7152 * Linear(colour.G) + 0.0722 * Linear(colour.B);

    /// <summary>
    /// Undoes the sRGB curve, since luminance weights apply to linear light.
    /// </summary>
    private static double Linear(byte channel)
    {
        double value = channel / 255.0;
        return value <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
    }
}
