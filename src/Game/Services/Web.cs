using System.Net;

namespace Velmora.Game;

/// <summary>
/// Sends the game's requests. Those for the built-in addresses are answered in this process, so that the game plays
/// with no network and no set-up while running the same code as it would against real servers.
/// </summary>
public static class Web
{
    private const string BuiltInOrigin = "http://built-in.invalid/";

    public static string TimeAddress => GameSettings.Current.TimeUrl ?? BuiltInOrigin;
    public static string AdvertFolder => GameSettings.Current.AdsUrl ?? BuiltInOrigin + "ads/";

    /// <summary>How long a request waits that names no time of its own: none waits for ever.</summary>
    public const int LongestWaitSeconds = 30;

    /// <summary>The most a text may hold, such as the advert configuration, which is a few hundred bytes.</summary>
    public const int LargestText = 256 << 10;

    /// <param name="timeoutSeconds">0 waits <see cref="LongestWaitSeconds"/>.</param>
    /// <param name="largestBody">Bytes after which the request fails.</param>
    public static HttpCall Send(
        HttpMethod method,
        string address,
        int timeoutSeconds = 0,
        bool headersOnly = false,
        int largestBody = HttpCall.LargestBody) =>
        new(
            method,
            address,
            TimeSpan.FromSeconds(timeoutSeconds > 0 ? timeoutSeconds : LongestWaitSeconds),
            headersOnly,
            largestBody,
            address.StartsWith(BuiltInOrigin) ? new BuiltInServer(Runtime.Current.Host.Clock) : null);

    /// <summary>Gets an address and hands on the finished request, whatever became of it.</summary>
    public static Routine Get(
        string address, int timeoutSeconds, Action<HttpCall>? done, int largestBody = HttpCall.LargestBody)
    {
        var request = Send(HttpMethod.Get, address, timeoutSeconds, largestBody: largestBody);
        yield return Wait.Until(() => request.IsDone);
        done?.Invoke(request);
    }

    /// <summary>The body as text, whatever the status; null, and a line in the error log, if no answer came.</summary>
    public static string? TextOf(HttpCall request) => Answered(request) ? request.Text : null;

    /// <summary>The body as a picture; null if it is none, or if no answer came.</summary>
    public static Picture? PictureOf(HttpCall request) => Answered(request) ? Picture.FromBytes(request.Body) : null;

    /// <summary>The beginning of a text that may be long, for the log.</summary>
    public static string Excerpt(string text, int length = 400) =>
        text.Length <= length ? text : $"{text[..length]}... ({text.Length} characters in all)";

    public static string AsFolder(string address) => address.EndsWith('/') ? address : address + "/";

    /// <summary>The address of a file in a folder. The name is outside input, and must not lead out.</summary>
    public static string InFolder(string folder, string name) =>
        AsFolder(folder) + Uri.EscapeDataString(name is "." or ".." ? name.Replace(".", "%2E") : name);

    private static bool Answered(HttpCall request)
    {
        if (request.NetworkError is { } error)
            Runtime.Current.Host.Log.Error(error);
        return request.NetworkError is null;
    }

    /// <summary>Answers everything with the machine's time and the built-in advert configuration.</summary>
    private sealed class BuiltInServer(TimeProvider clock) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
            {
                Headers = { Date = clock.GetUtcNow() },
                Content = new StringContent(AdvertConfiguration.BuiltInText),
            });
    }
}
