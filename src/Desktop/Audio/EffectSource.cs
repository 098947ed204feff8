/*
 * Plays a clip from one Raylib Sound, which the base class has loaded at the first play and
 * unloaded on disposal; the overrides that use it run only after Load has succeeded.
 */
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A short clip, held whole so that it starts at once.</summary>
internal sealed class EffectSource(string file) : SoundSource(file)
{
    private Sound sound;

    protected override bool Load(string file) => Raylib.IsSoundValid(sound = Raylib.LoadSound(file));

    protected override void Unload() => Raylib.UnloadSound(sound);

    protected override void ApplyVolume() => Raylib.SetSoundVolume(sound, Volume);

    protected override void Start() => Raylib.PlaySound(sound);

    protected override bool Continue()
    {
        // Raylib loops only streams.
        if (Loop && !Raylib.IsSoundPlaying(sound))
            Start();
        // Asked afresh after a restart, so a looping clip that had run out still counts as
        // playing.
        return Raylib.IsSoundPlaying(sound);
    }

    protected override void Hold(bool held)
    {
        if (held)
            Raylib.PauseSound(sound);
        else
            Raylib.ResumeSound(sound);
    }

    protected override void Halt() => Raylib.StopSound(sound);
}
