namespace Velmora.Platform;

public enum TweenKind { Alpha, Position, Scale, Tint, Rotation }

public enum TweenStyle { Once, Loop, PingPong }

public enum Ease { Linear, In, Out, InOut }

/// <summary>Moves one property of its object through a list of values.</summary>
public sealed class Tween(TweenKind kind) : Animator
{
    private const float SlowestLoop = 0.5f;

    /// <summary>
    /// A pulse steps its alpha by a sixty-fourth, four of the window's 255 levels: a smaller step does not show while
    /// the pulse goes, and each step repaints all that the pulsing thing covers.
    /// </summary>
    private const float PulseSteps = 64;

    private float progress;
    private float waited;
    private bool reversed;

    /// <summary>Raised when a tween that plays once has run forward to its end.</summary>
    public event Action? Finished;

    public TweenKind Kind => kind;

    /// <summary>Seconds from the first value to the last. Changing it in flight changes the speed.</summary>
    public float Duration { get; set; } = 1;

    public float Delay { get; init; }
    public TweenStyle Style { get; init; }
    public Ease Ease { get; init; }

    /// <summary>The first value of an alpha or rotation tween.</summary>
    public float From
    {
        get => Values[0].X;
        set => SetValue(0, value);
    }

    /// <summary>The last value of an alpha or rotation tween.</summary>
    public float To
    {
        get => Values[^1].X;
        set => SetValue(^1, value);
    }

    /// <summary>Two or more values; each uses as many components as its property has.</summary>
    internal Vector4[] Values { get; init; } = [Vector4.Zero, Vector4.One];

    /// <summary>Where from 0 to 1 each value falls; null spaces them evenly.</summary>
    internal float[]? Times { get; init; }

    /// <summary>A pulse or a sway that goes round and round, and not quickly.</summary>
    internal override bool IsAmbient => Style != TweenStyle.Once && Duration >= SlowestLoop;

    /// <summary>Goes back to the first value, without starting or stopping.</summary>
    public void Rewind()
    {
        (progress, waited, reversed) = (0, 0, false);
        Apply();
    }

    public void Restart()
    {
        Rewind();
        IsPlaying = true;
    }

    /// <summary>Plays from where it is towards the last value.</summary>
    public void PlayForward() => (reversed, IsPlaying) = (false, true);

    /// <summary>Plays from where it is back towards the first value.</summary>
    public void PlayReverse() => (reversed, IsPlaying) = (true, true);

    internal override void Advance(float seconds)
    {
        if (waited < Delay)
        {
            waited += seconds;
            return;
        }

        progress += (reversed ? -1 : 1) * (Duration > 0 ? seconds / Duration : 1);

        // Sixty sixtieths fall a hair short of one.
        bool atEnd = reversed ? progress <= 1e-5 : progress >= 1 - 1e-5;
        if (atEnd)
            progress = reversed == (Style == TweenStyle.Loop) ? 1 : 0;
        Apply();

        if (atEnd && Style == TweenStyle.PingPong)
            reversed = !reversed;
        if (atEnd && Style == TweenStyle.Once)
        {
            IsPlaying = false;
            if (!reversed)
                Finished?.Invoke();
        }
    }

    private protected override void Apply()
    {
        var value = Sample();
        switch (kind)
        {
            case TweenKind.Alpha when IsAmbient: Node.Alpha = MathF.Round(value.X * PulseSteps) / PulseSteps; break;
            case TweenKind.Alpha: Node.Alpha = value.X; break;
            case TweenKind.Position: Node.Position = value.AsVector2(); break;
            case TweenKind.Scale: Node.Scale = value.AsVector2(); break;
            case TweenKind.Tint: Node.Tint = Color.FromVector(value); break;
            case TweenKind.Rotation: Node.Rotation = value.X; break;
        }
    }

    private Vector4 Sample()
    {
        int next = 1;
        while (next < Values.Length - 1 && TimeOf(next) < progress)
            next++;

        float span = TimeOf(next) - TimeOf(next - 1);
        float t = span > 0 ? Math.Clamp((progress - TimeOf(next - 1)) / span, 0, 1) : 1;
        float eased = Ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            _ => t,
        };
        return Vector4.Lerp(Values[next - 1], Values[next], eased);
    }

    private float TimeOf(int index) => Times?[index] ?? index / (Values.Length - 1f);

    private void SetValue(Index index, float value)
    {
        Values[index] = new Vector4(value);
        if (IsPlaying)
            Apply();
    }
}
