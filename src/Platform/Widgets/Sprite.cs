namespace Velmora.Platform;

/// <summary>A picture from an atlas, drawn where the artist drew it unless it is given a <see cref="Size"/>.</summary>
public sealed class Sprite : Widget
{
    /// <summary>The atlas, or null for none.</summary>
    public string? Atlas { get; private set; }

    /// <summary>The sprite's name in the atlas; "" shows nothing.</summary>
    public string Name
    {
        get => name;
        set => Show(Atlas, value);
    }

    /// <summary>Stretches the picture to this size, round the object's origin.</summary>
    public Vector2? Size { get; set => Change(ref field, value); }

    /// <summary>How much of the picture is drawn, from the left: 0 to 1.</summary>
    public float Fill { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>A picture from outside the atlases, such as a download. It takes the place of the sprite.</summary>
    public Picture? Picture { get; set => Change(ref field, value); }

    /// <summary>Keeps the picture decoded while it is hidden: for a large one that must appear at a tap.</summary>
    public bool IsKeptReady { get; init; }

    public override Rect Bounds =>
        (Size ?? Picture?.Size) is { } size ? Rect.Around(Vector2.Zero, size) : entry?.Bounds ?? default;

    internal AtlasEntry? Entry => entry;

    private string name = "";
    private AtlasEntry? entry;

    internal override void Enter()
    {
        if (IsKeptReady)
            Node.Scene.KeepReady(this);
    }

    /// <summary>Changes atlas and sprite together. A name that the atlas lacks is a logged fault.</summary>
    public void Show(string? atlas, string spriteName)
    {
        (Atlas, name) = (atlas, spriteName);
        if (atlas is null || spriteName == "")
        {
            Change(ref entry, null);
            return;
        }

        var host = Node.Scene.Runtime.Host;
        Change(ref entry, host.Content.Art.Find(atlas, spriteName));
        if (entry is null)
            host.Log.Fault($"The atlas \"{atlas}\" has no sprite \"{spriteName}\" for \"{Node}\".");
    }
}
