namespace Velmora.Game;

public enum DownloadingStatus { Waitting, Success, Fail }

/// <summary>
/// The time in Japan, taken from the network once and then advanced by real time. It is handed out with Japan's clock
/// reading and the UTC kind, so that no time zone of the machine's ever shifts it.
/// </summary>
public sealed class BaseNTP : PersistentService<BaseNTP>
{
    private const int JapanHoursAhead = 9;

    private DateTime? ntpDate;
    private float updateTime;

    public static BaseNTP Instance => instance;

    /// <summary>Whether <see cref="DateTime"/> may be read. Pausing the game forgets the time.</summary>
    public bool HasTime => ntpDate is not null;

    public DateTime DateTime =>
        (ntpDate ?? throw new InvalidOperationException("No time has been received."))
        .AddMilliseconds(Math.Round((GetSystemUptime() - updateTime) * 1000));

    public float GetSystemUptime() => Runtime.RealTime;

    /// <summary>Calls back once with the time, or with null for no connection: at once, unless it has to ask.</summary>
    public void GetNow(Action<DateTime?> ActionDateTimeReturn, bool WantToWait = false)
    {
        if (!Device.IsNetworkReachable)
        {
            ActionDateTimeReturn(null);
        }
        else if (HasTime)
        {
            Log.Debug($"--- Not need send request, Current datetime is {DateTime} ---");
            ActionDateTimeReturn(DateTime);
        }
        else
        {
            Log.Debug("--- Need to send request ---");
            StartRoutine(_GetNow(ActionDateTimeReturn));
        }
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            ntpDate = null;
    }

    private Routine _GetNow(Action<DateTime?> ActionDateTimeReturn)
    {
        var status = DownloadingStatus.Waitting;
        DateTimeOffset? received = null;
        Log.Debug($"--- send request ::: {Web.TimeAddress}");
        InternetTime.GetCurrentTime(time =>
        {
            received = time;
            status = time is null ? DownloadingStatus.Fail : DownloadingStatus.Success;
        });
        yield return Wait.Until(() => status != DownloadingStatus.Waitting);

        Log.Debug("--- send request done ---");

        // A date in the calendar's last hours is garbage, and has no time in Japan.
        if (received is not { UtcDateTime: { Year: < 9999 } utc })
        {
            ActionDateTimeReturn(null);
            yield break;
        }

        (ntpDate, updateTime) = (utc.AddHours(JapanHoursAhead), GetSystemUptime());
        Log.Debug($"--- current utc time ::: {utc}");
        Log.Debug($"--- current japan time ::: {ntpDate}");
        ActionDateTimeReturn(ntpDate);
    }
}
