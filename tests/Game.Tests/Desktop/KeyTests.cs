using Velmora.Desktop;

namespace Velmora.Game.Tests;

/// <summary>The keys, pressed as the window passes them on: each must press what a click could, or nothing.</summary>
public sealed class KeyTests : GameTest
{
    private const string Search = "tap closeHelp\ntap openFooterMenu Search";

    [Fact]
    public void Space_reads_the_opening_as_clicks_do()
    {
        Play("start chapter 1\nread");
        int[] byClicks = [.. Game.Stage!.RowsShown];

        Play("start chapter 1");
        for (int presses = 0; !Clickable("closeHelp"); presses++)
        {
            Assert.True(presses < 500, "the keys never reached the end of the talk");
            Press(GameKey.ReadOn);
            Game.Wait(0.1);
        }

        Assert.Equal(byClicks, Game.Stage!.RowsShown);
        Assert.False(Press(GameKey.ReadOn), "Space reached under the help");
    }

    [Theory]
    [InlineData("", "closeHelp", "")]
    [InlineData(Search, "closeFooterMenu Search", "")]
    [InlineData("tap closeHelp\ntap openFooterMenu Menu", "closeMenuPopUp", "")]
    [InlineData(Search + "\ntap setBgCollider Tukue\nclick BackLogBtn", "resetBackLog", "")]
    // The pop-up on top answers no; the menu under it stays until the next press.
    [InlineData("tap closeHelp\ntap openFooterMenu Menu\ntap setTitlePop", "setGoTitle", "closeMenuPopUp")]
    [InlineData(Search + "\ntap setBgCollider Kamidana\ntap setBgCollider bg_room_zmkamidana\nread", "resetBgZm", "")]
    public void Escape_backs_out_of_the_topmost_thing_only(string setUp, string goneAfter, string stillThere)
    {
        Play($"start chapter 1\nread\n{setUp}\nwait 1");
        Play($"expect tap {goneAfter}");
        Assert.True(Press(GameKey.Back));
        Game.Wait(1);

        Play($"expect no tap {goneAfter}");
        Assert.Equal(ScreenNames.Game, Game.Runtime.Screen);
        if (stillThere != "")
            Play($"expect tap {stillThere}");
    }

    [Fact]
    public void Escape_does_nothing_where_no_button_closes_anything()
    {
        // A notice that only says OK is not said no to, and there is no talk to read on.
        Play("start title\ntap scMakeTitleAfter\nwait 3\ntap scGoToNextScene Mypage\nread until Mypage\nwait 2");
        Play("expect tap resetPopUp");
        Assert.False(Press(GameKey.Back));
        Assert.False(Press(GameKey.ReadOn));
        Game.Wait(1);
        Play("expect tap resetPopUp");

        // Talk, with the footer and the header in reach: none of them closes anything.
        Play("start chapter 1\nwait 2");
        int[] rows = [.. Game.Stage!.RowsShown];
        Assert.False(Press(GameKey.Back));
        Game.Wait(1);
        Assert.Equal(rows, Game.Stage!.RowsShown);
    }

    private bool Press(GameKey key) => Keyboard.Press(Game.Runtime, key);

    private bool Clickable(string message) =>
        Button.Reachable(Game.Scene).Any(button => button.SendsFirst(message.Split(' ')));
}
