namespace Umbrawake.Units;

/// <summary>Turns the qualifying hits that its carrier takes into further modifiers.</summary>
public sealed class UnitModifierBuildup : UnitModifierBase
{
    [Authored] private List<UnitModifierBase> _modifiersOnGotHitNonSpell = [];

    public void UnitReceivedDamage(UnitModifierController victim, DamagingTrigger sender)
    {
        if (sender.Properties.ShouldTriggerBuildup)
            victim.RegisterModifiersSelf(_modifiersOnGotHitNonSpell);
    }
}
