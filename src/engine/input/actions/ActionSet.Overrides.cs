using Newtonsoft.Json;

namespace Umbrawake.Engine;

public partial class ActionSet
{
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

    /// <summary>Replaces all overrides. A text that is damaged anywhere gives a warning and the default bindings.</summary>
    public void LoadOverrides(string json)
    {
        RemoveOverrides();
        try
        {
            SavedOverride?[] saved = JsonConvert.DeserializeObject<SavedOverrides>(json)?.Bindings
                ?? throw new JsonException("there is no list of bindings");
            foreach (SavedOverride? entry in saved)
            {
                Binding binding = AllBindings.FirstOrDefault(binding => binding.Id == entry?.Id && !binding.IsComposite)
                    ?? throw new JsonException($"unknown binding '{entry?.Id}'");
                binding.OverridePath = ControlPath.Parse(entry!.Path) is not null
                    ? entry.Path
                    : throw new JsonException($"unknown control '{entry.Path}'");
            }
        }
        catch (JsonException exception)
        {
            RemoveOverrides();
            Log.Warning($"ActionSet::LoadOverrides() - using the default bindings: {exception.Message}");
        }
    }

    public void RemoveOverrides()
    {
        foreach (Binding binding in AllBindings)
            binding.OverridePath = null;
    }

    private sealed record SavedOverrides([property: JsonProperty("bindings")] SavedOverride?[]? Bindings);

    private sealed record SavedOverride(
        [property: JsonProperty("action")] string? Action,
        [property: JsonProperty("id")] string? Id,
        [property: JsonProperty("path")] string? Path,
        [property: JsonProperty("interactions")] string? Interactions,
        [property: JsonProperty("processors")] string? Processors);
}
