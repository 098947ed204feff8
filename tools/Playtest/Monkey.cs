using System.Text.RegularExpressions;

namespace Velmora.Playtest;

/// <summary>Taps at random, in the same way for the same seed, and fails where the story could not go on.</summary>
public sealed partial class Monkey(HeadlessGame game, Random random)
{
    private const double Glance = 0.25, LongestWait = 120;
    private const int TapsBeforeDoubt = 500, MostTapsBack = 3000, TapsRemembered = 24;

    private readonly Queue<string> lastTaps = [];

    /// <summary>The random taps so far. Those that find the way back are not counted.</summary>
    public int Taps { get; private set; }

    /// <summary>Makes so many moves, unless it is over sooner, and then finds the way back.</summary>
    public void Play(int moves, Func<bool>? isOver = null)
    {
        for (int move = 0; move < moves && isOver?.Invoke() != true; move++)
        {
            TapAnything();

            // Mostly short waits, as it is taps in the middle of a sequence that find faults. The long ones let a
            // sequence or a battle run out under whatever has been opened.
            Wait((random.Next(15) == 0 ? 20 : 3) * Math.Pow(random.NextDouble(), 4));
        }

        FindWayBack(isOver);
    }

    /// <summary>Closes, reads and answers whatever is up, until the player can search or pick a chapter.</summary>
    public void FindWayBack(Func<bool>? isOver = null)
    {
        double waited = 0;
        for (int taps = 0; isOver?.Invoke() != true; Wait(Glance))
        {
            var buttons = Tappable().FindAll(button => !button.IsFurniture);
            var closer = buttons.Find(button => button.Sends is [var message, ..] && Closing().IsMatch(message));
            bool isFree = closer is null && buttons.Exists(IsSignOfFreedom);
            if (isFree && !game.Runtime.Scheduler.Waiting.Any(owner => owner is StgBase))
            {
                if (game.Stage is not null && game.Scene.Arrangement.FirstOrDefault(IsCover) is { } cover)
                {
                    if ((waited += Glance) < 10)
                        continue;
                    Fail($"{cover.Node} is left over the place");
                }

                return;
            }

            if (isFree || buttons is [])
            {
                if ((waited += Glance) > LongestWait)
                    Fail("there is nothing to read and nothing to choose");
                continue;
            }

            if (++taps > MostTapsBack)
                Fail("no tap leads back to the story");

            // Where closing gets nowhere, the way on may lie inside what is being closed.
            Tap(closer is not null && (taps < TapsBeforeDoubt || random.Next(2) == 0)
                ? closer
                : buttons[random.Next(buttons.Count)]);
            waited = 0;
        }
    }

    [GeneratedRegex("^(reset|close|destroyZm|ctrlSkip)")]
    private static partial Regex Closing();

    [GeneratedRegex("^(Fade|[Bb]lack|WhiteBg|GrayScreen|OverRay|OpeningText|still_|ZmItem_|QuestionMenu|TalkMenu)")]
    private static partial Regex CoverName();

    private static bool IsCover(Placement placement) =>
        placement.Color.W > 0.9f && CoverName().IsMatch(placement.Node.Name);

    private static bool IsSignOfFreedom(Button button) =>
        button.Sends is ["openFooterMenu", "Search", ..] or ["openStgSelectMenu", ..];

    /// <summary>The hub's quit button would end the run, and what merely swallows taps is no button.</summary>
    private List<Button> Tappable() =>
    [
        .. Button.All(game.Scene).Where(button => button.Sends is not ["ctrlSaikidou", ..]
            && (button.Sends is not [] || button.Node.Collider!.DarkensWhenPressed) && button.IsReachable),
    ];

    private void TapAnything()
    {
        // The header and the menu lead away from the story, so they are mostly left alone while there is more to tap.
        var buttons = Tappable();
        bool anything = random.Next(buttons.TrueForAll(button => button.IsFurniture) ? 2 : 8) == 0;
        buttons = buttons.FindAll(button =>
            button.Sends is ["setGoTitle", ..] ? random.Next(10) == 0 : anything || !button.IsFurniture);
        if (buttons is [])
            return;

        var point = Tap(buttons[random.Next(buttons.Count)]);
        Taps++;
        if (random.Next(5) > 0)
            return;

        // A double tap lands on whatever has come to lie there, if need be within the same step.
        if (random.Next(2) == 0)
            Wait(0.1);
        if (game.Scene.HitTest(point) is { } node && new Button(node) is { Sends: not ["ctrlSaikidou", ..] } again)
        {
            Remember(again);
            game.Runtime.Pointer.Tap(point);
            Taps++;
        }
    }

    private Vector2 Tap(Button button)
    {
        Remember(button);
        return button.Tap();
    }

    private void Remember(Button button)
    {
        string what = button.Sends is [] ? button.Node.Name : string.Join(' ', button.Sends.Take(2));
        lastTaps.Enqueue($"{game.Runtime.Scheduler.Now:0.00} s, row {game.Stage?.RowsShown.LastOrDefault()}: {what}");
        if (lastTaps.Count > TapsRemembered)
            lastTaps.Dequeue();
    }

    private void Wait(double seconds)
    {
        try
        {
            game.Wait(seconds);
        }
        catch (RouteException failure)
        {
            Fail(failure.Message);
        }

        if (game.Stage is not { } stage)
            return;

        if (stage.Items.CountBy(item => item).FirstOrDefault(held => held.Value > 1).Key is { } twice)
            Fail($"{twice} is held twice");

        int menus = game.Scene.Root.Subtree(shownOnly: true)
            .Count(node => node.Name is "QuestionMenu(Clone)" or "TalkMenu(Clone)");
        if (menus > 1)
            Fail("two question or topic menus are up");
        if (menus > 0 && stage.IsTalking)
            Fail("a talk runs under a question or topic menu");
        if (stage.IsTalking && (game.Scene.Find("MoveMenu") ?? game.Scene.Find("FileMenu")) is { } panel)
            Fail($"a talk runs while {panel.Name} is open");
    }

    private void Fail(string reason) => throw new RouteException(
        $"{reason}\n  in {game.Stage?.GetType().Name ?? game.Runtime.Screen}, place {game.Stage?.CurrentPlace}, "
        + $"row {game.Stage?.RowsShown.LastOrDefault()}, after:\n    {string.Join("\n    ", lastTaps)}");
}
