namespace Velmora.Playtest;

/// <summary>Taps as a person would: waiting a moment for a button to come up, and a moment after it.</summary>
public sealed class Player(HeadlessGame game)
{
    private const double Patience = 3;
    private const double Glance = 0.1;

    // Long enough for a menu to open and for a button that sends after a wait to have sent.
    private const double AfterTap = BtnMng.DefaultWait + Glance;

    /// <summary>Taps the topmost button whose message and first arguments are these.</summary>
    public void Tap(params string[] words) => Tap(button => button.SendsFirst(words), "no shown button sends that");

    /// <summary>Taps the topmost object of a name.</summary>
    public void Click(string name) =>
        Tap(button => HeadlessGame.IsNamed(button.Node, name), "nothing of that name is shown and takes taps");

    /// <summary>Taps and waits at random, in the same way for the same seed.</summary>
    public void Monkey(int moves)
    {
        var random = new Random(game.Seed);
        for (int move = 0; move < moves; move++)
        {
            // The header leads out of the stage, so it is mostly left alone or little else would be seen.
            // The hub's quit button would end the run, so it is never tapped.
            bool anything = random.Next(10) == 0;
            var buttons = Button.All(game.Scene)
                .Where(button => (anything || !button.IsFurniture) && button.IsReachable)
                .Where(button => button.Sends is not ["ctrlSaikidou"])
                .ToList();
            if (buttons.Count > 0 && random.Next(5) > 0)
                buttons[random.Next(buttons.Count)].Tap();

            // Mostly short waits, as it is taps in the middle of a sequence that find faults.
            game.Wait(3 * Math.Pow(random.NextDouble(), 4));
        }
    }

    private void Tap(Func<Button, bool> isWanted, string absent)
    {
        for (double waited = 0; waited < Patience; waited += Glance)
        {
            if (Button.All(game.Scene).FirstOrDefault(button => isWanted(button) && button.IsReachable) is { } found)
            {
                found.Tap();
                game.Wait(AfterTap);
                return;
            }

            game.Wait(Glance);
        }

        var covered = Button.All(game.Scene).FirstOrDefault(isWanted);
        throw new RouteException(covered is null ? absent : $"{covered.Node} is covered");
    }
}
