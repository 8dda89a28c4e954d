namespace Umbrawake.World;

/// <summary>A named input on a level object. Levers, gates and story events find it by its ID and signal it.</summary>
public sealed class TriggerReceiver : Component
{
    private static readonly List<TriggerReceiver> _triggers = [];

    /// <summary>Id by which gates, levers and events signal it; several receivers may share one.</summary>
    [Authored] private string _id = "";
    /// <summary>Whether it takes signals from the start.</summary>
    [Authored] private bool _acceptingTriggers = true;

    public event Action? OnReceivedTriggerSimple;

    public string ID => _id;

    /// <summary>Whether its owner would react now. Only a hint for levers: a signal is passed on regardless.</summary>
    public bool IsAcceptingTriggers => _acceptingTriggers;

    /// <summary>Of the enabled receivers with this ID, the one that was enabled first.</summary>
    public static TriggerReceiver? GetTrigger(string id)
    {
        TriggerReceiver? found = _triggers.Find(receiver => receiver._id == id);
        if (found is null)
            Log.Warning($"TriggerReceiver::GetTrigger() - Couldn't find trigger: {id}");
        return found;
    }

    public static List<TriggerReceiver> GetTriggers(string id) => _triggers.FindAll(receiver => receiver._id == id);

    public void SetAcceptingTriggers(bool isAccepting) => _acceptingTriggers = isAccepting;

    public void TriggerSimple() => OnReceivedTriggerSimple?.Invoke();

    protected override void OnEnable() => _triggers.Add(this);

    protected override void OnDisable() => _triggers.Remove(this);

    [ResetOnBoot]
    private static void Reset() => _triggers.Clear();
}
