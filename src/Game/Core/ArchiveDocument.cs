/*
 * Keeps the fixed table of collectible documents, and ties each one's number, text and pictures
 * together by its place in the list. ArchiveView walks the table by index to fill the buttons,
 * asking the preferences about index + 1, and opens a page by looking up number - 1. An entry's
 * position is therefore its identity: moving or inserting one would attach existing saves and
 * buttons to other documents. The picture name can't serve as that key, since the eight diary
 * entries share one, and it drifts from the number too: "archive_06" is document 13, after four
 * photos and eight diary pages.
 */
namespace Velmora.Game;

/// <summary>One of the fourteen documents that the player collects.</summary>
/// <param name="Picture">The picture it is granted and found by. All the diary's pages share one.</param>
/// <param name="Page">The sprite drawn for it, if not the picture's own: the diary is open at that day's page.</param>
public sealed record ArchiveDocument(string Picture, string Title, string Text, string? Page = null)
{
    /// <summary>The sprite that shows it, in the archive atlas.</summary>
    public string Sprite => Page ?? Picture;

    /// <summary>Document n is at index n - 1, which is also its place in the saved flag string.</summary>
    public static IReadOnlyList<ArchiveDocument> All { get; } =
    [
        new("archive_01", "A ripped photo of a baby",
            "The lower half of a photograph: a newborn in a yellow quilt, and the hands of someone in a camellia "
            + "sleeve. It was torn slowly, by a person taking care to miss the baby."),
        new("archive_02", "A photo of a baby",
            "Both halves, together again: she is exhausted, and laughing, and not looking at the camera at all. On "
            + "the back: \"Roz, one day old. Ten fingers. Mine.\""),
        new("archive_03", "A trimmed family photo",
            "An old woman and her son before a gate, in a frame too wide for them. His arm reaches toward the cut "
            + "edge, where a sliver of flowered sleeve remains."),
        new("archive_04", "A family photo",
            "The Zozaza on June 28, all four of them. Where his mother cannot see it, his hand is pressed to his "
            + "wife's back."),
        Diary("diary_01", "23 years ago, November 10",
            "Married! The maples behaved beautifully and his mother did not blink once. It is an odd village: I saw "
            + "no children, and when I asked, everyone looked at the mountain. At the gate I very nearly ran for the "
            + "bus. Then he held out his hand, shaking like a leaf. Mother always said I'd take any hand that was held "
            + "out. Well, and what else are they for?"),
        Diary("diary_02", "22 years ago, June 19",
            "The doctor heard two hearts, and I was fool enough to be glad out loud. They told me the medicine was "
            + "for my blood. Two heirs would split the house, she says. There is to be no service, as there was nobody. "
            + "There was Zore, who kicked, and Ruvoz, who listened. I have asked the gardener to take them something "
            + "sweet. It is so quiet up there. I hope someone plays with them."),
        Diary("diary_03", "17 years ago, November 2",
            "I am sure now. I have told no one but this book and the camellia. I cook my own meals and pour her tea "
            + "into the moss. I don't ask for clever, or a boy, or even for it to love me. Let it grow up somewhere "
            + "with breakfast on the table and never know there was anything to be afraid of. This one I will keep."),
        Diary("diary_04", "16 years ago, February 18",
            "Snow. I have the name! Read the start of Zore backwards and there it is; take the beginning and the end "
            + "of Ruvoz and there it is again. So they will all three go about together. I am sewing it inside a charm, "
            + "very badly, with a bell so that I can always find her. (Her. I just know.) A name is the one thing they "
            + "can't cut out of a picture."),
        Diary("diary_05", "16 years ago, June 21",
            "Zore, Ruvoz, you have a sister. Her name is Roz. She came yesterday, furious, with my mole under her "
            + "eye. This morning she stopped crying all at once and looked at me as if she had come a long way to see "
            + "me. His mother asked only \"Which?\" and went out again. Let her. I have never needed anything less or "
            + "wanted anything more."),
        Diary("diary_06", "16 years ago, July 7",
            "They came with lanterns while she was feeding. It took three of them. He carried her out himself and did "
            + "not look at me. They will tell it that I gave her, for that is how it is always told. I held on. I want "
            + "it written down that I held on. The bell came off in my hand, and now how will I find her?"),
        Diary("diary_07", "16 years ago, October 5",
            "Ninety days behind the lattice. He kneels outside every night and says \"Soon\", and nothing else, for the "
            + "maid listens. Today half a photograph slid from his sleeve. My half. He has torn her off and thrown her "
            + "away. She would be holding her head up by now. The window faces the mountain, and I call and call. If "
            + "she could hear me, she would answer."),
        Diary("diary_08", "16 years ago, October 29",
            "He has left the bolt undone. He whispered \"Tomorrow\", and that he has something to tell me. Poor man, I "
            + "know what: that I must forget. But the nights are getting cold and she went in a summer quilt. I am "
            + "taking my mirror, to tidy myself before she sees me. I shall only look until I find her. Whoever finds "
            + "this, don't come after me. Go home and be somebody's child."),
        new("archive_06", "A wedding photography",
            "November 10, under red maples: the bride is laughing, and the guests' bus driver has got into the "
            + "picture by mistake. Beside the groom's mother is a gap just wide enough for one more person."),
        new("archive_07", "The rewinding the time Book",
            "\"When the pond is clear, let one who breathes give it a true likeness of a day, and pray, and that day "
            + "shall come again. Who is in the picture goes back into it as they were; who is not goes as a guest until "
            + "sunset, and is promised nothing.\""),
    ];

    /// <summary>A page of Zozuro's diary, found as "archive_05" like every other, and drawn as its own day.</summary>
    private static ArchiveDocument Diary(string page, string date, string text)
    {
        // The heading is built once because it is used twice, as the title on the list button and
        // detail page, and again as the first line of the body, so the two can't differ. For
        // "diary_02" it comes out as "??? 's diary : 22 years ago, June 19". The date is display
        // text only: nothing here parses it or sorts by it, and the order of the diary comes from
        // the order of the calls in the table.
        string title = "??? 's diary : " + date;
        // The page goes last, into the optional parameter, and that is what makes Sprite differ
        // from Picture: "diary_03" gives Picture "archive_05" but Sprite "diary_03", while an
        // entry made without a page falls back to its picture. If the page were left out, all
        // eight days would be drawn with the same sprite. The body starts with the heading, a full
        // stop and a line break, so the detail page shows the heading both in its title label and
        // at the top of the scrolling text. Code that looks a document up by picture has to expect
        // eight matches for this one.
        return new("archive_05", title, $"{title}.\n{text}", page);
    }
}
