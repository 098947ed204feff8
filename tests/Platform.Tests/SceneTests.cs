/*
 * Checks the scene tree and what acts on it: finding nodes, changing screens, sending messages,
 * hit testing and scrolling. Most tests build a small layout through Bench, act on it by node name
 * or through Runtime.Pointer, and look at the result. Changes of screen and routines need a
 * Runtime.Step before their effect shows.
 */
namespace Velmora.Platform.Tests;

public sealed class SceneTests : Bench
{
    [Fact]
    public void A_child_is_found_though_hidden_but_the_screen_shows_only_what_is_shown()
    {
        var root = Build("""
            <node name="help"><node name="A" hidden="true"><node name="B" tag="x y" /></node></node>
            """);
        Assert.Equal("help(Clone)", root.Name);
        // The indexer takes a path or a bare name at any depth, and finds B although its parent is
        // hidden.
        Assert.Same(root["A/B"], root["B"]);
        // Both searches must come back empty for this to pass. B itself is not marked hidden; it
        // is left out because A is.
        Assert.Null(Runtime.Scene.Find("B") ?? Runtime.Scene.FindWithTag("y"));

        root["A"].Show();
        Assert.Same(root["B"], Runtime.Scene.FindWithTag("y"));
    }

    [Fact]
    public void What_is_missing_is_a_fault_and_harmless()
    {
        var root = Build("""<node name="Root" />""");
        // Each of the next four lines reports one fault: a missing child, label, tween and layout.
        // The first three still hand back something to call, so game code carries on without a
        // null check.
        root["Nobody"].Hide();
        root.Label.Text = "nowhere";
        root.AlphaTween.Restart();
        Assert.Null(Runtime.Layouts.Instantiate("No/Such"));
        Assert.Equal(4, Faults.Count);
        Faults.Clear();
    }

    [Fact]
    public void A_screen_is_replaced_when_the_step_ends_and_persistent_objects_stay()
    {
        AddLayout("Screens/Next", """<node name="Next" />""");
        var old = Build("""<node><node name="Service" /></node>""");
        var service = old["Service"];
        service.Persist();

        Runtime.LoadScreen("Next");
        Assert.True(old.IsAlive);
        Runtime.Step();
        // The service was a child of the old screen and is still shown after that screen is gone,
        // so Persist must have freed it from its parent's fate.
        Assert.Equal((false, true), (old.IsAlive, service.IsShown));
        Assert.NotNull(Runtime.Scene.Find("Next(Clone)"));
    }

    [Theory]
    [InlineData("Both", new string[0], "none")]
    [InlineData("Both", new[] { "a", "b" }, "a+b")]
    [InlineData("Inherited", new[] { "dropped" }, "inherited")]
    [InlineData("Timed", new[] { "a" }, "after a")]
    [InlineData("Unknown", new string[0], null)]
    public void A_message_reaches_the_fitting_method_of_every_behaviour(
        string message, string[] arguments, string? heard)
    {
        var node = Runtime.Scene.Create("Receiver");
        Listener[] listeners = [node.Add(new Listener()), node.Add(new Listener())];
        Assert.Equal(heard is not null, node.Send(message, arguments));
        // Timed waits a frame before it notes anything, so its result exists only after a step.
        // The other methods have run by then.
        Runtime.Step();
        Assert.All(listeners, listener => Assert.Equal(heard, listener.Heard));
    }

    [Fact]
    public void The_deepest_collider_takes_a_tap_whatever_the_order_of_the_tree()
    {
        var root = Build("""
            <node>
              <box name="Top" size="100,100" depth="20" solid="true" />
              <box name="Under" size="300,300" depth="10" solid="true" />
              <box name="Picture" depth="30" />
            </node>
            """);
        // All three boxes cover the origin. Picture has the greatest depth but is not solid, so
        // Top wins with 20. The next point, x = 100, lies outside Top's half width of 50 but
        // within the 150 of Under.
        Assert.Equal("Top", Runtime.Scene.HitTest(Vector2.Zero)?.Name);
        Assert.Equal("Under", Runtime.Scene.HitTest(new(100, 0))?.Name);
        root["Top"].TakesTaps = false;
        Assert.Equal("Under", Runtime.Scene.HitTest(Vector2.Zero)?.Name);
    }

    [Fact]
    public void A_list_moves_by_drag_and_wheel_within_its_ends_and_a_drag_is_not_a_tap()
    {
        var list = Build("""
            <scroll size="200,200">
              <box name="First" size="200,200" tap="" />
              <box name="Second" size="200,200" at="0,-200" tap="" />
            </scroll>
            """);
        int taps = 0;
        list["First"].Collider!.Clicked += () => taps++;
        // The window reaches from y = -100 to 100, so the part of Second at -150 is cut off and
        // cannot be tapped.
        Assert.Null(Runtime.Scene.HitTest(new(0, -150)));

        Runtime.Pointer.Press(Vector2.Zero);
        Runtime.Pointer.Move(new(0, 40));
        Runtime.Pointer.Release(new(0, 40));
        // Dragging up by 40 scrolls by 40, and the release is not counted as a tap. First now
        // spans -60 to 140, so the tap below still lands on it.
        Assert.Equal((40, 0), (list.ScrollView.Offset, taps));

        Runtime.Pointer.Tap(Vector2.Zero);
        Assert.Equal(1, taps);

        // The boxes are 400 high in a window of 200, so the offset can run from 0 to 200. Both
        // wheel turns go far beyond an end and must stop there.
        Runtime.Pointer.Wheel(Vector2.Zero, -50);
        Assert.Equal("Second", Runtime.Scene.HitTest(Vector2.Zero)?.Name);
        Runtime.Pointer.Wheel(Vector2.Zero, 50);
        Assert.Equal(0, list.ScrollView.Offset);
    }

    private class Ancestor : Behaviour
    {
        public string? Heard { get; protected set; }

        /// <summary>
        /// Private and declared in a base class. Reflection on Listener alone does not return such
        /// a method, so the search has to climb through the base types.
        /// </summary>
        private void Inherited() => Heard = "inherited";
    }

    private sealed class Listener : Ancestor
    {
        private void Both() => Heard = "none";

        private void Both(string[] arguments) => Heard = string.Join('+', arguments);

        private IEnumerator<Wait> Timed(string[] arguments)
        {
            yield return Wait.Frame;
            Heard = "after " + arguments[0];
        }
    }
}
