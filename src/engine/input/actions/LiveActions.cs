namespace Umbrawake.Engine;

/// <summary>The enabled action sets, in the order in which they hear of a change.</summary>
internal static class LiveActions
{
    private static readonly Queue<ActionSet> _newlyEnabled = [];

    // Replaced and never changed, since listeners enable and disable sets.
    private static ActionSet[] _sets = [];

    public static void Add(ActionSet set)
    {
        _sets = [.. _sets.Append(set).OrderBy(live => !live.IsMenu)];
        _newlyEnabled.Enqueue(set);
    }

    public static void Remove(ActionSet set) => _sets = Array.FindAll(_sets, live => live != set);

    public static void Refresh(InputDevice device)
    {
        foreach (ActionSet set in _sets)
        {
            foreach (BoundAction action in set.AllActions)
            {
                if (set.IsEnabled)
                    action.Refresh(device);
            }
        }
    }

    /// <summary>Lets value actions report a stick or key that was already held when their set was enabled.</summary>
    public static void CheckNewlyEnabled()
    {
        while (_newlyEnabled.TryDequeue(out ActionSet? set))
        {
            foreach (InputDevice device in Devices.All)
            {
                foreach (BoundAction action in set.AllActions)
                {
                    if (set.IsEnabled && action.Type == EActionType.Value && action.IsActuatedBy(device))
                        action.Refresh(device);
                }
            }
        }
    }

    [ResetOnBoot]
    private static void Reset()
    {
        _sets = [];
        _newlyEnabled.Clear();
    }
}
