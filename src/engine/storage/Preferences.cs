/*
 * Keeps text values by key in one dictionary that is filled from a JSON file on first use and
 * written back as a whole. Reads and edits go through Values, which triggers that first read, and
 * edits only raise _isChanged. Save writes when the flag is up. A file that cannot be read in full
 * still yields the values before the break, after its bytes have been copied aside.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Umbrawake.Engine;

/// <summary>Small values by key, written to the data folder by <see cref="Save"/> and on quitting.</summary>
public static class Preferences
{
    private const string FileName = "Preferences";
    private const string DamagedFileName = FileName + ".damaged";

    private static Dictionary<string, string?>? _values;
    private static bool _isChanged;

    private static Dictionary<string, string?> Values => _values ??= Read();

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A key stored as JSON null gives the fallback too, although Has reports it.
    /// </summary>
    public static string GetText(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key reads as "", which does not parse, so it gives the fallback, as do "abc" and
    /// "3000000000", which overflows an int.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetText(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetText(string key, string value)
    {
        Values[key] = value;
        _isChanged = true;
    }

    public static void SetInt(string key, int value) => SetText(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Removing an absent key leaves the flag as it was, so an earlier unsaved change still counts.
    /// </summary>
    public static void Delete(string key) => _isChanged |= Values.Remove(key);

    public static void DeleteAll() => (_values, _isChanged) = ([], true);

    public static void Save()
    {
        if (!_isChanged)
            return;

        try
        {
            DataFolder.WriteText(FileName, JsonConvert.SerializeObject(_values, Formatting.Indented));
            // Reached only once the write has succeeded; after a failure the flag stays up and the
            // next call tries again.
            _isChanged = false;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Error($"Preferences::Save() - {exception.Message}");
        }
    }

    // Of a damaged file, the values before the damage are kept, and a copy of it beside it: the next save writes only what it
    // holds, and the rest would be lost for good.
    private static Dictionary<string, string?> Read()
    {
        Dictionary<string, string?> values = [];
        if (!DataFolder.Exists(FileName))
            return values;

        try
        {
            using var reader = new JsonTextReader(new StringReader(DataFolder.ReadText(FileName)));
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw new JsonReaderException("the text is not a list of values");
            // ReadAsString turns a bare number into text, so 7 becomes "7", and throws on a nested
            // object or list. A repeated key keeps its last value.
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
                values[(string)reader.Value!] = reader.ReadAsString();
            if (reader.TokenType != JsonToken.EndObject)
                throw new JsonReaderException("the text breaks off");
        }
        catch (Exception exception) when (exception is JsonException || DataFolder.IsFileFailure(exception))
        {
            Log.Warning($"Preferences::Read() - {values.Count} values were read and the rest are the defaults: {exception.Message}; "
                + KeepDamagedCopy());
        }
        return values;
    }

    private static string KeepDamagedCopy()
    {
        try
        {
            DataFolder.WriteBytes(DamagedFileName, File.ReadAllBytes(DataFolder.PathOf(FileName)));
            return $"the file is kept as {DamagedFileName}";
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            return $"no copy could be kept: {exception.Message}";
        }
    }

    /// <summary>
    /// Null rather than empty, so that the next access reads the file again.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => (_values, _isChanged) = (null, false);
}
