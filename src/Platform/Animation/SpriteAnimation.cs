namespace Velmora.Platform;

/// <summary>Shows in turn the sprites of its object's atlas whose names begin with <see cref="Prefix"/>.</summary>
public sealed class SpriteAnimation : Animator
{
    private float elapsed;

    public string Prefix { get; set; } = "";
    public float FramesPerSecond { get; init; } = 15;

    /// <summary>
    /// One that does not loop plays there and back again, as an eye blinks, and rests on its first frame.
    /// </summary>
    public bool Loops { get; init; }

    /// <summary>A flicker that goes on by itself; a blink is over in a moment.</summary>
    internal override bool IsAmbient => Loops;

    public void Restart()
    {
        elapsed = 0;
        IsPlaying = true;
    }

    internal override void Advance(float seconds)
    {
        elapsed += seconds;
        var frames = Node.Sprite.Atlas is { } atlas && Prefix != ""
            ? Node.Scene.Runtime.Host.Content.Art.NamesBeginning(atlas, Prefix)
            : [];

        int frame = (int)(elapsed * FramesPerSecond);
        int last = frames.Count - 1;
        if (last >= 0)
            Node.Sprite.Name = frames[Loops ? frame % frames.Count : Math.Max(0, last - Math.Abs(last - frame))];
        if (!Loops && frame >= 2 * last)
            IsPlaying = false;
    }
}
