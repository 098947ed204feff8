namespace Velmora.Platform;

/// <summary>Something that changes its object a little at every step, for as long as it plays and is shown.</summary>
public abstract class Animator : Component
{
    /// <summary>Switching this on goes on from where it stopped.</summary>
    public bool IsPlaying
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            Node.Scene.AddAnimator(this);
            Apply();
        }
    }

    /// <summary>Whether it is slow motion that goes on by itself, such as a pulse or drifting motes.</summary>
    internal virtual bool IsAmbient => false;

    internal abstract void Advance(float seconds);

    /// <summary>Makes the object show the present moment of the animation.</summary>
    private protected virtual void Apply()
    {
    }
}
