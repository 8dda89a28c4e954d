namespace Umbrawake.Enemies;

/// <summary>A part of Laios's body that shrugs off spells, or blades, as its flags say.</summary>
public sealed class DamageReceiverLaiosTorso : DamageReceiver
{
    /// <summary>Spells do it no harm.</summary>
    [Authored] private bool _resistantToSpells;
    /// <summary>Blows other than spells do it no harm.</summary>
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
    /// <summary>Share of their damage that blows other than spells deal to it; spells land in full.</summary>
    [Authored] private float _nonSpellsInputModifier = 1f;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        if (!hit.IsSpellDamageType)
            hit.Damage = MathUtil.RoundToInt(hit.Damage * _nonSpellsInputModifier);
        return hit;
    }
}
