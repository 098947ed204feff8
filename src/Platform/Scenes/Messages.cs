using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Platform;

/// <summary>Named messages: how a layout, which holds only text, reaches a method.</summary>
public static class Messages
{
    private const BindingFlags OwnMethods =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Handlers = new();

    /// <summary>
    /// Calls the method of that name on every behaviour of the object, and starts it if it is a timed routine.
    /// Arguments go to a method that takes a string array; failing that, one without parameters is called.
    /// </summary>
    /// <returns>Whether any behaviour had such a method.</returns>
    public static bool Send(this Node receiver, string message, params string[] arguments)
    {
        bool received = false;
        foreach (var behaviour in receiver.Components.OfType<Behaviour>().ToArray())
        {
            var handler = Handlers.GetOrAdd((behaviour.GetType(), message, arguments.Length > 0), FindHandler);
            if (handler is null || !behaviour.IsAlive)
                continue;

            received = true;
            object[]? parameters = handler.GetParameters().Length == 1 ? [arguments] : null;
            receiver.Scene.Runtime.Host.Log.Guard(() =>
            {
                if (handler.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, parameters, null)
                    is IEnumerator<Wait> routine)
                    behaviour.StartRoutine(routine);
            });
        }

        return received;
    }

    private static MethodInfo? FindHandler((Type Type, string Name, bool HasArguments) key) =>
        (key.HasArguments ? Find(key.Type, key.Name, [typeof(string[])]) : null) ?? Find(key.Type, key.Name, []);

    private static MethodInfo? Find(Type? type, string name, Type[] parameters) =>
        type is null ? null : type.GetMethod(name, OwnMethods, parameters) ?? Find(type.BaseType, name, parameters);
}
