namespace Velmora.Platform;

/// <summary>A sound card.</summary>
public interface IAudioDevice
{
    /// <summary>From 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>
    /// A stopped player of an Ogg file. Music is <paramref name="streamed"/>; effects are held whole.
    /// </summary>
    ISoundSource Open(string file, bool streamed);
}

/// <summary>The player of one clip.</summary>
public interface ISoundSource : IDisposable
{
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// <summary>The clip's length in seconds.</summary>
    float Length { get; }

    /// <summary>Plays the clip from its start.</summary>
    void Play();

    void Stop();
}
