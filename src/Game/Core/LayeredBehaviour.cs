namespace Velmora.Game;

/// <summary>
/// What the stages and the screens' managers share: sound, copying templates into layers, and pop-ups.
/// </summary>
public abstract class LayeredBehaviour : Behaviour
{
    /// <summary>The three layer roots that templates are copied under.</summary>
    public Node goBottomObj = null!, goMiddleObj = null!, goTopObj = null!;

    /// <summary>The pop-up that <see cref="setPopUp"/> made last.</summary>
    protected Node? goPopUp;

    /// <summary>Where <see cref="setPopUp"/> leaves the buttons to be bound: the set, its yes and its no.</summary>
    protected Node? goTmp, goTmp2, goTmp3;

    protected static AppManager App => AppManager.instance;
    protected static AudioManager Sound => AudioManager.instance;

    protected static void Play(string sound) => Sound._Play(sound);

    protected override void Awake()
    {
        goBottomObj = Named("BottomObj");
        goMiddleObj = Named("MiddleObj");
        goTopObj = Named("TopObj");
    }

    /// <summary>The object of that name in this screen's layout, hidden or not.</summary>
    protected Node Named(string name)
    {
        var screen = Node;
        while (screen.Parent is { } parent && parent != Scene.Root)
            screen = parent;
        return screen[name];
    }

    protected Node setBottomObj(string strPath) => goBottomObj.AddCopy(strPath);

    protected Node setMiddleObj(string strPath) => goMiddleObj.AddCopy(strPath);

    protected Node setTopObj(string strPath) => goTopObj.AddCopy(strPath);

    protected void tmpNull() => goTmp = goTmp2 = goTmp3 = null;

    /// <summary>Opens a pop-up with the button set "YesNo", "OK" or "Review", or else with none.</summary>
    /// <param name="strYesBtnColor">"Red" keeps the template's buttons; anything else makes No the red one.</param>
    protected Node setPopUp(string strPopMessage, string strBtnType, string strYesBtnColor)
    {
        goPopUp = setMiddleObj("Common/PopUp");
        goPopUp["PopUpMessage"].Label.Text = strPopMessage;
        if (strBtnType is not ("YesNo" or "OK" or "Review"))
            return goPopUp;

        goTmp = goPopUp[strBtnType];
        goTmp.Show();
        if (strBtnType == "YesNo")
        {
            (goTmp2, goTmp3) = (goTmp["Yes"], goTmp["No"]);
            if (strYesBtnColor != "Red")
                (goTmp2.Sprite.Name, goTmp3.Sprite.Name) = ("button_yes", "button_no_red");
        }

        return goPopUp;
    }
}
