/*
 * Checks the clock that the game takes from the Date header of a web server's answer. StartWith
 * points the game at a LoopbackServer, and Ask requests the time and steps the game until its
 * callback has run. StartWith has to come before Ask, since it also starts the game.
 */
namespace Velmora.Game.Tests;

public sealed class NetworkTimeTests : GameTest
{
    private const string DateHeader = "Date: Tue, 15 Nov 1994 18:12:31 GMT\r\n";

    /// <summary>
    /// 18:12:31 GMT plus nine hours is 03:12:31 on the next day. DateTime equality ignores the
    /// kind, so the test compares the kind separately.
    /// </summary>
    private static readonly DateTime InJapan = new(1994, 11, 16, 3, 12, 31, DateTimeKind.Utc);

    [Fact]
    public void The_time_is_asked_for_once_shifted_to_Japan_and_advanced_until_a_pause()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Response("", headers: DateHeader));
        StartWith(server.Address);
        Assert.Equal((InJapan, DateTimeKind.Utc), (Ask(), BaseNTP.Instance.DateTime.Kind));

        Game.Wait(90.5);
        Assert.Equal(InJapan.AddSeconds(90.5), Ask()!.Value, TimeSpan.FromMilliseconds(20));
        Assert.Single(server.Paths);

        // A pause drops the running clock: the next question costs a second request and gets the
        // header's time without the 90.5 seconds.
        Game.Runtime.SetPaused(true);
        Game.Runtime.SetPaused(false);
        Assert.Equal((InJapan, 2), (Ask(), server.Paths.Count));

        Game.Device.IsNetworkReachable = false;
        Assert.Equal((null, 2), (Ask(), server.Paths.Count));
    }

    /// <summary>
    /// Nine hours added to the last evening of 9999 would pass DateTime's maximum. The null case
    /// leaves the connection open and unanswered.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 404 Not Found\r\n" + DateHeader + "\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nDate: the day before\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nDate: Fri, 31 Dec 9999 23:00:00 GMT\r\n\r\n")]
    [InlineData("\u0001\u0002 not a web server")]
    [InlineData(null)]
    public void A_bad_answer_or_none_gives_no_time(string? response)
    {
        using var server = new LoopbackServer(_ => response);
        StartWith(server.Address);
        Assert.Equal((null, false), (Ask(), BaseNTP.Instance.HasTime));
    }

    [Fact]
    public void A_refused_connection_gives_no_time()
    {
        // Disposing first closes the port but keeps its address, so connecting is refused.
        var server = new LoopbackServer(_ => null);
        server.Dispose();
        StartWith(server.Address);
        Assert.Null(Ask());
    }

    private void StartWith(string address)
    {
        Game.Settings = new GameSettings { TimeUrl = address };
        StartIdle();
    }

    private DateTime? Ask()
    {
        List<DateTime?> answers = [];
        BaseNTP.Instance.GetNow(answers.Add);
        LoopbackServer.Await(Game, () => answers.Count > 0);
        return Assert.Single(answers);
    }
}
