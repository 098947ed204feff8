namespace Velmora.Game;

/// <summary>
/// Tells the player of trouble with the save, each kind once, in the game's own pop-up over whatever screen is up.
/// The pop-up lives with the services, so a change of screen does not take it away unread.
/// </summary>
public sealed class SaveNotices : PersistentService<SaveNotices>
{
    /// <summary>Over every screen's covers and its input blocker, so that its OK can always be reached.</summary>
    public const int Depth = 20100;

    private Node? goPopUp;

    /// <summary>The words for a notice, in the game's voice, naming the folder and any file set aside.</summary>
    public static string TextOf(SaveNotice notice) => notice.Trouble switch
    {
        SaveTrouble.CannotSave =>
            $"Your progress can't be saved just now. {notice.Reason}\n\nThe game keeps trying, and saves it the moment it can.\n\n{notice.Folder}",
        SaveTrouble.UsedSpare =>
            $"Your save was damaged, so the last good copy has been used.\n\nThe damaged file is kept as {notice.SetAside} in {notice.Folder}",
        SaveTrouble.StartedAfresh =>
            $"Your save was damaged beyond reading, so the shrine begins anew.\n\nThe old file is kept as {notice.SetAside} in {notice.Folder}",
        SaveTrouble.CannotRead =>
            $"Your save is there, but this computer won't let the game read it. It has been left untouched, and nothing will be saved until it can be read.\n\n{notice.Folder}",
        SaveTrouble.AlreadyOpen =>
            $"Velmora God is already open on this computer, and that window keeps your progress. Nothing you do in this one will be saved.\n\n{notice.Folder}",
        SaveTrouble.UnsavedAtQuit =>
            $"Your latest progress is not saved yet. {notice.Reason}\n\nOnce {notice.Folder} can take it, tap OK: the game tries once more as it closes. Close now, and it is lost.",
        _ => throw new ArgumentOutOfRangeException(nameof(notice)),
    };

    protected override void OnCreated()
    {
        Prefs.Noticed += Heard;
        ShowNext();
    }

    private void Heard()
    {
        // A save can outlive a run, as it does in playtests; the run's service goes with it.
        if (!Node.IsAlive)
            Prefs.Noticed -= Heard;
        else
            ShowNext();
    }

    private void ShowNext()
    {
        if (Node.Exists(goPopUp) || Prefs.TakeNotice() is not { } notice)
            return;

        var popUp = goPopUp = Node.AddCopy("Common/PopUp");
        popUp.Depth = Depth;
        popUp["PopUpMessage"].Label.Text = TextOf(notice);
        popUp["OK"].Show();
        popUp["OK"].OnTap(() =>
        {
            popUp.Destroy();
            if (notice.Trouble == SaveTrouble.UnsavedAtQuit)
                Runtime.Quit();
            else
                ShowNext();
        });
    }
}
