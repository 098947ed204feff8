namespace Velmora.Platform;

/// <summary>Jolts its object from side to side, dying away.</summary>
public sealed class Shake : Animator
{
    private const float SwingsPerSecond = 14;

    private Vector2 rest;
    private float reach;
    private float duration;
    private float elapsed;

    /// <summary>Shakes an object. The amount is a share of half the canvas's height.</summary>
    public static void Start(Node node, float amount, float seconds)
    {
        var shake = node.Get<Shake>() ?? node.Add(new Shake());
        if (!shake.IsPlaying)
            shake.rest = node.Position;
        (shake.reach, shake.duration, shake.elapsed) = (amount * Canvas.Height / 2, seconds, 0);
        shake.IsPlaying = true;
    }

    internal override void Advance(float seconds)
    {
        elapsed += seconds;
        float strength = Math.Max(0, 1 - elapsed / duration);
        Node.Position = rest + Vector2.UnitX * reach * strength * MathF.Sin(elapsed * SwingsPerSecond * MathF.Tau);
        if (strength == 0)
            IsPlaying = false;
    }
}
