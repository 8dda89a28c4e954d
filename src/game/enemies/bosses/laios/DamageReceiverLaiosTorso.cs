namespace Umbrawake.Enemies;

/// <summary>A part of Laios's body that shrugs off spells, or blades, as its flags say.</summary>
public sealed class DamageReceiverLaiosTorso : DamageReceiver
{
    [Authored] private bool _resistantToSpells;
    [Authored] private bool _resistantToPhys;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        if (hit.IsSpellDamageType ? _resistantToSpells : _resistantToPhys)
            hit.Damage = 0;
        return hit;
    }
}

/// <summary>A lower hand: blades land on it by a factor of their own, spells in full.</summary>
public sealed class DamageReceiverLaiosHandBottom : DamageReceiver
{
    [Authored] private float _nonSpellsInputModifier = 1f;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        if (!hit.IsSpellDamageType)
            hit.Damage = MathUtil.RoundToInt(hit.Damage * _nonSpellsInputModifier);
        return hit;
    }
}
