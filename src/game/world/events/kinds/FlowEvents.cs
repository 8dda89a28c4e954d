namespace ScriptedEvents;

/// <summary>Does nothing but appear in the log's trace. Scripts also use it where ways part and meet.</summary>
public sealed class Event_General_DebugLog : InstantEvent
{
    /// <summary>Line written to the log.</summary>
    [Authored, ShortForm] private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value;
    }

    public override string WindowLabel => _text;

    protected override void Act(EventTreeSO eventTree) => Log.Info(_text);
}

/// <summary>Of the events that could follow it, the tree starts only one, chosen at random.</summary>
public sealed class Event_General_NextEventPicker : EventBase
{
    public override string WindowLabel => "Next Picker";

    public EventBase GetCustomNextEvent(List<EventBase> candidates) => Rng.Pick(candidates);

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) => CompleteEvent();
}

/// <summary>Waits some game seconds, and at least a frame.</summary>
public sealed class Event_General_Wait : EventBase
{
    /// <summary>Seconds that it waits before it completes.</summary>
    [Authored, ShortForm] private float _seconds = 0.5f;

    public override string WindowLabel => $"Wait: {_seconds}";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) => runner.StartRoutine(CWait());

    private IEnumerator<Wait> CWait()
    {
        yield return Wait.Seconds(_seconds);
        CompleteEvent();
    }
}

/// <summary>A join: completes when every event with a transition into it has.</summary>
public sealed class Event_General_WaitForEvents : EventBase
{
    private readonly List<EventBase> _trackingEvents = [];

    public override string WindowLabel => "Wait For Events";

    public override void CompleteEvent()
    {
        base.CompleteEvent();
        Log.Info("EventWaiter completed.");
    }

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        _trackingEvents.Clear();
        foreach (LinkBase link in eventTree.GetConnectedLinks(eventTree.GetNodeInfo(this)!, -1))
        {
            if (eventTree.GetNodeInfo(link.NodeStartID)!.Node is not EventBase { Completed: false } source)
                continue;

            _trackingEvents.Add(source);
            source.OnCompleted += OnEventCompleted;
        }
        if (_trackingEvents.Count > 0)
            return;

        Log.Info("Event_General_WaitForEvents: all events already completed.");
        CompleteEvent();
    }

    private void OnEventCompleted(EventBase source)
    {
        source.OnCompleted -= OnEventCompleted;
        _trackingEvents.Remove(source);
        if (_trackingEvents.Count == 0)
            CompleteEvent();
    }
}
