/*
 * Opens a chapter by setting its picture from App.iChallengeStgNum, then lets a timed routine
 * reveal the card piece by piece, the buttons last. startGameStart then leaves for the game
 * screen.
 */
namespace Velmora.Game;

/// <summary>The title card that every chapter opens with.</summary>
public sealed class StartManager : MenuScreen
{
    protected override void Start()
    {
        RegisterEffects("cancel", "pera", "start");
        OpenWithMusic("stagestart", loop: false);
        setStgTitle(App.iChallengeStgNum);
        StartRoutine(scStartCircle());
    }

    private void setStgTitle(int iChallengeStgNum) =>
        Named("StartTitle").Sprite.Name = ChapterPicture(iChallengeStgNum);

    /// <summary>The flash falls on the music's drum stroke.</summary>
    private Routine scStartCircle()
    {
        // The waits add up: Circle shows at 0.1 s, StartSet and Flash at 0.9 s, BtnSet at 1.9 s.
        yield return Wait.Seconds(0.1);
        Named("Circle").Show();
        yield return Wait.Seconds(0.8);
        Named("StartSet").Show();
        Named("Flash").Show();
        yield return Wait.Seconds(1);
        Named("BtnSet").Show();
    }

    private Routine startGameStart()
    {
        Play("start");
        return LeaveToPlay(ScreenNames.Game);
    }
}
