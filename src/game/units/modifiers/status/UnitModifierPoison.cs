namespace Umbrawake.Units;

/// <summary>Drains health for as long as it is active.</summary>
public sealed class UnitModifierPoison : UnitModifierBase
{
    public float DPS;
    public bool ShouldApplyPlayerSpellDamageModifier;

    public override void OnStart(ModifierApplication on)
    {
        if (ShouldApplyPlayerSpellDamageModifier && UnitModifierController.FindPlayerPawn() is { } player)
            on.Potency = player.DamagingTriggerGroup.OutputDamageSpellModifier;
    }

    public override void OnUpdate(ModifierApplication on)
    {
        if (Clock.Game.Delta > 0f)
            Hurt(on.Health, DPS * on.Potency * Clock.Game.Delta, isPoison: true);
    }
}
