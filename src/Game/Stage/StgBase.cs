namespace Velmora.Game;

/// <summary>
/// The stage engine: everything that plays a chapter, an ending or a short story on the game screen. It is one class
/// with a file for each role, and it calls the stage back through the hooks in StgBase.Hooks.cs.
/// </summary>
public abstract partial class StgBase : LayeredBehaviour
{
    /// <summary>The message that a hot spot sends.</summary>
    public const string HotSpotMessage = nameof(setBgCollider);

    protected GameManager GC_GameManager = null!;
    protected ItemManager GC_ItemManager = null!;

    /// <summary>All twelve endings had been seen when the stage started.</summary>
    protected bool bEndingComp;

    /// <summary>The card and the archive document that are being shown to the player.</summary>
    protected Node? goCardItem, goArchiveItem;

    /// <summary>Cards of the first and second set, and archive pictures, taken in this play. Never saved.</summary>
    protected readonly NumberedFlags bCardItem = new(), bCard2Item = new(), bArchiveItem = new();

    /// <summary>The three digits of a chest's dial (daiyaru), and whether each has been turned.</summary>
    protected readonly int[] iDaiyaruCounter = new int[3];
    protected readonly bool[] bDaiyaru = new bool[3];
    protected bool bDaiyaruLockOpen;

    /// <summary>Sets one character of a saved flag string to '1'. A key that is not there stays missing.</summary>
    /// <param name="iCharaNo">The character, counted from 0.</param>
    /// <param name="iStrNo">The string's proper length, to which one that was cut short is filled up.</param>
    public void upDateStringPrefs(string sKeyName, int iCharaNo, int iStrNo)
    {
        if (Prefs.HasKey(sKeyName))
            PPManager.instance.setPP(
                sKeyName, SaveData.WithFlag(Prefs.GetString(sKeyName).PadRight(iStrNo, '0'), iCharaNo));
    }

    /// <summary>Destroys the parent of the object that the argument names.</summary>
    public void closePopUp(string[] strArrAgs) => Scene.Find(strArrAgs[0])?.Parent?.Destroy();

    protected sealed override void Awake()
    {
        base.Awake();
        GC_GameManager = Node.Get<GameManager>()!;
        GC_ItemManager = Node.Get<ItemManager>()!;
        portrait = new Portrait(GC_GameManager.goFullBody, GC_GameManager.goFace, GC_GameManager.goEye, GC_GameManager.goOver);
        AwakeStg();
    }

    protected sealed override void Start()
    {
        bEndingComp = Prefs.HasSeenAllEndings();

        Sound._ALLSoundDestroy();
        RegisterEffects("walk", "pera");
        Sound.RegisterEffect("button", 0.7f);
        RegisterEffects("walk2", "cancel", "get", "zoom", "start");
        Sound.RegisterEffect("water", 0.7f, loop: true);

        StartStg();
    }

    /// <summary>A flag string with the flag of number <paramref name="iTargetNum"/>, counted from 1, raised.</summary>
    protected virtual string setStatusChage(string? strTargetStatus, int iTargetNum) => SaveData.WithFlag(
        string.IsNullOrEmpty(strTargetStatus) ? new string('0', SaveData.EndingCount) : strTargetStatus,
        iTargetNum - 1);

    /// <summary>Raises or lowers the input blocker.</summary>
    protected void setAllNotActive(bool bShow) => GC_GameManager.goAllNotActive.Visible = bShow;

    protected void InitDaiyaruCounter() => Array.Clear(iDaiyaruCounter);

    protected int scLotteryGimmik(int iLotteryNum) => Random.Next(iLotteryNum);

    /// <summary>Draws a fortune (omikuji) from the box in the open zoom, and starts the talk about it.</summary>
    protected Routine scLotteryGimmikOmikuji(int iLotteryNum)
    {
        var fortune = DrawFortune(iLotteryNum);
        Zoom["Mask"].Show();
        if (fortune is null)
            yield break;

        var slip = Zoom["Mask/kekka"];
        slip.Sprite.Name = "bg_ema_zmomikuzi_" + fortune.Slip;
        slip.PositionTween.Restart();
        yield return Wait.Seconds(2);
        Talk(fortune.Row);
    }

    private Fortune? DrawFortune(int tickets) => scLotteryGimmik(tickets) switch
    {
        1 or 2 => new("daikyou", 469),
        0 or 3 or 4 => new("kyou", 460),
        5 or 6 => new("syoukiti", 451),
        7 or 8 => new("tyuukiti", 436),
        9 => new("daikiti", 425),
        _ => null,
    };

    /// <summary>From terrible luck (daikyou) to a great blessing (daikiti).</summary>
    private sealed record Fortune(string Slip, int Row);
}
