namespace Umbrawake.Units;

/// <summary>Makes the cocoons that the player uses explode.</summary>
public sealed class UnitModifierPlayerCocoonExplodeOnUse : UnitModifierBase;
