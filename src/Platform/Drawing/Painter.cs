using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velmora.Platform;

/// <summary>Draws the scene onto a Skia canvas: the window's, or a picture's.</summary>
internal sealed class Painter(Runtime runtime)
{
    private const float OutlineShare = 0.13f;
    private const float BoldShare = 0.04f;

    /// <summary>Pixels of pictures to be copied at another size in one frame; see <see cref="Fitting"/>.</summary>
    private const int FittingPerFrame = 200_000;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>Pictures drawn much smaller than they are, halved as often as it takes; see <see cref="Halved"/>.</summary>
    private readonly ConditionalWeakTable<SKImage, List<SKImage>> halves = [];

    /// <summary>Pictures drawn at another size by objects that keep still, at that size; see <see cref="Fitting"/>.</summary>
    private readonly ConditionalWeakTable<SKImage, Fit> fitted = [];
    private int fittingLeft;

    /// <summary>Works out what can be seen, from the lowest to the topmost, and has its pictures decoded.</summary>
    internal List<Placement> Prepare(SKRect target)
    {
        fittingLeft = FittingPerFrame;
        var placements = runtime.Scene.Arrangement;
        runtime.Pictures.Resolution = target.Width / Canvas.Width;
        runtime.Pictures.Prepare(placements.Select(SpriteOnCanvas).OfType<AtlasEntry>());
        runtime.Pictures.KeepReady(runtime.Scene.KeptReady);
        return [.. placements.Skip(LowestInSight(placements)).Where(Draws)];
    }

    /// <summary>Draws the game's canvas into <paramref name="target"/>, in pixels and of the same shape.</summary>
    internal void Paint(SKCanvas canvas, SKRect target, IEnumerable<Placement> drawn)
    {
        canvas.Clear(SKColors.Black);
        using var whole = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(target);
        canvas.Concat(ToPixels(target));
        foreach (var placement in drawn)
            Draw(canvas, placement);
    }

    internal byte[] Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Canvas.Width, (int)Canvas.Height));
        var whole = SKRect.Create(Canvas.Width, Canvas.Height);
        Paint(surface.Canvas, whole, Prepare(whole));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>From canvas units with y pointing down, as Skia's text and pictures need; Flip converts.</summary>
    internal static SKMatrix ToPixels(SKRect target) => SKMatrix.CreateScaleTranslation(
        target.Width / Canvas.Width, target.Width / Canvas.Width, target.MidX, target.MidY);

    internal static SKRect Flip(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private static SKMatrix Flip(Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);

    private static SKColor ToSkia(Vector4 vector)
    {
        var color = Color.FromVector(vector);
        return new SKColor(color.R, color.G, color.B, color.A);
    }

    private static SKPaint Fill(Vector4 color) => new() { Color = ToSkia(color), IsAntialias = true };

    private static bool Draws(Placement placement) =>
        placement is { Color.W: > 0.002f, Node.Widget: not (null or Area), Clip.IsEmpty: false };

    private static AtlasEntry? SpriteOnCanvas(Placement placement) =>
        placement.Node.Widget is Sprite { Picture: null } sprite
        && !sprite.Bounds.Transform(placement.Matrix).Intersect(placement.Clip).IsEmpty
            ? sprite.Entry
            : null;

    /// <summary>Whatever lies under something opaque that fills the canvas need not be drawn.</summary>
    private int LowestInSight(IReadOnlyList<Placement> placements)
    {
        int index = placements.Count - 1;
        while (index > 0 && !HidesAllBelow(placements[index]))
            index--;
        return Math.Max(index, 0);
    }

    private bool HidesAllBelow(Placement placement) =>
        placement is { Color.W: >= 1, Matrix.M12: 0, Node.Widget: (Box or Sprite) and var widget }
        && widget.Bounds.Transform(placement.Matrix).Intersect(placement.Clip) == Canvas.Bounds
        && widget switch
        {
            Box box => box is { Color.A: 255, CornerRadius: 0 },
            Sprite { Fill: 1, Entry: { } entry } => runtime.Pictures.Get(entry) is { AlphaType: SKAlphaType.Opaque },
            _ => false,
        };

    private void Draw(SKCanvas canvas, Placement placement)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        if (placement.Clip != Canvas.Bounds)
            canvas.ClipRect(Flip(placement.Clip));
        canvas.Concat(Flip(placement.Matrix));

        switch (placement.Node.Widget)
        {
            case Box box: DrawBox(canvas, box, placement.Color); break;
            case Sprite sprite: DrawSprite(canvas, sprite, placement.Color, IsStill(placement.Node)); break;
            case Label label: DrawLabel(canvas, label, placement.Color); break;
            case Particles particles: DrawParticles(canvas, particles, placement.Color); break;
            case ScrollView view: DrawScrollBar(canvas, view, placement.Color); break;
        }
    }

    private static void DrawBox(SKCanvas canvas, Box box, Vector4 tint)
    {
        using var paint = Fill(box.Color.ToVector() * tint);
        paint.IsAntialias = box.CornerRadius > 0;
        canvas.DrawRoundRect(Flip(box.Bounds), box.CornerRadius, box.CornerRadius, paint);
    }

    private void DrawSprite(SKCanvas canvas, Sprite sprite, Vector4 tint, bool isStill)
    {
        var target = Flip(sprite.Bounds);
        if (canvas.QuickReject(target))
            return;

        var image = sprite.Picture is { } picture ? runtime.Pictures.Get(picture)
            : sprite.Entry is { } entry ? runtime.Pictures.Get(entry)
            : null;
        if (image is null)
            return;

        if (sprite.Fill < 1)
            canvas.ClipRect(target with { Right = target.Left + target.Width * sprite.Fill });

        if (sprite is { Picture: null, Size: not null, Entry: { Border: > 0 } bordered })
            DrawStretched(canvas, image, bordered, target, tint);
        else
            DrawImage(canvas, image, target, tint, isStill);
    }

    /// <summary>Whether nothing is moving, turning or sizing the object, so that it may as well lie on whole pixels.</summary>
    private static bool IsStill(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above.Components.Any(component => component is Shake { IsPlaying: true }
                    or Tween { IsPlaying: true, Kind: TweenKind.Position or TweenKind.Scale or TweenKind.Rotation }))
                return false;
        }

        return true;
    }

    private void DrawImage(SKCanvas canvas, SKImage image, SKRect target, Vector4 tint, bool isStill = false)
    {
        using var paint = Tinting(tint);
        var matrix = canvas.TotalMatrix;
        var pixels = matrix.MapRect(target);
        if (matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && Fitting(image, pixels, isStill) is { } fitting)
        {
            // Copying onto whole pixels is sharper than sampling between them, and many times faster.
            canvas.ResetMatrix();
            var (left, top) = (Nearest(pixels.MidX, fitting.Width), Nearest(pixels.MidY, fitting.Height));
            canvas.DrawImage(fitting, left, top, Exact, paint);
        }
        else
        {
            canvas.DrawImage(Halved(image, pixels.Width), target, Smooth, paint);
        }

        static float Nearest(float middle, int length) => MathF.Floor(middle - length / 2f + 0.49f);
    }

    /// <summary>
    /// The picture, if it is drawn at its own size; else, for an object that keeps still, a copy of the size it is
    /// drawn at, made when it is first drawn so. One that moves is sampled where it is, so that it glides rather than
    /// steps.
    /// </summary>
    private SKImage? Fitting(SKImage image, SKRect pixels, bool isStill)
    {
        if (Math.Abs(pixels.Width - image.Width) < 1 && Math.Abs(pixels.Height - image.Height) < 1)
            return image;

        var size = new SKSizeI((int)MathF.Round(pixels.Width), (int)MathF.Round(pixels.Height));
        if (!isStill || size.Width < 1 || size.Height < 1 || size.Width * size.Height > image.Width * image.Height)
            return null;

        if (fitted.TryGetValue(image, out var fit) && fit.Size == size)
            return fit.Copy;

        // A screen that opens with many such pictures has the rest sampled, as ever: a picture must not change from
        // one to the other while only part of it is repainted.
        SKImage? copy = null;
        if (image.Width * image.Height <= fittingLeft)
        {
            fittingLeft -= image.Width * image.Height;
            copy = Scaled(Halved(image, size.Width), size);
        }

        fitted.AddOrUpdate(image, new Fit(size, copy));
        return copy;
    }

    /// <summary>A copy of a picture at another size, made smoothly once.</summary>
    private static SKImage Scaled(SKImage source, SKSizeI size)
    {
        using var bitmap = new SKBitmap(source.Info.WithSize(size.Width, size.Height));
        using var pixels = bitmap.PeekPixels();
        source.ScalePixels(pixels, Smooth);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>A picture made for the size it is drawn at, or null where there was no time to make it.</summary>
    private sealed record Fit(SKSizeI Size, SKImage? Copy);

    /// <summary>The least copy of a picture, halving each time, that is at least as wide as it is to be drawn.</summary>
    /// <remarks>
    /// Drawing a picture at under half its size needs smaller copies of it, not to shimmer; Skia would make them anew
    /// at every draw, which for a few drifting motes costs more than all the rest of a frame.
    /// </remarks>
    private SKImage Halved(SKImage image, float width)
    {
        if (width >= image.Width * 0.45f)
            return image;

        var copies = halves.GetOrCreateValue(image);
        var copy = image;
        for (int index = 0; copy.Width / 2 >= width && copy.Width > 1; index++)
        {
            if (index == copies.Count)
            {
                copies.Add(Scaled(copy, new(Math.Max(1, copy.Width / 2), Math.Max(1, copy.Height / 2))));
            }

            copy = copies[index];
        }

        return copy;
    }

    /// <summary>Stretches the middle of a picture and keeps its border at the size it was drawn.</summary>
    private static void DrawStretched(SKCanvas canvas, SKImage image, AtlasEntry entry, SKRect target, Vector4 tint)
    {
        float pixels = image.Width / entry.Bounds.Size.X;
        int across = Math.Min((int)(entry.Border * pixels), (image.Width - 1) / 2);
        int down = Math.Min((int)(entry.Border * pixels), (image.Height - 1) / 2);

        using var paint = Tinting(tint);
        canvas.Scale(1 / pixels);
        canvas.DrawImageNinePatch(
            image,
            new SKRectI(across, down, image.Width - across, image.Height - down),
            SKMatrix.CreateScale(pixels, pixels).MapRect(target),
            SKFilterMode.Linear,
            paint);
    }

    private static SKPaint Tinting(Vector4 tint)
    {
        var color = ToSkia(tint);
        var paint = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
        if (color.WithAlpha(255) != SKColors.White)
        {
            using var filter = SKColorFilter.CreateBlendMode(color.WithAlpha(255), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
        }

        return paint;
    }

    private void DrawLabel(SKCanvas canvas, Label label, Vector4 tint)
    {
        if (label.ShownLength == 0)
            return;

        if (label.Outline.A > 0)
        {
            using var outline = Fill(label.Outline.ToVector() * tint);
            outline.Style = SKPaintStyle.Stroke;
            outline.StrokeJoin = SKStrokeJoin.Round;
            outline.StrokeWidth = label.Block.FontSize * OutlineShare;
            DrawLines(canvas, label, outline);
        }

        using var fill = Fill(label.Color.ToVector() * tint);

        // Pure red has a fifth of the brightness of white, and needs heavier strokes to be read on a dark ground.
        if (label.Color == Color.Red)
            (fill.Style, fill.StrokeWidth) = (SKPaintStyle.StrokeAndFill, label.Block.FontSize * BoldShare);
        DrawLines(canvas, label, fill);
    }

    private void DrawLines(SKCanvas canvas, Label label, SKPaint paint)
    {
        var box = Flip(label.Bounds);
        var font = runtime.Typesetter.Font(label.Block.FontSize);
        float baseline = box.Top + label.LineHeight / 2 + font.Size * 0.35f;
        foreach (var line in label.Block.Lines)
        {
            int shown = Math.Min(line.Text.Length, label.ShownLength - line.Start);
            float slack = box.Width - line.Width;
            float indent = label.Align switch { TextAlign.Left => 0, TextAlign.Centre => slack / 2, _ => slack };
            if (shown > 0)
                canvas.DrawText(line.Text[..shown], box.Left + indent, baseline, SKTextAlign.Left, font, paint);
            baseline += label.LineHeight;
        }
    }

    private void DrawParticles(SKCanvas canvas, Particles particles, Vector4 tint)
    {
        if (runtime.Pictures.Get(particles.Sprite) is not { } image)
            return;

        var target = Flip(Rect.Around(Vector2.Zero, particles.Sprite.Bounds.Size));
        float reach = particles.Sprite.Bounds.Size.Length() / 2;
        foreach (var (position, scale, rotation, alpha) in particles.Living())
        {
            float r = reach * scale;
            if (canvas.QuickReject(SKRect.Create(position.X - r, -position.Y - r, 2 * r, 2 * r)))
                continue;

            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(position.X, -position.Y);
            canvas.RotateDegrees(rotation);
            canvas.Scale(scale);
            DrawImage(canvas, image, target, tint with { W = tint.W * alpha });
        }
    }

    private static void DrawScrollBar(SKCanvas canvas, ScrollView view, Vector4 tint)
    {
        float range = view.MaxOffset;
        if (view.IsHorizontal || range == 0)
            return;

        var box = Flip(view.Bounds);
        float length = Math.Max(40, box.Height * box.Height / (box.Height + range));
        float top = box.Top + (box.Height - length) * Math.Min(1, view.Offset / range);
        using var paint = Fill(new Vector4(0.79f, 0.64f, 0.33f, 0.8f) * tint);
        canvas.DrawRoundRect(SKRect.Create(box.Right - 5, top, 5, length), 2.5f, 2.5f, paint);
    }
}
