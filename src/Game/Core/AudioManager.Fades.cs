namespace Velmora.Game;

// The registry holds one fade at a time: starting another cancels it.
public sealed partial class AudioManager
{
    private RunningRoutine? fade;
    private SoundClass? fadingSlot;

    /// <summary>Plays a sound from its start, fading in.</summary>
    /// <param name="bPause">Keeps the volume as it is until the first step of the fade.</param>
    public void _PlayVolume(string SoundName, float fMinVol, float fMaxVol, float fTime, bool bPause)
    {
        if (Slot(SoundName) is not { ASource: { } source } slot)
            return;

        if (!bPause)
            source.Volume = fMinVol;
        source.Play();
        StartFade(slot, Ramp(source, fMinVol, fMaxVol, fTime));
    }

    /// <summary>Fades a playing sound out and stops it; its volume is put back for the next time.</summary>
    public void _StopEffect(string SoundName, float StopTime)
    {
        if (Slot(SoundName) is { ASource: { IsPlaying: true } source } slot)
            StartFade(slot, FadeOut(source, StopTime));
    }

    /// <summary>The sound that was fading plays on at the volume it had reached.</summary>
    public void CancelFade()
    {
        fade?.Stop();
        (fade, fadingSlot) = (null, null);
    }

    private static Routine Ramp(ISoundSource source, float from, float to, float seconds)
    {
        float elapsed = 0;
        do
        {
            elapsed += Scheduler.StepSeconds;
            source.Volume = elapsed < seconds ? float.Lerp(from, to, elapsed / seconds) : to;
            yield return Wait.Frame;
        }
        while (elapsed < seconds);
    }

    private static Routine FadeOut(ISoundSource source, float seconds)
    {
        float volume = source.Volume;
        for (var ramp = Ramp(source, volume, 0, seconds); ramp.MoveNext();)
            yield return ramp.Current;

        source.Stop();
        source.Volume = volume;
    }

    private void StartFade(SoundClass slot, Routine routine)
    {
        CancelFade();
        (fade, fadingSlot) = (StartRoutine(routine), slot);
    }
}
