/*
 * Stores flags as text in a list that is searched from the front by exact key. SetFlag creates a
 * missing flag, writes the value and then raises the event, so listeners already see the new
 * value. Reading a missing flag gives null, or false through GetFlagValueBool.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace SaveSystem;

/// <summary>Named values that story scenes, bosses and level objects set and test, in order of creation.</summary>
public sealed class FlagsContainer
{
    [JsonProperty] private readonly List<SFlag> _flags = [];

    /// <summary>Raised after every set, also when the value stayed the same.</summary>
    public event Action<SFlag>? OnFlagUpdate;

    [JsonIgnore] public IReadOnlyList<SFlag> Flags => _flags;

    public SFlag? GetFlagInstance(string? key)
    {
        foreach (SFlag flag in _flags)
        {
            if (flag.Key == key)
                return flag;
        }
        return null;
    }

    public string? GetFlagValue(string? key) => GetFlagInstance(key)?.Value;

    public T? GetFlagValue<T>(string? key) where T : struct, IParsable<T> => GetFlagInstance(key)?.GetFlagValue<T>();

    public bool GetFlagValueBool(string? key) => GetFlagValue<bool>(key) ?? false;

    public void SetFlag(string key, string? value)
    {
        SFlag? flag = GetFlagInstance(key);
        if (flag is null)
        {
            Log.Info($"Creating new flag: <{key}:{value}>");
            flag = new SFlag(key, value);
            _flags.Add(flag);
        }
        flag.Value = value;
        OnFlagUpdate?.Invoke(flag);
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every system: 0.5f is stored as "0.5",
    /// never as "0,5".
    /// </summary>
    public void SetFlag<T>(string key, T value) where T : struct, IConvertible =>
        SetFlag(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Raises no OnFlagUpdate, and does nothing when the key is missing.
    /// </summary>
    public void DeleteFlag(string key) => _flags.RemoveAll(flag => flag.Key == key);
}
