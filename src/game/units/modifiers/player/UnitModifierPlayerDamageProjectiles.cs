namespace Umbrawake.Units;

/// <summary>Lets the player's sword destroy projectiles.</summary>
public sealed class UnitModifierPlayerDamageProjectiles : UnitModifierBase;
