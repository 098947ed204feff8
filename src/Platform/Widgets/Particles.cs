namespace Velmora.Platform;

/// <summary>
/// Copies of a sprite that appear all over a field, drift and fade. Each is a function of its number and the time, so
/// there is nothing to simulate, and the game's own random numbers are left alone.
/// </summary>
public sealed class Particles(AtlasEntry sprite) : Widget
{
    /// <summary>Canvas units a second that a drifting mote does not exceed.</summary>
    private const float DriftingSpeed = 120;

    private float age;

    public Vector2 Field { get; init; } = Canvas.Size;

    /// <summary>New particles a second.</summary>
    public float Rate { get; init; } = 10;

    /// <summary>Seconds that each lasts.</summary>
    public float Life { get; init; } = 4;

    public Vector2 Velocity { get; init; }

    /// <summary>How far a particle's velocity may differ from <see cref="Velocity"/>, each way.</summary>
    public float Spread { get; init; }

    /// <summary>The least and the greatest scale.</summary>
    public Vector2 Scales { get; init; } = Vector2.One;

    /// <summary>The fastest turning, in degrees a second.</summary>
    public float Spin { get; init; }

    public override Rect Bounds => Rect.Around(Vector2.Zero, Field);

    internal override Rect Reach => Parts.Aggregate(default(Rect), (reach, part) => reach.Union(part));

    /// <summary>Each particle; one that turns, as far as it reaches when turned any way.</summary>
    internal override IEnumerable<Rect> Parts
    {
        get
        {
            var size = Spin == 0 ? sprite.Bounds.Size : new(sprite.Bounds.Size.Length());
            return Living().Where(particle => particle.Alpha > 0)
                .Select(particle => Rect.Around(particle.Position, size * particle.Scale));
        }
    }

    internal AtlasEntry Sprite => sprite;

    internal IEnumerable<(Vector2 Position, float Scale, float Rotation, float Alpha)> Living()
    {
        for (int i = (int)Math.Max(0, Math.Ceiling((age - Life) * Rate)); i <= age * Rate; i++)
        {
            float lived = age - i / Rate;
            var velocity = Velocity + new Vector2(Dice(i, 0), Dice(i, 1)) * Spread;
            yield return (
                new Vector2(Dice(i, 2), Dice(i, 3)) * Field / 2 + velocity * lived,
                float.Lerp(Scales.X, Scales.Y, (Dice(i, 4) + 1) / 2),
                Spin * (Dice(i, 5) * lived + Dice(i, 6) * Life),
                Math.Clamp(2 * MathF.Sin(MathF.PI * lived / Life), 0, 1));
        }
    }

    internal override void Enter() => Node.Add(new Clock(this)).IsPlaying = true;

    /// <summary>A number from -1 to 1 that is always the same for one particle and one question.</summary>
    private static float Dice(int particle, int question)
    {
        uint bits = (uint)(particle * 8 + question + 1) * 0x9E3779B1;
        bits = (bits ^ (bits >> 16)) * 0x85EBCA6B;
        bits = (bits ^ (bits >> 13)) * 0xC2B2AE35;
        return (bits >> 8) / (float)(1 << 23) - 1;
    }

    private sealed class Clock(Particles particles) : Animator
    {
        /// <summary>Motes that drift; not rain or falling rubble.</summary>
        internal override bool IsAmbient =>
            particles.Velocity.Length() + particles.Spread * MathF.Sqrt(2) <= DriftingSpeed && particles.Spin <= 90;

        internal override void Advance(float seconds) => particles.Change(ref particles.age, particles.age + seconds);
    }
}
