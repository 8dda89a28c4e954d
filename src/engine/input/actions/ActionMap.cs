namespace Umbrawake.Engine;

/// <summary>A named group of actions within a set.</summary>
public sealed class ActionMap
{
    internal ActionMap(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<BoundAction> Actions => ActionList;

    /// <summary>When set, the map hears only the devices that pass.</summary>
    public Func<InputDevice, bool>? DeviceFilter { get; set; }

    internal List<BoundAction> ActionList { get; } = [];

    public BoundAction this[string name] =>
        ActionList.Find(action => action.Name == name) ?? throw new KeyNotFoundException($"The map {Name} has no action {name}.");

    /// <summary>The strongest value of a binding's control, on one device or on all.</summary>
    internal float Read(Binding binding, InputDevice? only)
    {
        if (binding.Control is not { } path)
            return 0f;

        float strongest = 0f;
        foreach (InputDevice device in Devices.All)
        {
            if ((only is not null && device != only) || !path.IsOn(device))
                continue;

            float value = device.Values[path.Control];
            if (Math.Abs(value) > Math.Abs(strongest) && (DeviceFilter?.Invoke(device) ?? true) && !IsOverruled(path, device))
                strongest = value;
        }
        return strongest;
    }

    // Where a map says what a button does on one family of pads, what it says for any pad does not hold there.
    // That is how the Switch's confirm and back buttons change places.
    private bool IsOverruled(ControlPath path, InputDevice device)
    {
        if (path.Layout == device.Layout)
            return false;

        ControlPath own = path with { Layout = device.Layout };
        foreach (BoundAction action in ActionList)
        {
            for (int i = 0; i < action.Bindings.Count; i++)
            {
                if (action.Bindings[i].Control == own)
                    return true;
            }
        }
        return false;
    }
}
