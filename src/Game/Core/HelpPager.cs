namespace Velmora.Game;

/// <summary>
/// Turns the pages of the help, which is one sprite. However it closes, it next opens on its first page.
/// </summary>
public sealed class HelpPager
{
    private const int PageCount = 4;

    private int iHelpCounter = 1;

    /// <summary>Shows the next page, or closes the help after the last.</summary>
    public void TurnPage(ref Node? help)
    {
        AudioManager.instance._Play("pera");
        if (++iHelpCounter > PageCount)
            PutAway(ref help);
        else
            help?.Sprite.Name = "help" + iHelpCounter;
    }

    public void Close(ref Node? help)
    {
        AudioManager.instance._Play("cancel");
        PutAway(ref help);
    }

    private void PutAway(ref Node? help)
    {
        Node.Destroy(ref help);
        iHelpCounter = 1;
        Runtime.Current.ReleaseUnusedResources();
    }
}
