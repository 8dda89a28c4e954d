namespace Umbrawake.Units;

/// <summary>Attacks towards a point. A negative animation number leaves the choice of clip to chance.</summary>
public sealed class UnitCommandAttack(UnitController target, Vector2 pos, int customAnim = -1, bool doNotFlip = false)
    : UnitCommandAnimated(target, EventInput.EStateTrigger.OnAttackComplete)
{
    private Vector2 _pos = pos;
    private int _customAnim = customAnim;
    private bool _doNotFlip = doNotFlip;

    public Vector2 TargetPos => _pos;

    /// <summary>Readies the same command for another attack, as a new one would be, so that a behaviour gives no garbage.</summary>
    public UnitCommandAttack Aim(Vector2 pos, int customAnim, bool doNotFlip)
    {
        (_pos, _customAnim, _doNotFlip) = (pos, customAnim, doNotFlip);
        Rearm();
        return this;
    }

    public override void Action() => _target.Attack(_pos, Math.Max(_customAnim, -1), _doNotFlip);
}
