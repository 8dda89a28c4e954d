namespace Umbrawake.Foundation;

/// <summary>A component that exists once in a loaded game. It registers itself first thing when it is created.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? _instance;

    static Singleton() => SingletonSlots.Add(ResetInstance);

    /// <summary>
    /// The registered component, for callers that cannot do without it; null, with a warning, when there is none. A destroyed
    /// one stays reachable, so that the objects of a closing scene can unsubscribe from it in any order.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (_instance is null)
                Log.Warning($"Singleton error! make sure you have a {typeof(T).FullName} in your scene");
            return _instance!;
        }
    }

    /// <summary>The registered component while it lives, for callers that can do without it.</summary>
    public static T? Current => _instance.Exists() ? _instance : null;

    public static void ResetInstance() => _instance = null;

    protected static void RegisterSingleton(T instance) => _instance = instance;
}

/// <summary>Reaches the slot of every <see cref="Singleton{T}"/> in use, which reflection cannot list.</summary>
internal static class SingletonSlots
{
    private static readonly System.Collections.Concurrent.ConcurrentBag<Action> Resets = [];

    public static void Add(Action reset) => Resets.Add(reset);

    [ResetOnBoot]
    private static void Reset()
    {
        foreach (Action reset in Resets)
            reset();
    }
}
