namespace Velmora.Game;

/// <summary>Asks the device for the frame rate and the window that the game is made for.</summary>
public sealed class QualityManager : Behaviour
{
    public void SetQuality() => Device.SetFrameRate(60, verticalSyncCount: 1);

    public void DisplaySetting() => Device.SetWindowSize(512, 908);

    protected override void Awake() => SetQuality();
}

/// <summary>Where leave to track the player would be asked. The game tracks nobody, so it asks nothing.</summary>
public sealed class ATTManager : Behaviour;
