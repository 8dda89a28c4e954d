namespace ScriptedEvents;

/// <summary>Runs event trees, each on a copy of its own, and aborts them all when the player dies.</summary>
public sealed class EventTreeFacade : Singleton<EventTreeFacade>
{
    private readonly List<EventTreeSO> _activeEvents = [];
    private SceneController? _sceneController;

    public int RunningCount => _activeEvents.Count;

    /// <summary>Returns the running copy, which may be over already, or null when the tree's conditions do not hold.</summary>
    /// <param name="eventTree">The asset.</param>
    /// <param name="onCompleted">Hears of the copy's end even when that comes inside this call, which a later subscriber misses.</param>
    public EventTreeSO? RunEventTree(EventTreeSO eventTree, Action<EventTreeSO, bool>? onCompleted = null)
    {
        if (!eventTree.ValidateShouldRun())
        {
            Log.Info($"EventTreeFacade::RunEventTree() - Event tree didn't validate for running: {eventTree.Name}");
            return null;
        }

        var copy = EventTreeSO.DeepCloneInstance(eventTree);
        Log.Info($"<color=green>EventTreeFacade::RunEventTree()</color> - Running: {copy.Name}");
        _activeEvents.Add(copy);
        copy.OnEventTreeCompleted += OnEventTreeCompleted;
        copy.OnEventTreeCompleted += onCompleted;
        copy.Run(this);
        return copy;
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        _sceneController = SceneController.Current;
        _sceneController?.OnPlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy() => _sceneController?.OnPlayerDeathCallback -= OnPlayerDeath;

    private void OnEventTreeCompleted(EventTreeSO copy, bool success)
    {
        _activeEvents.Remove(copy);
        copy.OnEventTreeCompleted -= OnEventTreeCompleted;
        copy.DestroyAfterFrame();
    }

    private void OnPlayerDeath(PlayerController player)
    {
        foreach (EventTreeSO copy in _activeEvents.ToArray())
            copy.Abort();
    }
}
