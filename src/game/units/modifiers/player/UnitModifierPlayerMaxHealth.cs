namespace Umbrawake.Units;

/// <summary>Adds to the player's maximum health.</summary>
public sealed class UnitModifierPlayerMaxHealth : UnitModifierBase
{
    /// <summary>Health added to his greatest.</summary>
    public int PlayerMaxHealthAdd = 15;

    public override void OnStart(ModifierApplication on) =>
        PlayerHealth(on, "UnitModifierPlayerMaxHealth::OnStart()")?.ApplyMaxHealthBonus(PlayerMaxHealthAdd);

    public override void OnEnd(ModifierApplication on) =>
        PlayerHealth(on, "UnitModifierPlayerMaxHealth::OnEnd()")?.RemoveMaxHealthBonus(PlayerMaxHealthAdd);
}
