using System.Text;

namespace Velmora.Platform;

/// <summary>
/// An HTTP request that runs off the game's thread. A timed routine waits until it <see cref="IsDone"/>.
/// </summary>
public sealed class HttpCall
{
    private readonly Task transfer;
    private Dictionary<string, string> headers = [];

    /// <summary>What a body may be at most, unless the caller says otherwise: a picture of some size.</summary>
    public const int LargestBody = 4 << 20;

    /// <param name="timeout">Real time after which the request fails, body and all.</param>
    /// <param name="headersOnly">Ends the request as soon as the headers are in.</param>
    /// <param name="largestBody">Bytes after which the request fails, rather than fill the game's memory.</param>
    /// <param name="handler">Answers in place of the network.</param>
    public HttpCall(
        HttpMethod method,
        string address,
        TimeSpan timeout,
        bool headersOnly = false,
        int largestBody = LargestBody,
        HttpMessageHandler? handler = null)
    {
        transfer = TransferAsync(method, address, timeout, headersOnly, largestBody, handler);
    }

    public bool IsDone => transfer.IsCompleted;

    /// <summary>Why no answer came; null if one did, whatever its status.</summary>
    public string? NetworkError { get; private set; }

    /// <summary>The HTTP status; 0 if no answer came.</summary>
    public int Status { get; private set; }

    public bool IsSuccess => NetworkError is null && Status is >= 200 and < 300;

    /// <summary>What went wrong, an error status included; null after a success.</summary>
    public string? Error => IsSuccess ? null : NetworkError ?? $"HTTP status {Status}";

    /// <summary>The "Date" header, if there was one that can be read.</summary>
    public DateTimeOffset? Date { get; private set; }

    public byte[] Body { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <summary>Has <paramref name="callback"/> run on the game's thread once the request is done.</summary>
    public void WhenDone(Runtime runtime, Action callback) =>
        transfer.ContinueWith(_ => runtime.Post(callback), TaskContinuationOptions.ExecuteSynchronously);

    public string? Header(string name) => headers.GetValueOrDefault(name);

    private async Task TransferAsync(
        HttpMethod method,
        string address,
        TimeSpan timeout,
        bool headersOnly,
        int largestBody,
        HttpMessageHandler? handler)
    {
        try
        {
            using var client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
            client.Timeout = timeout;
            client.MaxResponseContentBufferSize = largestBody;

            using var request = new HttpRequestMessage(method, address);
            var until = headersOnly
                ? HttpCompletionOption.ResponseHeadersRead
                : HttpCompletionOption.ResponseContentRead;
            using var response = await client.SendAsync(request, until).ConfigureAwait(false);

            Status = (int)response.StatusCode;
            Date = response.Headers.Date;
            headers = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(
                    header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            if (!headersOnly)
                Body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            // A bad address, a refusal, a time-out or a garbled answer are all one to the caller.
            NetworkError = exception.Message;
        }
    }
}
