using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Velmora.Bake.Art;

/// <summary>Turns composed SVG into pixels.</summary>
public static class Rasteriser
{
    /// <summary>Draws the whole frame on a clear bitmap, at <paramref name="scale"/> pixels a unit.</summary>
    public static SKBitmap Render(string svgText, SKSize frame, float scale, GameFont font)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new OnlyFont(font.Typeface)];
        var picture = svg.FromSvg(svgText);

        var (width, height) = ((int)Math.Ceiling(frame.Width * scale), (int)Math.Ceiling(frame.Height * scale));
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        if (picture is not null)
            canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>Keeps the machine's own fonts out, so that a picture bakes the same everywhere.</summary>
    private sealed class OnlyFont(SKTypeface typeface) : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(
            string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle) =>
            typeface;
    }
}
