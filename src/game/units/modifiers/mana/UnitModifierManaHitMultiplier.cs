namespace Umbrawake.Units;

/// <summary>Scales the mana that the player gains with each hit.</summary>
public sealed class UnitModifierManaHitMultiplier : UnitModifierBase
{
    public float ManaHitMultiplier = 1f;
}
