namespace Velmora.Game;

public enum enumSoundType { NoType, BGM, SE, VOICE }

/// <summary>
/// The one place where sound is played. Screens and stages register their sounds by name, and a name that is not
/// registered is never an error. What is registered outlives the screen.
/// </summary>
public sealed partial class AudioManager : PersistentService<AudioManager>
{
    public const int MAX_SOUND = 48;

    /// <summary>The music that is silence: it has no clip.</summary>
    public const string Silence = "no";

    public readonly SoundClass[] C_SoundClass = [.. Enumerable.Range(0, MAX_SOUND).Select(_ => new SoundClass())];

    public static AudioManager AudioManagerInstance => instance;

    /// <summary>Registers a sound in the first free slot. A name registered twice keeps its first values.</summary>
    /// <param name="BatchControl">
    /// Exempts the sound from being stopped or freed with all the others, unless forced.
    /// </param>
    public void _SetData(
        string SoundName, enumSoundType enumSelectSoundType, bool BatchControl, float AuVolume, bool LoopFlg)
    {
        if (Slot(SoundName) is not null || Array.Find(C_SoundClass, slot => slot.SoundName is null) is not { } free)
            return;

        (free.SoundName, free.enSoundType, free.NotBatchControl) = (SoundName, enumSelectSoundType, BatchControl);
        if (Runtime.Host.Content.FindSound("Audio/" + SoundName) is { } file)
        {
            free.ASource = Runtime.Audio.Open(file, streamed: enumSelectSoundType == enumSoundType.BGM);
            free.ASource.Volume = AuVolume;
            free.ASource.Loop = LoopFlg;
        }
    }

    public void RegisterMusic(string name, float volume = 1, bool loop = true) =>
        _SetData(name, enumSoundType.BGM, false, volume, loop);

    public void RegisterEffect(string name, float volume = 1, bool loop = false) =>
        _SetData(name, enumSoundType.SE, false, volume, loop);

    /// <summary>Plays a sound from its start.</summary>
    public void _Play(string SoundName)
    {
        if (Slot(SoundName)?.ASource is not { } source)
            return;

        Log.Debug($"play {SoundName}");
        source.Play();
    }

    public void _Stop(bool ForcedProcessFlg) => ForAll(ForcedProcessFlg, slot => slot.ASource?.Stop());

    public void _ALLSoundStop() => _Stop(true);

    public void _Stop(string[] SoundName) => ForNamed(SoundName, slot => slot.ASource?.Stop());

    public void _Stop(enumSoundType enumSelectSoundType, bool ForcedProcessFlg) =>
        ForKind(enumSelectSoundType, ForcedProcessFlg, slot => slot.ASource?.Stop());

    public void _Destroy(bool ForcedProcessFlg) => ForAll(ForcedProcessFlg, Free);

    public void _ALLSoundDestroy() => _Destroy(true);

    public void _Destroy(string[] SoundName) => ForNamed(SoundName, Free);

    public void _Destroy(enumSoundType enumSelectSoundType, bool ForcedProcessFlg) =>
        ForKind(enumSelectSoundType, ForcedProcessFlg, Free);

    public bool isPlaySound(string SoundName) => Slot(SoundName)?.ASource?.IsPlaying ?? false;

    public void chageVolume(string SoundName, float Volume) => Slot(SoundName)?.ASource?.Volume = Volume;

    public float _ReturnSoundLength(string SoundName) => Slot(SoundName)?.ASource?.Length ?? 0;

    public float _ReturnSoundVolume(string SoundName) => Slot(SoundName)?.ASource?.Volume ?? 0;

    /// <summary>Only logs: a sound keeps the loop flag it was registered with.</summary>
    public void _ChgLoopFlg(string SoundName, bool bLoopFlg) => Log.Debug("ChgSELoopFlg => " + SoundName);

    protected override void OnQuit() => _ALLSoundDestroy();

    private SoundClass? Slot(string name) => Array.Find(C_SoundClass, slot => slot.SoundName == name);

    private void ForAll(bool forced, Action<SoundClass> action)
    {
        CancelFade();
        foreach (var slot in C_SoundClass.Where(slot => forced || !slot.NotBatchControl))
            action(slot);
    }

    private void ForNamed(string[] names, Action<SoundClass> action)
    {
        if (names.Length == 0)
            ForAll(forced: false, action);
        else
            ForClips(slot => names.Contains(slot.SoundName), action);
    }

    private void ForKind(enumSoundType kind, bool forced, Action<SoundClass> action)
    {
        if (kind == enumSoundType.NoType)
            ForAll(forced, action);
        else
            ForClips(slot => slot.enSoundType == kind, action);
    }

    private void ForClips(Func<SoundClass, bool> chosen, Action<SoundClass> action)
    {
        foreach (var slot in C_SoundClass.Where(slot => slot.ASource is not null && chosen(slot)))
        {
            if (slot == fadingSlot)
                CancelFade();
            action(slot);
        }
    }

    private void Free(SoundClass slot)
    {
        slot.ASource?.Stop();
        slot.ASource?.Dispose();
        (slot.SoundName, slot.enSoundType, slot.ASource) = (null, enumSoundType.NoType, null);
        Runtime.ReleaseUnusedResources();
    }

    /// <summary>One slot of the registry.</summary>
    public sealed class SoundClass
    {
        public enumSoundType enSoundType;

        /// <summary>Null in a free slot.</summary>
        public string? SoundName;

        /// <summary>Null in a free slot, and for a name that has no clip.</summary>
        public ISoundSource? ASource;

        public bool NotBatchControl;
    }
}
