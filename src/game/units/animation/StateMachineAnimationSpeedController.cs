/*
 * Sets the animator's speed from one of the unit's two speed multipliers while a state plays, and
 * puts it back to 1 on exit.
 */
namespace Umbrawake.Units;

/// <summary>Plays a state as fast as the unit's move or attack speed modifiers say.</summary>
public sealed class StateMachineAnimationSpeedController : StateBehaviour
{
    public enum EInfluenceSource
    {
        MoveSpeedModifier,
        AttackSpeedModifier,
    }

    [Authored] private EInfluenceSource _influenceSource;

    private UnitPawn? _unitPawn;

    /// <summary>
    /// Written on each update, so a modifier that changes mid-state takes effect at once.
    /// </summary>
    public override void OnStateUpdate(Animator animator)
    {
        _unitPawn ??= animator.Require<UnitPawn>();
        animator.Speed = _influenceSource == EInfluenceSource.MoveSpeedModifier
            ? _unitPawn.MoveSpeedModifierMultiplier
            : _unitPawn.AttackSpeedModifierMultiplier;
    }

    public override void OnStateExit(Animator animator) => animator.Speed = 1f;
}
