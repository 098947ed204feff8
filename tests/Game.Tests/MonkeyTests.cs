/*
 * Lets random taps loose on the stages and the menu screens. The two random tests assert nothing
 * themselves: a dead end has to surface as an exception from the trials or from the monkey
 * command. The last theory spoils the scene by hand to show that the command does throw.
 */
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
        // Starting a chapter gets the game running; Hop then goes straight to the wanted screen.
        Play("start chapter 1");
        AppManager.instance.Hop(screen);
        Play("wait 0\nmonkey 60");
    }

    [Fact]
    public void ATopicMenuOpenedJustAfterAFadeGivesWayToTheTalkThatFollows()
    {
        Play("start chapter 2\nread until 446\ntap setEndTalk");
        Button? partner = null;
        for (int step = 0; step < 600 && partner is null; step++)
        {
            // Looking again after each smallest step catches the partner as soon as it can be
            // tapped, where a longer wait could miss that moment. The limit of 600 steps ends the
            // search if it never appears, and the assert below then fails.
            Game.Wait(0);
            partner = Button.Reachable(Game.Scene).FirstOrDefault(button => button.SendsFirst(["setCharaTap"]));
        }

        Assert.NotNull(partner);
        partner.Tap();
        Play("expect shown TalkMenu\nwait 1\nexpect row 450\nexpect hidden TalkMenu");
        Play("read\nexpect tap openFooterMenu Search\ntap setCharaTap\ntap resetTalkMenu");
    }

    [Theory]
    [InlineData("AllNotActive", "nothing to read and nothing to choose")]
    [InlineData("OverRay", "is left over the place")]
    public void TheMonkeyNoticesWhatIsLeftUp(string name, string reason)
    {
        Play("start chapter 2\nread");
        // Shown after the talk has been read to its end, the node is a leftover that the monkey
        // must name in its reason.
        Game.Scene.Root[name].Show();
        Assert.Contains(reason, Assert.Throws<RouteException>(() => Play("monkey 0")).Message);
    }
}
