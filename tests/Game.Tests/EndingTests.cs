/*
 * Plays the endings through a route and checks the rows told, the documents saved and the way out.
 * Endings holds the expectations for each ending, and its last column picks the steps file that
 * Leave plays. The main theory plays an ending twice on the same saved data, because a replay must
 * leave out the rows of documents already held. Stage follows the latest stage, so it can be read
 * only after a start command and changes with the next one.
 */
namespace Velmora.Game.Tests;

public sealed class EndingTests : IDisposable
{
    private const string NoDocuments = "00000000000000";
    private const string AllDocuments = "11111111111111";

    private readonly Route route = new();

    private StgBase Stage => route.Game.LatestStage!;

    /// <summary>Each ending, the documents that a first visit leaves, their rows, and the way out.</summary>
    public static TheoryData<int, string, int[], string> Endings => new()
    {
        { 1, "00000100000000", [31], "card" },
        { 2, "00000001000000", [29], "card" },
        { 3, "00000000001000", [105], "card" },
        { 4, "00001000000000", [42], "card" },
        { 5, "00000000010000", [16], "card" },
        { 6, "00000010000000", [98], "roll" },
        { 7, "00010000000100", [99, 105], "card" },
        { 8, "01000000000001", [42, 46], "roll" },
        { 9, "00000000000011", [44, 49], "review" },
        { 10, NoDocuments, [], "card" },
        { 11, NoDocuments, [], "card" },
        { 12, NoDocuments, [], "roll" },
    };

    public void Dispose() => route.Dispose();

    [Theory]
    [MemberData(nameof(Endings))]
    public void TellsEveryRowAndGrantsDocumentsOnce(int ending, string documents, int[] documentRows, string exit)
    {
        route.Play($"start ending {ending}");
        // The expected rows come from the stage's own script: numbers 0 to 199 are tried and the
        // unwritten ones dropped.
        var script = Enumerable.Range(0, 200).Select(Stage.Row).Where(row => row.IsWritten).ToList();
        var sounds = script.SelectMany(row => new[] { row.Sound, row.Music }).Except(["", AudioManager.Silence]);
        // A length of 0 marks a sound that cannot be played; empty names and Silence were taken
        // out above because they name no sound.
        Assert.DoesNotContain(sounds, sound => AudioManager.instance._ReturnSoundLength(sound) == 0);

        Leave(exit);
        // Sorting makes the order of telling irrelevant, but a row left out or shown twice still
        // fails.
        Assert.Equal(script.Select(row => row.Number), Stage.RowsShown.Order());
        // ArchiveNew is put back to 0 between the visits, so the check at the end would notice if
        // the replay granted something again.
        route.Play($"""
            expect saved ArchiveItem {documents}
            expect saved ArchiveNew {(documentRows is [] ? 0 : 1)}
            set ArchiveNew 0
            start ending {ending}
            """);

        Leave(exit);
        // The documents are held by now, so their rows must be missing: ending 7 leaves out 99 and
        // 105.
        Assert.Equal(script.Select(row => row.Number).Except(documentRows), Stage.RowsShown.Order());
        route.Play("expect saved ArchiveNew 0");
    }

    /// <summary>
    /// Each row holds everything but the second document of its ending. For ending 7 only the
    /// twelfth digit is 0: row 99 belongs to the document already held and is skipped, while row
    /// 105 is shown and fills the gap.
    /// </summary>
    [Theory]
    [InlineData(7, "11111111111011", 99, 105)]
    [InlineData(8, "11111111111110", 42, 46)]
    [InlineData(9, "11111111111110", 44, 49)]
    public void AReplayGrantsASecondDocumentThatWasMissed(int ending, string held, int firstRow, int secondRow) =>
        route.Play($"""
            set ArchiveItem {held}
            start ending {ending}
            read
            expect no row {firstRow}
            expect row {secondRow}
            expect saved ArchiveItem {AllDocuments}
            """);

    /// <summary>Every diary entry that an ending hands over is found as the diary, open at its own page.</summary>
    [Theory]
    [InlineData(4, 42, "diary_01")]
    [InlineData(1, 31, "diary_02")]
    [InlineData(6, 98, "diary_03")]
    [InlineData(2, 29, "diary_04")]
    [InlineData(5, 16, "diary_06")]
    [InlineData(3, 105, "diary_07")]
    [InlineData(7, 105, "diary_08")]
    public void AFoundDiaryEntryShowsItsOwnPage(int ending, int row, string page)
    {
        route.Play($"""
            start ending {ending}
            read until {row}
            """);
        // Every entry appears under the same node name, archive_05, so only the sprite tells which
        // page is open. Assert.Single also fails if two such nodes are shown.
        var found = route.Game.Scene.Root.Subtree(shownOnly: true).FindAll(node => HeadlessGame.IsNamed(node, "archive_05"));
        Assert.Equal(page, Assert.Single(found).Sprite.Name);
    }

    [Fact]
    public void TheCardLeavesOnlyItsExitToTapAndTheRollNothingUntilItIsOver()
    {
        route.Play("start ending 5\nread");
        Assert.Equal([nameof(Ending.setEndingTitleAfter)], Reachable());
        Assert.Equal("ending05", route.Game.Scene.Find("EndingTitle(Clone)")!["Title"].Sprite.Name);
        Assert.False(AppManager.instance.bEndingFlg);

        route.Play("start ending 8\nread until 46");
        // Nothing may be tapped 75 seconds after the talk ends, and the exit must be there half a
        // second later, so the roll has to end between the two.
        route.Play("tap setEndTalk\nwait 75");
        Assert.Empty(Reachable());
        route.Play("wait 0.5");
        Assert.Equal([nameof(Ending.setEndingTitleAfter)], Reachable());
    }

    /// <summary>
    /// Twenty seconds pass under the open menu, and the card is expected as soon as the menu
    /// closes, with no further wait.
    /// </summary>
    [Fact]
    public void TheCardWaitsForAnOpenMenu() => route.Play("""
        start ending 12
        read until 88
        tap setEndTalk
        wait 7
        tap openFooterMenu Menu
        wait 20
        tap closeMenuPopUp
        expect shown EndingTitle
        """);

    /// <summary>
    /// The saved Review flag outlasts the second start, so the same ending then goes to its exit
    /// without the pop-up.
    /// </summary>
    [Fact]
    public void AReviewIsAskedForUntilOneIsWritten() => route.Play("""
        start ending 9
        read
        tap call_ReviewURL
        expect saved Review 1
        start ending 9
        read
        expect hidden PopUp
        expect tap setEndingTitleAfter
        """);

    /// <summary>
    /// Gives just the message name of each button; any arguments follow it in Sends.
    /// </summary>
    private string[] Reachable() => [.. Button.Reachable(route.Game.Scene).Select(button => button.Sends[0])];

    private void Leave(string exit) =>
        route.PlayFile(Path.Join(AppContext.BaseDirectory, "routes", "steps", $"ending-{exit}.steps"));
}
