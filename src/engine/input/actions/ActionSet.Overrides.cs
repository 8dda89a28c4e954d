/*
 * Saves the player's changed bindings as JSON and puts them back. Loading clears the old
 * overrides, then ReadEntries pulls raw entries out of the text and Apply matches each one to a
 * binding by id. Both report what they reject through Refuse, and LoadOverrides combines their
 * answers into one. A change takes effect through Binding.OverridePath, which looks up the control
 * again.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Umbrawake.Engine;

public partial class ActionSet
{
    /// <summary>
    /// Walked afresh on each use, so bindings from AddBinding count too. A saved change to one of
    /// those is found only if it was added again before loading.
    /// </summary>
    private IEnumerable<Binding> AllBindings => AllActions.SelectMany(action => action.Bindings);

    /// <summary>The bindings that the player has changed, as JSON.</summary>
    public string SaveOverrides()
    {
        IEnumerable<SavedOverride> changed =
            from action in AllActions
            from binding in action.Bindings
            where binding.OverridePath is not null
            select new SavedOverride(PathOf(action), binding.Id, binding.OverridePath, "", "");
        return JsonConvert.SerializeObject(new SavedOverrides([.. changed]), Formatting.Indented);
    }

    /// <summary>
    /// Replaces all overrides with those of the text. Each entry stands alone: a damaged one is logged and passed over, and
    /// a text that breaks off keeps the entries before the break. False when anything had to be passed over.
    /// </summary>
    public bool LoadOverrides(string json)
    {
        RemoveOverrides();
        bool isWhole = ReadEntries(json, out List<JToken> entries);
        // The &= calls Apply even after a refusal, where && would skip the remaining entries.
        foreach (JToken entry in entries)
            isWhole &= Apply(entry);
        return isWhole;
    }

    public void RemoveOverrides()
    {
        foreach (Binding binding in AllBindings)
            binding.OverridePath = null;
    }

    private static bool ReadEntries(string json, out List<JToken> entries)
    {
        entries = [];
        // Goes token by token, since parsing the whole text at once would lose the good entries
        // when an error is thrown further on.
        using var reader = new JsonTextReader(new StringReader(json));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return Refuse("there is no list of bindings");
            bool hasList = false;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                bool isList = (string?)reader.Value == "bindings";
                reader.Read();
                if (!isList || reader.TokenType != JsonToken.StartArray)
                {
                    // Steps over a nested object or array whole; otherwise the next Read would
                    // land inside it and the loop would lose its place.
                    reader.Skip();
                    continue;
                }
                hasList = true;
                while (reader.Read() && reader.TokenType != JsonToken.EndArray)
                    entries.Add(JToken.ReadFrom(reader));
            }
            return hasList || Refuse("there is no list of bindings");
        }
        catch (JsonException exception)
        {
            return Refuse($"the text breaks off after {entries.Count} entries: {exception.Message}");
        }
    }

    private bool Apply(JToken entry)
    {
        SavedOverride? saved = null;
        try
        {
            saved = entry.ToObject<SavedOverride>();
        }
        catch (JsonException)
        {
        }
        // Covers both a JSON null and an entry that failed to convert.
        if (saved is null)
            return Refuse($"an entry that is not a binding: {entry.ToString(Formatting.None)}");

        Binding? binding = AllBindings.FirstOrDefault(binding => binding.Id == saved.Id && !binding.IsComposite);
        if (binding is null)
            return Refuse($"unknown binding '{saved.Id}'");
        // Checked before it is set, because a binding whose path names no control reads as 0. If
        // two entries share an id, the later valid one wins.
        if (ControlPath.Parse(saved.Path) is null)
            return Refuse($"unknown control '{saved.Path}' for '{saved.Id}'");
        binding.OverridePath = saved.Path;
        return true;
    }

    private static bool Refuse(string reason)
    {
        Log.Warning($"ActionSet::LoadOverrides() - passed over {reason}");
        return false;
    }

    private sealed record SavedOverrides([property: JsonProperty("bindings")] SavedOverride?[]? Bindings);

    private sealed record SavedOverride(
        [property: JsonProperty("action")] string? Action,
        [property: JsonProperty("id")] string? Id,
        [property: JsonProperty("path")] string? Path,
        [property: JsonProperty("interactions")] string? Interactions,
        [property: JsonProperty("processors")] string? Processors);
}
