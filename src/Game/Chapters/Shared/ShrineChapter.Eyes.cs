namespace Velmora.Game;

/// <summary>A guardian dog of the approach that opens its mouth when its eyes are pressed in the right order.</summary>
/// <param name="Prize">What lies in its mouth, in the place's picture.</param>
/// <param name="ZoomedPrize">The same, in the zoom.</param>
/// <param name="Row">The talk about the mouth opening.</param>
public sealed record EyePuzzle(TapSequence Order, string Prize, string ZoomedPrize, int Row);

// The eye puzzle (gimik) of a guardian dog (komainu). Closing the zoom starts it afresh.
public abstract partial class ShrineChapter
{
    /// <summary>The eyes have been pressed in the right order.</summary>
    protected bool bEyeGimik;

    protected virtual EyePuzzle? Eyes => null;

    /// <summary>Presses the right ("migi") or the left ("hidari") eye.</summary>
    /// <param name="counts">False while Roz cannot know the order yet: the eye only clicks.</param>
    protected void chkKomainuEyeGimik(string strEyeStatus, bool counts = true)
    {
        Play("safebutton");
        if (!counts || Eyes?.Order.Tap(strEyeStatus) != true)
            return;

        Bg[Eyes.Prize].Show();
        StartRoutine(scEyeGimikKiajyo(Eyes));
    }

    /// <summary>The unlocking (kaijo) of the dog's mouth (kuti).</summary>
    private Routine scEyeGimikKiajyo(EyePuzzle puzzle)
    {
        Play("keyopen");
        setAllNotActive(true);
        bEyeGimik = true;
        yield return Wait.Seconds(1);

        Zoom["kuti"].Hide();
        Zoom[puzzle.ZoomedPrize].Show();
        Talk(puzzle.Row);
    }
}
