/*
 * Covers separate parts of the game's core: reading tables, saved flag strings, single services,
 * delayed buttons and weighted draws. The table test calls its reader directly, while the others
 * first start a game through the base class and then act on its scene, its saved values or its
 * clock.
 */
using Velmora.Game.MyLib;

namespace Velmora.Game.Tests;

public sealed class CoreTests : GameTest
{
    [Theory]
    [InlineData("a\tb\t\nc\td\t\n", "a|b / c|d")]
    [InlineData("a\tb\t\r\nc\td\t", "a|b")]
    [InlineData("a\tb\tc\t\nx,y,z\n", "a|b|c / x|y|-")]
    [InlineData("say \"\"hi\"\", then\t\n1\t2\t3\t\n", "say \"hi\", then / 1")]
    public void A_table_is_read_by_the_width_of_its_first_line(string text, string expected)
    {
        var grid = MyCSV.SplitCsvGrid(text);
        // The grid is enumerated row by row, so chunks of its column count are its rows, and a
        // dash marks a null cell. The second case shows that a last line without a line break is
        // dropped, and the third that a value needs a separator after it: z is lost.
        var rows = grid.Cast<string?>().Select(cell => cell ?? "-").Chunk(grid.GetLength(1));
        Assert.Equal(expected, string.Join(" / ", rows.Select(row => string.Join('|', row))));
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("1", "10100000000000")]
    [InlineData("x?x0", "x?100000000000")]
    public void A_broken_flag_string_reads_as_not_held_and_can_still_be_marked(string? stored, string? marked)
    {
        Play("start chapter 1");
        // Deleted after the chapter has started, so that the null case really has no stored value.
        Game.Saved.DeleteKey(SaveKeys.Documents);
        if (stored is not null)
            Game.Saved.SetString(SaveKeys.Documents, stored);
        Assert.False(Game.Saved.HasDocument(3));

        // Position 2 counts from zero. The other characters stay, even unreadable ones, and zeros
        // fill the string to 14; a missing key is not created.
        Game.Stage!.upDateStringPrefs(SaveKeys.Documents, 2, SaveData.DocumentCount);
        Assert.Equal(marked, Game.Saved.All.GetValueOrDefault(SaveKeys.Documents));
    }

    [Fact]
    public void A_later_copy_of_a_service_removes_itself_and_the_first_keeps_its_state()
    {
        StartIdle();
        AppManager.instance.iHour = 23;
        // The second copy has already gone when this returns, with no frame in between.
        var second = MyMethod.setInstantiate("Screens/Services")!;
        Assert.Null(second.Find("AppManager"));
        Assert.Equal(23, AppManager.instance.iHour);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_waiting_button_sends_after_its_wait_unless_it_is_gone_by_then(bool destroyed, int sent)
    {
        StartIdle();
        var receiver = Game.Scene.Create("Receiver").Add(new Counter());
        var button = Game.Scene.Create("Button");
        // Puts the button in front of everything, so that it receives the tap at the origin.
        button.Depth = int.MaxValue;
        button.Add(new Collider());
        button.Add(new BtnMng { strTOName = "Receiver" });
        MyMethod.setBm(button, nameof(Counter.Count), MyDT.EnumBtnTarget.Other, null, bWait: true);

        Game.Runtime.Pointer.Tap(default);
        // The wait ends between 0.4 and 0.5 seconds after the tap, so destroying the button at 0.4
        // comes just before it would send.
        Game.Wait(0.4);
        Assert.Equal(0, receiver.Total);
        if (destroyed)
            button.Destroy();
        Game.Wait(0.1);
        Assert.Equal(sent, receiver.Total);
    }

    [Fact]
    public void A_weighted_draw_follows_the_weights()
    {
        StartIdle();
        Dictionary<string, int> weights = new() { ["never"] = 0, ["rare"] = 1, ["common"] = 3 };
        var orders = Enumerable.Range(0, 1000).Select(_ => WeightedRandom.GetListWeightedRandom(weights)).ToList();
        Assert.All(orders, order => Assert.Equal("never", order[2]));
        // Rare has 1 of the 4 shares, so about 250 of 1000 draws should put it first. The limits
        // lie some 3.6 standard deviations either side.
        Assert.InRange(orders.Count(order => order[0] == "rare"), 200, 300);
    }

    /// <summary>
    /// Stands at the receiving end of the button, which calls Count by its name.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Total { get; private set; }

        public void Count() => Total++;
    }
}
