namespace Umbrawake.Units;

/// <summary>Raises the player's maximum mana.</summary>
public sealed class UnitModifierPlayerMaxMana : UnitModifierBase
{
    [Authored] public int PlayerMaxManaAdd = 125;
}
