namespace Umbrawake.Units;

/// <summary>Drains health for as long as it is active.</summary>
public sealed class UnitModifierPoison : UnitModifierBase
{
    /// <summary>Damage each second, times the potency of the application.</summary>
    public float DPS;
    /// <summary>Whether the hero's spell-damage bonuses raise it.</summary>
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
