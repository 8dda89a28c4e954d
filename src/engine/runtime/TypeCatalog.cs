using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>The classes of the engine and the game, for content that names them and for their marked static methods.</summary>
public static class TypeCatalog
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, MethodInfo[]> _marked = [];
    private static Assembly[] _assemblies = [];
    private static Type[] _types = [];
    private static Dictionary<string, Type[]> _byName = [];

    /// <summary>The class of that name, without its namespace, that can be created as a <paramref name="kind"/>.</summary>
    public static Type? Find(string name, Type kind)
    {
        // A loop: content names a class for every component of every object that a room builds.
        foreach (Type type in _byName.GetValueOrDefault(name) ?? [])
        {
            if (IsCreatable(type, kind))
                return type;
        }
        return null;
    }

    /// <summary>Every class that can be created as a <paramref name="kind"/>.</summary>
    public static IEnumerable<Type> Of(Type kind) => _types.Where(type => IsCreatable(type, kind));

    internal static void Use(IEnumerable<Assembly> gameAssemblies)
    {
        Assembly[] assemblies = [.. gameAssemblies.Prepend(typeof(TypeCatalog).Assembly).Distinct()];
        if (assemblies.SequenceEqual(_assemblies))
            return;

        _assemblies = assemblies;
        _types = [.. assemblies.SelectMany(assembly => assembly.GetTypes()).Where(IsHandWritten)];
        _byName = _types.GroupBy(type => type.Name).ToDictionary(group => group.Key, group => group.ToArray());
        _marked.Clear();
    }

    /// <summary>Calls every static method that carries the attribute, the engine's before the game's.</summary>
    internal static void InvokeMarked<TAttribute>(params object[] arguments) where TAttribute : Attribute
    {
        foreach (MethodInfo method in Marked<TAttribute>())
            method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    /// <summary>The static methods that carry the attribute, found once for these assemblies.</summary>
    internal static MethodInfo[] Marked<TAttribute>() where TAttribute : Attribute
    {
        if (!_marked.TryGetValue(typeof(TAttribute), out MethodInfo[]? methods))
            _marked[typeof(TAttribute)] = methods = [.. _types.SelectMany(MarkedIn<TAttribute>)];
        return methods;
    }

    internal static IEnumerable<MethodInfo> MarkedIn<TAttribute>(Type type) where TAttribute : Attribute =>
        type.GetMethods(OwnStatics).Where(method => !method.IsSpecialName && method.IsDefined(typeof(TAttribute), false));

    private static bool IsHandWritten(Type type) => !type.Name.StartsWith('<') && !type.ContainsGenericParameters;

    private static bool IsCreatable(Type type, Type kind) => !type.IsAbstract && kind.IsAssignableFrom(type);
}
