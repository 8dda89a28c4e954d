/*
 * Turns animator callbacks into calls on the unit's other components. Entering or leaving a state
 * or a state machine goes through Report, which switches a phase on the UnitAnimatorController and
 * then fires a trigger on the UnitController. States, but not machines, also retain resistances on
 * the unit's damage receivers at entry and release them at exit. Both components are looked up on
 * first need and kept.
 */
using static BehaviourStateMachine.EventInput;

namespace Umbrawake.Units;

/// <summary>Reports a state to its unit: the phase it stands for, the trigger that ends a command, and its resistances.</summary>
public sealed class StateMachinePhaseController : StateBehaviour
{
    [Authored] private bool _clearAllOnEnterState;
    [Authored] private EAnimationPhase _onStateEnterActivate;
    [Authored] private EAnimationPhase _onStateExitDeactivate;
    [Authored] private EAnimationPhase _onMachineEnterActivate;
    [Authored] private EAnimationPhase _onMachineExitDeactivate;
    [Authored] private EStateTrigger _onStateEnterTrigger;
    [Authored] private EStateTrigger _onStateExitTrigger;
    [Authored] private EStateTrigger _onMachineEnterTrigger;
    [Authored] private EStateTrigger _onMachineExitTrigger;
    [Authored] private bool _stateDamageHurtResistance;
    [Authored] private bool _stateIgnorePushbacks;

    private UnitAnimatorController? _unitAnimController;
    private UnitController? _unitController;

    /// <summary>Shorthand for a phase that is on exactly while the state plays.</summary>
    [Authored]
    private EAnimationPhase Phase
    {
        get => _onStateEnterActivate;
        // Sets the enter and exit phases together, while the getter reads only the enter one, so
        // it does not reveal an exit phase that was set differently.
        set => _onStateEnterActivate = _onStateExitDeactivate = value;
    }

    public override void OnStateEnter(Animator animator)
    {
        // Must come before Report, or it would wipe the phase that this state is about to switch
        // on.
        if (_clearAllOnEnterState)
            Driver(animator).ClearStatePhases();

        Report(animator, _onStateEnterActivate, true, _onStateEnterTrigger);
        HoldResistances(animator, true);
    }

    public override void OnStateExit(Animator animator)
    {
        Report(animator, _onStateExitDeactivate, false, _onStateExitTrigger);
        HoldResistances(animator, false);
    }

    public override void OnMachineEnter(Animator animator) =>
        Report(animator, _onMachineEnterActivate, true, _onMachineEnterTrigger);

    public override void OnMachineExit(Animator animator) =>
        Report(animator, _onMachineExitDeactivate, false, _onMachineExitTrigger);

    private UnitAnimatorController Driver(Animator animator) =>
        _unitAnimController ??= animator.Require<UnitAnimatorController>();

    private UnitController Unit(Animator animator) => _unitController ??= animator.Require<UnitController>();

    /// <summary>
    /// None and Undefined mean nothing to report, and then the matching component is not looked up
    /// either. The phase changes first, so whatever the trigger sets off already sees it.
    /// </summary>
    private void Report(Animator animator, EAnimationPhase phase, bool isOn, EStateTrigger trigger)
    {
        if (phase != EAnimationPhase.None)
            Driver(animator).OnStatePhaseChange(phase, isOn);

        if (trigger != EStateTrigger.Undefined)
            Unit(animator).InvokeBehaviourTrigger(trigger);
    }

    private void HoldResistances(Animator animator, bool hold)
    {
        // With neither flag set, the unit's health and receivers are never touched.
        if (!_stateDamageHurtResistance && !_stateIgnorePushbacks)
            return;

        foreach (DamageReceiver receiver in Unit(animator).HealthEntity.DamageReceivers)
        {
            if (hold)
                Retain(receiver);
            else
                Release(receiver);
        }
    }

    private void Retain(DamageReceiver receiver)
    {
        if (_stateDamageHurtResistance)
            receiver.RetainNeverTriggerHurt();

        if (_stateIgnorePushbacks)
            receiver.RetainIgnorePushbacks();
    }

    /// <summary>
    /// Tests the same flags as Retain, so each retain made on entry is matched by one release on
    /// exit.
    /// </summary>
    private void Release(DamageReceiver receiver)
    {
        if (_stateDamageHurtResistance)
            receiver.ReleaseNeverTriggerHurt();

        if (_stateIgnorePushbacks)
            receiver.ReleaseIgnorePushbacks();
    }
}
