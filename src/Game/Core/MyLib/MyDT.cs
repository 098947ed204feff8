namespace Velmora.Game.MyLib;

public static class MyDT
{
    /// <summary>
    /// Who receives a button's message. All but Other, Self and Parrent are the object with that tag.
    /// </summary>
    public enum EnumBtnTarget { AppManager, SceneManager, SocialManager, Other, Self, Parrent, BgScript }
}
