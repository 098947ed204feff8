namespace Velmora.Game;

/// <summary>
/// Chapter 10, "Velmora God". The crow board opens a chest, whose flower frees the sanctuary's key from a statue.
/// What Roz offers the god decides the way on: the effigy leads to chapter 11, and the mirror to chapter 12.
/// </summary>
public sealed partial class Stg10 : ChestChapter
{
    private const string Dagger = "item17", Board = "item18", Flower = "item34", Key = "item25", Effigy = "item27";
    private const string Bell = "item29", Charm = "item30", RingingCharm = "item31", Mirror = "item32";
    private const string Page = "item24";

    /// <summary>The scraps of the page, and the talks about the first, second, third and fourth to be found.</summary>
    private static readonly string[] Memos = ["item20", "item21", "item22", "item23"];
    private static readonly int[] MemoRows = [1123, 1136, 1143, 1155];

    /// <summary>The opening talk is over, and Ruvoz stands before the doors.</summary>
    private bool bFirstTalk;

    /// <summary>The board is on the right-hand chest (tansu), which brings the crows out.</summary>
    private bool bTansuOnBoard;

    /// <summary>The statue (sekizou) has broken; the rock (iwa) has split; the garden has been seen.</summary>
    private bool bScStartSekizouInKey, bIwaBroken, bScMoveHigan;

    private int iHiganmemoTalkCounter;

    /// <summary>The scraps in the order they were found: the third carries the inked thumb.</summary>
    private readonly List<string> listMemoFound = [];

    protected override void SetUp()
    {
        listStrItem.AddRange(Charm, Dagger);
        bED3567Comp = Array.TrueForAll([3, 5, 6, 7], Prefs.HasSeenEnding);
        StartAt(1);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1);

        RegisterMusic("tansaku");
        Sound.RegisterMusic("huan", 0.8f);
        RegisterMusic("higan", "wahu", "kowai", "kinpaku", "gogogo");
        Sound.RegisterMusic("battle", loop: false);
        RegisterMusic("kaisoubgm");
        Sound.RegisterMusic("zyobutu", loop: false);
        RegisterEffects(
            "doorclose", "suzu", "pikon", "karasu", "shine", "break", "bashi", "keyopen", "openhonden", "kaisou",
            "pikon2", "baby", "warai", "asobou", "pan", "dosa", "nageru", "heart", "dash", "damage", "safebutton",
            "match", "hontubo", "katan");
        setBGM("tansaku");
    }

    protected override void OnItemGot(string item)
    {
        switch (item)
        {
            case Board: Talk(1113); break;
            case Flower: Talk(846); break;
            case Key: Talk(895); break;
            case Effigy: Talk(822); break;
            case Bell: Talk(194); break;
            case RingingCharm: Talk(202); break;
            case Mirror: Talk(437); break;
            case var _ when Memos.Contains(item):
                listMemoFound.Add(item);
                setHiganmemoTalk();
                break;
        }
    }

    protected override void OnCombine(string zoomed, string selected)
    {
        if ((zoomed, selected) is (Charm, Bell))
            Combine(RingingCharm, Charm, Bell);
    }

    /// <summary>
    /// Over a scrap's talk, the pieces in hand lie where each tore from; the thumbprint shows once she sees it.
    /// </summary>
    private void ShowScrapsHeld(int row)
    {
        if (goStill is null)
            return;

        for (int i = 0; i < Memos.Length; i++)
            goStill[$"Scrap{i + 1}"].Visible = listStrItem.Contains(Memos[i]);
        if (row >= 1144 && listMemoFound.Count >= 3)
            goStill[$"Thumb{Array.IndexOf(Memos, listMemoFound[2]) + 1}"].Show();
    }

    private void setHiganmemoTalk()
    {
        if (iHiganmemoTalkCounter < MemoRows.Length)
            Talk(MemoRows[iHiganmemoTalkCounter++]);
    }
}
