/*
 * Checks how Preferences and PreferenceFile keep values on the disk through damage, locks, a
 * second copy of the game and failed writes. A changed value is pending until Save or SaveNow gets
 * it written, and trouble is queued as notices that TakeNotice hands out one at a time. Most tests
 * call Open for a store of their own and then Reopen, which closes the earlier ones first, to see
 * what a next launch would read. A clock that only the tests move stands in for the wait between
 * tries.
 */
namespace Velmora.Platform.Tests;

public sealed class PreferencesTests : Bench
{
    /// <summary>
    /// Files made by Open. Reopen disposes them without emptying the list, so a file may be
    /// disposed again here or at the end of the test.
    /// </summary>
    private readonly List<PreferenceFile> opened = [];
    /// <summary>
    /// Stands still unless a test advances it, so that a retry never depends on how fast the test
    /// runs.
    /// </summary>
    private readonly StepClock clock = new();

    private string SaveFile => Path.Join(Folder, PreferenceFile.Name);
    private string SpareFile => Path.Join(Folder, PreferenceFile.SpareName);

    public override void Dispose()
    {
        // The files are closed before the base class deletes the folder that holds them.
        opened.ForEach(file => file.Dispose());
        base.Dispose();
    }

    [Fact]
    public void A_change_is_on_the_disk_when_its_step_ends()
    {
        // These are the runtime's own preferences, so it is Runtime.Step that has to save them;
        // the test never calls Save.
        var prefs = Runtime.Host.Preferences;
        prefs.SetString("text", "001");
        prefs.SetInt("integer", 7);
        prefs.SetFloat("real", 0.25f);
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        Runtime.Step();

        var again = Reopen();
        Assert.Equal(("001", 7, 0.25f), (again.GetString("text"), again.GetInt("integer"), again.GetFloat("real")));
        // A value read as the wrong kind gives the default: the text "001" read as an integer
        // gives the 3 passed in, and the integer 7 read as text gives "".
        Assert.Equal((false, 3, ""), (again.HasKey("gone"), again.GetInt("text", 3), again.GetString("integer")));
        Assert.Empty(Errors);
        Assert.Null(again.TakeNotice());
    }

    public static TheoryData<string, Action<string>> Damage
    {
        get
        {
            // Each action gets the path of the save, which the test has just deleted. The
            // oversized case is well-formed JSON with a string of 2 << 20 = 2,097,152 characters,
            // so only its size can rule it out.
            var cases = new TheoryData<string, Action<string>>
            {
                { "empty", file => File.WriteAllText(file, "") },
                { "cut short", file => File.WriteAllText(file, "{ \"chapter\": ") },
                { "not an object", file => File.WriteAllText(file, "[1, 2]") },
                { "far too large", file => File.WriteAllText(file, $"{{ \"x\": \"{new string('x', 2 << 20)}\" }}") },
                { "a folder", file => Directory.CreateDirectory(file) },
            };

            // Either would once hang the game or fill its memory.
            if (!OperatingSystem.IsWindows())
            {
                cases.Add("a pipe", MakeFifo);
                cases.Add("a link to an endless device", file => File.CreateSymbolicLink(file, "/dev/zero"));
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_set_aside_and_the_last_good_copy_used(string what, Action<string> damage)
    {
        var prefs = Open();
        prefs.SetInt("chapter", 9);
        prefs.Save();

        // The second round shows that the spare survives its first use and that a new damaged file
        // gets the next number instead of replacing the first.
        for (int time = 1; time <= 2; time++)
        {
            // In the second round this removes the good copy that was written back. The folder,
            // pipe and link cases need the name to be free.
            File.Delete(SaveFile);
            damage(SaveFile);
            var again = Reopen();
            Assert.Equal(9, again.GetInt("chapter"));
            // Path.Exists also accepts a folder, which File.Exists would not, and one of the cases
            // sets a folder aside.
            Assert.True(Path.Exists($"{SaveFile}.damaged-{time}"), what);
            Assert.Equal(new SaveNotice(SaveTrouble.UsedSpare, Folder, $"save.json.damaged-{time}"), again.TakeNotice());
            Assert.True(File.Exists(SaveFile), "the good copy is written back");
        }
    }

    [Fact]
    public void When_both_copies_are_damaged_play_starts_afresh_and_says_which_file_was_kept()
    {
        File.WriteAllText(SaveFile, "{ \"chapter\": ");
        File.WriteAllText(SpareFile, "");
        var prefs = Open();

        Assert.Empty(prefs.All);
        // Both copies were unusable, but the notice names only what became of the main one. Taking
        // it empties the queue, so the next call gives null.
        Assert.Equal(new SaveNotice(SaveTrouble.StartedAfresh, Folder, "save.json.damaged-1"), prefs.TakeNotice());
        Assert.Null(prefs.TakeNotice());
        Assert.Equal("{ \"chapter\": ", File.ReadAllText($"{SaveFile}.damaged-1"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_loses_only_its_own_key()
    {
        File.WriteAllText(SaveFile, """
            { "chapter": 9, "gone": null, "flag": true, "nested": { "a": 1 }, "list": [1],
              "EndingFlg": "000010000000", "chapter": 10, "huge": 1e400 }
            """);
        var prefs = Open();

        // Only the texts and numbers remain. The null, the true, the object and the list are
        // dropped, as is 1e400, which is beyond the range of a double. Of the two chapters the
        // later one, 10, wins.
        Assert.Equal(["EndingFlg", "chapter"], prefs.All.Keys);
        Assert.Equal((10, "000010000000"), (prefs.GetInt("chapter"), prefs.GetString("EndingFlg")));
        // The file as a whole could be parsed, so dropping single keys neither sets it aside nor
        // raises a notice.
        Assert.False(Path.Exists($"{SaveFile}.damaged-1"));
        Assert.Null(prefs.TakeNotice());
    }

    [Fact]
    public void A_save_that_may_not_be_read_is_never_moved_or_written_over()
    {
        File.WriteAllText(SaveFile, "{ \"chapter\": 12 }");
        File.WriteAllText(SpareFile, "{ \"chapter\": 11 }");

        // Held by another program, as a virus scanner or a backup might hold it.
        using (new FileStream(SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var prefs = Open();
            Assert.Equal(11, prefs.GetInt("chapter"));
            Assert.Equal(SaveTrouble.CannotRead, prefs.TakeNotice()?.Trouble);

            prefs.SetInt("chapter", 1);
            // Saving counts as done although nothing is written: once the main file could not be
            // read, changes stay in memory and are not held as pending. The two files are compared
            // below to prove it.
            Assert.True(prefs.SaveNow());
            Assert.False(prefs.IsPending);
        }

        Assert.Equal("{ \"chapter\": 12 }", File.ReadAllText(SaveFile));
        Assert.Equal("{ \"chapter\": 11 }", File.ReadAllText(SpareFile));
        Assert.Empty(Directory.GetFiles(Folder, "*.damaged-*"));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_told_and_saves_nothing()
    {
        var first = Open();
        first.SetString("GalleryCard1Flg", "100000000");
        first.Save();

        // The first store is still open and holds the save, so this one can read the values but
        // must not write.
        var second = Open();
        Assert.Equal(new SaveNotice(SaveTrouble.AlreadyOpen, Folder), second.TakeNotice());
        Assert.Equal("100000000", second.GetString("GalleryCard1Flg"));
        second.SetString("GalleryCard1Flg", "010000000");
        second.SaveNow();

        first.SetString("GalleryCard2Flg", "000000001");
        first.Save();
        var after = Reopen();
        Assert.Equal(("100000000", "000000001"), (after.GetString("GalleryCard1Flg"), after.GetString("GalleryCard2Flg")));
    }

    [Fact]
    public void A_failed_save_stays_pending_and_reaches_the_disk_once_there_is_room()
    {
        // A file where the folder should be fails every write, as a full disk does, until it goes.
        string folder = Path.Join(Folder, "data");
        File.WriteAllText(folder, "in the way");
        var prefs = Open(folder);
        prefs.SetString("GalleryCard1Flg", "001000000");
        prefs.Save();

        // Save does not throw when the write fails; the failure shows in IsPending, the notice and
        // the log.
        Assert.True(prefs.IsPending);
        var notice = prefs.TakeNotice();
        Assert.Equal((SaveTrouble.CannotSave, folder), (notice?.Trouble, notice?.Folder));
        Assert.Equal("A file has taken the folder's name.", notice?.Reason);

        File.Delete(folder);
        prefs.Save();
        Assert.True(prefs.IsPending, "no change and no time passed, so the disk is left alone");

        // Nothing else changed since the refused try, so it is the time passed that allows this
        // one.
        clock.Advance(Preferences.RetryAfter);
        prefs.Save();
        Assert.False(prefs.IsPending);
        Assert.Equal("001000000", Reopen(folder).GetString("GalleryCard1Flg"));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        // Save ran three times but only the first try failed: the second left the disk alone and
        // the third succeeded.
        Assert.Single(Errors);
    }

    [Fact]
    public void A_later_change_or_the_quit_tries_again_at_once_and_the_player_hears_once()
    {
        string folder = Path.Join(Folder, "data");
        File.WriteAllText(folder, "in the way");
        var prefs = Open(folder);
        int heard = 0;
        prefs.Noticed += () => heard++;

        prefs.SetInt("chapter", 2);
        prefs.Save();
        prefs.SetInt("chapter", 3);
        prefs.Save();
        Assert.False(prefs.SaveNow());
        Assert.True(prefs.WarnUnsavedAtQuit());
        Assert.False(prefs.WarnUnsavedAtQuit());
        // The first failed save is heard once, and the failures of the later Save and SaveNow add
        // nothing. The warning at quit is the second, and asking for it again returns false.
        Assert.Equal(2, heard);
        Assert.Equal(
            [SaveTrouble.CannotSave, SaveTrouble.UnsavedAtQuit], [prefs.TakeNotice()!.Trouble, prefs.TakeNotice()!.Trouble]);

        File.Delete(folder);
        // The clock has not moved since the last failure, so it is the new change that lets this
        // save go ahead without the wait.
        prefs.SetInt("chapter", 4);
        prefs.Save();
        Assert.False(prefs.IsPending);
        Assert.Equal(4, Reopen(folder).GetInt("chapter"));
    }

    [Fact]
    public void Written_behind_a_change_made_meanwhile_waits_for_the_next_write_and_the_quit_waits_for_both()
    {
        var prefs = Open(behind: true);
        prefs.SetInt("chapter", 2);
        prefs.Save();
        prefs.SetInt("chapter", 3);
        prefs.Save();
        Assert.True(prefs.IsPending, "the second change is not in the write under way");

        // Calling Save again and again lets the second change go out once the first write is over.
        // The limit of ten real seconds turns a hang into a failed assertion.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); prefs.IsPending && waited.Elapsed.TotalSeconds < 10;)
        {
            Thread.Sleep(5);
            prefs.Save();
        }

        Assert.False(prefs.IsPending);
        prefs.SetInt("chapter", 4);
        prefs.Save();
        // SaveNow must return only after the write just started has ended, or the reopened file
        // could still hold 3.
        Assert.True(prefs.SaveNow());
        Assert.Equal(4, Reopen().GetInt("chapter"));
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp"));
    }

    [Fact]
    public void Written_behind_a_failed_save_is_told_on_the_thread_that_saves_and_stays_pending()
    {
        string folder = Path.Join(Folder, "data");
        File.WriteAllText(folder, "in the way");
        var prefs = Open(folder, behind: true);
        // No managed thread has the number -1, so the check below also fails if the event is never
        // raised.
        int thread = -1;
        prefs.Noticed += () => thread = Environment.CurrentManagedThreadId;

        prefs.SetString("GalleryCard1Flg", "001000000");
        prefs.Save();
        // The write fails behind the scenes, but the event is raised inside a call made by this
        // thread, so handlers need no locking of their own.
        Assert.False(prefs.SaveNow());
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(SaveTrouble.CannotSave, prefs.TakeNotice()?.Trouble);

        File.Delete(folder);
        Assert.True(prefs.SaveNow());
        Assert.Equal("001000000", Reopen(folder).GetString("GalleryCard1Flg"));
    }

    [Fact]
    public void The_players_folder_is_where_the_system_keeps_such_things()
    {
        string folder = DataFolder.ForPlayer();
        Assert.Equal("VelmoraGod", Path.GetFileName(folder));
        if (OperatingSystem.IsLinux())
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // An XDG_DATA_HOME that is unset or empty falls back to .local/share under the home
            // folder.
            Assert.Equal(Path.Join(xdg is { Length: > 0 } ? xdg : Path.Join(home, ".local", "share"), "VelmoraGod"), folder);
        }
    }

    private static void MakeFifo(string file)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", file);
        // The pipe must exist before the save is opened, so this waits for the command to finish.
        mkfifo.WaitForExit();
    }

    /// <summary>
    /// Leaves stores opened earlier as they are, which is how a test gets two copies of the game on
    /// one save. Use Reopen to read back what was written.
    /// </summary>
    private Preferences Open(string? folder = null, bool behind = false)
    {
        var file = new PreferenceFile(new DataFolder(folder ?? Folder, this), this);
        opened.Add(file);
        return new Preferences(file, clock, behind);
    }

    /// <summary>Opens the save as the next launch would, once every copy open before has closed.</summary>
    private Preferences Reopen(string? folder = null)
    {
        // A save still held by an earlier store would make the new one report AlreadyOpen and
        // write nothing.
        opened.ForEach(file => file.Dispose());
        ReleaseHostPreferences();
        return Open(folder);
    }

    private sealed class StepClock : TimeProvider
    {
        private long now;

        /// <summary>
        /// Has to match the unit of now: Advance adds ticks, so a second must count as
        /// TicksPerSecond for elapsed times to come out right.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void Advance(TimeSpan time) => now += time.Ticks;
    }
}
