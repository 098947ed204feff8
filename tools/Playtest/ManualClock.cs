namespace Velmora.Playtest;

/// <summary>A wall clock that moves only when told to. It starts at noon in Japan, on a fixed day.</summary>
public sealed class ManualClock : TimeProvider
{
    private DateTimeOffset now = new(2025, 6, 16, 12, 0, 0, TimeSpan.FromHours(9));

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public int HourInJapan => now.Hour;

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public override long GetTimestamp() => now.UtcTicks;

    public void Advance(TimeSpan time) => now += time;

    /// <summary>Goes forward, never back, to the next time that an hour strikes in Japan.</summary>
    public void AdvanceToHour(int hour)
    {
        var today = new DateTimeOffset(now.Date.AddHours(hour), now.Offset);
        now = today >= now ? today : today.AddDays(1);
    }
}
