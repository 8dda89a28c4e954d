namespace Umbrawake.Units;

/// <summary>Grants a second dash; each of the two takes twice as long to return.</summary>
public sealed class UnitModifierDashChain : UnitModifierBase;
