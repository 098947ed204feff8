namespace Velmora.Game;

// The archive, the short stories, the page about Nimra and the walkthrough.
public sealed partial class MypageManager
{
    private Node goArchiveMenu = null!;
    private Node? goNimraDetail;

    /// <summary>The open set of short stories.</summary>
    private Node? goSSSet;

    private void openArchiveMenu()
    {
        Play("button");
        Prefs.SetString(SaveKeys.NewDocument, "0");
        goArchiveNew.Hide();
        setArchiveMenu();
    }

    private void setArchiveMenu()
    {
        goArchiveMenu.Show();
        goPopUpBack.Show();
        ArchiveView.FillList(goArchiveMenu, goArchiveMenu["ArchiveCompRitu"], Prefs);
    }

    private void resetArchiveMenu()
    {
        Play("cancel");
        goArchiveMenu.Hide();
        goPopUpBack.Hide();
    }

    /// <summary>The stories stay behind their notice (moji: lettering) until every ending has been seen.</summary>
    private void showSS()
    {
        showSShatena();
        goSSSet?["Lockmoji"].Visible = !Prefs.HasSeenAllEndings();
        goGrayScreen.Show();
    }

    /// <summary>Opens the set as a riddle (hatena): locked, whatever has been seen.</summary>
    private void showSShatena()
    {
        Play("button");
        goSSSet = setMiddleObj("Common/SSSet");
    }

    private void closeSS() => ClosePage(ref goSSSet);

    private void showNimraDetail()
    {
        Play("button");
        goNimraDetail = setMiddleObj("Common/nimraDetail");
        goGrayScreen.Show();
    }

    private void closeNimraDetail() => ClosePage(ref goNimraDetail);

    private void ClosePage(ref Node? page)
    {
        Play("cancel");
        goGrayScreen.Hide();
        Node.Destroy(ref page);
    }

    private void moveAppGetLink()
    {
        Pages.Open(Pages.Walkthrough);
        Node.Destroy(ref goPopUp);
    }
}
