/*
 * Collects rows as text in a list that grows while the stage runs; opening the log trims it to the
 * newest rows and joins them for display.
 */
namespace Velmora.Game;

// The back log: the last rows that were shown, with their speakers.
public abstract partial class StgBase
{
    private const int BackLogLength = 10;
    private const string BackLogSeparator = "\r\n-----------------------------------\r\n";

    protected readonly List<string> listStrBackLog = [];

    public void openBackLog()
    {
        Play("button");
        GC_GameManager.goBackLog.Show();
        GC_GameManager.goBackLog["Scroll View"].ScrollView.ResetPosition();
        makeBakcLogText();
    }

    /// <summary>
    /// Empties only the label; the list stays, so the log can be opened again.
    /// </summary>
    public void resetBackLog()
    {
        Play("cancel");
        GC_GameManager.uilBackLog.Text = "";
        GC_GameManager.goBackLog.Hide();
    }

    /// <summary>
    /// The name comes from the plate as it stands now, so the plate must be set first.
    /// </summary>
    private void setBackLog(string strBackLogText)
    {
        string text = GC_GameManager.Expand(strBackLogText);
        listStrBackLog.Add($"{GC_GameManager.UilNameRabel.Text}\r\n{text}");
    }

    private void makeBakcLogText()
    {
        removeBackLogText();
        GC_GameManager.uilBackLog.Text = string.Concat(listStrBackLog.Select(entry => BackLogSeparator + entry));
    }

    /// <summary>
    /// 13 entries lose the oldest 3; with 4, Max turns -6 into 0.
    /// </summary>
    private void removeBackLogText() =>
        listStrBackLog.RemoveRange(0, Math.Max(0, listStrBackLog.Count - BackLogLength));
}
