namespace Velmora.Game;

/// <summary>The keys of the saved game.</summary>
public static class SaveKeys
{
    // Flag strings: a '0' or '1' for each ending, document or card.
    public const string Endings = "EndingFlg";
    public const string Documents = "ArchiveItem";
    public const string FirstCards = "GalleryCard1Flg";
    public const string SecondCards = "GalleryCard2Flg";

    // "1" while the badge should show.
    public const string NewDocument = "ArchiveNew";
    public const string NewCard = "GalleryNew";

    // Integers.
    public const string HighestChapterCleared = "ClearStgNum";
    public const string ChapterToResume = "PlayingGame";
    public const string Reviewed = "Review";
    public const string Cleared = "ClearFlg";
    public const string Audio = "Audio";

    // What a chapter leaves for later ones: "1" once it has happened.
    public const string AnsweredTheVoice = "Stg1Voice";
    public const string AskedToKnow = "soredemoSiritai";
    public const string RockBroken = "IwaBroken";
    public const string MirrorTaken = "KagamiGet";
    public const string Chapter11Open = "Stg11Clear";
    public const string WandTaken = "item28get";
    public const string DaggerPurified = "item33get";

    /// <summary>"11" or "12": the chapter that chapter 10 led to.</summary>
    public const string Branch = "BunkiStg";

    /// <summary>"ON" or "OFF".</summary>
    public const string Vibration = "Vibe";

    /// <summary>"1" once the hub has been seen.</summary>
    public const string Launched = "FirstKidou";

    /// <summary>The stamina clock's base time.</summary>
    public const string StartUpTime = "StartUpTime";
}

/// <summary>Reads and sets up the saved game. A flag that is missing, cut off or garbled reads as not held.</summary>
public static class SaveData
{
    public const int ChapterCount = 14;
    public const int EndingCount = 12;
    public const int DocumentCount = 14;
    public const int CardCount = 9;

    /// <summary>What <see cref="SaveKeys.ChapterToResume"/> holds when no chapter was left unfinished.</summary>
    public const int NothingToResume = 100;

    /// <summary>Whether a key holds "1".</summary>
    public static bool IsSet(this Preferences prefs, string key) => prefs.GetString(key) == "1";

    /// <summary>Whether a flag string has '1' at an index counted from 0.</summary>
    public static bool HasFlag(this Preferences prefs, string key, int index) =>
        prefs.GetString(key).ElementAtOrDefault(index) == '1';

    public static bool HasSeenEnding(this Preferences prefs, int number) => prefs.HasFlag(SaveKeys.Endings, number - 1);

    public static bool HasSeenAllEndings(this Preferences prefs) =>
        prefs.GetString(SaveKeys.Endings) == new string('1', EndingCount);

    public static bool HasDocument(this Preferences prefs, int number) => prefs.HasFlag(SaveKeys.Documents, number - 1);

    /// <summary>Whether a character's first (1) or second (2) card is held.</summary>
    public static bool HasCard(this Preferences prefs, Card card, int set) => prefs.HasFlag(CardKey(set), (int)card);

    public static string CardKey(int set) => set == 1 ? SaveKeys.FirstCards : SaveKeys.SecondCards;

    /// <summary>A flag string with '1' at an index, lengthened with '0' if it was cut short.</summary>
    public static string WithFlag(string flags, int index) =>
        flags.PadRight(index + 1, '0').Remove(index, 1).Insert(index, "1");

    /// <summary>Sets every ending, document and card to '0' or '1'.</summary>
    public static void FillCollections(this Preferences prefs, char flag)
    {
        prefs.SetString(SaveKeys.Documents, new string(flag, DocumentCount));
        prefs.SetString(SaveKeys.Endings, new string(flag, EndingCount));
        prefs.SetString(SaveKeys.FirstCards, new string(flag, CardCount));
        prefs.SetString(SaveKeys.SecondCards, new string(flag, CardCount));
    }

    /// <summary>Writes what a new player's save holds.</summary>
    public static void WriteFirstLaunch(this Preferences prefs)
    {
        prefs.SetString(SaveKeys.Launched, "1");
        prefs.SetString(SaveKeys.NewDocument, "0");
        prefs.SetString(SaveKeys.NewCard, "0");
        prefs.SetString(SaveKeys.Vibration, "ON");
        prefs.SetString(SaveKeys.Chapter11Open, "0");
        prefs.FillCollections('0');
    }
}
