namespace Velmora.Platform;

/// <summary>The tree of all objects: those of the screen on show, and those that outlive screens.</summary>
public sealed class Scene
{
    private readonly List<Behaviour> unstarted = [];
    private readonly List<Animator> animators = [];
    private readonly List<Sprite> keptReady = [];
    private List<Placement>? arrangement;
    private bool drifting;

    internal Scene(Runtime runtime)
    {
        Runtime = runtime;
        Root = new Node(this, "Scene");
    }

    public Runtime Runtime { get; }
    public Node Root { get; }

    /// <summary>Goes up whenever the picture may have changed; while it stays, there is nothing new to paint.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// As <see cref="Version"/>, but stays while the only changes are slow motion that goes on by itself: drifting
    /// motes, a pulse, a flicker. Those may be shown at a gentler frame rate than the rest.
    /// </summary>
    public long LivelyVersion { get; private set; }

    /// <summary>The shown objects that draw or take taps, from the lowest to the topmost.</summary>
    public IReadOnlyList<Placement> Arrangement => arrangement ??= Placement.Arrange(Root);

    internal IEnumerable<AtlasEntry> KeptReady =>
        keptReady.Where(sprite => sprite.IsAlive).Select(sprite => sprite.Entry).OfType<AtlasEntry>();

    /// <summary>The first shown object of that name.</summary>
    public Node? Find(string name) => Root.Subtree(shownOnly: true).Find(node => node.Name == name);

    /// <summary>The first shown object with that tag.</summary>
    public Node? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public List<Node> FindAllWithTag(string tag, bool shownOnly = true) =>
        Root.Subtree(shownOnly).FindAll(node => node.Tags.Contains(tag));

    /// <summary>A new empty object.</summary>
    public Node Create(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        node.SetParent(parent ?? Root);
        node.Enter();
        return node;
    }

    /// <summary>The topmost object whose collider covers a point of the canvas.</summary>
    public Node? HitTest(Vector2 point)
    {
        var placements = Arrangement;
        for (int i = placements.Count - 1; i >= 0; i--)
        {
            if (placements[i].Node.TakesTaps && placements[i].TapBounds.Contains(point))
                return placements[i].Node;
        }

        return null;
    }

    /// <summary>Logs a fault and yields an object that is on no screen, so that the caller can carry on.</summary>
    public Node Missing(string fault)
    {
        Runtime.Host.Log.Fault(fault);
        return new Node(this, "(missing)");
    }

    internal void MarkChanged()
    {
        Version++;
        if (!drifting)
            LivelyVersion++;
        arrangement = null;
    }

    internal void KeepReady(Sprite sprite)
    {
        keptReady.RemoveAll(old => !old.IsAlive);
        keptReady.Add(sprite);
    }

    internal void AwaitStart(Behaviour behaviour) => unstarted.Add(behaviour);

    internal void StartBehaviours()
    {
        // By index: starting one behaviour may add another, which then starts in the same step.
        for (int i = 0; i < unstarted.Count; i++)
        {
            var behaviour = unstarted[i];
            if (behaviour.IsAlive && !behaviour.Node.IsShown)
                continue;

            unstarted.RemoveAt(i--);
            if (behaviour.IsAlive)
                Runtime.Host.Log.Guard(behaviour.Start);
        }
    }

    internal void AddAnimator(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    internal void Animate()
    {
        for (int i = 0, count = animators.Count; i < count; i++)
        {
            if (animators[i] is { IsPlaying: true, IsAlive: true, Node.IsShown: true } animator)
            {
                drifting = animator.IsAmbient;
                try
                {
                    animator.Advance(Scheduler.StepSeconds);
                }
                finally
                {
                    drifting = false;
                }
            }
        }

        animators.RemoveAll(animator => !animator.IsPlaying || !animator.IsAlive);
    }

    internal void Broadcast(Action<Behaviour> action)
    {
        foreach (var behaviour in Root.Subtree().SelectMany(node => node.Components).OfType<Behaviour>().ToArray())
            Runtime.Host.Log.Guard(() => action(behaviour));
    }

    /// <summary>Destroys all but the persistent objects.</summary>
    internal void Clear()
    {
        foreach (var node in Root.Children.Where(node => !node.IsPersistent).ToArray())
            node.Destroy();
    }
}
