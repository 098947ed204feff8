namespace Velmora.Platform;

/// <summary>Something an object is or does: its picture, its collider, a tween, a behaviour.</summary>
public abstract class Component
{
    private Node? node;
    private bool removed;

    /// <summary>The object that carries this.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is on no object yet.");

    /// <summary>False once this has been removed or its object destroyed.</summary>
    public bool IsAlive => !removed && node is { IsAlive: true };

    /// <summary>Goes up whenever a field that the picture depends on is changed.</summary>
    internal int Revision { get; private set; }

    public void Remove()
    {
        removed = true;
        Node.Forget(this);
    }

    internal void AttachTo(Node owner) => node = owner;

    /// <summary>Called once, when the object and everything built with it stand in the scene.</summary>
    internal virtual void Enter()
    {
    }

    /// <summary>Sets a field that the picture depends on.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Revision++;
        node?.MarkChanged();
    }
}
