/*
 * Plays a clip through a Raylib music stream, which needs Continue called regularly while it
 * sounds, because each call decodes the next stretch into the stream's buffers.
 */
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A long clip, decoded as it plays.</summary>
internal sealed class MusicSource(string file) : SoundSource(file)
{
    private Music music;

    protected override bool Load(string file) => Raylib.IsMusicValid(music = Raylib.LoadMusicStream(file));

    protected override void Unload() => Raylib.UnloadMusicStream(music);

    protected override void ApplyVolume() => Raylib.SetMusicVolume(music, Volume);

    protected override void Start() => Raylib.PlayMusicStream(music);

    protected override bool Continue()
    {
        // Music is a struct passed by value, so the flag must be set before the update; copying it
        // each time lets Loop change during play.
        music.Looping = Loop;
        Raylib.UpdateMusicStream(music);
        return Raylib.IsMusicStreamPlaying(music);
    }

    protected override void Hold(bool held)
    {
        if (held)
            Raylib.PauseMusicStream(music);
        else
            Raylib.ResumeMusicStream(music);
    }

    protected override void Halt() => Raylib.StopMusicStream(music);
}
