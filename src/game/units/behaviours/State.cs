namespace BehaviourStateMachine;

/// <summary>One state of a behaviour: what the unit does on entering it, every frame in it, and on leaving it.</summary>
public sealed class State : NodeBase
{
    /// <summary>Name of the state, by which content and other behaviours replace it.</summary>
    [Authored] private string _stateName = "New State";
    /// <summary>Seconds between two tests of the state's transitions.</summary>
    [Authored] private float _transitionCheckInterval = 0.1f;
    /// <summary>Whether the unit counts as not fighting the hero while in this state, for the fight music and for lessons that wait for a fight to end.</summary>
    [Authored] private bool _notCombat;
    /// <summary>Actions run once when the state is entered.</summary>
    [Authored] private List<StateActionBase> _actionsEnter = [];
    /// <summary>Actions run every frame while in the state.</summary>
    [Authored] private List<StateActionBase> _actionsUpdate = [];
    /// <summary>Actions run once when the state is left.</summary>
    [Authored] private List<StateActionBase> _actionsExit = [];

    private bool _isCompleted;

    public string StateName => _stateName;

    /// <summary>Game seconds between tests of the transitions; 0 or less tests them every frame.</summary>
    public float TransitionCheckInterval => _transitionCheckInterval;

    /// <summary>Whether the unit counts as not engaged with the player in this state.</summary>
    public bool NotCombat => _notCombat;

    public List<StateActionBase> ActionsEnter => _actionsEnter;
    public List<StateActionBase> ActionsUpdate => _actionsUpdate;
    public List<StateActionBase> ActionsExit => _actionsExit;

    public UnitController Unit { get; private set; } = null!;

    public BehaviourSO ParentBehaviour => (BehaviourSO)ParentTree!;

    public void StartState(UnitController unit)
    {
        Unit = unit;
        Run(_actionsEnter);
    }

    public void Update() => Run(_actionsUpdate);

    public void EndState()
    {
        Run(_actionsExit);
        ResetComplete();
    }

    /// <summary>True from the moment when all update actions are complete until the state ends.</summary>
    public bool GetIsComplete() => _isCompleted = _isCompleted || _actionsUpdate.TrueForAll(static action => action.IsCompleted);

    public void ResetComplete()
    {
        _isCompleted = false;
        ForEachList(static actions => actions.ForEach(static action => action.Reset()));
    }

    public void OnStateTriggerReceived(EventInput.EStateTrigger trigger)
    {
        foreach (StateActionBase action in _actionsUpdate)
            (action as StateActionWaitForStateTrigger)?.Receive(trigger);
    }

    public void DeleteAllActions() => ForEachList(static actions =>
    {
        for (int i = actions.Count - 1; i >= 0; i--)
            actions[i].DeleteNestable();
        actions.Clear();
    });

    public override void DeepClone() => ForEachList(static actions =>
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i] = DeepCopy(actions[i]);
    });

    public override void DeleteNestable()
    {
        DeleteAllActions();
        base.DeleteNestable();
    }

    internal void Read(ContentEntry entry, ContentReader reader)
    {
        _stateName = entry.Key;
        ReadActions(_actionsEnter, entry.Value["enter"], reader);
        ReadActions(_actionsUpdate, entry.Value["update"], reader);
        ReadActions(_actionsExit, entry.Value["exit"], reader);
        reader.ReadMembers(this, entry.Value, "enter", "update", "exit", "to");
    }

    private void ReadActions(List<StateActionBase> actions, ContentNode? steps, ContentReader reader)
    {
        foreach ((ContentNode name, ContentNode value) in ShortForm.Steps(steps))
        {
            reader.Try(() =>
            {
                Type kind = ShortForm.ReadKind(name, typeof(StateActionBase), "StateAction");
                var action = (StateActionBase)CreateNestedInstance(kind, this, kind.FullName!)!;
                ShortForm.Read(action, value, reader);
                actions.Add(action);
            });
        }
    }

    // By index, because an action may kill the unit, and that empties the list.
    private void Run(List<StateActionBase> actions)
    {
        for (int i = 0; i < actions.Count; i++)
            actions[i].OnUpdate(this);
    }

    private void ForEachList(Action<List<StateActionBase>> work)
    {
        work(_actionsEnter);
        work(_actionsUpdate);
        work(_actionsExit);
    }
}
