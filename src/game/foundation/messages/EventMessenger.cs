namespace Umbrawake.Foundation;

/// <summary>The bus for game-wide messages. Delivery is synchronous, in order of subscription and by exact type.</summary>
public static class EventMessenger
{
    private static readonly Dictionary<Type, Delegate?> _subscriptions = [];

    public static void Subscribe<T>(Action<T> handler) where T : EventMessage =>
        _subscriptions[typeof(T)] = HandlersOf<T>() + handler;

    public static void Unsubscribe<T>(Action<T> handler) where T : EventMessage =>
        _subscriptions[typeof(T)] = HandlersOf<T>() - handler;

    public static void Broadcast<T>(T message) where T : EventMessage => HandlersOf<T>()?.Invoke(message);

    private static Action<T>? HandlersOf<T>() => (Action<T>?)_subscriptions.GetValueOrDefault(typeof(T));

    [ResetOnBoot]
    private static void Reset() => _subscriptions.Clear();
}
