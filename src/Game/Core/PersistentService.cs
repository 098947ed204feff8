namespace Velmora.Game;

/// <summary>
/// A service that the title screen creates and that outlives every screen. The first copy lives for the whole run;
/// those that later visits to the title bring destroy their object.
/// </summary>
public abstract class PersistentService<T> : Behaviour where T : PersistentService<T>
{
    public static T instance =>
        Runtime.Current.Service<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has not been created.");

    protected sealed override void Awake()
    {
        if (Runtime.Service<T>() is not null)
        {
            Node.Destroy();
            return;
        }

        Node.Persist();
        Runtime.Provide((T)this);
        OnCreated();
    }

    /// <summary>Called on the one copy that is kept.</summary>
    protected virtual void OnCreated()
    {
    }
}
