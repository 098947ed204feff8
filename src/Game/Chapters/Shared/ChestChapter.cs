namespace Velmora.Game;

/// <summary>One of the two chests (tansu) inside Haiden: its dial's digits, its code and what it holds.</summary>
public sealed record Chest(string Digits, int[] Code, string Drawer, string Contents)
{
    public static Chest Left { get; } = new("numberLeft", [9, 5, 9], "TansuHidariNaka", "Tanken");
    public static Chest Right { get; } = new("numberRight", [1, 3, 5], "TansuMigiNaka", "Higanbana");

    /// <summary>The dial's three digits in the chests' zoom picture.</summary>
    public Node[] DigitsIn(Node zoom) => [zoom[Digits + 1], zoom[Digits + 2], zoom[Digits + 3]];

    /// <summary>Sets the dial to its code.</summary>
    public void ShowCode(Node zoom)
    {
        foreach (var (digit, value) in DigitsIn(zoom).Zip(Code))
            digit.Sprite.Name = "number" + value;
    }

    /// <summary>Keeps the dial from being turned.</summary>
    public void Fix(Node zoom) => Array.ForEach(DigitsIn(zoom), digit => digit.TakesTaps = false);

    /// <summary>Shows the dial as it was left once it had opened the chest.</summary>
    public void ShowSolved(Node zoom)
    {
        ShowCode(zoom);
        Fix(zoom);
    }
}

/// <summary>A chapter from the eighth on, in which a chest's dial can be turned.</summary>
public abstract class ChestChapter : InnerShrineChapter
{
    /// <summary>The chest whose dial is this chapter's.</summary>
    protected virtual Chest DialChest => Chest.Right;

    /// <summary>False once dialling the code should no longer open the chest.</summary>
    protected virtual bool DialOpens => true;

    /// <summary>A digit was tapped: { "1", "2" or "3" }. It counts up from 0 to 9 and round again.</summary>
    public void setDaiyaruNum(string[] strArrArgs)
    {
        Play("safebutton");
        if (strArrArgs[0] is "1" or "2" or "3")
        {
            int digit = int.Parse(strArrArgs[0]) - 1;
            iDaiyaruCounter[digit] = (iDaiyaruCounter[digit] + 1) % 10;
            bDaiyaru[digit] = true;
            DialChest.DigitsIn(Zoom)[digit].Sprite.Name = "number" + iDaiyaruCounter[digit];
        }

        if (DialOpens && !bDaiyaru.Contains(false) && iDaiyaruCounter.SequenceEqual(DialChest.Code))
            StartRoutine(scDaiyaruLockOpen());
    }

    protected override void resetBgZmOpt()
    {
        InitDaiyaruCounter();
        base.resetBgZmOpt();
    }

    /// <summary>The walk through the broken rock into the Garden of Higan.</summary>
    protected virtual Routine scMoveHigan()
    {
        iNowBg = Place.Garden;
        return Walk(seconds: 3);
    }

    /// <summary>Pulls out the drawer of an unlocked chest in the zoom.</summary>
    protected void OpenDrawer(Chest chest)
    {
        Play("katan");
        Zoom[chest.Drawer].Show();
    }

    /// <summary>Shows the crow board, and the dial it brings with it, on the zoomed right-hand chest.</summary>
    protected void ShowBoardZoom() => Zoom.ShowChildren("Board", "numberRight1", "numberRight2", "numberRight3");

    /// <summary>Shows the torii with its sign wiped and its vines (turu) cut.</summary>
    protected void ShowClearedTorii()
    {
        Bg["Turu"].Sprite.Name = "bg_torii_turu2";
        Bg.HideChildren("Torii_Yogore", "Toriiue");
    }

    /// <summary>Shows the zoomed right pillar without its vines (tuta).</summary>
    protected void ShowBarePillarZoom() => Zoom["tuta"].Hide();

    /// <summary>Shows the zoomed sign clean, with only its map, crest and saying left to examine.</summary>
    protected void ShowReadSignZoom()
    {
        ShowCleanSign();
        Zoom.TakesTaps = false;
    }

    /// <summary>Shows the right-hand stone child (sekizou) before the sanctuary in pieces.</summary>
    protected void ShowBrokenStatue() => Bg["ZmSekizouMigi"].Sprite.Name = "bg_hondenmae_sekizou3";

    protected void ShowBrokenStatueZoom()
    {
        Zoom["bg_hondennai_zmSekizouMigiCol"].Hide();
        Zoom["brokenSekizou"].Show();
    }

    /// <summary>Shows the rock (iwa) at Massya split, with the way to the garden through it.</summary>
    protected void ShowBrokenRock()
    {
        Bg["Iwa"].Hide();
        Bg["Iwa2"].Show();
    }

    private Routine scDaiyaruLockOpen()
    {
        setAllNotActive(true);
        Play("keyopen");
        yield return Wait.Seconds(0.5);

        Zoom.ShowChildren(DialChest.Drawer, DialChest.Contents);
        bDaiyaruLockOpen = true;
        setAllNotActive(false);
    }
}
