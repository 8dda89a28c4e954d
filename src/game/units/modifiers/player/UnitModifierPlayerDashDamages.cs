namespace Umbrawake.Units;

/// <summary>Makes the dash hurt what it passes through.</summary>
public sealed class UnitModifierPlayerDashDamages : UnitModifierBase;
