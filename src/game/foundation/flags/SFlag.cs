using System.Globalization;

namespace SaveSystem;

/// <summary>One named value of the story's memory, kept as text.</summary>
public sealed class SFlag(string key, string? value)
{
    public string Key = key;
    public string? Value = value;

    /// <summary>The value as a bool, int or float; null when there is none or the text is not of that type.</summary>
    public T? GetFlagValue<T>() where T : struct, IParsable<T> =>
        T.TryParse(Value, CultureInfo.InvariantCulture, out T parsed) ? parsed : null;
}
