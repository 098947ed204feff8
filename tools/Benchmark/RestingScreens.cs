using Velmora.Game;

namespace Velmora.Benchmark;

/// <summary>What each screen that a player may leave open costs the processor while nobody touches it.</summary>
/// <remarks>
/// The title once its opening has played, the hub with and without its first pop-up, a chapter's card, the result
/// screen, the gallery, the stage's menu, and every place of every chapter that the player can walk to once its
/// opening has been read, as it then stands: its drifting, flickering and swaying things, and whoever blinks there.
/// </remarks>
internal sealed class RestingScreens(WindowedPlay play)
{
    private const double Settling = 1.5;
    private const double Seconds = 2.5;
    private const int Chapters = 14;

    /// <summary>The card's ring, picture and flash take two seconds, and its button fades in after them.</summary>
    private const double CardOpening = 1;

    /// <summary>Each screen, and its processor time as a share of one core.</summary>
    public List<(string Where, double Percent)> Costs { get; } = [];

    /// <summary>
    /// Screens that are measured in the same way but are not at rest: a hand battle is under way, whose hands come by
    /// themselves, each with a flash, until the player who does nothing has lost, a few seconds later.
    /// </summary>
    public List<(string Where, double Percent)> InPlay { get; } = [];

    /// <summary>Where each figure is written as soon as it is taken.</summary>
    public TextWriter? Progress { get; init; }

    /// <summary>Places that could not be reached, with the reason.</summary>
    public List<string> Missed { get; } = [];

    /// <summary>If set, only the places of this chapter are measured.</summary>
    public int? OnlyChapter { get; init; }

    public void Measure()
    {
        if (OnlyChapter is { } only)
        {
            Chapter(only);
            return;
        }

        Go("start title\nwait 11");
        Rest("the title, after its opening");
        Go("tap scGoToNextScene\nread until Mypage\nwait 1.2");
        if (Button.Reachable(play.Game.Scene).Any(button => HeadlessGame.IsNamed(button.Node, "OK")))
        {
            Rest("the hub, with its first pop-up");
            Go("click OK");
        }

        Rest("the hub");
        Go($"tap openStgSelectMenu\ntap startGamePop 1\nread until Start\nwait {CardOpening}");
        Rest("chapter 1's card");
        Go("tap startGameStart\nread until Stg1\ninclude tests/routes/steps/chapter-01-clear.steps");
        Rest("the result screen");
        Go("""
            tap scGoToNextScene Mypage
            read until Mypage
            tap openArchiveMenu
            tap resetArchiveMenu
            tap scGoToNextScene Gallery
            read until Gallery
            """);
        Rest("the gallery");

        for (int chapter = 1; chapter <= Chapters; chapter++)
            Chapter(chapter);
    }

    private void Chapter(int chapter)
    {
        Go($"start chapter {chapter}\nread");
        while (CanTap("closeHelp"))
            Go("tap closeHelp");

        if (play.Game.Stage is null)
        {
            Missed.Add($"chapter {chapter}: its opening leads to {play.Game.Runtime.Screen}");
            return;
        }

        Places(chapter);
        if (chapter == 1 && OnlyChapter is null)
        {
            Go("tap openFooterMenu Menu");
            Rest("the stage's menu");
        }
    }

    private StgBase Stage => play.Game.Stage ?? throw new RouteException("No stage is being played.");

    private static string Name(int chapter, int place) =>
        $"chapter {chapter}, place {place} ({Place.Of(place)?.Label.Trim() ?? "unnamed"})";

    /// <summary>Where the chapter begins, then each place that its move map offers.</summary>
    private void Places(int chapter)
    {
        Rest(Name(chapter, Stage.CurrentPlace));
        if (!CanTap("openFooterMenu", "Move"))
            return;

        Go("tap openFooterMenu Move");
        int[] offered = [.. Button.Reachable(play.Game.Scene)
            .Select(button => button.Sends)
            .Where(sends => sends is ["moveView", _])
            .Select(sends => int.Parse(sends[1]))
            .Distinct()];
        Go("tap closeFooterMenu Move");

        int first = Stage.CurrentPlace;
        foreach (int place in offered.Where(place => place != first))
        {
            try
            {
                Go($"tap openFooterMenu Move\ntap moveView {place}\nread\nexpect place {place}");
                Rest(Name(chapter, place));
            }
            catch (RouteException failure)
            {
                Missed.Add($"{Name(chapter, place)}: {failure.Message.Split('\n')[0]}");
            }

            if (play.Game.Stage is null)
                return;
        }
    }

    private bool CanTap(params string[] sends) =>
        Button.Reachable(play.Game.Scene).Any(button => button.SendsFirst(sends));

    /// <summary>Plays commands as fast as they go.</summary>
    private void Go(string commands)
    {
        play.Hurries = true;
        try
        {
            play.Play(commands);
        }
        finally
        {
            play.Hurries = false;
        }
    }

    /// <summary>Lets the screen settle, then measures it at its own pace.</summary>
    private void Rest(string where)
    {
        play.Play($"wait {Settling}");
        bool inBattle = play.Game.Stage is Chapter { IsInBattle: true };
        var (clock, before) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        play.Play($"wait {Seconds}");
        (string Where, double Percent) cost = (where, 100 * (Environment.CpuUsage.TotalTime - before) / clock.Elapsed);
        (inBattle ? InPlay : Costs).Add(cost);
        Progress?.WriteLine($"{cost.Percent:0.00}\t{where}{(inBattle ? "\tin a battle, not at rest" : "")}");
    }
}
