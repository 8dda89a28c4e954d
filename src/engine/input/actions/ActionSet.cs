/*
 * Builds maps, actions and bindings from JSON once, then switches them on and off together. Enable
 * takes each action's starting value and lists the set in LiveActions, which passes device changes
 * on to AllActions while the set is enabled. Disable takes the set off that list and cancels what
 * is still active.
 */
using Newtonsoft.Json.Linq;

namespace Umbrawake.Engine;

/// <summary>Maps of actions, built from JSON. Any number of sets may be enabled at once.</summary>
public partial class ActionSet
{
    private readonly ActionMap[] _maps;

    /// <param name="isMenu">Menu sets hear each change before gameplay sets do.</param>
    public ActionSet(string json, bool isMenu = false)
    {
        // Nothing is passed over here: malformed JSON, a missing list of maps or an unknown action
        // type throws out of the constructor.
        var set = JObject.Parse(json);
        (Name, IsMenu) = (Text(set, "name"), isMenu);
        _maps = [.. set["maps"]!.Select(ReadMap)];
        AllActions = [.. _maps.SelectMany(map => map.Actions)];
    }

    public string Name { get; }

    public bool IsMenu { get; }

    public bool IsEnabled { get; private set; }

    public IReadOnlyList<ActionMap> Maps => _maps;

    public IReadOnlyList<BoundAction> Actions => AllActions;

    internal BoundAction[] AllActions { get; }

    public ActionMap this[string name] =>
        Array.Find(_maps, map => map.Name == name) ?? throw new KeyNotFoundException($"The set {Name} has no map {name}.");

    /// <summary>Finds an action by its id, by "Map/Action", or by its name in the first map that has it.</summary>
    public BoundAction? FindAction(string nameOrId) =>
        Array.Find(AllActions, action => action.Id == nameOrId || action.Name == nameOrId || PathOf(action) == nameOrId);

    public void Enable()
    {
        // A second call must not wake the actions again, which would set a held Value action back
        // to zero.
        if (IsEnabled)
            return;

        IsEnabled = true;
        foreach (BoundAction action in AllActions)
            action.Wake();
        // Comes after Wake, so that no change reaches an action before its starting value is set.
        LiveActions.Add(this);
    }

    public void Disable()
    {
        if (!IsEnabled)
            return;

        // Cleared before Sleep, which calls Canceled listeners: one that calls Disable again
        // returns at once, and a Refresh under way skips the remaining actions.
        IsEnabled = false;
        LiveActions.Remove(this);
        foreach (BoundAction action in AllActions)
            action.Sleep();
    }

    private static string PathOf(BoundAction action) => $"{action.Map.Name}/{action.Name}";

    private static ActionMap ReadMap(JToken json)
    {
        var map = new ActionMap(Text(json, "name"));
        foreach (JToken action in json["actions"]!)
        {
            EActionType type = Enum.Parse<EActionType>(Text(action, "type"));
            map.ActionList.Add(new BoundAction(map, Text(action, "id"), Text(action, "name"), type, Text(action, "processors")));
        }
        // Needs the actions read above, as each binding finds its own by name. The order matters
        // too: a composite's parts must directly follow its head within the action.
        foreach (JToken entry in json["bindings"]!)
        {
            var binding = new Binding(
                Text(entry, "id"), Text(entry, "path"), Text(entry, "name"), Text(entry, "processors"),
                entry.Value<bool>("isComposite"), entry.Value<bool>("isPartOfComposite"));
            // A composite's head names a kind, not a control, so only other bindings are warned
            // about. They are still added, and an override can give them a control.
            if (binding is { IsComposite: false, Control: null })
                Log.Warning($"ActionSet::ReadMap() - {map.Name} binds the unknown control '{binding.Path}'");
            map[Text(entry, "action")].Add(binding);
        }
        return map;
    }

    private static string Text(JToken json, string key) => json.Value<string>(key) ?? "";
}
