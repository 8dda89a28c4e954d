using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace SaveSystem;

/// <summary>
/// A record with one entry in each of its lists and maps and every nested record present, for the serializer to work
/// through ahead of time: the first record of a kind that it meets costs it its contract and compiled code, several
/// milliseconds for a save, and that is better spent on a spare thread than in the frame of the first save.
/// </summary>
internal static class JsonSample
{
    private const int Deepest = 8;
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static T Of<T>() where T : new() => (T)Fill(new T(), 0);

    private static object? Make(Type type, int depth)
    {
        if (type == typeof(string))
            return "sample";
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return Make(inner, depth);
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal))
            return Activator.CreateInstance(type);
        if (depth > Deepest || type.IsAbstract || type.IsInterface || type.IsAssignableTo(typeof(Delegate)))
            return null;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Make(type.GetElementType()!, depth + 1), 0);
            return array;
        }

        object made = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type)!
            : RuntimeHelpers.GetUninitializedObject(type);
        return Fill(made, depth + 1);
    }

    private static object Fill(object made, int depth)
    {
        Type type = made.GetType();
        if (made is IDictionary map)
        {
            Type[] pair = GenericArguments(type, typeof(IDictionary<,>));
            if (pair.Length == 2 && Make(pair[0], depth) is { } key && !map.Contains(key))
                map[key] = Make(pair[1], depth);
            return made;
        }
        if (made is IList list)
        {
            if (!list.IsFixedSize && GenericArguments(type, typeof(IList<>)) is [var element] && Make(element, depth) is { } item)
                list.Add(item);
            return made;
        }
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || made is IEnumerable)
            return made;

        for (Type? level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (FieldInfo field in level.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsAssignableTo(typeof(Delegate)) || field.FieldType.IsPointer)
                    continue;
                object? value = field.GetValue(made);
                field.SetValue(made, value is null ? Make(field.FieldType, depth) : Fill(value, depth));
            }
        }
        return made;
    }

    private static Type[] GenericArguments(Type type, Type shape) =>
        type.GetInterfaces().FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == shape)
            ?.GenericTypeArguments ?? [];
}
