namespace Umbrawake.Units;

/// <summary>Scales how fast the unit moves.</summary>
public sealed class UnitModifierMoveSpeed : UnitModifierBase
{
    public float Multiplier = 1f;
}
