namespace Umbrawake.Units;

/// <summary>Unlocks a third slash in the air.</summary>
public sealed class UnitModifierPlayerAirSlash3Available : UnitModifierBase;
