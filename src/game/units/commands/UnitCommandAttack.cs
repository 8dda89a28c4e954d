namespace Umbrawake.Units;

/// <summary>Attacks towards a point. A negative animation number leaves the choice of clip to chance.</summary>
public sealed class UnitCommandAttack(UnitController target, Vector2 pos, int customAnim = -1, bool doNotFlip = false)
    : UnitCommandAnimated(target, EventInput.EStateTrigger.OnAttackComplete)
{
    public override void Action() => _target.Attack(pos, Math.Max(customAnim, -1), doNotFlip);
}
