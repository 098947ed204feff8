namespace Velmora.Game.MyLib;

/// <summary>Small operations on screen objects.</summary>
public static class MyMethod
{
    /// <summary>Re-binds a button. It keeps its wait time and its receiver's name.</summary>
    public static void setBm(
        Node goTarget, string? strFuncName, MyDT.EnumBtnTarget BtnTarget, string[]? strArrArg, bool bWait) =>
        setBmExec(goTarget, ref strFuncName, ref BtnTarget, ref strArrArg, ref bWait);

    /// <summary>As <see cref="setBm"/>, and empties the caller's variables for the next binding.</summary>
    public static void setBmExec(
        Node goTarget,
        ref string? strFuncName,
        ref MyDT.EnumBtnTarget BtnTarget,
        ref string[]? strArrArg,
        ref bool bWait)
    {
        if (strFuncName is null)
            return;

        if (goTarget.Get<BtnMng>() is { } button)
            (button.strFuncName, button.BtnTarget, button.strArrArg, button.bWait) =
                (strFuncName, BtnTarget, strArrArg ?? [], bWait);
        else
            Runtime.Current.Host.Log.Fault($"\"{goTarget}\" is not a button, so it can't send \"{strFuncName}\".");
        (strFuncName, strArrArg, bWait) = (null, null, false);
    }

    /// <summary>Copies a template to the screen's root; null if there is no such template.</summary>
    public static Node? setInstantiate(string strPath) => Runtime.Current.Layouts.Instantiate(strPath);

    public static Node setInstantiate(Node goObj) => Runtime.Current.Layouts.Copy(goObj);

    /// <summary>Re-parents an object at its own local position and at full size.</summary>
    public static void setParrent(Node goChild, Node goParrent) =>
        setParrent(goChild, goParrent, Vector3.One, new Vector3(goChild.Position, 0));

    public static void setParrent(Node goChild, Node goParrent, Vector3 v3Scale, Vector3 v3Pos) =>
        setParrentExec(goChild, goParrent, v3Scale, v3Pos);

    public static void setParrentExec(Node goChild, Node goParrent, Vector3 v3Scale, Vector3 v3Pos)
    {
        goChild.SetParent(goParrent);
        setLocalScale(goChild, v3Scale);
        setLocalPosition(goChild, v3Pos);
    }

    public static void setLocalScale(Node goObj, Vector3 v3Scale) => goObj.Scale = new(v3Scale.X, v3Scale.Y);

    public static void setLocalPosition(Node goObj, Vector3 v3Pos) => goObj.Position = new(v3Pos.X, v3Pos.Y);

    /// <summary>Turns an object to an angle on the screen, whatever its parents' angles. Only z counts.</summary>
    public static void setLocalRotate(Node goObj, Vector3 v3Rotate)
    {
        float angle = v3Rotate.Z;
        for (var parent = goObj.Parent; parent is not null; parent = parent.Parent)
            angle -= parent.Rotation;
        goObj.Rotation = angle;
    }

    public static void setOffTag(string strArg) => ForTag(strArg, node => node.Hide());

    public static void setOnTag(string strArg) => ForTag(strArg, node => node.Show());

    public static void setDestroyTag(string strArg) => ForTag(strArg, node => node.Destroy());

    public static void setTweenTag(string strArg) => ForTag(strArg, node => node.AlphaTween.Restart());

    /// <summary>Gives every object with the tag a new alpha tween that fades it out over 5 s.</summary>
    public static void setTweenLongTag(string strArg) => ForTag(strArg, node =>
    {
        node.FindTween(TweenKind.Alpha)?.Remove();
        node.Add(new Tween(TweenKind.Alpha) { Duration = 5, From = 1, To = 0 }).Restart();
    });

    public static void setTweenPTag(string strArg) => ForTag(strArg, node => node.PositionTween.Restart());

    public static void stopTweenPTag(string strArg) => ForTag(strArg, node =>
    {
        node.PositionTween.Rewind();
        node.PositionTween.IsPlaying = false;
    });

    public static void resetTweenTag(string strArg) => ForTag(strArg, node => node.AlphaTween.Rewind());

    public static void resetReverseTweenTag(string strArg) => ForTag(strArg, node => node.AlphaTween.PlayReverse());

    public static void setPlayForwardTweenTag(string strArg) => ForTag(strArg, node => node.AlphaTween.PlayForward());

    /// <summary>Rounds to so many digits; halves go away from zero.</summary>
    public static double ToHalfAdjust(double dValue, int iDigits)
    {
        double scale = Math.Pow(10, iDigits);
        return Math.Round(dValue * scale, MidpointRounding.AwayFromZero) / scale;
    }

    /// <summary>Empties every property of an object, destroying the screen objects among them.</summary>
    public static void _InstantiateObjectSDestroy(object TargetClass)
    {
        foreach (var property in TargetClass.GetType().GetProperties().Where(property => property.CanWrite))
        {
            (property.GetValue(TargetClass) as Node)?.Destroy();
            property.SetValue(TargetClass, null);
        }
    }

    private static void ForTag(string tag, Action<Node> action)
    {
        Runtime.Current.Scene.FindAllWithTag(tag, shownOnly: false).ForEach(action);
        Runtime.Current.ReleaseUnusedResources();
    }
}
