namespace Velmora.Game.Tests;

/// <summary>A short run of random taps; docs/playtest.md says how to make a long one.</summary>
public sealed class MonkeyTests : GameTest
{
    [Fact]
    public void RandomTapsLeadToNoDeadEndInAnyStage()
    {
        var trials = new MonkeyTrials(Path.Join(AppContext.BaseDirectory, "routes")) { FinishesChapters = false };
        for (int trial = 0; trial < MonkeyTrials.StagesAndTitle; trial++)
            trials.Play(trial, bursts: 1);
    }

    [Theory]
    [InlineData(ScreenNames.Title)]
    [InlineData(ScreenNames.Hub)]
    [InlineData(ScreenNames.Gallery)]
    [InlineData(ScreenNames.ChapterCard)]
    [InlineData(ScreenNames.Result)]
    public void RandomTapsLeadToNoDeadEndOnAMenuScreen(string screen)
    {
        MonkeyTrials.SeeEverything(Game.Saved);
        Play("start chapter 1");
        AppManager.instance.Hop(screen);
        Play("wait 0\nmonkey 60");
    }

    [Theory]
    [InlineData("AllNotActive", "nothing to read and nothing to choose")]
    [InlineData("OverRay", "is left over the place")]
    public void TheMonkeyNoticesWhatIsLeftUp(string name, string reason)
    {
        Play("start chapter 2\nread");
        Game.Scene.Root[name].Show();
        Assert.Contains(reason, Assert.Throws<RouteException>(() => Play("monkey 0")).Message);
    }
}
