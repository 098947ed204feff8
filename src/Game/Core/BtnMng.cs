namespace Velmora.Game;

/// <summary>A button: on a tap it sends a named message to its receiver, at once or after a wait.</summary>
public sealed class BtnMng : Behaviour
{
    public const float DefaultWait = 0.5f;

    public bool bWait;
    public float fWaitSecond = DefaultWait;

    /// <summary>While set, taps are ignored.</summary>
    public bool bBtnActCommonFlg;

    public MyDT.EnumBtnTarget BtnTarget = MyDT.EnumBtnTarget.SceneManager;

    /// <summary>The receiver's name, where <see cref="BtnTarget"/> is Other.</summary>
    public string strTOName = "";

    /// <summary>The message; "" makes the button do nothing.</summary>
    public string strFuncName = "";

    public string[] strArrArg = [];

    /// <summary>The receiver found at the last tap.</summary>
    public Node? goTarget;

    protected override void Awake() => Node.Collider?.Clicked += OnClick;

    private void OnClick()
    {
        if (bBtnActCommonFlg || strFuncName == "")
            return;

        goTarget = FindReceiver();
        if (goTarget is null)
            return;

        if (bWait)
            StartRoutine(scOnClick());
        else
            Send();
    }

    private Node? FindReceiver() => BtnTarget switch
    {
        MyDT.EnumBtnTarget.Other => Scene.Find(strTOName),
        MyDT.EnumBtnTarget.Self => Node,
        MyDT.EnumBtnTarget.Parrent => Node.Parent,
        _ when Enum.IsDefined(BtnTarget) => Scene.FindWithTag(BtnTarget.ToString()),
        _ => goTarget,
    };

    private Routine scOnClick()
    {
        yield return Wait.Seconds(fWaitSecond);
        Send();
    }

    private void Send()
    {
        if (Node.Exists(goTarget) && !goTarget.Send(strFuncName, strArrArg))
            Log.Fault($"Nothing on \"{goTarget}\" answers \"{strFuncName}\" from \"{Node}\".");
    }
}

public static class ButtonExtensions
{
    /// <summary>Makes a button send a message to the screen's manager, at once.</summary>
    public static void Bind(this Node button, string message, params string[] arguments) =>
        MyMethod.setBm(button, message, MyDT.EnumBtnTarget.SceneManager, arguments, false);

    /// <summary>Makes a tap on a button run a callback, in place of any message.</summary>
    public static void OnTap(this Node button, Action callback)
    {
        button.Get<BtnMng>()?.strFuncName = "";
        (button.Collider ?? button.Add(new Collider { DarkensWhenPressed = true })).Clicked += callback;
    }
}
