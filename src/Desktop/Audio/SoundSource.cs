namespace Velmora.Desktop;

/// <summary>
/// What music and effects share. A stage registers dozens of clips and plays a few, so each loads at its first play.
/// </summary>
internal abstract class SoundSource(string file) : ISoundSource
{
    private bool loaded;
    private bool paused;

    public float Volume
    {
        get;
        set
        {
            field = value;
            if (loaded)
                ApplyVolume();
        }
    } = 1;

    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsDisposed { get; private set; }
    public float Length => OggFile.Seconds(file);

    public void Play()
    {
        if (IsDisposed)
            return;

        Stop();
        loaded = loaded || Load(file);
        if (!loaded)
            return;

        ApplyVolume();
        Start();
        IsPlaying = true;
    }

    public void Stop()
    {
        if (IsPlaying)
            Halt();
        IsPlaying = paused = false;
    }

    public void Update()
    {
        if (IsPlaying && !paused)
            IsPlaying = Continue();
    }

    public void SetPaused(bool value)
    {
        if (IsPlaying && paused != value)
            Hold(paused = value);
    }

    public void Dispose()
    {
        Stop();
        if (loaded)
            Unload();
        (loaded, IsDisposed) = (false, true);
    }

    /// <returns>Whether the file could be read.</returns>
    protected abstract bool Load(string file);

    protected abstract void Unload();

    protected abstract void ApplyVolume();

    protected abstract void Start();

    /// <returns>Whether the clip is still sounding.</returns>
    protected abstract bool Continue();

    protected abstract void Hold(bool held);

    protected abstract void Halt();
}
