/*
 * Holds back one answer the title needs, the time or the advert configuration, and checks the
 * words shown until it comes. A local server blocks on an event that the test sets, while
 * LoopbackServer.Await keeps the game going until its condition is met.
 */
namespace Velmora.Game.Tests;

public sealed class TitleWaitingTests : GameTest
{
    private const string DateHeader = "Date: Tue, 15 Nov 1994 18:12:31 GMT\r\n";

    private string? WaitingWords => Game.Scene.Find("WaitingText")?.Label.Text;

    [Theory]
    [InlineData("time", "Asking the night the hour…")]
    [InlineData("adverts", "Lighting the lanterns…")]
    public void A_slow_answer_shows_the_title_waiting_until_it_comes(string slow, string words)
    {
        // Declared before the server and so disposed after it, since a request may still be
        // waiting on the event.
        using var answer = new ManualResetEventSlim();
        using var server = new LoopbackServer(_ =>
        {
            // The limit frees the server's handler even if the test fails before it sets the
            // event.
            answer.Wait(TimeSpan.FromSeconds(20));
            // The time is taken from the Date header; for the adverts even a 404 is an answer that
            // lets the game go on.
            return LoopbackServer.Response("", slow == "time" ? "200 OK" : "404 Not Found", DateHeader);
        });
        Game.Settings = slow == "time" ? new() { TimeUrl = server.Address } : new() { AdsUrl = server.Address };
        Play("start title\ntap scMakeTitleAfter\ntap scGoToNextScene Mypage");

        LoopbackServer.Await(Game, () => WaitingWords == words);
        Play("expect shown Waiting\nexpect hidden Prompt\nwait 5\nexpect shown Waiting\nexpect screen Title");

        answer.Set();
        LoopbackServer.Await(Game, () => Game.Scene.Find("Waiting") is null);
        Play("expect shown Prompt\nread until Mypage");
    }
}
