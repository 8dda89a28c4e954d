namespace BehaviourStateMachine;

/// <summary>One thing that a state does to its unit. It also tells whether that is complete.</summary>
public class StateActionBase : ScriptableObjectNestable
{
    /// <summary>Whether the action, once done, is not run again until the state is entered again.</summary>
    [Authored] private bool _oneTime;

    public bool IsCompleted { get; protected set; }

    /// <summary>A one-time action is skipped from its completion until the next reset.</summary>
    protected virtual bool IsOneTime => _oneTime;

    public void OnUpdate(State parentState)
    {
        if (IsOneTime && IsCompleted)
            return;

        DoAction(parentState);
        ValidateIsCompleted();
    }

    /// <summary>Readies the action for the state's next visit.</summary>
    public virtual void Reset() => IsCompleted = false;

    protected virtual void DoAction(State parentState)
    {
    }

    protected virtual void ValidateIsCompleted() => IsCompleted = true;
}
