namespace Velmora.Platform;

/// <summary>
/// Stands in for a sound card: nothing is heard, but a clip "plays" for its length on the game clock.
/// </summary>
public sealed class SilentAudio(Func<double> now) : IAudioDevice
{
    public float MasterVolume { get; set; } = 1;

    public ISoundSource Open(string file, bool streamed) => new Source(file, now);

    private sealed class Source(string file, Func<double> now) : ISoundSource
    {
        private double? startedAt;
        private float? length;

        public float Volume { get; set; } = 1;
        public bool Loop { get; set; }
        public bool IsPlaying => startedAt is { } start && (Loop || now() - start < Length);
        public float Length => length ??= OggFile.Seconds(file);

        public void Play() => startedAt = now();

        public void Stop() => startedAt = null;

        public void Dispose() => Stop();
    }
}
