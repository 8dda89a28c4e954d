namespace Umbrawake.Units;

/// <summary>Replaces the push of the charged attack.</summary>
public sealed class UnitModifierPlayerAttackPushForceOverride : UnitModifierBase
{
    /// <summary>Push of the charged light attack in place of its own, as an impulse, away from him and up.</summary>
    public Vector2 PushForce;
}
