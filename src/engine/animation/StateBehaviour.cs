namespace Umbrawake.Engine;

/// <summary>Code that runs while an animator is in a state. Each animator has a copy of its own, made field by field.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>Every frame in the state, also the first.</summary>
    public virtual void OnStateUpdate(Animator animator)
    {
    }

    /// <summary>Always runs, also on an interruption, and before the next state's enter.</summary>
    public virtual void OnStateExit(Animator animator)
    {
    }

    /// <summary>For a nested machine's behaviour: on coming in from outside, before the inner state's enter.</summary>
    public virtual void OnMachineEnter(Animator animator)
    {
    }

    public virtual void OnMachineExit(Animator animator)
    {
    }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
