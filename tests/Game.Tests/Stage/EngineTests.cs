/*
 * Each test writes rows into Rehearsal, a stage without a script of its own, then starts a talk
 * with Begin or works the menus through Play. The constructor prepares the game screen and adds
 * that stage to it. Rehearsal also records the answer given and hands out an item for a touched
 * hot spot, so tests can watch the engine's calls into a stage.
 */
namespace Velmora.Game.Tests;

/// <summary>The engine's own rules, on the real game screen with a script of a few rows.</summary>
public sealed class EngineTests : GameTest
{
    /// <summary>
    /// Columns of the script table, used as its second index. Move, 16, is the last that fits the
    /// 17 columns made in scFirstAction.
    /// </summary>
    private const int Text = 0, End = 4, Effect = 5, Speed = 7, Music = 10, Question = 11;
    private const int Skip = 13, Fade = 14, Jump = 15, Move = 16;

    private readonly Rehearsal stage = new();

    public EngineTests()
    {
        // The order matters: the game must run before its screen can be found, and the wait lets
        // the added stage start and create the table that Write fills.
        StartIdle();
        Screen = Game.Scene.Find("SceneManager")!.Get<GameManager>()!;
        Screen.goBlackScreen.Hide();
        Screen.Node.Add(stage);
        Game.Wait(2);
    }

    private GameManager Screen { get; }

    /// <summary>
    /// The fastest case types about 500 letters in the measured second, so 600 letters don't run
    /// out. The tolerance is 5 percent: 62 a second passes from 58.9 to 65.1.
    /// </summary>
    [Theory]
    [InlineData("", false, 62)]
    [InlineData("high", false, 100)]
    [InlineData("low", false, 25)]
    [InlineData("low", true, 500)]
    public void A_row_is_typed_at_its_speed_and_a_tap_only_hurries_it(string speed, bool tapped, int perSecond)
    {
        stage.Write(1, new string('a', 600), (Speed, speed));
        stage.Begin(1);
        Game.Wait(0.1);
        if (tapped)
            Game.Runtime.Pointer.Tap(default);

        // Counted after the tap, so that only the hurried speed is measured.
        int before = Screen.uilFullLabel.Text.Length;
        Game.Wait(1);
        Assert.InRange(Screen.uilFullLabel.Text.Length - before, perSecond * 0.95, perSecond * 1.05);
        Assert.Equal([1], stage.RowsShown);
    }

    [Fact]
    public void Skipping_ends_the_talk_as_its_end_row_would_and_the_next_talk_does_not_inherit_the_skip()
    {
        // In the text "@" becomes a line break and "%" the chosen name, so this row reads "Hello",
        // then "Roz!".
        stage.Write(1, "Hello@%!", (Skip, "2"));
        // The skip from row 1 aims here. The row itself must not be shown, yet its jump, move and
        // music must take effect.
        stage.Write(2, "Off we go.", (End, "End"), (Fade, "2.8"), (Jump, "3"), (Move, "23"), (Music, "higan"));
        // This row has no skip cell, so a skip button still working here would be left over from
        // row 1.
        stage.Write(3, "No way past this.");
        Screen.strChoiceName = "Roz";
        stage.Begin(1);
        Game.Wait(1);
        Assert.Equal("Hello\nRoz!", Screen.uilFullLabel.Text);

        Play("tap ctrlSkip\nread until 3\nexpect place 23\nexpect no row 2\nexpect no tap ctrlSkip");
        Assert.True(AudioManager.instance.isPlaySound("higan"));
    }

    /// <summary>
    /// Slots don't follow the order of the answers: the first answer sits in slot 3, the second in
    /// 4, the third in 2 and the fourth in 1.
    /// </summary>
    [Theory]
    [InlineData("3", Answer.First, "A")]
    [InlineData("4", Answer.Second, "B")]
    [InlineData("2", Answer.Third, "C")]
    [InlineData("1", Answer.Fourth, "D")]
    public void Each_answer_sits_in_its_slot(string slot, Answer answer, string shown)
    {
        stage.Write(1, "Which?", (End, "End"), (Question, "4-A-B-C-D"));
        stage.Begin(1);
        Play("read");
        Assert.Equal(shown, Game.Scene.Find("Ans" + slot)!["QuestionText"].Label.Text);

        Play($"tap setQuestionAns {slot}\nwait 1");
        Assert.Equal(("Which?", answer), stage.Answered);
    }

    [Fact]
    public void The_back_log_keeps_the_last_ten_rows()
    {
        // Of twelve rows, the last ten are 3 to 12. The brackets keep a search for row 2 from
        // matching row 12.
        for (int row = 1; row <= 12; row++)
            stage.Write(row, $"<{row}>");
        stage.Begin(1);
        Play("""
            read until 12
            tap openBackLog
            expect text <3>
            expect no text <2>
            """);
    }

    /// <summary>
    /// The flash must show under both settings; only the vibration depends on the saved one.
    /// </summary>
    [Theory]
    [InlineData("ON", 1)]
    [InlineData("OFF", 0)]
    public void An_effect_vibrates_only_when_the_player_allows_it(string setting, int vibrations)
    {
        Game.Saved.SetString(SaveKeys.Vibration, setting);
        stage.Write(1, "Bang.", (Effect, "vqrf"));
        stage.Begin(1);
        Play("expect shown RedFlashOne");
        Assert.Equal(vibrations, Game.Device.Vibrations);
    }

    [Fact]
    public void Every_one_of_nine_items_can_be_chosen_and_zoomed()
    {
        string[] items = [.. Enumerable.Range(1, 9).Select(number => "item" + number)];
        stage.Hold(items);
        Play("tap openFooterMenu File");
        foreach (string item in items)
            Play($"tap selectItem {item}\ntap selectItem {item}\nexpect shown ZmItem_{item}");
    }

    [Fact]
    public void Search_can_still_be_closed_after_an_item_that_has_no_talk()
    {
        // The hot spot leads to OnHotSpot, which gives item1 without starting a talk, so no end of
        // a talk can restore the menu buttons.
        stage.Hold([]);
        Play("""
            tap openFooterMenu Search
            tap setBgCollider Hisyaku2
            expect no tap setBgCollider Hisyaku2
            click SearchMenu/Reset
            expect item item1
            tap closeFooterMenu Search
            expect tap openFooterMenu Search
            """);
    }

    [Fact]
    public void The_menu_that_returns_after_the_consent_text_shows_the_saved_settings()
    {
        Play("""
            set Vibe OFF
            set ArchiveNew 1
            tap openFooterMenu Menu
            tap openKojinDouiPopUp
            tap resetKojinDouiPopUp
            expect shown New
            """);
        Assert.Equal("vibe_off", Game.Scene.Find("Vibe")!.Sprite.Name);
    }

    [Fact]
    public void A_muted_game_shows_as_muted_in_the_next_stage()
    {
        // Hop builds the game screen anew, so both the volume and the button's picture have to
        // carry over from the old one.
        Play("tap setSEOnOff");
        AppManager.instance.Hop(ScreenNames.Game);
        Game.Wait(1);
        Assert.Equal((0, "establish_sound1"), (Game.Runtime.Audio.MasterVolume, Game.Scene.Find("Sound")!.Sprite.Name));
    }

    private sealed class Rehearsal : Chapter
    {
        public (string, Answer) Answered { get; private set; }

        public void Write(int row, string text, params (int Column, string Value)[] cells)
        {
            // The text is appended last, so it wins over a Text cell among the others.
            foreach (var (column, value) in cells.Append((Text, text)))
                strStgTmpLoadText[row, column] = value;
        }

        public void Begin(int row) => Talk(row);

        public void Hold(string[] items)
        {
            listStrItem.AddRange(items);
            setButtonColorDefult();
        }

        protected override void SetUp()
        {
            StartAt(8);
            RegisterMusic("higan");
        }

        protected override IEnumerator<Wait> scFirstAction()
        {
            // Rows 0 to 19 can be written. Cells start as null, and each test gets a fresh table.
            strStgTmpLoadText = new string?[20, 17];
            yield break;
        }

        protected override void OnAnswer(string question, Answer answer) => Answered = (question, answer);

        protected override void OnHotSpot(string name) => ctrlGetItem(["item1"]);
    }
}
