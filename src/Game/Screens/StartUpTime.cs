using System.Globalization;

namespace Velmora.Game;

/// <summary>The stamina clock's reference time, saved as the decimal text of its 64-bit form.</summary>
public static class StartUpTime
{
    /// <summary>Null if none is stored, or if what is stored is not a time.</summary>
    public static DateTime? Read(Preferences prefs)
    {
        if (!long.TryParse(prefs.GetString(SaveKeys.StartUpTime), CultureInfo.InvariantCulture, out long serial))
            return null;

        try
        {
            return DateTime.FromBinary(serial);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    public static void Write(Preferences prefs, DateTime time)
    {
        prefs.SetString(SaveKeys.StartUpTime, time.ToBinary().ToString(CultureInfo.InvariantCulture));
        prefs.Save();
    }
}
