namespace Velmora.Playtest;

/// <summary>Taps through talk and black-screen text, and sits out the staging in between.</summary>
/// <param name="shootRow">If given, called on each row once it is typed out and settled, before it is tapped away.</param>
public sealed class Reader(HeadlessGame game, Action<StgBase, int>? shootRow = null)
{
    private const double Glance = 0.1;

    // Some routines never end, so buttons that have stayed within reach this long count as a choice all the same.
    private const double LongestWaitBesideButtons = 6;
    private const double LongestWait = 90;
    private const int MostTaps = 10_000;

    // A portrait or a still has faded in by then.
    private const double Settling = 0.7;

    private GameManager? Screen => game.Stage?.Node.Get<GameManager>();
    private TypingText? Typewriter => Screen?.goTyperText.Get<TypingText>();
    private bool IsTyping => Typewriter is { strMessageText: not "" };

    /// <summary>The tap catcher, while a tap would reach it.</summary>
    private Button? Catcher =>
        Screen is { goTap.IsShown: true } screen
        && new Button(screen.goTap) is { Sends: not [], IsReachable: true } catcher ? catcher : null;

    /// <summary>Tells one row or black-screen text from the next.</summary>
    private (StgBase?, int?, string?) Page => (game.Stage, game.Stage?.RowsShown.Count, Catcher?.Sends[0]);

    /// <summary>Reads until the game needs a choice.</summary>
    public void Read() => ReadUntil(() => false);

    /// <summary>Reads until a row is on show, typed out.</summary>
    public void ReadToRow(int row)
    {
        if (!ReadUntil(() => game.Stage?.RowsShown is [.., var last] && last == row && !IsTyping))
            throw new RouteException("the game needs a choice before that row");
        game.Wait(Settling);
    }

    /// <summary>Reads until a screen or a stage of that name has begun.</summary>
    public void ReadToScreen(string name)
    {
        if (!ReadUntil(() => game.Runtime.Screen == name || game.Stage?.GetType().Name == name))
            throw new RouteException($"the game needs a choice before {name}");
    }

    /// <summary>Goes on to the next row or black-screen text, or to a choice if that comes first.</summary>
    public void Next()
    {
        var start = Page;
        ReadUntil(() => Page != start && Catcher is not null && !IsTyping);
        game.Wait(Settling);
    }

    /// <returns>False if it was a choice that ended the reading.</returns>
    private bool ReadUntil(Func<bool> hasArrived)
    {
        double waited = 0, waitedBesideButtons = 0;
        for (int taps = 0; !hasArrived(); game.Wait(Glance))
        {
            if (shootRow is not null && Catcher is not null && !IsTyping)
                ShootNewRow();

            // A tap before the first character would pass over the row instead of hurrying it.
            if (Catcher is { } catcher && (!IsTyping || Typewriter!.bAnimeStatus))
            {
                if (++taps > MostTaps)
                    throw new RouteException("the talk never ends");
                catcher.Tap();
                waited = waitedBesideButtons = 0;
            }
            else if (Catcher is null && HasChoice())
            {
                waitedBesideButtons += Glance;
                if (!IsStaging() || waitedBesideButtons > LongestWaitBesideButtons)
                    return false;
            }
            else if ((waited += Glance) > LongestWait)
            {
                throw new RouteException("the game is stuck: there is nothing to read and nothing to choose");
            }
        }

        return true;
    }

    private (StgBase?, int) lastShot;

    private void ShootNewRow()
    {
        if (game.Stage is not { RowsShown: [.., var row] } stage || lastShot == (stage, row))
            return;
        lastShot = (stage, row);
        game.Wait(Settling);
        shootRow!(stage, row);
    }

    private bool HasChoice() => Button.Reachable(game.Scene).Any(button => !button.IsFurniture);

    private bool IsStaging() =>
        game.Runtime.Scheduler.Waiting.Any(owner => owner is StgBase or ScreenManager or BtnMng);
}
