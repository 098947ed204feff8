using Velmora.Game;

namespace Velmora.Desktop;

/// <summary>What must be so before a window opens: every file the game can't play without is there.</summary>
internal static class StartUpChecks
{
    private static readonly string[] Screens =
    [
        ScreenNames.Title, ScreenNames.Hub, ScreenNames.ChapterCard, ScreenNames.Game, ScreenNames.Result,
        ScreenNames.Gallery, ScreenNames.Load, "Services",
    ];

    /// <summary>The files the game lists for itself: each screen's layout and each talk script.</summary>
    public static IEnumerable<string> NeededFiles =>
    [
        .. Screens.Select(screen => $"layouts/screens/{screen.ToLowerInvariant()}.xml"),
        .. Enumerable.Range(1, 14).Select(chapter => $"csv/stg{chapter}.txt"),
        .. Enumerable.Range(1, 12).Select(ending => $"csv/ed{ending}.txt"),
        .. Enumerable.Range(1, 9).Select(story => $"csv/profile{story}.txt"),
        "csv/profile.txt",
    ];

    /// <summary>Why the content can't be played, in one line; null if it is whole.</summary>
    public static string? ContentTrouble(ContentFolder content)
    {
        if (!content.Exists)
            return $"the content folder is missing from {AppContext.BaseDirectory}";

        var missing = content.FindMissing(NeededFiles);
        return missing switch
        {
            [] => null,
            [var only] => $"the content is not whole: {only} is missing. Please reinstall the game.",
            [var first, ..] =>
                $"the content is not whole: {first} and {missing.Count - 1} other files are missing. Please reinstall the game.",
        };
    }
}
