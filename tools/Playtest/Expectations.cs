/*
 * Judges a condition, given as words, against the game's present state, without stepping it.
 * Evaluate picks the case and returns a verdict with a text of what was found. Check turns a false
 * verdict into an exception, while Holds hands it back.
 */
namespace Velmora.Playtest;

/// <summary>What a route can say should be so.</summary>
internal sealed class Expectations(HeadlessGame game)
{
    public void Check(string[] words)
    {
        var (holds, actual) = Evaluate(words);
        if (!holds)
            throw new RouteException($"not so; found: {(actual == "" ? "nothing" : actual)}");
    }

    /// <summary>
    /// Words that fit no case throw here too, rather than count as false.
    /// </summary>
    public bool Holds(string[] words) => Evaluate(words).Holds;

    /// <summary>
    /// Null formats as "", so with no stage "place 3" fails and reports "nothing".
    /// </summary>
    private static (bool, string) Is(object? actual, string expected) => ($"{actual}" == expected, $"{actual}");

    /// <summary>
    /// A null sequence does not hold, and the text lists every element, not just the matches.
    /// </summary>
    private static (bool, string) Any<T>(IEnumerable<T>? all, Func<T, bool> matches) =>
        (all?.Any(matches) == true, string.Join(", ", all ?? []));

    /// <summary>
    /// "no" judges the remaining words by recursion and flips just the verdict, so "no item 5"
    /// fails while 5 is held. Stage cases read LatestStage, and so still answer after the stage is
    /// left.
    /// </summary>
    private (bool Holds, string Actual) Evaluate(string[] words) => words switch
    {
        ["no", .. var what] when Evaluate(what) is var (holds, actual) => (!holds, actual),
        ["screen", var name] => Is(game.Runtime.Screen, name),
        ["stage", var name] => Is(game.LatestStage?.GetType().Name, name),
        ["place", var number] => Is(game.LatestStage?.CurrentPlace, number),
        ["row", var number] => Any(game.LatestStage?.RowsShown, row => $"{row}" == number),
        ["item", var id] => Any(game.LatestStage?.Items, item => item == id),
        ["saved", var key] => (game.Saved.HasKey(key), $"{game.Saved.All.GetValueOrDefault(key)}"),
        ["saved", var key, var value] => Is(game.Saved.All.GetValueOrDefault(key), value),
        ["tap", _, ..] => Any(Button.Reachable(game.Scene), button => button.SendsFirst(words[1..])),
        ["shown", var name] => Shown(name),
        ["hidden", var name] when Shown(name) is var (shown, actual) => (!shown, actual),
        ["text", var part] => Any(Texts(), text => text.Contains(part)),
        ["opened", var part] => Any(game.Device.Opened, address => address.Contains(part)),
        _ => throw new RouteException("there is no such expectation; see docs/playtest.md"),
    };

    /// <summary>
    /// Filtered by name first, so one match suffices and a failed "hidden" lists the matching nodes
    /// alone.
    /// </summary>
    private (bool, string) Shown(string name) =>
        Any(game.Scene.Root.Subtree(shownOnly: true).FindAll(node => HeadlessGame.IsNamed(node, name)), _ => true);

    private IEnumerable<string> Texts() =>
        game.Scene.Arrangement.Select(placement => placement.Node.Widget).OfType<Label>().Select(label => label.Text);
}
