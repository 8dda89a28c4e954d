namespace Umbrawake.Baker;

/// <summary>The named numbers that formulas can read, in nested scopes.</summary>
public sealed class Variables(Variables? outer = null)
{
    private readonly Dictionary<string, float> _values = [];

    public float this[string name]
    {
        get => Find(name) ?? 0f;
        set => _values[name] = value;
    }

    public IEnumerable<string> Names => outer is null ? _values.Keys : _values.Keys.Concat(outer.Names);

    public float? Find(string name) => _values.TryGetValue(name, out float value) ? value : outer?.Find(name);

    public Vector2 Point(string name) => new(this[name + ".x"], this[name + ".y"]);

    /// <summary>Sets one number, or "name.x" and "name.y" from two.</summary>
    public void Set(string name, float[] values)
    {
        if (values.Length == 1)
        {
            this[name] = values[0];
            return;
        }
        this[name + ".x"] = values[0];
        this[name + ".y"] = values[1];
    }
}
