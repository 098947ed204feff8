/*
 * Checks registration, playing, fading and stopping in the game's one AudioManager. The
 * constructor empties it, then registers and starts a looping effect at volume 0.7 and a piece of
 * music; the tests build on those two and move time on with Game.Wait.
 */
namespace Velmora.Game.Tests;

public sealed class AudioManagerTests : GameTest
{
    public AudioManagerTests()
    {
        StartIdle();
        Sound._ALLSoundDestroy();
        Sound.RegisterEffect("water", 0.7f, loop: true);
        Sound.RegisterMusic("title");
        Sound._Play("water");
        Sound._Play("title");
    }

    private static AudioManager Sound => AudioManager.instance;

    [Fact]
    public void The_first_registration_of_a_name_holds_and_a_full_registry_takes_no_more()
    {
        // The second registration is ignored, so the volume stays at 0.7 and does not become 1.
        Sound.RegisterEffect("water", 1);
        Assert.Equal(0.7f, Sound._ReturnSoundVolume("water"));

        // Starts at 2 because water and title already hold two places. The loop fills the rest, so
        // "button" is refused and playing it does nothing.
        for (int i = 2; i < AudioManager.MAX_SOUND; i++)
            Sound.RegisterEffect($"no clip {i}");
        Sound.RegisterEffect("button");
        Sound._Play("button");
        Assert.False(Sound.isPlaySound("button"));
    }

    [Fact]
    public void Without_a_sound_card_a_clip_plays_for_its_length()
    {
        Sound.RegisterMusic("zyobutu", loop: false);
        Sound._Play("zyobutu");
        // The clip lasts between 29.9 and 30.1 seconds; the looping water plays on past it.
        Game.Wait(29.9);
        Assert.True(Sound.isPlaySound("zyobutu"));
        Game.Wait(0.2);
        Assert.Equal((false, true), (Sound.isPlaySound("zyobutu"), Sound.isPlaySound("water")));
    }

    [Fact]
    public void A_fade_stops_its_sound_and_gives_the_volume_back_unless_another_cuts_it_short()
    {
        Sound._StopEffect("water", 1);
        Game.Wait(0.5);
        // Starting a second fade halfway through the first leaves water playing at half of 0.7,
        // which is 0.35. Title's fade runs to its end, so it stops and its volume returns to 1.
        Sound._StopEffect("title", 1);
        Game.Wait(1.1);

        Assert.Equal((false, 1), (Sound.isPlaySound("title"), Sound._ReturnSoundVolume("title")));
        Assert.True(Sound.isPlaySound("water"));
        Assert.Equal(0.35, Sound._ReturnSoundVolume("water"), 0.02);
    }

    [Fact]
    public void An_exempt_sound_is_stopped_only_by_force_by_name_or_by_kind()
    {
        // BatchControl exempts higan from the general stop that silences title, but not from the
        // stop by kind further down.
        Sound._SetData("higan", enumSoundType.BGM, BatchControl: true, 1, true);
        Sound._Play("higan");
        Sound._Stop([]);
        Assert.Equal((true, false), (Sound.isPlaySound("higan"), Sound.isPlaySound("title")));

        Sound._Play("water");
        Sound._Stop(enumSoundType.BGM, false);
        Assert.Equal((false, true), (Sound.isPlaySound("higan"), Sound.isPlaySound("water")));
    }
}
