namespace Umbrawake.Units;

/// <summary>Scales how fast the unit moves.</summary>
public sealed class UnitModifierMoveSpeed : UnitModifierBase
{
    /// <summary>Factor on the carrier's walking speed.</summary>
    public float Multiplier = 1f;
}
