namespace Velmora.Game;

/// <summary>Asks a web server what time it is.</summary>
public static class InternetTime
{
    private const int TimeoutSeconds = 10;

    /// <summary>Calls back once, on the game's thread, with the "Date" header, or with null on failure.</summary>
    public static void GetCurrentTime(Action<DateTimeOffset?> OnCompleted)
    {
        var request = Web.Send(HttpMethod.Get, Web.TimeAddress, TimeoutSeconds, headersOnly: true);
        request.WhenDone(Runtime.Current, () => OnCompleted(request.IsSuccess ? request.Date : null));
    }
}
