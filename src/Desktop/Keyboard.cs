using Raylib_cs;
using Velmora.Game;

namespace Velmora.Desktop;

/// <summary>What a desktop player's keys stand for.</summary>
internal enum GameKey
{
    /// <summary>Space or Enter: a click on the talk window or on black-screen text.</summary>
    ReadOn,

    /// <summary>Escape: the close, back or no button of whatever is open on top.</summary>
    Back,
}

/// <summary>
/// The keys do nothing of their own: each presses a button that a click could press, by a tap through the same hit
/// testing, so that a key never reaches what the mouse cannot.
/// </summary>
internal sealed class Keyboard(Runtime runtime, GameWindow window)
{
    // A thinner strip of a button than this is left alone, as it would be by a player's pointer.
    private const float ThinnestTarget = 8;

    private static readonly string[] BackNames = ["batu", "No", "Close", "close"];
    private static readonly string[] BackVerbs = ["close", "reset", "destroy", "destory", "PopupClose"];
    private static readonly string[] NotBackNames = ["OK", "Yes"];

    /// <summary>Acts on the keys pressed since the window's events were last polled.</summary>
    public void Poll()
    {
        // A quick chord can be over by the time it is polled, so Alt counts if it was held at any point since the
        // last poll: down now, let go since, or pressed before the other key.
        bool alt = IsOrWasDown(KeyboardKey.LeftAlt) || IsOrWasDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null;
             key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            alt |= key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            switch (key)
            {
                case KeyboardKey.F11:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when alt:
                    window.ToggleFullScreen();
                    break;
                case KeyboardKey.Space or KeyboardKey.Enter or KeyboardKey.KpEnter:
                    Press(runtime, GameKey.ReadOn);
                    break;
                case KeyboardKey.Escape:
                    Press(runtime, GameKey.Back);
                    break;
            }
        }
    }

    private static bool IsOrWasDown(KeyboardKey key) => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);

    /// <summary>Taps the topmost button that the key stands for, if a click could reach it now.</summary>
    /// <returns>Whether there was one.</returns>
    public static bool Press(Runtime runtime, GameKey key)
    {
        var scene = runtime.Scene;
        var arrangement = scene.Arrangement;
        var readOn = scene.FindWithTag("SceneManager")?.Get<GameManager>()?.goTap;
        for (int i = arrangement.Count - 1; i >= 0; i--)
        {
            var node = arrangement[i].Node;
            bool fits = key == GameKey.ReadOn ? node == readOn : IsBackButton(node);
            if (fits && node.TakesTaps && OpenPoint(arrangement, i) is { } point && scene.HitTest(point) == node)
            {
                runtime.Pointer.Tap(point);
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a button closes, goes back or says no, by the names the screens give such buttons.</summary>
    private static bool IsBackButton(Node node)
    {
        string name = node.Name.Replace("(Clone)", "");
        if (NotBackNames.Contains(name))
            return false;
        if (BackNames.Contains(name))
            return true;
        return node.Get<BtnMng>() is { strFuncName: var message }
            && BackVerbs.Any(verb => message.StartsWith(verb, StringComparison.Ordinal));
    }

    /// <summary>The middle of the largest part of a placement that nothing above it takes taps in.</summary>
    private static Vector2? OpenPoint(IReadOnlyList<Placement> arrangement, int index)
    {
        List<Rect> open = [arrangement[index].TapBounds];
        for (int above = index + 1; above < arrangement.Count && open is not []; above++)
        {
            if (arrangement[above].Node.TakesTaps)
                open = [.. open.SelectMany(piece => Subtract(piece, arrangement[above].TapBounds)).Distinct()];
        }

        open.RemoveAll(piece => Math.Min(piece.Size.X, piece.Size.Y) < ThinnestTarget);
        return open is [] ? null : open.MaxBy(piece => piece.Size.X * piece.Size.Y).Centre;
    }

    /// <summary>The up to four pieces of a rectangle that another leaves uncovered.</summary>
    private static IEnumerable<Rect> Subtract(Rect piece, Rect cover)
    {
        if (piece.Intersect(cover).IsEmpty)
            return [piece];

        return new[]
        {
            piece with { Max = piece.Max with { X = Math.Min(piece.Max.X, cover.Min.X) } },
            piece with { Min = piece.Min with { X = Math.Max(piece.Min.X, cover.Max.X) } },
            piece with { Max = piece.Max with { Y = Math.Min(piece.Max.Y, cover.Min.Y) } },
            piece with { Min = piece.Min with { Y = Math.Max(piece.Min.Y, cover.Max.Y) } },
        }.Where(rest => !rest.IsEmpty);
    }
}
