namespace Velmora.Game;

/// <summary>The archive's list and its pages, on the game screen and on the hub.</summary>
public sealed class ArchiveView : LayeredBehaviour
{
    private Node? goArchiveItemDetail;

    private Node goArchiveMenu => Named("ArchiveMenu");

    /// <summary>Takes the locks off the documents that are held, and writes how many they are.</summary>
    public static void FillList(Node menu, Node completion, Preferences prefs)
    {
        var list = menu["Scroll View"];
        list.ScrollView.ResetPosition();

        int count = 0;
        foreach (var (index, document) in ArchiveDocument.All.Index())
        {
            bool held = prefs.HasDocument(index + 1);
            var button = list[$"BtnBase/Btn{index}"];
            button["Lock"].Visible = !held;
            button["itemTitle"].Visible = held;
            button["itemTitle"].Label.Text = document.Title;
            count += held ? 1 : 0;
        }

        completion.Label.Text = $"Completion rate：{count}/{SaveData.DocumentCount}";
    }

    /// <summary>A button of the list: { the document's number }.</summary>
    private void showArchiveItem(string[] strArrArgs)
    {
        Play("button");
        goArchiveMenu.Hide();
        goArchiveMenu["Scroll View"].ScrollView.ResetPosition();
        makeArchiveItemDetail(strArrArgs[0]);
    }

    /// <summary>A number that is no document's leaves the page as its template has it.</summary>
    private void makeArchiveItemDetail(string strTargetArchiveItemNum)
    {
        goArchiveItemDetail = setMiddleObj("Archive/ArchiveItemDetail");
        if (!int.TryParse(strTargetArchiveItemNum, out int number)
            || ArchiveDocument.All.ElementAtOrDefault(number - 1) is not { } document)
            return;

        goArchiveItemDetail["ArchiveImage"].Sprite.Show("archive", document.Sprite);
        goArchiveItemDetail["ArchiveTitleText"].Label.Text = document.Title;
        goArchiveItemDetail["Scroll View/Logtext"].Label.Text = document.Text;
    }

    private void resetArchiveItemDetaili()
    {
        Play("cancel");
        goArchiveMenu.Show();
        Node.Destroy(ref goArchiveItemDetail);
    }
}
