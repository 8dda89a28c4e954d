namespace Umbrawake.Engine;

/// <summary>One key of a map, with its value.</summary>
public readonly record struct ContentEntry(ContentNode KeyNode, ContentNode Value)
{
    public string Key => KeyNode.Text;
}

/// <summary>
/// A value in a content file: nothing, a scalar, a list or a map. It never changes, and it knows where it was written.
/// Asking it for what it is not throws a <see cref="ContentException"/> that names the place.
/// </summary>
public sealed partial class ContentNode
{
    private readonly object? _value;

    internal ContentNode(string file, int line, int column, object? value) => (File, Line, Column, _value) = (file, line, column, value);

    /// <summary>The path beneath the content folder, such as <c>units/walker.yaml</c>.</summary>
    public string File { get; }

    public int Line { get; }
    public int Column { get; }

    public bool IsNull => _value is null;
    public bool IsScalar => _value is string;
    public bool IsList => _value is ContentNode[];
    public bool IsMap => _value is ContentEntry[];

    public string Text => _value as string ?? throw Expected("a single value");

    /// <summary>The items of a list; an empty value counts as an empty list.</summary>
    public IReadOnlyList<ContentNode> Items => _value as ContentNode[] ?? (IsNull ? [] : throw Expected("a list"));

    /// <summary>The items of a list, or else this value alone, for keys that take one thing or several.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => IsList || IsNull ? Items : [this];

    /// <summary>The entries of a map in the order written; an empty value counts as an empty map.</summary>
    public IReadOnlyList<ContentEntry> Entries => _value as ContentEntry[] ?? (IsNull ? [] : throw Expected("keys with values"));

    /// <summary>For an object reference: the object that its file describes.</summary>
    internal SceneObject? Scope { get; init; }

    /// <summary>The value of a map's key, or null when the key is not there.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            IReadOnlyList<ContentEntry> entries = Entries;
            for (int i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key == key)
                    return entries[i].Value;
            }
            return null;
        }
    }

    public ContentNode Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses a map with any other key, and returns the map.</summary>
    public ContentNode AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (ContentEntry entry in Entries)
        {
            if (!keys.Contains(entry.Key))
                throw entry.KeyNode.Unknown("key", keys.ToArray());
        }
        return this;
    }

    public ContentException Error(string problem) => new(File, Line, Column, problem);

    /// <summary>The error for a name that is not among the valid ones, with the nearest of them.</summary>
    public ContentException Unknown(string kind, IEnumerable<string> valid) =>
        Error($"unknown {kind} '{Text}'{Spelling.Hint(Text, valid)}");

    /// <summary>A scalar that counts as written in this place.</summary>
    public ContentNode WithText(string text) => new(File, Line, Column, text) { Scope = Scope };

    /// <summary>A list that counts as written in this place.</summary>
    public ContentNode WithItems(IEnumerable<ContentNode> items) => new(File, Line, Column, items.ToArray());

    /// <summary>A map that counts as written in this place.</summary>
    public ContentNode WithEntries(IEnumerable<ContentEntry> entries) => new(File, Line, Column, entries.ToArray());

    /// <summary>
    /// A list or map whose items, or values, have each been mapped. When none changes it is this node itself, shared rather than
    /// copied: a room maps every template that it places. The state spares the caller a closure for each node.
    /// </summary>
    public ContentNode WithValuesMapped<TState>(TState state, Func<ContentNode, TState, ContentNode> map)
    {
        if (_value is ContentNode[] items)
        {
            ContentNode[]? mapped = null;
            for (int i = 0; i < items.Length; i++)
            {
                ContentNode item = map(items[i], state);
                if (mapped is null && item != items[i])
                {
                    mapped = new ContentNode[items.Length];
                    Array.Copy(items, mapped, i);
                }
                mapped?[i] = item;
            }
            return mapped is null ? this : new(File, Line, Column, mapped);
        }
        if (_value is ContentEntry[] entries)
        {
            ContentEntry[]? mapped = null;
            for (int i = 0; i < entries.Length; i++)
            {
                ContentNode value = map(entries[i].Value, state);
                if (mapped is null && value != entries[i].Value)
                {
                    mapped = new ContentEntry[entries.Length];
                    Array.Copy(entries, mapped, i);
                }
                mapped?[i] = entries[i] with { Value = value };
            }
            return mapped is null ? this : new(File, Line, Column, mapped);
        }
        return this;
    }

    /// <summary>This map less some of its keys.</summary>
    public ContentNode Without(params ReadOnlySpan<string> keys)
    {
        if (_value is not ContentEntry[] entries)
            return IsNull ? WithEntries([]) : throw Expected("keys with values");

        // Most maps have none of the keys, and are kept as they are.
        int kept = 0;
        foreach (ContentEntry entry in entries)
        {
            if (!keys.Contains(entry.Key))
                kept++;
        }
        if (kept == entries.Length)
            return this;

        var remaining = new ContentEntry[kept];
        kept = 0;
        foreach (ContentEntry entry in entries)
        {
            if (!keys.Contains(entry.Key))
                remaining[kept++] = entry;
        }
        return new ContentNode(File, Line, Column, remaining);
    }

    /// <summary>The entries of a map, without an enumerator on the heap; an empty value counts as an empty map.</summary>
    internal ReadOnlySpan<ContentEntry> EntrySpan => _value as ContentEntry[] ?? (IsNull ? [] : throw Expected("keys with values"));

    /// <summary>This value laid over another: maps merge key by key, <c>remove</c> drops a key, and anything else replaces.</summary>
    public ContentNode LaidOver(ContentNode under)
    {
        if (!IsMap || !under.IsMap)
            return this;

        IEnumerable<ContentEntry> inherited = under.Entries.Select(entry =>
            this[entry.Key] is { } own ? entry with { Value = own.LaidOver(entry.Value) } : entry);
        IEnumerable<ContentEntry> added = Entries.Where(entry => under[entry.Key] is null);
        return WithEntries(inherited.Where(entry => !entry.Value.IsRemoval).Concat(added));
    }

    /// <summary>Whether this is the word that takes away something inherited.</summary>
    public bool IsRemoval => _value is "remove";

    public override string ToString() => _value switch
    {
        string text => $"'{text}'",
        ContentNode[] => "a list",
        ContentEntry[] => "keys with values",
        _ => "nothing",
    };

    private ContentException Expected(string what) => Error($"expected {what}, but found {this}");
}
