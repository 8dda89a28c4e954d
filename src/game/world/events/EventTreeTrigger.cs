namespace ScriptedEvents;

/// <summary>Runs an event tree when the player enters, or presses use inside, the trigger on the same object.</summary>
public class EventTreeTrigger : Component
{
    /// <summary>Event tree that it runs.</summary>
    [Authored] private EventTreeSO _eventTree = null!;
    /// <summary>Whether the tree runs when the hero enters or when he uses the area.</summary>
    [Authored] private ETriggerActionType _triggerActionType;
    /// <summary>Whether the tree runs every time, or once while its room is loaded.</summary>
    [Authored] private ETriggerType _triggerType;

    private PlayerTrigger _trigger = null!;

    public enum ETriggerActionType
    {
        OnEnter,
        OnUse,
    }

    public enum ETriggerType
    {
        Always,
        OneTimePerSceneLoaded,
    }

    public EventTreeSO EventTree => _eventTree;

    /// <summary>The copy that the last run gave, if its conditions held.</summary>
    public EventTreeSO? EventTreeInstance { get; private set; }

    public virtual void InvokeEventTree()
    {
        if (_triggerType == ETriggerType.OneTimePerSceneLoaded)
            StopListening();
        EventTreeInstance = EventTreeFacade.Instance.RunEventTree(_eventTree);
    }

    protected override void OnCreate()
    {
        _trigger = Require<PlayerTrigger>();
        if (_triggerActionType == ETriggerActionType.OnEnter)
            _trigger.OnPlayerEnter += OnTriggered;
        else
            _trigger.OnPlayerUseAction += OnTriggered;
    }

    protected override void OnDestroy() => StopListening();

    private void OnTriggered(PlayerTrigger trigger, PlayerController player) => InvokeEventTree();

    private void StopListening()
    {
        _trigger.OnPlayerEnter -= OnTriggered;
        _trigger.OnPlayerUseAction -= OnTriggered;
    }
}
