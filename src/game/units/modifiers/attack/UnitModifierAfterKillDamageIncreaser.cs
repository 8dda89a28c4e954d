namespace Umbrawake.Units;

/// <summary>May grant further modifiers after each of the player's killing blows.</summary>
public sealed class UnitModifierAfterKillDamageIncreaser : UnitModifierBase
{
    /// <summary>Chance, as a share of 1, that a kill grants the modifiers.</summary>
    [Authored] private float _chance;
    /// <summary>Modifiers put on the killer.</summary>
    [Authored] private List<UnitModifierBase> _modifiers = [];

    public void OnKillingBlow(UnitModifierController killer)
    {
        if (Rng.Value <= _chance)
            killer.RegisterModifiersSelf(_modifiers);
    }
}
