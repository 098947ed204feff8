using System.Globalization;

namespace Velmora.Platform;

/// <summary>The surface everything is laid out on: its origin is in the middle and y points up.</summary>
public static class Canvas
{
    public const float Width = 640;
    public const float Height = 1136;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);
}

/// <summary>An upright rectangle, from its bottom left corner to its top right.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Union(Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest upright rectangle round this one after a transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var half = Size / 2;
        var reach = Vector2.Abs(Vector2.TransformNormal(half with { Y = 0 }, matrix))
            + Vector2.Abs(Vector2.TransformNormal(half with { X = 0 }, matrix));
        return Around(Vector2.Transform(Centre, matrix), reach * 2);
    }
}

/// <summary>Red, green, blue and alpha, each from 0 to 255.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);
    public static Color Red => new(255, 0, 0);
    public static Color Clear => default;

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string text)
    {
        string digits = text.TrimStart('#');
        if (digits.Length == 3)
            digits = string.Concat(digits.Select(digit => new string(digit, 2)));
        uint value = uint.Parse(digits.PadRight(8, 'f'), NumberStyles.HexNumber);
        return new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    internal static Color FromVector(Vector4 vector)
    {
        var bytes = Vector4.Round(Vector4.Clamp(vector, Vector4.Zero, Vector4.One) * 255);
        return new((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    internal Vector4 ToVector() => new Vector4(R, G, B, A) / 255;
}
