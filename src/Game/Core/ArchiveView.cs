namespace Velmora.Game;

/// <summary>Fills the archive's list and its pages, for the stage menu and for the hub.</summary>
public static class ArchiveView
{
    public const string PageTemplate = "Archive/ArchiveItemDetail";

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

    /// <summary>Puts a document on a copy of the page template; any other number leaves the page as it is.</summary>
    public static void FillPage(Node page, string number)
    {
        if (!int.TryParse(number, out int n) || ArchiveDocument.All.ElementAtOrDefault(n - 1) is not { } document)
            return;

        page["ArchiveImage"].Sprite.Show("archive", document.Picture);
        page["ArchiveTitleText"].Label.Text = document.Title;
        page["Scroll View/Logtext"].Label.Text = document.Text;
    }
}
