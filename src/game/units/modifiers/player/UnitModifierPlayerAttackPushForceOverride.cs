namespace Umbrawake.Units;

/// <summary>Replaces the push of the charged attack.</summary>
public sealed class UnitModifierPlayerAttackPushForceOverride : UnitModifierBase
{
    public Vector2 PushForce;
}
