namespace Velmora.Platform;

public enum TextAlign { Left, Centre, Right }

/// <summary>The point of a label's box that lies on its object's origin.</summary>
public enum Anchor { Centre, Left, Right, Top, TopLeft }

/// <summary>Text, wrapped at blanks and outlined if wanted.</summary>
public sealed class Label : Widget
{
    private (string Whole, int Shown) text = ("", 0);
    private TextBlock? block;

    /// <summary>The text on show.</summary>
    public string Text
    {
        get => text.Whole[..text.Shown];
        set => Reveal(value, value.Length);
    }

    public float FontSize { get; init; } = 26;

    /// <summary>The distance between lines, as a multiple of the font size.</summary>
    public float Leading { get; init; } = 1.38f;

    /// <summary>The width to wrap at; 0 breaks only at line feeds.</summary>
    public float Width { get; init; }

    /// <summary>The text shrinks until it fits this many lines; 0 is no limit.</summary>
    public int MaxLines { get; set => Change(ref field, value); }

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Centre;
    public Anchor Anchor { get; set => Change(ref field, value); }
    public Color Color { get; set => Change(ref field, value); } = Color.White;
    public Color Outline { get; set => Change(ref field, value); }

    public override Rect Bounds
    {
        get
        {
            var size = new Vector2(Width > 0 ? Width : Block.Width, Block.Lines.Count * LineHeight);
            var towardsCentre = Anchor switch
            {
                Anchor.Left => new Vector2(1, 0),
                Anchor.Right => new Vector2(-1, 0),
                Anchor.Top => new Vector2(0, -1),
                Anchor.TopLeft => new Vector2(1, -1),
                _ => Vector2.Zero,
            };
            return Rect.Around(towardsCentre * size / 2, size);
        }
    }

    /// <summary>Outlines and the tails of letters stick out of the box.</summary>
    internal override Rect Reach => Rect.Around(Bounds.Centre, Bounds.Size + new Vector2(FontSize));

    internal int ShownLength => text.Shown;
    internal float LineHeight => Block.FontSize * Leading;

    internal TextBlock Block
    {
        get
        {
            if (block is null || block.Text != text.Whole || block.MaxLines != MaxLines)
                block = Node.Scene.Runtime.Typesetter.Set(text.Whole, FontSize, Width, MaxLines);
            return block;
        }
    }

    /// <summary>
    /// Shows the first characters of a text, laid out as the whole will be, so that no word ever moves.
    /// </summary>
    public void Reveal(string whole, int count) => Change(ref text, (whole, Math.Clamp(count, 0, whole.Length)));
}
