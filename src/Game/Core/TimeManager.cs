/*
 * Runs a self-rescheduling tick that calls the advert wall at most once per startAdCount, then
 * keeps ticking.
 */
namespace Velmora.Game;

/// <summary>Once started, counts the seconds to an advert wall.</summary>
public sealed class TimeManager : PersistentService<TimeManager>
{
    private const int SecondsToAdvert = 60;

    public int iCountTime;
    public bool bShowAd;

    public static TimeManager TimeManagerInstance => instance;

    public void startAdCount(int iTime)
    {
        iCountTime = iTime;
        bShowAd = false;
        // A non-zero start only sets the count; the pending check stops a second chain from
        // counting double.
        if (iCountTime == 0 && !IsCallPending(countTime))
            countTime();
    }

    private void countTime()
    {
        // From 0 the first tick is immediate, so the 60th comes 59 delays later.
        if (++iCountTime == SecondsToAdvert && !bShowAd)
        {
            iCountTime = 0;
            bShowAd = true;
            AppManager.instance.callAdWall();
        }

        CallLater(countTime, 1);
    }
}
