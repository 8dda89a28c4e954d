using System.Collections.Concurrent;
using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>
/// Marks <c>static T Read(ContentNode node, ContentReader reader)</c> in a type <c>T</c> that content gives as one value.
/// Copies share such a value, so a class that has one should not change.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ContentConverterAttribute : Attribute;

/// <summary>Reads the types that content gives as one value.</summary>
internal static class ContentConverters
{
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ContentReader, object?>?> _converters = new()
    {
        [typeof(string)] = (node, _) => node.Text,
        [typeof(bool)] = (node, _) => node.AsBool(),
        [typeof(int)] = (node, _) => node.AsInt(),
        [typeof(long)] = (node, _) => (long)node.AsInt(),
        [typeof(float)] = (node, _) => node.AsFloat(),
        [typeof(double)] = (node, _) => (double)node.AsFloat(),
        [typeof(Vector2)] = (node, _) => node.AsVector2(),
        [typeof(Vector3)] = (node, _) => new Vector3([.. node.AsFloats(2, 3), 0f]),
        [typeof(Vector4)] = (node, _) => new Vector4(node.AsFloats(4, 4)),
        [typeof(ContentNode)] = (node, _) => node,
    };

    public static bool Has(Type type) => For(type) is not null;

    public static Func<ContentNode, ContentReader, object?>? For(Type type) => _converters.GetOrAdd(type, Discover);

    private static Func<ContentNode, ContentReader, object?>? Discover(Type type)
    {
        if (type.IsEnum)
            return (node, _) => node.AsEnum(type);
        if (TypeCatalog.MarkedIn<ContentConverterAttribute>(type).FirstOrDefault() is not { } method)
            return null;
        return (node, reader) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node, reader], null);
    }
}
