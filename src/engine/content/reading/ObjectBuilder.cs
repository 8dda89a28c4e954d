namespace Umbrawake.Engine;

/// <summary>
/// Builds the objects of one template or scene. The whole tree is laid out first, with each <c>base</c> beneath what its
/// user says; components are created and read only then, so that a reference can name any object of the file.
/// </summary>
public sealed class ObjectBuilder
{
    private static readonly string[] _keys =
        ["base", "params", "name", "at", "depth", "rotation", "scale", "flip", "layer", "tag", "active", "components", "children"];

    private readonly List<Slot> _slots = [];

    internal ObjectBuilder(ContentLibrary library, string name) => (Reader, Root) = (new ContentReader(library), new SceneObject(name));

    /// <summary>The template's top object. In a scene it only holds the roots, and is dropped when the scene lands.</summary>
    public SceneObject Root { get; }

    public ContentReader Reader { get; }

    /// <summary>Adds the object that a node describes. Its components exist once the file has been built.</summary>
    public SceneObject Add(SceneObject parent, string? name, ContentNode node)
    {
        node = Normalise(Inheritance.Bind(node, [], Root));
        SceneObject added = SceneObject.Create(name ?? NameOf(node), parent);
        TryApply(added, node, []);
        return added;
    }

    /// <summary>Adds a map of named objects, or a list of objects named after their bases.</summary>
    public void AddAll(SceneObject parent, ContentNode objects) => ApplyChildren(parent, Inheritance.Bind(objects, [], Root), []);

    /// <summary>The object at a path, or the only one anywhere beneath the scope whose path ends so.</summary>
    internal static SceneObject FindBeneath(SceneObject scope, string path, ContentNode node)
    {
        if (scope.Find(path) is { } direct)
            return direct;

        using var found = Scratch<SceneObject>.Borrow();
        List<SceneObject> matches = found.List;
        CollectMatches(scope, path, matches);
        if (matches.Count == 1)
            return matches[0];

        IEnumerable<string> names = scope.SelfAndDescendants().Skip(1).Select(known => known.Name);
        throw node.Error(matches.Count == 0
            ? $"no object '{path}' in '{scope.Name}'{Spelling.Hint(path, names)}"
            : $"'{path}' could be {matches[0].Path} or {matches[1].Path}");
    }

    private static void CollectMatches(SceneObject start, string path, List<SceneObject> matches)
    {
        if (start.Find(path) is { } match)
            matches.Add(match);
        for (int i = 0; i < start.Children.Count; i++)
            CollectMatches(start.Children[i], path, matches);
    }

    /// <summary>Lays out the root from a template's own text, with its parameters at their defaults.</summary>
    internal void Describe(ContentNode template) =>
        Reader.Try(() => Apply(Root, Inheritance.Bind(template, Inheritance.Arguments(template, null, Root), Root), []));

    internal void CreateComponents()
    {
        foreach (Slot slot in _slots)
        {
            if (slot.Component is not null)
                continue;
            slot.Component = slot.Owner.Add((Component)Activator.CreateInstance(slot.Type, nonPublic: true)!);
            if (slot.Label is not null)
                Reader.Labels[slot.Component] = slot.Label;
        }
    }

    internal void Finish()
    {
        CreateComponents();
        foreach (Slot slot in _slots)
        {
            BuildPace.Breathe();
            Reader.Owner = slot.Owner;
            foreach (ContentNode fields in slot.Layers)
                Reader.ReadInto(slot.Component!, fields);
            Reader.CheckLater(slot.Component!, slot.Layers[^1]);
        }
    }

    /// <summary>A bare path stands for an object that has only that base.</summary>
    private static ContentNode Normalise(ContentNode node) =>
        node.IsScalar ? node.WithEntries([new ContentEntry(node.WithText("base"), node)]) : node;

    private static string NameOf(ContentNode node) => node["base"] is { } parent ? ContentFiles.Stem(parent.Text) : "Object";

    private void Apply(SceneObject target, ContentNode node, List<string> chain)
    {
        BuildPace.Breathe();
        Dictionary<string, ContentNode> arguments = Inheritance.NoArguments;
        if (node["base"] is { } name)
        {
            ContentNode file = Inheritance.ReadBase(name, chain);
            arguments = Inheritance.Arguments(file, node, target);
            Apply(target, Inheritance.Bind(file, arguments, target), [.. chain, file.File]);
        }

        foreach (ContentEntry entry in node.EntrySpan)
        {
            if (!_keys.Contains(entry.Key) && !arguments.ContainsKey(entry.Key))
                Reader.Report(entry.KeyNode.Unknown("key", _keys.Concat(arguments.Keys)));
            else if (!arguments.ContainsKey(entry.Key))
                TryApplyKey(target, entry, chain);
        }
    }

    // What Reader.Try does, without a closure for every object, key and component that a room places.
    private void TryApply(SceneObject target, ContentNode node, List<string> chain)
    {
        try
        {
            Apply(target, node, chain);
        }
        catch (ContentException error)
        {
            Reader.Report(error);
        }
    }

    private void TryApplyChild(SceneObject parent, ContentEntry entry, List<string> chain)
    {
        try
        {
            ApplyChild(parent, entry, chain);
        }
        catch (ContentException error)
        {
            Reader.Report(error);
        }
    }

    private void TryApplyComponent(SceneObject target, ContentEntry entry)
    {
        try
        {
            ApplyComponent(target, entry);
        }
        catch (ContentException error)
        {
            Reader.Report(error);
        }
    }

    private void TryApplyKey(SceneObject target, ContentEntry entry, List<string> chain)
    {
        try
        {
            ApplyKey(target, entry.Key, entry.Value, chain);
        }
        catch (ContentException error)
        {
            Reader.Report(error);
        }
    }

    private void ApplyKey(SceneObject target, string key, ContentNode value, List<string> chain)
    {
        switch (key)
        {
            case "name": target.Name = value.Text; break;
            case "at": target.LocalPosition = value.AsVector2(); break;
            case "depth": target.LocalDepth = value.AsFloat(); break;
            case "rotation": target.LocalRotation = value.AsFloat(); break;
            case "scale": target.LocalScale = value.IsList ? value.AsVector2() : new Vector2(value.AsFloat()); break;
            case "flip": target.LocalScale = target.LocalScale.WithX(MathF.Abs(target.LocalScale.X) * (value.AsBool() ? -1f : 1f)); break;
            case "layer": target.Layer = Layers.Read(value); break;
            case "tag": target.Tag = value.Text; break;
            case "active": target.SetActive(value.AsBool()); break;
            case "children": ApplyChildren(target, value, chain); break;
            case "components":
                foreach (ContentEntry component in value.EntrySpan)
                    TryApplyComponent(target, component);
                break;
        }
    }

    private void ApplyChildren(SceneObject parent, ContentNode children, List<string> chain)
    {
        if (children.IsList)
        {
            foreach (ContentNode item in children.Items)
            {
                ContentNode child = Normalise(item);
                TryApply(SceneObject.Create(NameOf(child), parent), child, chain);
            }
            return;
        }

        foreach (ContentEntry entry in children.EntrySpan)
            TryApplyChild(parent, entry, chain);
    }

    private void ApplyChild(SceneObject parent, ContentEntry entry, List<string> chain)
    {
        // A path reaches into what was inherited; its last name may be new.
        int slash = entry.Key.LastIndexOf('/');
        if (slash >= 0)
            parent = FindBeneath(parent, entry.Key[..slash], entry.KeyNode);
        string name = entry.Key[(slash + 1)..];

        if (entry.Value.IsRemoval)
        {
            SceneObject removed = FindBeneath(parent, name, entry.KeyNode);
            _slots.RemoveAll(slot => slot.Owner.IsWithin(removed));
            removed.Place(null, null);
            return;
        }
        Apply(parent.Find(name) ?? SceneObject.Create(name, parent), Normalise(entry.Value), chain);
    }

    private void ApplyComponent(SceneObject target, ContentEntry entry)
    {
        string key = entry.Key;
        int hash = key.IndexOf('#');
        Type type = ContentReader.ReadType(hash < 0 ? entry.KeyNode : entry.KeyNode.WithText(key[..hash]), typeof(Component));
        int end = hash < 0 ? -1 : key.IndexOf('#', hash + 1);
        string? label = hash < 0 ? null : end < 0 ? key[(hash + 1)..] : key[(hash + 1)..end];

        // A subclass takes the place and the values of the inherited component; a base class only addresses it.
        Slot? slot = FindSlot(target, label, type);
        if (entry.Value.IsRemoval)
        {
            _slots.Remove(slot ?? throw entry.KeyNode.Error($"there is no {entry.Key} to remove"));
            return;
        }

        if (slot is null)
            _slots.Add(slot = new Slot(target, label, type));
        else if (type.IsSubclassOf(slot.Type))
            slot.Type = type;
        slot.Layers.Add(entry.Value);
    }

    private Slot? FindSlot(SceneObject target, string? label, Type type)
    {
        for (int i = _slots.Count - 1; i >= 0; i--)
        {
            Slot slot = _slots[i];
            if (slot.Owner == target && slot.Label == label
                && (slot.Type.IsAssignableFrom(type) || type.IsAssignableFrom(slot.Type)))
                return slot;
        }
        return null;
    }

    /// <summary>A component to be, with what each file in its chain of bases says about it.</summary>
    private sealed class Slot(SceneObject owner, string? label, Type type)
    {
        public SceneObject Owner { get; } = owner;
        public string? Label { get; } = label;
        public Type Type { get; set; } = type;
        public List<ContentNode> Layers { get; } = [];
        public Component? Component { get; set; }
    }
}
