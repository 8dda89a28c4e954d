using System.Collections;
using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>Fills components, assets and records from content nodes. It notes each fault and reads on, to find them all.</summary>
public sealed partial class ContentReader
{
    private readonly ContentLibrary _library;

    internal ContentReader(ContentLibrary library) => _library = library;

    /// <summary>The object whose component is being read; null in an asset's file.</summary>
    public SceneObject? Owner { get; internal set; }

    /// <summary>True in the content check, which can afford to look closer than the game.</summary>
    public bool IsChecking => _library.IsChecking;

    public void Report(ContentNode node, string problem) => Report(node.Error(problem));

    public void Report(ContentException error) => _library.Report(error);

    /// <summary>Runs a step of reading. A content error in it is noted, and does not end the file.</summary>
    public void Try(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            Report(error);
        }
    }

    /// <summary>Runs a step once everything that is being loaded has been read, circles of references included.</summary>
    public void Later(Action step) => _library.Later(() => Try(step));

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    /// <param name="type">What the value must be.</param>
    /// <param name="node">Where it is written.</param>
    /// <param name="present">What the member holds now: a record is changed key by key rather than replaced.</param>
    public object? Read(Type type, ContentNode node, object? present = null)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return node.IsNull ? null : Read(inner, node, present);
        if (node.IsNull && !type.IsValueType && !type.IsAssignableTo(typeof(ICollection)))
            return type == typeof(string) ? "" : null;
        if (ContentConverters.For(type) is { } convert)
            return convert(node, this);

        if (type.IsAssignableTo(typeof(DataAsset)))
            return ReadAsset(type, node);
        if (type == typeof(SceneObject) || type.IsAssignableTo(typeof(Component)) || (type.IsInterface && IsReference(node)))
            return ReadObjectReference(type, node);
        if (type.IsAssignableTo(typeof(IDictionary)))
            return ReadMap(type, node, present as IDictionary);
        if (ElementType(type) is { } element)
            return ReadList(type, element, node);
        return ReadRecord(type, node, present);
    }

    /// <summary>Reads a thing in its own form if it has one, and otherwise member by member.</summary>
    public void ReadInto(object target, ContentNode node)
    {
        // What Try does, without a closure for every component and record that a room reads.
        try
        {
            if (target is IReadsContent custom)
                custom.Read(node, this);
            else
                ReadMembers(target, node);
        }
        catch (ContentException error)
        {
            Report(error);
        }
    }

    /// <summary>Sets the authored members that the map names, passing over the keys that the caller has dealt with.</summary>
    public void ReadMembers(object target, ContentNode node, params ReadOnlySpan<string> ownKeys)
    {
        foreach (ContentEntry entry in node.EntrySpan)
        {
            if (ownKeys.Contains(entry.Key))
                continue;

            if (AuthoredMember.Find(target.GetType(), entry.Key) is { } member)
            {
                // What Try does, without a closure for every field of every object that a room builds.
                try
                {
                    ReadMember(target, member, entry.Value);
                }
                catch (ContentException error)
                {
                    Report(error);
                }
                continue;
            }
            IEnumerable<string> valid = AuthoredMember.Of(target.GetType()).Select(known => known.Name).Concat(ownKeys.ToArray());
            Report(entry.KeyNode.Unknown($"{target.GetType().Name} field", valid));
        }
    }

    public void ReadMember(object target, AuthoredMember member, ContentNode node)
    {
        // Only records and maps are read over what they hold: the value of a converted type would be boxed for nothing.
        object? present = ContentConverters.For(member.Type) is null ? member.Get(target) : null;
        member.Set(target, Read(member.Type, node, present));
        if (!IsChecking)
        {
            if (member.NamesSounds)
                ReadySounds(node);
            return;
        }

        foreach (ContentRuleAttribute rule in member.Info.GetCustomAttributes<ContentRuleAttribute>())
        {
            foreach (ContentNode value in node.IsMap ? node.Entries.Select(entry => entry.Value) : node.OneOrMany)
            {
                if (value.IsScalar && value.Text != "")
                    Try(() => rule.Check(value, this));
            }
        }
    }

    /// <summary>Has the recordings of the sounds that a node names read now, on the builder's thread, not when first played.</summary>
    internal static void ReadySounds(ContentNode node)
    {
        foreach (ContentNode value in node.OneOrMany)
        {
            if (value.IsScalar && value.Text != "")
                SoundLibrary.Ready(value.Text);
        }
    }

    /// <summary>The class that a node names, which must be a <paramref name="kind"/>.</summary>
    public static Type ReadType(ContentNode name, Type kind) =>
        TypeCatalog.Find(name.Text, kind) ?? throw name.Unknown(kind.Name, TypeCatalog.Of(kind).Select(type => type.Name));

    /// <summary>Has the thing checked, if it can be, once all is read; in a game, has it read what it would read late.</summary>
    internal void CheckLater(object target, ContentNode node)
    {
        if (IsChecking && target is IChecksContent checkable)
            Later(() => checkable.Check(node, this));
        else if (!IsChecking && target is IReadiesContent readied)
            Later(readied.Ready);
    }

    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.IsAssignableTo(typeof(IEnumerable)) ? type.GenericTypeArguments[0]
        : null;

    private object ReadList(Type type, Type element, ContentNode node)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (ContentNode item in node.OneOrMany)
        {
            // What Try does, without a closure for every item.
            try
            {
                list.Add(Read(element, item));
            }
            catch (ContentException error)
            {
                Report(error);
            }
        }
        if (!type.IsArray)
            return type.IsInstanceOfType(list) ? list : throw node.Error($"content cannot fill a {type.Name}");

        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private IDictionary ReadMap(Type type, ContentNode node, IDictionary? present)
    {
        IDictionary map = present ?? (IDictionary)Activator.CreateInstance(type)!;
        foreach (ContentEntry entry in node.Entries)
        {
            Try(() =>
            {
                object key = Read(type.GenericTypeArguments[0], entry.KeyNode)!;
                if (entry.Value.IsRemoval)
                    map.Remove(key);
                else
                    map[key] = Read(type.GenericTypeArguments[1], entry.Value, map[key]);
            });
        }
        return map;
    }

    private object ReadRecord(Type declared, ContentNode node, object? present)
    {
        (Type type, ContentNode fields) = ChooseType(present?.GetType() ?? declared, declared, node);
        object record = present?.GetType() == type ? present : Activator.CreateInstance(type, nonPublic: true)!;
        ReadInto(record, fields);
        CheckLater(record, node);
        return record;
    }

    /// <summary>A subclass is chosen by <c>type: Name</c> among its fields, or by <c>Name: { fields }</c>.</summary>
    private static (Type Type, ContentNode Fields) ChooseType(Type usual, Type kind, ContentNode node)
    {
        if (node.IsMap && (!kind.IsSealed || kind.IsAssignableTo(typeof(DataAsset))))
        {
            if (node["type"] is { } name)
                return (ReadType(name, kind), node.Without("type"));
            if (node.Entries is [var only] && (usual.IsAbstract || TypeCatalog.Find(only.Key, kind) is not null))
                return (ReadType(only.KeyNode, kind), only.Value);
        }
        return usual.IsAbstract ? throw node.Error($"'type' must say which {kind.Name} this is") : (usual, node);
    }
}
