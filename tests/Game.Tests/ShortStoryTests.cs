/*
 * Plays the nine short stories on the real engine. One test reads each story to its end and
 * compares the rows shown with the script; the other checks that a skip removes a full-screen
 * cover.
 */
namespace Velmora.Game.Tests;

public sealed class ShortStoryTests : GameTest
{
    public static TheoryData<int> Stories => [.. Enumerable.Range(1, 9)];

    [Theory]
    [MemberData(nameof(Stories))]
    public void TellsEveryRowAndReturnsToTheHub(int story)
    {
        Play($"start story {story}");
        var stage = Game.Stage!;
        // Only rows 0 to 99 are collected, in ascending order, so a story that jumped back,
        // repeated or missed a row would differ from RowsShown.
        var script = Enumerable.Range(0, 100).Select(stage.Row).Where(row => row.IsWritten).ToList();
        var sounds = script.SelectMany(row => new[] { row.Sound, row.Music }).Except(["", AudioManager.Silence]);
        Assert.DoesNotContain(sounds, sound => AudioManager.instance._ReturnSoundLength(sound) == 0);

        Play("read until Mypage");
        Assert.Equal(script.Select(row => row.Number), stage.RowsShown);
        Assert.False(AppManager.instance.bProfileFlg);
    }

    /// <summary>
    /// In story 1 the cover must be up on row 22 and, after the skip, hidden by row 34.
    /// </summary>
    [Theory]
    [InlineData(1, 22, "FadeOutWhiteDepthLow", 34)]
    [InlineData(2, 20, "BlackBg", 46)]
    [InlineData(5, 1, "FadeOutWhiteDepthLow", 4)]
    [InlineData(5, 20, "BlackBg", 34)]
    [InlineData(9, 44, "FadeOutRedDepthLow", 54)]
    public void ACoverComesUpOnItsRowAndASkipClearsIt(int story, int row, string cover, int nextScene) => Play($"""
        start story {story}
        read until {row}
        expect shown {cover}(Clone)
        tap ctrlSkip
        read until {nextScene}
        expect hidden {cover}(Clone)
        """);
}
