namespace Umbrawake.Units;

/// <summary>Raises the player's maximum mana.</summary>
public sealed class UnitModifierPlayerMaxMana : UnitModifierBase
{
    /// <summary>Ichor added to the gauge's greatest, which is refilled.</summary>
    public int PlayerMaxManaAdd = 125;
}
