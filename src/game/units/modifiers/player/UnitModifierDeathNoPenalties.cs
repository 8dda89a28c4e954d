namespace Umbrawake.Units;

/// <summary>Lets the player keep the bone powder through a death.</summary>
public sealed class UnitModifierDeathNoPenalties : UnitModifierBase;
