/*
 * Slides from the card grid to one character's page and back. showGallery fills the page from the
 * card's four arguments and the profile table, then binds the face arrows and the story button to
 * that card. setCard1 and setCard2 switch pages through ShowPage, and the arrows reach setFace
 * through TurnFace. resetGalleryDetail restores page 1 and face 1, slides back and starts a
 * delayed clearing of the portrait. Opening an unlocked card and closing the page both stop a
 * clearing that is still pending, so it can't wipe a newly opened figure.
 */
namespace Velmora.Game;

// One character's two pages: the figure with its profile, and the design sheet that the second card opens.
public sealed partial class GalleryManager
{
    /// <summary>The labels of a profile, in the order of the table's columns. Seiza: star sign.</summary>
    private static readonly string[] ProfileLabels =
        ["Name", "NameRoma", "BrithDay", "Seiza", "Age", "Hobby", "FavoriteFood", "Etc", "CharaExplain"];

    private Portrait portrait = null!;
    private RunningRoutine? clearing;
    /// <summary>
    /// Counts from 1. showGallery draws face 1 without touching this field, so resetGalleryDetail
    /// has to set it back to 1 before another card opens, or the arrows would step from the wrong
    /// face.
    /// </summary>
    private int iFaceCounter = 1;

    /// <summary>A card: { character number, slot, character name, face count }.</summary>
    private void showGallery(string[] strArrArgs)
    {
        var (character, slot, name, faces) = (strArrArgs[0], strArrArgs[1], strArrArgs[2], strArrArgs[3]);
        Play("pera");
        if (goGalleryMenu[$"Card{slot}/Lock"].Visible)
            return;

        // The last figure may still be waiting to be cleared away, and this one must not go in its place.
        clearing?.Stop();
        chkCard2(slot);
        goGalleryMenu.PositionTween.PlayForward();
        goGalleryDetail.PositionTween.PlayForward();
        goGalleryDetail.Show();

        setFullBody(character);
        setBody(character);
        setFace("1", character);
        setProfile(character);
        setSetteiga(name);
        goGalleryDetail["FaceUp"].Bind(nameof(setFaceUp), character, faces);
        goGalleryDetail["FaceDown"].Bind(nameof(setFaceDown), character, faces);
        goGalleryDetail["ShortStory"].Bind(nameof(scGoToShortStory), slot);
    }

    private void chkCard2(string strBtnNum)
    {
        // makeGallerySelect shows CardNum2On for a slot that holds both cards, so the grid itself
        // is the record read here. Without both, the arrows are left alone, which relies on
        // resetGalleryDetail having hidden them.
        bool hasBoth = goGalleryMenu[$"Card{strBtnNum}/CardNum2On"].Visible;
        goGalleryDetail["Card2Lock"].Visible = !hasBoth;
        if (hasBoth)
            goGalleryDetail.ShowChildren("FaceUp", "FaceDown");
    }

    private void setFullBody(string strCharaNum) => portrait.SetCharacter(strCharaNum);

    private void setBody(string strCharaNum) => portrait.SetBody(strCharaNum);

    private void setFace(string strFaceNum, string strCharaNum) => portrait.SetFace(strFaceNum, strCharaNum);

    private void setProfile(string strCharaNum)
    {
        // The character number is used as the row unchanged, and the column is the label's
        // position in ProfileLabels, so reordering the labels would put texts under the wrong
        // headings. An empty cell clears what the last character left there.
        int row = WholeNumber(strCharaNum);
        foreach (var (column, label) in ProfileLabels.Index())
        {
            string text = strProfileTmpLoadText[row, column] ?? "";
            goGalleryDetail[label].Label.Text = label is "Etc" or "CharaExplain" ? text.Replace('@', '\n') : text;
        }
    }

    /// <summary>Setteiga: design sheet.</summary>
    private void setSetteiga(string strCharaName) =>
        goGalleryDetail["Card2Set/Setteiga"].Sprite.Name = "gallery_" + strCharaName;

    private void setFaceUp(string[] strArrArgs) => TurnFace(strArrArgs[0], WholeNumber(strArrArgs[1]), 1);

    private void setFaceDown(string[] strArrArgs) => TurnFace(strArrArgs[0], WholeNumber(strArrArgs[1]), -1);

    private void TurnFace(string character, int iMaxFaceNum, int step)
    {
        Play("button");
        // Steps on a count from 0 and adds the maximum so that the remainder can't be negative.
        // With 5 faces, up from 5 gives (4 + 1 + 5) % 5 + 1 = 1, and down from 1 gives (0 - 1 + 5)
        // % 5 + 1 = 5. The maximum must be at least 1, since a remainder by zero throws.
        iFaceCounter = (iFaceCounter - 1 + step + iMaxFaceNum) % iMaxFaceNum + 1;
        setFace($"{iFaceCounter}", character);
    }

    private void setCard1()
    {
        Play("pera");
        ShowPage(1);
        goGalleryDetail.ShowChildren("FaceUp", "FaceDown");
    }

    private void setCard2()
    {
        Play("pera");
        ShowPage(2);
    }

    private void ShowPage(int shown)
    {
        for (int page = 1; page <= 2; page++)
        {
            goGalleryDetail[$"Card{page}Set"].Visible = page == shown;
            goGalleryDetail[$"Card{page}on"].Visible = page == shown;
            goGalleryDetail[$"Card{page}off"].Visible = page != shown;
        }
    }

    private void resetGalleryDetail()
    {
        Play("cancel");
        ShowPage(1);
        goGalleryDetail.HideChildren("FaceUp", "FaceDown");
        iFaceCounter = 1;
        goGalleryMenu.PositionTween.PlayReverse();
        goGalleryDetail.PositionTween.PlayReverse();
        clearing?.Stop();
        clearing = StartRoutine(scResetChara());
    }

    /// <summary>Waits until the figure has slid out of sight.</summary>
    private Routine scResetChara()
    {
        yield return Wait.Seconds(0.5);
        resetChara();
    }

    private void resetChara()
    {
        portrait.Clear();
        Runtime.ReleaseUnusedResources();
    }
}
