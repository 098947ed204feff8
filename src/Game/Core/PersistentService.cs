namespace Velmora.Game;

/// <summary>A service that the title screen creates and that outlives every screen.</summary>
public abstract class PersistentService<T> : Behaviour where T : PersistentService<T>
{
    public static T instance =>
        Runtime.Current.Service<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} has not been created.");

    protected sealed override void Awake()
    {
        if (PersistentService.KeepFirst((T)this))
            OnCreated();
    }

    /// <summary>Called on the one copy that is kept.</summary>
    protected virtual void OnCreated()
    {
    }
}

public static class PersistentService
{
    /// <summary>
    /// Lets the first copy of a service live for the whole run, and destroys the object of any later one.
    /// </summary>
    public static bool KeepFirst<T>(T service) where T : Behaviour
    {
        if (Runtime.Current.Service<T>() is not null)
        {
            service.Node.Destroy();
            return false;
        }

        service.Node.Persist();
        Runtime.Current.Provide(service);
        return true;
    }
}
