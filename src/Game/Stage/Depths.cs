namespace Velmora.Game;

/// <summary>The depths that code gives to covers and pop-ups. docs/content.md has the whole plan.</summary>
public static class Depths
{
    public const int BlackOverPlace = 30;
    public const int BlackUnderTalk = 60;
    public const int Overlay = 60;
    public const int WhiteOverBlack = 68;
    public const int WhiteUnderStill = 70;
    /// <summary>A cover drawn over the still that is up; made after it, so that it comes out on top.</summary>
    public const int CoverOverStill = 78;
    public const int Mask = 79;
    public const int MaskOverCharacter = 83;
    public const int OverlayUnderItem = 89;
    public const int TapCatcher = 100;
    public const int TalkText = 104;
    public const int BlackScreenUnderCard = 1100;
    public const int Backdrop = 1200;
    public const int BlackScreen = 5000;
    public const int TapCatcherOverBlack = 7006;
    public const int BackdropUnderArchive = 9998;
    public const int PopUpOverArchive = 10100;
}
