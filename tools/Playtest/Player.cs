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
