namespace Umbrawake.Units;

/// <summary>Turns the qualifying hits that its carrier takes into further modifiers.</summary>
public sealed class UnitModifierBuildup : UnitModifierBase
{
    /// <summary>Modifiers put on the carrier by each hit that feeds afflictions.</summary>
    [Authored] private List<UnitModifierBase> _modifiersOnGotHitNonSpell = [];

    public void UnitReceivedDamage(UnitModifierController victim, DamagingTrigger sender)
    {
        if (sender.Properties.ShouldTriggerBuildup)
            victim.RegisterModifiersSelf(_modifiersOnGotHitNonSpell);
    }
}
