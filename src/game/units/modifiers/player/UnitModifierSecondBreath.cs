namespace Umbrawake.Units;

/// <summary>Restores all health and mana as it starts.</summary>
public sealed class UnitModifierSecondBreath : UnitModifierBase
{
    private const int Everything = 9999;

    public override void OnStart(ModifierApplication on)
    {
        on.Health.TakeHeal(Everything);
        PlayerInventory.ModifyMana(Everything, true);
    }
}
