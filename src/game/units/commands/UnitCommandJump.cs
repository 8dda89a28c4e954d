namespace Umbrawake.Units;

public sealed class UnitCommandJump(UnitController target) : UnitCommandAnimated(target, EventInput.EStateTrigger.OnJumpComplete)
{
    public override void Action() => _target.Jump();
}
