using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The sound card, through Raylib.</summary>
internal sealed class Speakers : IAudioDevice, IDisposable
{
    // Nearly a fifth of a second, so that the music plays on while a new screen's pictures are decoded.
    private const int StreamBufferFrames = 8192;

    private readonly List<SoundSource> sources = [];

    private Speakers() => Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);

    public float MasterVolume
    {
        get => Raylib.GetMasterVolume();
        set => Raylib.SetMasterVolume(value);
    }

    /// <summary>Null on a machine without sound.</summary>
    public static Speakers? TryOpen()
    {
        AlsaLog.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public ISoundSource Open(string file, bool streamed)
    {
        sources.Add(streamed ? new MusicSource(file) : new EffectSource(file));
        return sources[^1];
    }

    /// <summary>Keeps the streams fed; called every frame.</summary>
    public void Update()
    {
        sources.RemoveAll(source => source.IsDisposed);
        foreach (var source in sources)
            source.Update();
    }

    /// <summary>Holds every sound where it is, or lets it go on.</summary>
    public void SetPaused(bool paused) => sources.ForEach(source => source.SetPaused(paused));

    public void Dispose()
    {
        sources.ForEach(source => source.Dispose());
        Raylib.CloseAudioDevice();
    }
}
