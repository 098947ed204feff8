namespace Velmora.Game;

/// <summary>Short story 5, "What the Water Said": the part that Ruvoz leaves out.</summary>
public sealed class Profile5 : ShortStory
{
    protected override int LastRow => 44;

    protected override int? FirstRowOnBlack => 20;

    protected override void SetUp()
    {
        OpenWithMusic("huan", "tansaku", "youki");
        RegisterEffects("kaisou", "bashi", "start", "pikon", "dash");
    }

    protected override Routine scFirstAction()
    {
        yield return Wait.Seconds(4);
        goStillEvent = setBottomObj(WhiteFade);
        Talk(FirstRow);
    }
}
