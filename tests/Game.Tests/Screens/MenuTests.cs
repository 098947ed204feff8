/*
 * Drives the title, hub, gallery and result screens by route commands, and between them changes
 * what no command reaches here: the network, pausing, the saved clock reference and the state in
 * AppManager. Most tests enter through OpenHub, which writes saved values before the title starts
 * and then walks to the hub; OpenResult jumps from there to a chapter's result. The later tests
 * follow the clock through the saved reference and the number of ticks waiting in the scheduler.
 */
namespace Velmora.Game.Tests;

/// <summary>What the menu screens do that a route cannot see or cause.</summary>
public sealed class MenuTests : GameTest
{
    private int PopUps => Game.Scene.Root.Subtree().Count(node => HeadlessGame.IsNamed(node, "PopUp"));
    /// <summary>
    /// Counts the clock's waiting routines: 0 when it rests, 1 when it runs; 2 would mean that it
    /// was started twice.
    /// </summary>
    private int Ticks => Game.Runtime.Scheduler.Waiting.Count(owner => owner is NtpTimeManager);
    private DateTime? Reference => StartUpTime.Read(Game.Saved);

    /// <summary>
    /// The last open chapter is the cleared number plus one: 9 opens up to 10, and 12 up to 13.
    /// Chapter 11 is the exception on the way there: it is listed in the row where Stg11Clear is 1,
    /// and skipped in the rows that go past it with 0 or nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "", "0", "1")]
    [InlineData(9, "", "0", "1 2 3 4 5 6 7 8 9 10")]
    [InlineData(10, "11", "1", "1 2 3 4 5 6 7 8 9 10 11")]
    [InlineData(11, "12", "0", "1 2 3 4 5 6 7 8 9 10 12")]
    [InlineData(12, "11", "0", "1 2 3 4 5 6 7 8 9 10 12 13")]
    [InlineData(13, "12", "", "1 2 3 4 5 6 7 8 9 10 12 13 14")]
    public void ProgressOpensChapters(int cleared, string branch, string chapter11, string open)
    {
        OpenHub($"set ClearStgNum {cleared}", $"set BunkiStg '{branch}'", $"set Stg11Clear '{chapter11}'");
        Play("tap openStgSelectMenu");

        var starts = Button.Reachable(Game.Scene).Where(button => button.SendsFirst(["startGamePop"]));
        // Parsed to numbers before sorting, since as text 10 would come before 2.
        Assert.Equal(open, string.Join(' ', starts.Select(button => int.Parse(button.Sends[1])).Order()));
    }

    [Fact]
    public void AGarbledChapterToResumeDoesNotShutTheList()
    {
        // No such chapter is in the list, yet chapter 1 must still be offered.
        OpenHub("set PlayingGame 57");
        Play("tap openStgSelectMenu", "expect tap startGamePop 1");
    }

    [Fact]
    public void FormatForgetsProgressEverywhereButKeepsSettings()
    {
        OpenHub(
            "set ClearStgNum 13", "set EndingFlg 111111111111", "set KagamiGet 1", "set Vibe OFF",
            "set ArchiveNew 1", "set GalleryNew 1");
        // Answering No must leave progress alone; only the second round, answered Yes, wipes it.
        Play("tap openStgSelectMenu", "tap setSyokika", "click No", "expect saved ClearStgNum 13");
        Play("tap openStgSelectMenu", "tap setSyokika", "click Yes", "click OK", "tap openStgSelectMenu");

        // The two kinds of progress end differently: ClearStgNum is removed, while KagamiGet stays
        // as an empty value.
        Play("expect no saved ClearStgNum", "expect saved KagamiGet ''", "expect saved Vibe OFF");
        Play("expect hidden ArchiveNew", "expect hidden GalleryNew", "expect no tap startEnding");
        // The copy held in memory has to be reset too, not only the saved one.
        Assert.Equal(0, PPManager.instance.iClearStgNum);
        Assert.Equal("Stg1", Assert.Single(Game.Scene.Root.Subtree(true), n => n.Name == "StgTitle").Parent?.Name);
    }

    /// <summary>
    /// Chapter 10 leads to 11 or, with branch 12, to 12. In the last row 14 chapters are already
    /// cleared, and the result of chapter 5 leads to 5 again, not to 6.
    /// </summary>
    [Theory]
    [InlineData(9, "", 9, 10)]
    [InlineData(10, "", 10, 11)]
    [InlineData(10, "12", 10, 12)]
    [InlineData(5, "12", 14, 5)]
    public void TheResultLeadsToTheNextChapter(int chapter, string branch, int highestCleared, int next)
    {
        OpenHub($"set BunkiStg '{branch}'", $"set ClearStgNum {highestCleared}");
        OpenResult(chapter);
        Play("tap startNextBtn", $"expect saved PlayingGame {next}", "read until Start");
        Assert.Equal($"start{next:00}", Game.Scene.Root["StartTitle"].Sprite.Name);
    }

    [Fact]
    public void TheResultsHelpReopensAtItsStart()
    {
        OpenHub();
        OpenResult(1);
        Play("tap showHelpPopUp", "tap setNextHelp", "tap setNextHelp", "tap closeHelpPopUpSetting");
        // One step after reopening must show help2; had the help stayed where it was closed, the
        // step would have started two pages further on.
        Play("tap showHelpPopUp", "tap setNextHelp");
        Assert.Equal("help2", Game.Scene.Root["help(Clone)"].Sprite.Name);
    }

    [Theory]
    [InlineData("tap scGoToNextScene Gallery", "read until Gallery", "tap scGoToNextScene Mypage")]
    [InlineData("tap scGoToNextScene Title", "read until Title", "tap scMakeTitleAfter", "tap scGoToNextScene")]
    [InlineData(
        "tap openStgSelectMenu", "tap startGamePop 1", "read until Start", "tap startGameStart", "read until Game",
        "read", "tap closeHelp", "read", "tap setTitlePop", "click Yes", "read until Title", "tap scMakeTitleAfter",
        "tap scGoToNextScene")]
    public void TheTitleMusicIsAudibleOnEveryReturnToTheHub(params string[] outing)
    {
        OpenHub();
        Play([.. outing, "read until Mypage"]);
        Assert.True(AudioManager.instance.isPlaySound("title"));
        // Playing is not enough, since music faded down to nothing would still count as playing.
        Assert.Equal(1, AudioManager.instance._ReturnSoundVolume("title"));
    }

    [Fact]
    public void AReplayedEndingAndAShortStoryAreHandedToTheGameScreen()
    {
        OpenHub("set EndingFlg 111111111111");
        // A replay must not leave a chapter to resume.
        Play("tap openStgSelectMenu", "tap startEnding 6", "read until Game", "expect no saved PlayingGame");
        Assert.Equal(6, AppManager.instance.iEndingNum);

        OpenHub("set GalleryCard1Flg 01", "set GalleryCard2Flg 01");
        Play("tap scGoToNextScene Gallery", "read until Gallery", "tap showGallery 40", "tap setCard2");
        Play("tap scGoToShortStory", "read until Game");
        Assert.Equal(2, AppManager.instance.iProfileNum);
    }

    [Fact]
    public void GalleryFacesGoRoundAndAQuickReopeningKeepsItsFigure()
    {
        OpenHub("set GalleryCard1Flg 1", "set GalleryCard2Flg 1");
        Play("tap scGoToNextScene Gallery", "read until Gallery", "tap showGallery 30", "tap setFaceDown");
        // One step down from the first face wraps round to the eighth.
        var face = Game.Scene.Root["Face"].Sprite;
        Assert.Equal("chara30_face08", face.Name);

        // Closes the detail and reopens it 0.4 seconds later, so that a late end of the closing
        // would strike the new figure. The step up must then give the second face, from the
        // figure's own atlas.
        Button.All(Game.Scene).First(button => button.SendsFirst(["resetGalleryDetail"])).Tap();
        Play("wait 0.4", "tap showGallery 30", "tap setFaceUp");
        Assert.Equal(("cast/chara30", "chara30_face02"), (face.Atlas, face.Name));
    }

    [Fact]
    public void TheTitleLetsNobodyInWithoutTheTime()
    {
        Game.Device.IsNetworkReachable = false;
        // The notice must come between 3.4 and 3.6 seconds after the start.
        Play("hour 23", "start title", "wait 3.4", "expect hidden ConnectGard", "wait 0.2", "click ConnectGard/Close");
        Play("tap scMakeTitleAfter", "tap scGoToNextScene", "expect text 'There is no internet connection.'");
        Play("click OK", "wait 3", "expect screen Title", "expect no saved StartUpTime");

        Game.Device.IsNetworkReachable = true;
        Play("tap scGoToNextScene", "read until Mypage");
        // The hour must have reached both the running game and the saved reference, the latter as
        // UTC.
        Assert.Equal((23, 23, DateTimeKind.Utc), (AppManager.instance.iHour, Reference?.Hour, Reference?.Kind));
    }

    [Theory]
    [InlineData(ScreenNames.Hub)]
    [InlineData(ScreenNames.Result)]
    public void TheNoConnectionPopUpReturnsUntilARetrySucceeds(string screen)
    {
        // The hub is entered while the network is still there, because the title lets nobody in
        // without it.
        OpenHub();
        Game.Device.IsNetworkReachable = false;
        AppManager.instance.iChallengeStgNum = 1;
        AppManager.instance.Hop(screen);
        Play("wait 2", "click OK");
        // The retry failed, so one pop-up is back and the clock is not running.
        Assert.Equal((1, 0), (PopUps, Ticks));

        Game.Device.IsNetworkReachable = true;
        Play("click OK");
        Assert.Equal((0, 1), (PopUps, Ticks));
    }

    [Fact]
    public void TheNoConnectionPopUpLiesAboveTheArchive()
    {
        OpenHub("set ArchiveItem 10000000000000");
        Play("tap openArchiveMenu", "tap showArchiveItem 1");
        Game.Device.IsNetworkReachable = false;
        // Coming back from a pause without a network brings up the pop-up, which must cover the
        // archive's own close button.
        Game.Runtime.SetPaused(false);
        Play("wait 1", "expect no tap resetArchiveItemDetaili");

        Game.Device.IsNetworkReachable = true;
        Play("click OK", "tap resetArchiveItemDetaili");
    }

    /// <summary>
    /// The tick comes five seconds after the resume and the limit is 600 seconds: 590 has grown to
    /// 595 and stays, 596 to 601 and moves. A reference in the future stays, and so does an old one
    /// while a game is starting.
    /// </summary>
    [Theory]
    [InlineData(590, false, false)]
    [InlineData(596, false, true)]
    [InlineData(596, true, false)]
    [InlineData(-5000, false, false)]
    public void TheTickMovesAReferenceMoreThanTenMinutesOld(int age, bool starting, bool moves)
    {
        OpenHub();
        var old = BaseNTP.Instance.DateTime.AddSeconds(-age);
        StartUpTime.Write(Game.Saved, old);
        // Resuming starts the tick afresh, so the 4.9 and 0.2 seconds below count from here.
        Game.Runtime.SetPaused(false);
        AppManager.instance.bGameStartFlg = starting;

        Game.Wait(4.9);
        Assert.Equal(old, Reference);
        Game.Wait(0.2);
        Assert.Equal(moves, Reference != old);
        Assert.Equal(1, Ticks);
    }

    /// <summary>
    /// The first is no number; the second is the largest long, which parses but lies beyond the
    /// range of a DateTime.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")]
    public void AnUnreadableReferenceIsReplaced(string stored)
    {
        OpenHub($"set StartUpTime {stored}");
        Assert.Equal(BaseNTP.Instance.DateTime.Date, Reference?.Date);
    }

    [Fact]
    public void TheClockRestsWhilePausedAndIgnoresAnAnswerThatOutlivesIt()
    {
        OpenHub();
        Game.Runtime.SetPaused(true);
        Game.Wait(6);
        Assert.Equal(0, Ticks);

        Game.Runtime.SetPaused(false);
        // The clock goes while the request made on resuming is still open. Its answer must not
        // overwrite the marker, and HasTime below proves that an answer did arrive.
        Game.Scene.Root["Clock"].Destroy();
        Play("set StartUpTime untouched", "wait 1", "expect saved StartUpTime untouched");
        Assert.True(BaseNTP.Instance.HasTime);
    }

    private void Play(params string[] commands) => base.Play(string.Join('\n', commands));

    private void OpenHub(params string[] setUp)
    {
        // The saved values have to be in place before the title starts.
        Play([.. setUp, "set FirstKidou 1", "start title"]);
        Play("tap scMakeTitleAfter", "tap scGoToNextScene", "read until Mypage", "wait 1.2");
    }

    private void OpenResult(int chapter)
    {
        // Set before the Hop, so that the result screen opens for this chapter.
        AppManager.instance.iChallengeStgNum = chapter;
        AppManager.instance.Hop(ScreenNames.Result);
        Game.Wait(1);
    }
}
