namespace BehaviourStateMachine;

/// <summary>Attacks towards the target; complete when the attack's animation is.</summary>
public sealed class StateActionAttack : StateActionCommand
{
    private const int AnyAnimation = -1;

    /// <summary>Whether it plays the attack clip chosen below rather than one picked at random.</summary>
    [Authored] private bool _customAttackAnimation;
    /// <summary>Which attack clip it plays: 0 for `attack-0`, and so on.</summary>
    [Authored] private int _customAttackIndex;
    /// <summary>Whether the unit attacks the way it faces rather than turning to the hero.</summary>
    [Authored] private bool _doNotFlip;
    /// <summary>Chance, as a share of 1, that it turns to the hero before it attacks.</summary>
    [Authored] private float _chanceToFlip = 1f;

    /// <summary>Asks for one attack animation by its index.</summary>
    [Authored, ShortForm]
    private int Index
    {
        get => _customAttackAnimation ? _customAttackIndex : AnyAnimation;
        set => (_customAttackAnimation, _customAttackIndex) = (value != AnyAnimation, value);
    }

    private UnitCommandAttack? _command;

    public bool CalculateShouldNotFlip() => _doNotFlip || Rng.Value >= _chanceToFlip;

    protected override void TimedUpdate(State parentState)
    {
        if (parentState.ParentBehaviour.PlayerTargetUnit is { } target)
        {
            UnitCommandAttack command = Command(ref _command, parentState.Unit, static unit => new(unit, default));
            Give(parentState.Unit, command.Aim(target.Position, Index, CalculateShouldNotFlip()));
        }
    }
}

/// <summary>Jumps; complete when the jump's animation is.</summary>
public sealed class StateActionJump : StateActionCommand
{
    private UnitCommandJump? _command;

    protected override void TimedUpdate(State parentState) =>
        Give(parentState.Unit, Command(ref _command, parentState.Unit, static unit => new(unit)).Aim());
}

/// <summary>Turns to the target, or away from it; complete once the body has not refused.</summary>
public sealed class StateActionFacePlayer : StateActionInterval
{
    /// <summary>Whether the unit turns away from the hero rather than to him.</summary>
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
    /// <summary>Animator trigger that it sets.</summary>
    [Authored, ShortForm] private string _triggerName = "";
    /// <summary>Whether the trigger is reset the next frame if no state has taken it.</summary>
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
