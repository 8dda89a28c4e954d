namespace BehaviourStateMachine;

/// <summary>The state machine that drives a unit. Each unit runs a copy of its own, with its own timers and flags.</summary>
public sealed partial class BehaviourSO : NodeTreeBase
{
    private const string k_enragedFlagKey = "isEnraged";

    private readonly List<LinkBase> _nextLinksCache = [];
    private readonly List<BehaviourFlag> _flags = [];

    private UnitController _controlledUnit = null!;
    private Routine? _lifecycle;
    private bool _engagedWithPlayer;

    public event Action<bool>? OnEngagedWithPlayer;
    public event Action<string>? OnBehaviourMessage;
    public event Action<BehaviourFlag>? OnFlagChanged;

    public bool IsBehaviourActive { get; private set; }

    public State? CurrentState { get; private set; }

    /// <summary>While this unit exists, it is the target.</summary>
    public UnitController? PlayerTargetOverride { get; set; }

    public bool OverrideDoNotPatrol { get; set; }

    /// <summary>An ally's nearest foe; for a foe, the player or any ally who is at least as near.</summary>
    public UnitController? PlayerTargetUnit
    {
        get
        {
            if (PlayerTargetOverride.Exists())
                return PlayerTargetOverride;

            Vector2 position = _controlledUnit.Position;
            UnitController? nearest = UnitsHandler.Instance.GetClosestActive(position, out float distance, !_controlledUnit.IsFriendly);
            if (_controlledUnit.IsFriendly)
                return nearest;

            UnitController? player = SceneController.Instance.IfExists()?.Player.IfExists();
            return player is not null && Vector2.Distance(position, player.Position) < distance ? player : nearest;
        }
    }

    public static BehaviourSO CreateInstance(BehaviourSO template) => DeepCopyTree(template);

    public void Initialise(UnitController unit, bool autoRun)
    {
        _controlledUnit = unit;
        if (autoRun)
            StartBehaviour();
    }

    /// <summary>Always starts from the starting state, never from where the behaviour was stopped.</summary>
    public void StartBehaviour()
    {
        if (IsBehaviourActive || GetStartingNode()?.Node is not State start)
            return;

        IsBehaviourActive = true;
        _controlledUnit.OnBehaviourTriggerInvoked += OnBehaviourTrigger;
        Enter(start);
        if (IsBehaviourActive)
            _lifecycle = _controlledUnit.StartRoutine(CLifecycle());
    }

    public void StopBehaviour()
    {
        if (!IsBehaviourActive)
            return;

        IsBehaviourActive = false;
        _controlledUnit.OnBehaviourTriggerInvoked -= OnBehaviourTrigger;
        _controlledUnit.StopRoutine(ref _lifecycle);
        Leave();
        if (_engagedWithPlayer)
            SetEngaged(false);
    }

    public void SwitchState(State next)
    {
        bool wasNotCombat = CurrentState?.NotCombat ?? next.NotCombat;
        Leave();

        // Exit and enter actions may each stop the behaviour, by a message that kills the unit or starts a scene.
        if (IsBehaviourActive)
            Enter(next);
        if (IsBehaviourActive && wasNotCombat != next.NotCombat)
            SetEngaged(!next.NotCombat);
    }

    public void OnBehaviourTrigger(EventInput.EStateTrigger trigger)
    {
        CurrentState?.OnStateTriggerReceived(trigger);
        foreach (LinkBase link in _links)
        {
            if (GetNodeInfo(link.NodeStartID)?.Node is EventInput input && input.Trigger == trigger && TryFollow(link, null))
                return;
        }
    }

    public BehaviourFlag? GetFlag(string key)
    {
        foreach (BehaviourFlag flag in _flags)
        {
            if (flag.Key == key)
                return flag;
        }
        return null;
    }

    /// <summary>A flag that was never set reads as 0.</summary>
    public float GetFlagValue(string key) => GetFlag(key)?.Value ?? 0f;

    public void SetFlag(string key, float value)
    {
        if (GetFlag(key) is not { } flag)
            _flags.Add(flag = new BehaviourFlag(key));
        flag.Value = value;
        OnFlagChanged?.Invoke(flag);
    }

    public void SetEnraged(bool value) => SetFlag(k_enragedFlagKey, value ? 1f : 0f);

    public void SendMessageToUnit(string message) => OnBehaviourMessage?.Invoke(message);

    public override NodeInfo? GetStartingNode() => base.GetStartingNode() ?? _nodeInfos.FirstOrDefault();

    private IEnumerator<Wait> CLifecycle()
    {
        float lastCheckTime = Clock.Game.Time;
        while (IsBehaviourActive)
        {
            CurrentState?.Update();
            if (CurrentState is { TransitionCheckInterval: var interval } && (interval <= 0f || Clock.Game.Time > lastCheckTime + interval))
            {
                lastCheckTime = Clock.Game.Time;
                CheckTransitions();
            }
            yield return Wait.Frame;
        }
    }

    // After a switch the pass goes on at the next index, among the links of the new state.
    private void CheckTransitions()
    {
        for (int i = 0; i < _nextLinksCache.Count && CurrentState is not null; i++)
            TryFollow(_nextLinksCache[i], CurrentState);
    }

    private bool TryFollow(LinkBase link, State? from)
    {
        if (!((Transition)link).Validate(from, _controlledUnit))
            return false;

        SwitchState((State)GetNodeInfo(link.NodeEndID)!.Node);
        return true;
    }

    private void Enter(State state)
    {
        CurrentState = state;
        GetConnectedLinks(GetNodeInfo(state)!, 1, _nextLinksCache);
        state.StartState(_controlledUnit);
    }

    private void Leave()
    {
        State? left = CurrentState;
        CurrentState = null;
        left?.EndState();
    }

    private void SetEngaged(bool isEngaged)
    {
        _engagedWithPlayer = isEngaged;
        OnEngagedWithPlayer?.Invoke(isEngaged);
    }
}
