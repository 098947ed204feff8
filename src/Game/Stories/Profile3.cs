namespace Velmora.Game;

/// <summary>Short story 3, "Sweeping": Viraru's one good day's work.</summary>
public sealed class Profile3 : ShortStory
{
    protected override int LastRow => 35;

    protected override void SetUp()
    {
        StartAt(4);
        OpenWithMusic("tansaku", "youki", "wahu");
        RegisterEffects("walk", "dosa", "bashi");
    }
}
