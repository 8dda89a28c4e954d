namespace Umbrawake.Units;

public sealed class UnitCommandJump(UnitController target) : UnitCommandAnimated(target, EventInput.EStateTrigger.OnJumpComplete)
{
    /// <summary>Readies the same command for another jump, as a new one would be.</summary>
    public UnitCommandJump Aim()
    {
        Rearm();
        return this;
    }

    public override void Action() => _target.Jump();
}
