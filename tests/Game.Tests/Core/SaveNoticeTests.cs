/*
 * Runs the game headlessly on a real preference file in a temporary folder and checks which
 * pop-ups save trouble brings up. Each test first spoils or occupies the folder, then calls
 * StartTitle, which builds the file, the Preferences and the route; Game and Play need that call
 * first, since route is null before it. The class is also the log given to the save code: debug
 * and error lines are dropped, while a fault throws.
 */
namespace Velmora.Game.Tests;

/// <summary>Trouble with the save reaches the player in the game, once, and play goes on.</summary>
public sealed class SaveNoticeTests : IDisposable, ILog
{
    private readonly string folder = Directory.CreateTempSubdirectory("velmora-save-").FullName;
    private readonly List<PreferenceFile> files = [];
    private Route? route;

    private string SaveFile => Path.Join(folder, PreferenceFile.Name);
    private HeadlessGame Game => route!.Game;
    /// <summary>
    /// Evaluated anew at each use, so an assert sees the pop-ups of that moment.
    /// </summary>
    private IEnumerable<string> PopUpTexts => Game.Scene.Root.Subtree()
        .Where(node => HeadlessGame.IsNamed(node, "PopUp/PopUpMessage") && node.IsShown)
        .Select(node => node.Label.Text);

    public void Dispose()
    {
        // The folder goes last: on Windows a file still open inside it would make the delete fail.
        route?.Dispose();
        files.ForEach(file => file.Dispose());
        Directory.Delete(folder, recursive: true);
    }

    void ILog.Debug(string message)
    {
    }

    void ILog.Error(string message)
    {
    }

    void ILog.Fault(string message) => throw new InvalidOperationException(message);

    [Fact]
    public void A_damaged_save_is_told_over_the_title_naming_the_file_kept_and_play_goes_on()
    {
        // The spare holds 4 and the cut-off save 5, so the 4 read at the end can only have come
        // from the spare.
        File.WriteAllText(Path.Join(folder, PreferenceFile.SpareName), """{ "ClearStgNum": 4, "FirstKidou": "1" }""");
        File.WriteAllText(SaveFile, """{ "ClearStgNum": 5, """);
        StartTitle();

        string text = Assert.Single(PopUpTexts);
        Assert.Contains("last good copy", text);
        Assert.Contains($"save.json.damaged-1 in {folder}", text);

        Play("click OK", "expect no text 'damaged'", "tap scMakeTitleAfter", "tap scGoToNextScene Mypage", "read until Mypage");
        Assert.Equal(4, Game.Saved.GetInt("ClearStgNum"));
    }

    [Fact]
    public void A_save_that_fails_is_told_once_and_written_when_room_comes_back()
    {
        string data = Path.Join(folder, "data");
        // A plain file takes the path where the data folder belongs, so nothing can be written
        // there until it is deleted.
        File.WriteAllText(data, "in the way");
        StartTitle(data);

        Game.Saved.SetString("GalleryCard1Flg", "010000000");
        Play("wait 0.1");
        // A second change while the path is still blocked; Assert.Single below shows that it adds
        // no second pop-up.
        Game.Saved.SetString("GalleryCard1Flg", "011000000");
        Play("wait 0.1");
        Assert.Contains($"keeps trying", Assert.Single(PopUpTexts));
        Assert.Contains(data, Assert.Single(PopUpTexts));
        Play("click OK");

        File.Delete(data);
        Game.Saved.SetString("GalleryCard2Flg", "000000001");
        Play("wait 0.1");
        Assert.Empty(PopUpTexts);
        // The card 1 value was set while writing was impossible, so finding it here shows that the
        // failed change was kept and written along with the later one.
        Assert.Contains("011000000", File.ReadAllText(Path.Join(data, PreferenceFile.Name)));
    }

    [Fact]
    public void Quitting_with_progress_unsaved_says_so_once_and_closes_on_OK()
    {
        string data = Path.Join(folder, "data");
        File.WriteAllText(data, "in the way");
        StartTitle(data);
        Game.Saved.SetInt("ClearStgNum", 3);
        Play("wait 0.1", "click OK");

        Game.Runtime.Quit();
        // The first Quit only brings up the pop-up; the game ends when OK is clicked.
        Assert.False(Game.Runtime.HasQuit);
        Assert.Contains($"not saved yet. A file has taken the folder's name.\n\nOnce {data} can take it", Assert.Single(PopUpTexts));

        Play("click OK");
        Assert.True(Game.Runtime.HasQuit);
    }

    [Fact]
    public void A_second_window_on_the_same_folder_is_told_it_will_not_save()
    {
        // Opened before StartTitle so that it holds the folder first, and disposed when the method
        // ends, before Dispose deletes the folder.
        using var first = new PreferenceFile(new DataFolder(folder, this), this);
        _ = new Preferences(first);
        StartTitle();
        Assert.Contains("already open", Assert.Single(PopUpTexts));
    }

    private void StartTitle(string? data = null)
    {
        var file = new PreferenceFile(new DataFolder(data ?? folder, this), this);
        files.Add(file);
        route = new Route { Game = new() { Saved = new Preferences(file) } };
        Play("start title", "wait 0.2");
    }

    private void Play(params string[] commands) => route!.Play(string.Join('\n', commands));
}
