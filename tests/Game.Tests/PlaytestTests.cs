/*
 * Tests the route player itself: how a failed command is reported, how a fault inside the game
 * ends a route, and what the state command writes. Each test plays its own Route, and failures are
 * expected as a RouteException whose message carries the cause.
 */
using System.Text.Json;

namespace Velmora.Game.Tests;

/// <summary>Routes prove something only if they can fail.</summary>
public sealed class PlaytestTests
{
    private const string InATalk = "start chapter 2\nnext\n";

    [Theory]
    [InlineData("tap setBgCollider", "is covered")]
    [InlineData("tap noSuchMessage", "tap setNextTalk")]
    [InlineData("expect row 9999", "not so")]
    [InlineData("expect no stage Stg2", "not so")]
    [InlineData("read until 9999", "needs a choice")]
    [InlineData("dance", "no such command")]
    public void AFailedCommandGivesItsLineAndTheReason(string command, string reason)
    {
        using var route = new Route();
        var failure = Assert.Throws<RouteException>(() => route.Play(InATalk + command));
        Assert.StartsWith($"route(3): {command}", failure.Message);
        Assert.Contains(reason, failure.Message);
    }

    [Fact]
    public void AFaultInTheGameFailsTheRoute()
    {
        using var route = new Route();
        route.Play(InATalk);
        // The missing layout is asked for outside any command, so the fault must surface in the
        // next one played.
        route.Game.Runtime.Layouts.Instantiate("Common/Nothing");
        Assert.Contains("Common/Nothing", Assert.Throws<RouteException>(() => route.Play("wait 1")).Message);
    }

    [Fact]
    public void StateIsOneLineOfJsonAndTheSaveOutlivesARestart()
    {
        using var output = new StringWriter();
        using var route = new Route(output);
        route.Play(
            $"set ClearStgNum 1\n{InATalk}next\nstate\nrestart\nexpect screen Title\nexpect saved PlayingGame 2");

        // Parse refuses anything after the first JSON value, so this also shows that state wrote
        // nothing more. It ran before the restart and therefore describes chapter 2, not the
        // title.
        using var state = JsonDocument.Parse(output.ToString());
        Assert.Equal("Stg2", state.RootElement.GetProperty("stage").GetString());
        Assert.Equal(2, state.RootElement.GetProperty("rows").GetArrayLength());
        Assert.Equal(1, state.RootElement.GetProperty("saved").GetProperty("ClearStgNum").GetInt32());
    }
}
