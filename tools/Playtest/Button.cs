namespace Velmora.Playtest;

/// <summary>An object that takes taps, as a player sees it: perhaps partly covered, or scrolled away.</summary>
public sealed class Button(Node node)
{
    // A sliver thinner than this is nothing a player could be asked to hit.
    private const float ThinnestTarget = 8;

    public Node Node => node;

    /// <summary>The message and arguments that a tap sends; none if it sends no message.</summary>
    public string[] Sends =>
        node.Get<BtnMng>() is { strFuncName: not "", bBtnActCommonFlg: false } button
            ? [button.strFuncName, .. button.strArrArg]
            : [];

    /// <summary>Whether it is there all through a stage, and so no sign that the story waits for the player.</summary>
    public bool IsFurniture =>
        Sends is ["setSEOnOff" or "setTitlePop" or "openBackLog", ..] or ["openFooterMenu", "Menu", ..];

    /// <summary>Whether a player could tap it now, scrolling if need be.</summary>
    public bool IsReachable
    {
        get
        {
            if (OpenPoint() is not null)
                return true;
            if (node.Parent?.GetAbove<ScrollView>() is not { } view)
                return false;

            // Only looking, so the view is put back and nobody is told that it moved.
            float offset = view.Offset;
            var centre = Vector2.Transform(node.Collider!.Bounds.Centre, node.WorldMatrix);
            var away = centre - view.Node.WorldMatrix.Translation;
            view.Offset += view.IsHorizontal ? away.X : -away.Y;
            bool open = OpenPoint() is not null;
            view.Offset = offset;
            return open;
        }
    }

    /// <summary>The shown objects that take taps, the topmost first.</summary>
    public static IEnumerable<Button> All(Scene scene) => scene.Arrangement.Reverse()
        .Where(placement => placement.Node.TakesTaps)
        .Select(placement => new Button(placement.Node));

    /// <summary>The buttons that send a message and can be tapped now.</summary>
    public static IEnumerable<Button> Reachable(Scene scene) =>
        All(scene).Where(button => button.Sends is not [] && button.IsReachable);

    /// <summary>Whether its message and first arguments are these.</summary>
    public bool SendsFirst(string[] words) => Sends.AsSpan().StartsWith(words);

    /// <summary>Scrolls it into view and taps it, through the game's own hit testing.</summary>
    /// <returns>The point that was tapped.</returns>
    public Vector2 Tap()
    {
        if (OpenPoint() is null)
            node.Parent?.GetAbove<ScrollView>()?.CentreOn(node);
        var point = OpenPoint() ?? throw new RouteException($"{node} is covered");
        node.Scene.Runtime.Pointer.Tap(point);
        return point;
    }

    /// <summary>The button as a route would write it.</summary>
    public override string ToString() =>
        string.Join(' ', Sends.Select(word => word == "" || word.Contains(' ') ? $"\"{word}\"" : word));

    /// <summary>The up to four pieces of a rectangle that another leaves free.</summary>
    private static IEnumerable<Rect> Subtract(Rect piece, Rect cover) => piece.Intersect(cover).IsEmpty
        ? [piece]
        : new[]
        {
            piece with { Max = piece.Max with { X = cover.Min.X } },
            piece with { Min = piece.Min with { X = cover.Max.X } },
            piece with { Max = piece.Max with { Y = cover.Min.Y } },
            piece with { Min = piece.Min with { Y = cover.Max.Y } },
        }.Where(IsWideEnough);

    private static bool IsWideEnough(Rect rect) => Math.Min(rect.Size.X, rect.Size.Y) >= ThinnestTarget;

    /// <summary>The middle of the largest part of it that nothing above takes taps in.</summary>
    private Vector2? OpenPoint()
    {
        var fromHereUp = node.Scene.Arrangement.SkipWhile(placement => placement.Node != node).ToList();
        if (!node.TakesTaps || fromHereUp is not [var own, ..] || !IsWideEnough(own.TapBounds))
            return null;

        List<Rect> open = [own.TapBounds];
        foreach (var cover in fromHereUp.Skip(1).Where(placement => placement.Node.TakesTaps))
            open = [.. open.SelectMany(piece => Subtract(piece, cover.TapBounds)).Distinct()];
        return open is [] ? null : open.MaxBy(piece => piece.Size.X * piece.Size.Y).Centre;
    }
}
