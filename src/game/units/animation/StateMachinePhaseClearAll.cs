namespace Umbrawake.Units;

/// <summary>Switches all of a unit's phases off as a state begins or ends.</summary>
public sealed class StateMachinePhaseClearAll : StateBehaviour
{
    [Authored] private bool _onEnterState;
    [Authored] private bool _onExitState;

    public override void OnStateEnter(Animator animator)
    {
        if (_onEnterState)
            animator.Get<UnitAnimatorController>()?.ClearStatePhases();
    }

    public override void OnStateExit(Animator animator)
    {
        if (_onExitState)
            animator.Get<UnitAnimatorController>()?.ClearStatePhases();
    }
}
