/*
 * Checks when routines, delayed calls and tweens run, and which of their changes ask for a
 * repaint. Time moves only through Runtime.Step, at 60 steps a second, and Pass turns seconds into
 * steps, so the results do not depend on the real clock. Routines and calls belong to a behaviour
 * made by NewOwner and note their progress in a shared list.
 */
using SkiaSharp;

namespace Velmora.Platform.Tests;

public sealed class TimingTests : Bench
{
    private readonly List<string> seen = [];

    private Plain NewOwner() => Runtime.Scene.Create("Owner").Add(new Plain());

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_the_exact_step()
    {
        NewOwner().StartRoutine(Steps());
        Assert.Equal(["first"], seen);
        // The wait of 0.3 seconds is 18 steps. This runs 17 of them, and the single step below is
        // the one that resumes the routine.
        Pass(0.3 - 1 / 60.0);
        Assert.Equal(["first"], seen);
        Runtime.Step();
        Assert.Equal(["first", "second"], seen);
    }

    [Fact]
    public void Routines_and_delayed_calls_end_with_their_object()
    {
        var owner = NewOwner();
        owner.StartRoutine(Steps());
        owner.CallLater(() => seen.Add("call"), 0.1);
        owner.Node.Destroy();
        Pass(1);
        // "first" was noted by StartRoutine itself, before the node was destroyed; nothing that
        // was due later may run.
        Assert.Equal(["first"], seen);
    }

    [Theory]
    [InlineData(0.016, 62)]
    [InlineData(0.002, 500)]
    public void A_chain_of_delayed_calls_keeps_exact_time_even_within_a_step(double interval, int perSecond)
    {
        var owner = NewOwner();
        int calls = 0;
        // One second holds 1 / 0.016 = 62.5 intervals, so 62 calls, and 500 of 0.002, more than
        // eight in a step. This works only if each call is timed from when the last was due; timed
        // from the step, there could be at most 60.
        owner.CallLater(Tick, interval);
        Pass(1);
        Assert.Equal(perSecond, calls);

        owner.CancelCalls(Tick);
        Pass(1);
        Assert.Equal(perSecond, calls);

        void Tick()
        {
            calls++;
            owner.CallLater(Tick, interval);
        }
    }

    [Fact]
    public void An_exception_in_game_code_is_a_fault_and_everything_else_goes_on()
    {
        var owner = NewOwner();
        owner.CallLater(() => throw new InvalidOperationException("broken"), 0.1);
        owner.StartRoutine(Steps());
        Pass(1);
        // The call breaks at 0.1 seconds, before the routine resumes at 0.3, so "second" proves
        // that the exception stopped nothing else.
        Assert.Contains("broken", Assert.Single(Faults));
        Assert.Equal(["first", "second"], seen);
        Faults.Clear();
    }

    [Fact]
    public void A_tween_passes_through_its_values_only_while_shown_and_can_turn_back()
    {
        var node = Build("""<box hidden="true"><tween of="alpha" values="0 1 0.5" seconds="2" /></box>""");
        Pass(5);
        // Five seconds is longer than the whole tween, yet it is still at its first value because
        // hidden time does not count.
        Assert.Equal(0, node.Alpha);

        node.Show();
        Pass(1);
        // Three values split the 2 seconds into two equal parts: 0 to 1 in the first second, then
        // 1 to 0.5.
        Assert.Equal(1, node.Alpha, 0.001);
        Pass(1);
        Assert.Equal((0.5f, false), (node.Alpha, node.AlphaTween.IsPlaying));

        node.AlphaTween.PlayReverse();
        node.AlphaTween.Duration = 4;
        Pass(3);
        // Three of the 4 seconds backwards leave a quarter of the way, which is the middle of the
        // first part, from 0 to 1, so alpha is 0.5.
        Assert.Equal(0.5, node.Alpha, 0.001);
    }

    [Fact]
    public void A_cover_removes_itself_and_leaves_a_scene_with_nothing_new_to_paint()
    {
        var cover = Build("""<box><tween of="alpha" values="0 1 0" seconds="1" then="destroy" /></box>""");
        Pass(1);
        Assert.False(cover.IsAlive);

        long version = Runtime.Scene.Version;
        Pass(1);
        Assert.Equal(version, Runtime.Scene.Version);
    }

    [Theory]
    [InlineData("""<tween of="alpha" values="1 0.68" seconds="1.4" ease="inout" style="pingpong" />""", false)]
    [InlineData("""<particles sprite="mote" rate="2" life="6" velocity="0,24" spread="12" />""", false)]
    [InlineData("""<tween of="alpha" values="0 1" seconds="3" />""", true)]
    [InlineData("""<tween of="rotation" values="0 360" seconds="0.2" style="loop" />""", true)]
    [InlineData("""<particles sprite="mote" rate="40" life="0.6" velocity="-130,-1100" spread="20" />""", true)]
    public void Only_slow_motion_that_goes_on_by_itself_may_wait_for_a_gentler_frame(string motion, bool lively)
    {
        AddSprite("mote", SKColors.White, x: 0, y: 0, size: 16);
        var node = Build($"""<node art="art">{motion}</node>""");
        // Gets the start of the motion over with, so that only its steady course is measured.
        Pass(1);

        var (version, livelyVersion) = (Runtime.Scene.Version, Runtime.Scene.LivelyVersion);
        Pass(0.5);
        Assert.NotEqual(version, Runtime.Scene.Version);
        // Version moves with any visible change, LivelyVersion only with those that cannot wait.
        // The slow pulse and the drift at 24 units a second leave it alone. The fade is slow too,
        // but it runs once to an end and counts as lively.
        Assert.Equal(lively, livelyVersion != Runtime.Scene.LivelyVersion);

        // Anything else that changes is shown at once.
        livelyVersion = Runtime.Scene.LivelyVersion;
        node.Position += Vector2.One;
        Assert.NotEqual(livelyVersion, Runtime.Scene.LivelyVersion);
    }

    [Fact]
    public void A_slow_pulse_changes_the_picture_only_by_steps_that_show()
    {
        var node = Build("""<box><tween of="alpha" values="1 0.68" seconds="1.4" ease="inout" style="pingpong" /></box>""");
        HashSet<float> shown = [];
        // 84 steps are 1.4 seconds, one sweep from 1 to 0.68. That is 0.32 * 255 = 81.6 levels, or
        // about 20 steps of four.
        for (int step = 0; step < 84; step++)
        {
            Runtime.Step();
            shown.Add(node.Alpha);
        }

        // A step for each four of 255 levels, and the ends.
        Assert.InRange(shown.Count, 18, 22);
        Assert.Equal(0.68, shown.Min(), 0.01);
        Assert.Equal(1, shown.Max(), 0.01);
    }

    private IEnumerator<Wait> Steps()
    {
        // The body of an iterator runs only when it is advanced, so this entry shows that the
        // routine was really started.
        seen.Add("first");
        yield return Wait.Seconds(0.3);
        seen.Add("second");
    }
}
