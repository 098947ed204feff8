namespace Velmora.Game;

/// <summary>Makes its object tremble now and then (buru: a shiver), by its position tween.</summary>
public sealed class HandBuru : Behaviour
{
    /// <summary>A draw from 0.5 to 1 must be above this for a tremble.</summary>
    public float fIntervalQ = 0.8f;

    public void handBuruFunc()
    {
        float draw = float.Lerp(0.5f, 1, Random.NextSingle());
        Node.PositionTween.IsPlaying = false;
        if (draw > fIntervalQ)
            Node.PositionTween.Restart();
        CallLater(handBuruFunc, draw);
    }

    protected override void Start() => handBuruFunc();
}

/// <summary>Draws an effect and its children in front of the interface.</summary>
public sealed class RenderFrontThanUI : Behaviour
{
    public int _RenderQueue = 4000;

    protected override void Start()
    {
        foreach (var node in Node.Children.Prepend(Node))
            node.Depth = _RenderQueue;
    }
}
