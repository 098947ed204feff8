/*
 * Keeps saved integers at hand in fields, which OnCreated fills once for the kept copy of the
 * service. An integer written through setPP is read back by getPP, so its mirror follows; a write
 * made straight to Prefs leaves the mirror stale until getPP runs for that key. The audio setting
 * stays outside that path, with its own load and store methods.
 */
namespace Velmora.Game;

/// <summary>Wraps the preferences store: mirrors three integers in fields, and saves after each write.</summary>
public sealed class PPManager : PersistentService<PPManager>
{
    public int iClearFlg;
    public int iClearStgNum;
    public int iReviewFlg;
    /// <summary>
    /// OnCreated doesn't load this, so call getPPAudioSetting before relying on it; a key never
    /// written then reads as 1.
    /// </summary>
    public int iAudioSetting;

    public static PPManager PPManagerInstance => instance;

    /// <summary>Reloads the mirror of a key, if it has one.</summary>
    public void getPP(string strName)
    {
        switch (strName)
        {
            case SaveKeys.Cleared: iClearFlg = Prefs.GetInt(strName); break;
            case SaveKeys.HighestChapterCleared: iClearStgNum = Prefs.GetInt(strName); break;
            case SaveKeys.Reviewed: iReviewFlg = Prefs.GetInt(strName); break;
        }
    }

    public void setPP(string strName, int iVal)
    {
        Prefs.SetInt(strName, iVal);
        getPP(strName);
        Prefs.Save();
    }

    public void setPP(string strName, string strVal)
    {
        Prefs.SetString(strName, strVal);
        Prefs.Save();
    }

    public void getPPAudioSetting() => iAudioSetting = Prefs.GetInt(SaveKeys.Audio, 1);

    public void setPPAudioSetting(int iSetting)
    {
        // Set here because getPP has no case for the audio key, so setPP alone would leave the
        // field unchanged.
        iAudioSetting = iSetting;
        setPP(SaveKeys.Audio, iSetting);
    }

    public void debugAllReset()
    {
        Prefs.DeleteKey(SaveKeys.Cleared);
        Prefs.DeleteKey(SaveKeys.HighestChapterCleared);
        Prefs.DeleteKey(SaveKeys.Reviewed);
        FillDebugKeys('0');
    }

    /// <summary>Kaihou: unlock.</summary>
    public void debugAllKaihou() => FillDebugKeys('1');

    protected override void OnCreated()
    {
        getPP(SaveKeys.Cleared);
        getPP(SaveKeys.HighestChapterCleared);
        getPP(SaveKeys.Reviewed);
    }

    private void FillDebugKeys(char flag)
    {
        Prefs.SetString("ItemGeted", new string(flag, 7));
        // The save inside setPP also covers the write above and, in a reset, the deleted keys.
        setPP("ClearEndingNum", new string(flag, 4));
    }
}
