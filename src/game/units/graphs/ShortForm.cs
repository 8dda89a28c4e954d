using System.Reflection;

namespace Umbrawake.Units;

/// <summary>Marks the member that a bare value sets, so that content can say <c>Wait: 0.5</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ShortFormAttribute : Attribute;

/// <summary>Reads actions, conditions and events, written as <c>Kind</c>, <c>Kind: value</c> or <c>Kind: { fields }</c>.</summary>
public static class ShortForm
{
    /// <summary>The steps of a list, or of a map whose kinds are all different.</summary>
    public static IEnumerable<ContentEntry> Steps(ContentNode? node) =>
        node?.OneOrMany.SelectMany(item => item.IsScalar ? [new ContentEntry(item, item.WithEntries([]))] : item.Entries) ?? [];

    /// <summary>The subclass whose name is one of the prefixes followed by the name that content gives.</summary>
    public static Type ReadKind(ContentNode name, Type family, params string[] prefixes)
    {
        foreach (string prefix in prefixes)
        {
            if (TypeCatalog.Find(prefix + name.Text, family) is { } kind)
                return kind;
        }
        throw name.Unknown(family.Name, TypeCatalog.Of(family).SelectMany(kind =>
            prefixes.Where(kind.Name.StartsWith).Select(prefix => kind.Name[prefix.Length..])));
    }

    /// <summary>Reads a step's fields, or the bare value of its main field.</summary>
    public static void Read(object step, ContentNode value, ContentReader reader)
    {
        if (value.IsNull)
            return;

        AuthoredMember? main = AuthoredMember.Of(step.GetType()).LastOrDefault(member => member.Info.IsDefined(typeof(ShortFormAttribute)));
        bool isAssetInPlace = value.IsMap && (value["type"] ?? value["script"] ?? value["base"]) is not null;
        if (main is not null && (!value.IsMap || isAssetInPlace))
            reader.ReadMember(step, main, value);
        else
            reader.ReadInto(step, value);
    }
}
