using System.Collections.Concurrent;
using System.Reflection;

namespace Umbrawake.Engine;

[Flags]
internal enum ECallback
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    PhysicsStep = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    Quit = 1 << 8,
}

/// <summary>What is worked out once for a component type: its place in the order, and the rounds it takes part in.</summary>
internal sealed record ComponentTraits(int Order, ECallback Rounds)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> _byType = [];

    public static ComponentTraits Of(Type type) => _byType.GetOrAdd(type, Examine);

    /// <summary>Whether a component type has a version of its own of one of <see cref="Component"/>'s callbacks.</summary>
    public static bool Overrides(Type type, string callback, params Type[] parameters) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, parameters)?.DeclaringType != typeof(Component);

    /// <summary>Sorts by the types' order and otherwise leaves the components as they stand.</summary>
    public static void Sort(List<Component> components)
    {
        for (int i = 1; i < components.Count; i++)
        {
            Component moving = components[i];
            int place = i;
            for (; place > 0 && components[place - 1].Traits.Order > moving.Traits.Order; place--)
                components[place] = components[place - 1];
            components[place] = moving;
        }
    }

    private static ComponentTraits Examine(Type type)
    {
        ECallback rounds = (Overrides(type, "OnPhysicsStep") ? ECallback.PhysicsStep : ECallback.None)
            | (Overrides(type, "OnUpdate") ? ECallback.Update : ECallback.None)
            | (Overrides(type, "OnLateUpdate") ? ECallback.LateUpdate : ECallback.None);
        return new ComponentTraits(type.GetCustomAttribute<CallbackOrderAttribute>()?.Order ?? 0, rounds);
    }
}
