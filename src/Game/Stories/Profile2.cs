namespace Velmora.Game;

/// <summary>Short story 2, "Sitting Still": what Zodad overheard from inside a chest.</summary>
public sealed class Profile2 : ShortStory
{
    protected override int LastRow => 62;

    protected override int? FirstRowOnBlack => 20;

    protected override void SetUp()
    {
        StartAt(3);
        OpenWithMusic("youki");
        RegisterEffects("pikon2", "bashi", "pikon");
    }
}
