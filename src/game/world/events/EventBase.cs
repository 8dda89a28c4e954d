namespace ScriptedEvents;

/// <summary>One step of an event tree. It completes inside its own start, or later from a callback.</summary>
public abstract class EventBase : NodeBase
{
    /// <summary>Whether the node runs again when the tree comes back to it, rather than only once.</summary>
    [Authored] private bool _repeatable;

    public event Action<EventBase>? OnCompleted;

    /// <summary>Whether the event runs again when a transition leads to it after it has completed.</summary>
    public bool Repeatable
    {
        get => _repeatable;
        set => _repeatable = value;
    }

    public bool Running { get; private set; }

    public bool Completed { get; private set; }

    /// <summary>How the event appears in the log's trace of a tree.</summary>
    public virtual string WindowLabel => GetType().FullName!;

    protected static PlayerController Player => SceneController.Instance.Player!;

    protected static ScreenUIController ScreenUI => ScreenUIController.Instance;

    public void Run(EventTreeSO eventTree, EventTreeFacade runner)
    {
        Running = true;
        Begin(eventTree, runner);
    }

    public virtual void CompleteEvent()
    {
        (Running, Completed) = (false, true);
        OnCompleted?.Invoke(this);
    }

    /// <summary>Starts the work, and sees to it that <see cref="CompleteEvent"/> is called when that is done.</summary>
    protected abstract void Begin(EventTreeSO eventTree, EventTreeFacade runner);
}

/// <summary>An event whose work is done at once.</summary>
public abstract class InstantEvent : EventBase
{
    protected sealed override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        try
        {
            Act(eventTree);
        }
        catch (Exception exception)
        {
            // The tree may hold the controls, so it has to reach its end.
            Log.Exception(exception, this);
        }
        CompleteEvent();
    }

    protected abstract void Act(EventTreeSO eventTree);
}
