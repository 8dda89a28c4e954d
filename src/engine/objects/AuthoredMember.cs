/*
 * Reflects over a type to list the fields and properties that content may set, then reads or
 * writes them on an instance. Of keeps one array per type; on a miss, Collect takes the base
 * type's array through Of again and appends the type's own fields, then its properties. Find
 * searches that array by name, and Get and Set go through the member held in Info.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>A field or property that content sets and copies take over.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// DeclaredOnly limits each pass to one level of the hierarchy. Base members come from the
    /// parent's array, so without it the inherited ones would be listed twice.
    /// </summary>
    private const BindingFlags OwnInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> _byType = [];

    private AuthoredMember(MemberInfo info)
    {
        Info = info;
        Name = info.Name;
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
        NamesSounds = info.IsDefined(typeof(SoundIdAttribute));
    }

    public MemberInfo Info { get; }
    public string Name { get; }
    public Type Type { get; }

    /// <summary>Whether it holds the identifier of a sound, or a list of them.</summary>
    public bool NamesSounds { get; }

    /// <summary>The authored members of a type, those of its base classes first.</summary>
    public static AuthoredMember[] Of(Type type) => _byType.GetOrAdd(type, Collect);

    public static AuthoredMember? Find(Type type, string name)
    {
        AuthoredMember[] members = Of(type);
        // Base members stand first, so searching from the end lets a redeclared name win over the
        // one it hides.
        for (int i = members.Length - 1; i >= 0; i--)
        {
            if (members[i].Name == name)
                return members[i];
        }
        return null;
    }

    public object? Get(object owner) => Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static AuthoredMember[] Collect(Type type)
    {
        var members = new List<AuthoredMember>(type.BaseType is { } parent ? Of(parent) : []);
        foreach (FieldInfo field in type.GetFields(OwnInstance))
        {
            // Fields of a concrete delegate type are left out even when marked.
            if ((field.IsPublic || IsMarked(field)) && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                members.Add(new AuthoredMember(field));
        }
        foreach (PropertyInfo property in type.GetProperties(OwnInstance))
        {
            if (!IsMarked(property))
                continue;
            // Non-public accessors count too. The throw leaves nothing cached, so the next Of for
            // this type fails again.
            if (property.GetMethod is null || property.SetMethod is null)
                throw new InvalidOperationException($"{type.Name}.{property.Name} is authored, so it needs a getter and a setter");
            members.Add(new AuthoredMember(property));
        }
        return [.. members];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), false);
}
