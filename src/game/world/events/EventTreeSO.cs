namespace ScriptedEvents;

/// <summary>A story scene as a graph of events. Every transition that holds starts its target, so branches run side by side.</summary>
public sealed partial class EventTreeSO : ScriptedTree
{
    /// <summary>Conditions that must hold for the tree to run.</summary>
    [Authored] private ReordableSOList? _querySetList;

    private readonly List<EventBase> _queuedEvents = [];
    private readonly List<EventBase> _activeEvents = [];
    private EventTreeFacade _runner = null!;

    /// <summary>Raised once: with true when the copy has finished, with false when it was aborted.</summary>
    public event Action<EventTreeSO, bool>? OnEventTreeCompleted;

    /// <summary>Whether this running copy has finished or been aborted.</summary>
    public bool IsOver { get; private set; }

    public static EventTreeSO DeepCloneInstance(EventTreeSO template)
    {
        EventTreeSO copy = DeepCopyTree(template);
        if (copy._querySetList is not null)
            copy._querySetList = ScriptableObjectNestable.DeepCopy(copy._querySetList);
        return copy;
    }

    public bool ValidateShouldRun() => _querySetList is null || Gates.Passes(_querySetList);

    public void Run(EventTreeFacade runner)
    {
        _runner = runner;
        ApplySwitches();
        if (GetStartingNode()?.Node is EventBase start)
        {
            _queuedEvents.Add(start);
            RunEvent(start);
            return;
        }

        Log.Error($"EventTreeSO::Run() - no starting event: {Name}");
        FinishEventTree(false);
    }

    /// <summary>Ends the copy at once. What its events have set going, such as a dialogue or a fade, goes on by itself.</summary>
    public void Abort()
    {
        foreach (EventBase active in _activeEvents)
            active.OnCompleted -= OnEventCompleted;
        FinishEventTree(false);
    }

    protected override void OnDestroy()
    {
        _querySetList?.DeleteNestable();
        base.OnDestroy();
    }

    private void RunEvent(EventBase next)
    {
        if (IsOver)
            return;

        Log.Info($"{Name}: {next.WindowLabel}");
        _activeEvents.Add(next);
        _queuedEvents.Remove(next);
        next.OnCompleted += OnEventCompleted;
        next.Run(this, _runner);
    }

    private void OnEventCompleted(EventBase completed)
    {
        completed.OnCompleted -= OnEventCompleted;
        _activeEvents.Remove(completed);

        List<EventBase> next = FindNextEvents(completed);
        if (next.Count + _activeEvents.Count + _queuedEvents.Count == 0)
        {
            FinishEventTree(true);
            return;
        }

        if (completed is Event_General_NextEventPicker picker && next.Count > 0)
            next = [picker.GetCustomNextEvent(next)];

        // All are queued before any starts, so that one that completes at once does not end the tree before its siblings.
        _queuedEvents.AddRange(next);
        next.ForEach(RunEvent);
    }

    private List<EventBase> FindNextEvents(EventBase completed)
    {
        var next = new List<EventBase>();
        foreach (LinkBase link in GetConnectedLinks(GetNodeInfo(completed)!, 1))
        {
            var target = (EventBase)GetNodeInfo(link.NodeEndID)!.Node;
            bool isTaken = target.Running || _queuedEvents.Contains(target) || next.Contains(target);
            if (!isTaken && (!target.Completed || target.Repeatable) && ((EventTreeTransition)link).Validate())
                next.Add(target);
        }
        return next;
    }

    private void FinishEventTree(bool success)
    {
        if (IsOver)
            return;

        IsOver = true;
        Log.Info($"{(success ? "<color=green>EventTree completed:</color>" : "<color=red>EventTree FAILED:</color>")} {Name}");
        ReleaseSwitches();
        if (!success)
            ReleaseWhatEventsHold();
        OnEventTreeCompleted?.Invoke(this, success);
    }
}
