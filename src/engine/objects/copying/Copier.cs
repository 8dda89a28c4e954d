/*
 * Duplicates a tree of scene objects for Copies in two passes. CopyShape first builds the objects
 * with blank components and notes the twin of each original; CopyMembers then fills the components
 * by the CopyPlan of their type, and CopyValue swaps references to originals for their twins.
 * Without a twin table, as when an asset is copied, engine references stay as they are. The
 * finished tree has no scene until the caller places it.
 */
using System.Collections;

namespace Umbrawake.Engine;

/// <summary>Copies authored members. References into the copied tree lead into the copy; all others stay as they are.</summary>
internal readonly struct Copier(Dictionary<EngineObject, EngineObject>? twins)
{
    [ThreadStatic] private static Dictionary<EngineObject, EngineObject>? _twins;

    /// <summary>Copies a tree outside any scene, and returns the twin of one of its objects or components.</summary>
    public static T CopyTree<T>(SceneObject source, T wanted, out SceneObject copy) where T : EngineObject
    {
        Dictionary<EngineObject, EngineObject> twins = _twins ??= [];
        try
        {
            copy = CopyShape(source, null, twins);
            var copier = new Copier(twins);
            // By now all twins exist, so a component may refer to one that stands later in the
            // tree. Scene objects are passed over because CopyShape has already set them up.
            foreach ((EngineObject original, EngineObject twin) in twins)
            {
                if (original is Component)
                    copier.CopyMembers(original, twin);
            }
            return (T)twins[wanted];
        }
        finally
        {
            // The thread's next copy reuses this table, so it must be emptied even after a
            // failure; left filled, it would also keep both trees alive.
            twins.Clear();
        }
    }

    public void CopyMembers(object source, object target)
    {
        var plan = CopyPlan.Of(source.GetType());
        plan.CopyPlainMembers?.Invoke(source, target);
        foreach (AuthoredMember member in plan.OtherMembers)
            member.Set(target, CopyValue(member.Get(source)));
    }

    private static SceneObject CopyShape(SceneObject source, SceneObject? parent, Dictionary<EngineObject, EngineObject> twins)
    {
        var copy = new SceneObject(source.Name)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalDepth = source.LocalDepth,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        copy.SetActive(source.IsActive);
        copy.Place(parent, null);
        twins[source] = copy;

        // Components are added in the source's order, since Spares.Show pairs those of a copy and
        // its template by index.
        foreach (Component component in source.Components)
            twins[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        for (int i = 0; i < source.Children.Count; i++)
            CopyShape(source.Children[i], copy, twins);
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is EngineObject thing)
            return twins?.GetValueOrDefault(thing) ?? thing;
        if (value is null || CopyPlan.IsPlain(value.GetType()))
            return value;

        // Arrays come first because they are also an IList, but one whose Add throws.
        return value switch
        {
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary map => CopyMap(map),
            _ => CopyRecord(value),
        };
    }

    private Array CopyArray(Array source)
    {
        if (source.Length == 0)
            return source;

        var copy = (Array)source.Clone();
        // The clone holds the same elements, which is enough for plain ones. Others are replaced
        // in turn: an array of two children of the tree ends up with their two twins.
        if (!CopyPlan.IsPlain(source.GetType().GetElementType()!))
        {
            for (int i = 0; i < source.Length; i++)
                copy.SetValue(CopyValue(source.GetValue(i)), i);
        }
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        for (int i = 0; i < source.Count; i++)
            copy.Add(CopyValue(source[i]));
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        return copy;
    }

    private object CopyRecord(object source)
    {
        // A struct starts as a copy of itself, so that it also keeps what is not authored.
        object copy = source.GetType().IsValueType
            ? System.Runtime.CompilerServices.RuntimeHelpers.GetObjectValue(source)
            : Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        // For a struct this replaces only the members that are not plain, inside the new box and
        // not in the source.
        CopyMembers(source, copy);
        return copy;
    }
}
