namespace Umbrawake.Units;

/// <summary>Makes what hatches from the player's cocoons ravenous.</summary>
public sealed class UnitModifierPlayerCocoonRavenousOnUse : UnitModifierBase;
