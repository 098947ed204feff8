namespace Velmora.Game;

/// <summary>The gallery: a grid of the nine characters' cards, with its hints, its help and its exits.</summary>
public sealed partial class GalleryManager : MenuScreen
{
    private const string Music = "gallery";

    private Node goGalleryMenu = null!, goGalleryDetail = null!;
    private Node? goHelpGallery;

    /// <summary>The table of characters, in which row n is character n.</summary>
    private string?[,] strProfileTmpLoadText = new string?[0, 0];

    protected override void Awake()
    {
        base.Awake();
        goGalleryMenu = Named("GalleryMenu");
        goGalleryDetail = Named("GalleryDetail");
        portrait = new Portrait(goGalleryDetail["FullBody"], goGalleryDetail["Face"], goGalleryDetail["Eye"]);
    }

    protected override void Start()
    {
        setProfileCsvData();
        RegisterEffects("cancel", "pera");
        OpenWithMusic(Music, loop: true);
        makeGallerySelect();
    }

    private void setProfileCsvData() =>
        strProfileTmpLoadText = MyCSV.CSVLoad(Runtime.Host.Content.ReadText("CSV/Profile") ?? "");

    /// <summary>A second card counts only beside its first.</summary>
    private void makeGallerySelect()
    {
        int count = 0;
        foreach (var card in Enum.GetValues<Card>().Where(card => Prefs.HasCard(card, 1)))
        {
            int held = Prefs.HasCard(card, 2) ? 2 : 1;
            var slot = goGalleryMenu[$"Card{(int)card + 1}"];
            slot["Lock"].Hide();
            slot[$"CardNum{held}On"].Show();
            count += held;
        }

        goGalleryMenu["CardCompRitu"].Label.Text = $"{count}/{2 * SaveData.CardCount}";
    }

    private void setHelpGallery()
    {
        Play("button");
        goHelpGallery = setMiddleObj("Common/HelpGallery");
    }

    private void closeHelpGallery()
    {
        Play("cancel");
        Node.Destroy(ref goHelpGallery);
    }

    /// <summary>A slot's hint button: { the slot }.</summary>
    private void showHint(string[] strArrArgs)
    {
        Play("button");
        if (Hints.ForCards(strArrArgs[0]) is not { } hint)
            return;

        setPopUp(hint, "OK", "");
        setPopUpBtnAddFunc("Hint");
    }

    private void setPopUpBtnAddFunc(string strReplayGamePop)
    {
        if (strReplayGamePop == "Hint")
            goTmp?.Bind(nameof(resetPopUp), "");
    }

    private void resetPopUp()
    {
        Play("cancel");
        Node.Destroy(ref goPopUp);
    }

    /// <summary>A screen button: { screen, seconds }.</summary>
    private Routine scGoToNextScene(string[] strNextSceneName) => LeaveFading(Music, strNextSceneName);
}
