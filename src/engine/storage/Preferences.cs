using System.Globalization;
using Newtonsoft.Json;

namespace Umbrawake.Engine;

/// <summary>Small values by key, written to the data folder by <see cref="Save"/> and on quitting.</summary>
public static class Preferences
{
    private const string FileName = "Preferences";

    private static Dictionary<string, string?>? _values;
    private static bool _isChanged;

    private static Dictionary<string, string?> Values => _values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetText(string key, string value)
    {
        Values[key] = value;
        _isChanged = true;
    }

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => _isChanged |= Values.Remove(key);

    public static void DeleteAll() => (_values, _isChanged) = ([], true);

    public static void Save()
    {
        if (!_isChanged)
            return;

        try
        {
            DataFolder.WriteText(FileName, JsonConvert.SerializeObject(_values, Formatting.Indented));
            _isChanged = false;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Error($"Preferences::Save() - {exception.Message}");
        }
    }

    private static Dictionary<string, string?> Read()
    {
        if (!DataFolder.Exists(FileName))
            return [];

        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, string?>>(DataFolder.ReadText(FileName)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileFailure(exception))
        {
            Log.Warning($"Preferences::Read() - using the defaults: {exception.Message}");
            return [];
        }
    }

    [ResetOnBoot]
    private static void Reset() => (_values, _isChanged) = (null, false);
}
