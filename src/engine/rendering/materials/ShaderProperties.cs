using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>Named values for a shader. A material has a set, and a renderer may lay its own over it.</summary>
public sealed class ShaderProperties
{
    // A handful of entries at most, so a list is faster than a dictionary and cheaper to compare.
    private readonly List<Entry> _entries = [];

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(_entries);

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public void SetVector(string name, Vector2 value) => SetVector(name, new Vector4(value, 0f, 0f));

    public void SetVector(string name, Vector4 value) => Set(new Entry(name, value, null));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    /// <summary>The array is kept, not copied.</summary>
    public void SetVectors(string name, Vector4[] values) => Set(new Entry(name, default, values));

    public void SetTexture(string name, Texture? texture) => Set(new Entry(name, default, texture));

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => TryGet(name, out Entry entry) ? entry.Value : default;

    public bool TryGet(string name, out Entry entry)
    {
        int index = IndexOf(name);
        entry = index < 0 ? default : _entries[index];
        return index >= 0;
    }

    public ShaderProperties Clone()
    {
        var copy = new ShaderProperties();
        copy._entries.AddRange(_entries);
        return copy;
    }

    internal static bool AreEqual(ShaderProperties? a, ShaderProperties? b) =>
        a == b || (a is null ? [] : a.Entries).SequenceEqual(b is null ? [] : b.Entries);

    /// <summary>A value is a number, a list of up to four, a colour (if the name ends in Color) or a picture's path.</summary>
    [ContentConverter]
    private static ShaderProperties Read(ContentNode node, ContentReader reader)
    {
        var properties = new ShaderProperties();
        foreach ((ContentNode key, ContentNode value) in node.Entries)
        {
            if (key.Text.EndsWith("Color", StringComparison.Ordinal))
                properties.SetColor(key.Text, value.AsColor());
            else if (value.IsList)
                properties.SetVector(key.Text, new Vector4([.. value.AsFloats(2, 4), 0f, 0f]));
            else if (value.TryFloat(out float number))
                properties.SetFloat(key.Text, number);
            else
                properties.SetTexture(key.Text, reader.Read<Texture>(value));
        }
        return properties;
    }

    private void Set(Entry entry)
    {
        int index = IndexOf(entry.Name);
        if (index < 0)
            _entries.Add(entry);
        else
            _entries[index] = entry;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Name == name)
                return i;
        }
        return -1;
    }

    /// <summary>Up to four numbers, or a reference to a texture or an array of vectors.</summary>
    public readonly record struct Entry(string Name, Vector4 Value, object? Reference);
}
