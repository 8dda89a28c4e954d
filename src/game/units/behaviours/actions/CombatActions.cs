namespace BehaviourStateMachine;

/// <summary>Attacks towards the target; complete when the attack's animation is.</summary>
public sealed class StateActionAttack : StateActionCommand
{
    private const int AnyAnimation = -1;

    [Authored] private bool _customAttackAnimation;
    [Authored] private int _customAttackIndex;
    [Authored] private bool _doNotFlip;
    [Authored] private float _chanceToFlip = 1f;

    /// <summary>Asks for one attack animation by its index.</summary>
    [Authored, ShortForm]
    private int Index
    {
        get => _customAttackAnimation ? _customAttackIndex : AnyAnimation;
        set => (_customAttackAnimation, _customAttackIndex) = (value != AnyAnimation, value);
    }

    public bool CalculateShouldNotFlip() => _doNotFlip || Rng.Value >= _chanceToFlip;

    protected override void TimedUpdate(State parentState)
    {
        if (parentState.ParentBehaviour.PlayerTargetUnit is { } target)
            Give(parentState.Unit, new UnitCommandAttack(parentState.Unit, target.Position, Index, CalculateShouldNotFlip()));
    }
}

/// <summary>Jumps; complete when the jump's animation is.</summary>
public sealed class StateActionJump : StateActionCommand
{
    protected override void TimedUpdate(State parentState) => Give(parentState.Unit, new UnitCommandJump(parentState.Unit));
}

/// <summary>Turns to the target, or away from it; complete once the body has not refused.</summary>
public sealed class StateActionFacePlayer : StateActionInterval
{
    [Authored] private bool _otherWay;

    private bool _successFace;

    public override void Reset()
    {
        base.Reset();
        _successFace = false;
    }

    protected override void TimedUpdate(State parentState) =>
        _successFace |= parentState.ParentBehaviour.PlayerTargetUnit is not { } target
            || parentState.Unit.FaceTarget(target.Position, _otherWay, false);

    protected override void ValidateIsCompleted() => IsCompleted = _successFace;
}

/// <summary>Sets a trigger of the unit's animator.</summary>
public sealed class StateActionAnimatorTrigger : StateActionBase
{
    [Authored, ShortForm] private string _triggerName = "";
    [Authored] private bool _triggerOneFrame;

    protected override void DoAction(State parentState)
    {
        UnitAnimatorController animator = parentState.Unit.UnitPawn.UnitAnimatorController;
        if (_triggerOneFrame)
            animator.TriggerOnce(_triggerName);
        else
            animator.SetTrigger(_triggerName, true);
    }
}
