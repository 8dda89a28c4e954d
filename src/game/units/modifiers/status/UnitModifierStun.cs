namespace Umbrawake.Units;

/// <summary>Stuns the unit for as long as it is active.</summary>
public sealed class UnitModifierStun : UnitModifierBase;
