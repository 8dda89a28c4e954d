namespace Umbrawake.Units;

/// <summary>May grant further modifiers after each of the player's killing blows.</summary>
public sealed class UnitModifierAfterKillDamageIncreaser : UnitModifierBase
{
    [Authored] private float _chance;
    [Authored] private List<UnitModifierBase> _modifiers = [];

    public void OnKillingBlow(UnitModifierController killer)
    {
        if (Rng.Value <= _chance)
            killer.RegisterModifiersSelf(_modifiers);
    }
}
