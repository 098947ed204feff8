namespace Velmora.Game;

// Flashes, shakes, sound effects and music.
public abstract partial class StgBase
{
    /// <summary>The last flash; it removes itself.</summary>
    protected Node? goEffect;

    /// <summary>The music that is playing.</summary>
    protected string strBeforBGMName = "";

    /// <summary>Registers looping music at full volume.</summary>
    protected static void RegisterMusic(params string[] names) =>
        Array.ForEach(names, name => Sound.RegisterMusic(name));

    protected static void RegisterEffects(params string[] names) =>
        Array.ForEach(names, name => Sound.RegisterEffect(name));

    /// <summary>Blends the tint of some pictures to a colour over so many frames; a stage starts it with StartRoutine.</summary>
    protected static Routine BlendTint(Node[] pictures, Color to, int frames = 90)
    {
        Color from = pictures[0].Tint;
        for (int frame = 1; frame <= frames; frame++)
        {
            float t = frame / (float)frames;
            byte Mix(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
            var tint = new Color(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B));
            foreach (Node picture in pictures.Where(Node.Exists))
                picture.Tint = tint;
            yield return Wait.Frame;
        }
    }

    /// <summary>The letters of a code are q for a quake, v for vibration, and f, f2 or rf for a flash.</summary>
    protected void setEffect(string? strEffectName)
    {
        if (strEffectName is "q" or "vq" or "qf" or "vqf" or "vqrf")
            startQuake();
        if (strEffectName is "v" or "vq" or "vqf" or "vrf" or "vqrf")
            startVibe();

        switch (strEffectName)
        {
            case "f" or "qf" or "vqf": startFlash("FlashOne"); break;
            case "f2": startFlash("FlashTwo"); break;
            case "rf" or "vrf" or "vqrf": startFlash("RedFlashOne"); break;
        }
    }

    protected void startFlash(string strFlashName) => goEffect = setMiddleObj("Effect/" + strFlashName);

    protected void startQuake() => Shake.Start(Named("Camera"), amount: 0.02f, seconds: 0.5f);

    protected void startVibe()
    {
        if (Prefs.GetString(SaveKeys.Vibration) == "ON")
            Device.Vibrate();
    }

    protected static void setSE(string? strSEName)
    {
        if (!string.IsNullOrEmpty(strSEName))
            Play(strSEName);
    }

    /// <summary>Changes the music: "" keeps it and "no" stops it.</summary>
    protected void setBGM(string? strBGMName)
    {
        if (string.IsNullOrEmpty(strBGMName) || strBGMName == strBeforBGMName)
            return;

        Sound._Stop([strBeforBGMName]);
        if (strBGMName != AudioManager.Silence)
            Play(strBGMName);
        strBeforBGMName = strBGMName;
    }

    /// <summary>Sets how loud the fountain is, if it is running and nobody is talking.</summary>
    protected void setWaterVolume(float fVolume)
    {
        if (Sound.isPlaySound("water") && !bTalkingFlg)
            Sound.chageVolume("water", fVolume);
    }

    /// <summary>Three lengths of fade double as footsteps.</summary>
    private static void setMoveSE(string strFadeTime) =>
        setSE(strFadeTime switch { "2.7" => "dash", "2.8" => "walk", "2.9" => "walk2", _ => "" });
}
