namespace Umbrawake.Units;

/// <summary>Raises the player's maximum mana.</summary>
public sealed class UnitModifierPlayerMaxMana : UnitModifierBase
{
    public int PlayerMaxManaAdd = 125;
}
