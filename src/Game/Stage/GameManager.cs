namespace Velmora.Game;

/// <summary>The talk window's root and its text.</summary>
public sealed record TalkObj(Node goParrent, Node goFullLabel);

/// <summary>
/// The game screen's registry of objects and flags. When the screen starts, it adds the stage to be played.
/// </summary>
public sealed class GameManager : ScreenManager
{
    // Covers.
    public Node goMask = null!, goOverRay = null!, goBlackScreen = null!, goPopUpBack = null!, goZmBgCancel = null!;

    // The talk window.
    public Node goTalkCommon = null!, goTyperText = null!, goNamePlate = null!, goTap = null!, goSkip = null!;
    public Node goComment = null!, goBackLog = null!, goFullBody = null!, goFace = null!, goEye = null!, goOver = null!;
    public Label uilFullLabel = null!, UilNameRabel = null!, uilBackLog = null!;
    public TalkObj C_TalkObj = null!;

    // The header, the footer and its menus.
    public Label UilPlaceNameRabel = null!;
    private Node goPlacePlate = null!;
    private readonly List<Node> blackCovers = [];
    public Sprite uisSound = null!;
    public Node goFooter = null!, goFileBtn = null!, goSearchBtn = null!, goMoveBtn = null!;
    public Node goFileMenu = null!, goSearchMenu = null!, goMoveMenu = null!, goNowPlacePanel = null!;
    public Node goArchiveMenu = null!, goArchiveCompRitu = null!, goZmItemBg = null!;
    public Node? goPopUpHint;

    /// <summary>How many slots <see cref="ItemManager"/> has, and what marks each as chosen.</summary>
    public int iItemMaxNum = 8;
    public Node?[] goArrItemSelectBg = new Node?[4];

    /// <summary>An item's icon is highlighted.</summary>
    public bool bItemSelect;

    /// <summary>An item zoom is open.</summary>
    public bool bZmItemSelect;

    /// <summary>A background zoom is open.</summary>
    public bool bZmBgSelect;

    public bool bItemSelectMode, bZmItem;

    /// <summary>What is typed wherever a row holds "%": the name the player gave.</summary>
    public string strChoiceName = "";

    /// <summary>The player answered the voice in chapter 1, and asked to know all the same in chapter 7.</summary>
    public bool bStg1Voice, bStg7SoredemoSiritai;

    /// <summary>Sends the end of every talk to the game-over screen. The game leaves it off.</summary>
    public bool bGameOver;

    /// <summary>Follows the master volume, which outlives the screen.</summary>
    public bool bSound => Runtime.Audio.MasterVolume > 0;

    /// <summary>The move map's button for one of the shrine's places, 1 to 11.</summary>
    public Node MapButton(int place) => goMoveMenu[Place.Of(place)?.MapButton ?? $"place {place}"];

    /// <summary>A row's text as the player reads it: "@" breaks the line, and "%" is the name they gave.</summary>
    public string Expand(string text) => text.Replace('@', '\n').Replace("%", strChoiceName);

    /// <summary>Writes a place's name in the header; with no name, its plate goes too.</summary>
    public void ShowPlaceName(string name)
    {
        UilPlaceNameRabel.Text = name;
        CheckPlacePlate();
    }

    /// <summary>A black backdrop or still hides the place, so its name goes from the header while it is up.</summary>
    public void AddBlackCover(Node cover)
    {
        blackCovers.Add(cover);
        CheckPlacePlate();
    }

    /// <summary>
    /// Shows the plate only when it has a name and no black cover is on show. Covers come and go with the talks,
    /// so this is asked again as each row is shown and each talk ends.
    /// </summary>
    public void CheckPlacePlate()
    {
        blackCovers.RemoveAll(cover => !cover.IsAlive);
        var shown = UilPlaceNameRabel.Text != "" && !blackCovers.Any(cover => cover.IsShown);
        goPlacePlate.Visible = shown;
        UilPlaceNameRabel.Node.Visible = shown;
    }

    public void setSEOnOff()
    {
        Runtime.Audio.MasterVolume = bSound ? 0 : 1;
        if (bSound)
            Play("button");
        ShowSoundSwitch();
    }

    public void setTextSpeedUp() => goTyperText.Get<TypingText>()?.fIntervalQ = 0.01f;

    /// <summary>Leaves for the title without asking, as the stage's own exit does.</summary>
    public void moveTitleScene() => Node.Get<StgBase>()?.setGoTitle();

    protected override void Awake()
    {
        base.Awake();
        goMask = Named("Mask");
        goOverRay = Named("OverRay");
        goBlackScreen = Named("BlackScreen");
        goPopUpBack = Named("PopUpBack");
        goZmBgCancel = Named("ZmBgCancel");

        goTalkCommon = Named("TalkCommon");
        goTyperText = Named("TyperManager");
        goNamePlate = goTalkCommon["NamePlate"];
        goTap = goTalkCommon["Tap"];
        goSkip = goTalkCommon["Skip"];
        goComment = goTalkCommon["Comment"];
        goFullBody = goTalkCommon["FullBody"];
        goFace = goFullBody["Face"];
        goEye = goFullBody["Eye"];
        goOver = goFullBody["Over"];
        C_TalkObj = new TalkObj(goTalkCommon, goTalkCommon["FullLabel"]);
        uilFullLabel = C_TalkObj.goFullLabel.Label;
        UilNameRabel = goTalkCommon["NameLabel"].Label;
        goBackLog = Named("BackLog");
        uilBackLog = goBackLog["BackLogText"].Label;

        UilPlaceNameRabel = Named("PlaceName").Label;
        goPlacePlate = Named("PlacePlate");
        uisSound = Named("Sound").Sprite;
        goFooter = Named("Footer");
        goFileBtn = goFooter["FileBtn"];
        goSearchBtn = goFooter["SearchBtn"];
        goMoveBtn = goFooter["MoveBtn"];
        goFileMenu = Named("FileMenu");
        goSearchMenu = Named("SearchMenu");
        goMoveMenu = Named("MoveMenu");
        goNowPlacePanel = goMoveMenu["NowPlacePanel"];
        goArchiveMenu = Named("ArchiveMenu");
        goArchiveCompRitu = goArchiveMenu["ArchiveCompRitu"];
        goZmItemBg = Named("ZmItemBg");
    }

    protected override void Start()
    {
        ShowSoundSwitch();

        // Until the player searches, nothing on the place may be tapped.
        goMask.Show();

        if (App.bEndingFlg)
            AddStage("StartEnding_Relese", "EndingNum", App.iEndingNum, Stages.Ending);
        else if (App.bProfileFlg)
            AddStage("StartProfile_Relese", "ProfileNum", App.iProfileNum, Stages.Story);
        else
            AddStage("StartStg_Relese", "StgNum", App.iChallengeStgNum, Stages.Chapter);
    }

    private void AddStage(string analyticsEvent, string key, int number, Func<int, StgBase?> create)
    {
        Device.SendAnalytics(analyticsEvent, new Dictionary<string, object> { [key + number] = $"{number}" });
        if (create(number) is { } stage)
            Node.Add(stage);
    }

    private void ShowSoundSwitch() => uisSound.Name = bSound ? "establish_sound2" : "establish_sound1";

    private void shoPopUpAppGetMovie()
    {
        Node.Destroy(ref goPopUpHint);
        goPopUpHint = setMiddleObj("Common/ForHintToMove");
    }

    private void resetPopUpHint()
    {
        Play("cancel");
        Node.Destroy(ref goPopUpHint);
    }

    private void moveAppGetLink()
    {
        if (App.iChallengeStgNum is >= 1 and <= Pages.LastChapterWithPage)
            Pages.Open(Pages.Chapter(App.iChallengeStgNum));
        Node.Destroy(ref goPopUpHint);
    }

    private void moveAppGetLinkCommon() => Pages.Open(Pages.CommonHints);
}
