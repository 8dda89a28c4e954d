namespace Umbrawake.Units;

/// <summary>Scales the mana that the player gains with each hit.</summary>
public sealed class UnitModifierManaHitMultiplier : UnitModifierBase
{
    /// <summary>Factor on the ichor that his hits pay him.</summary>
    public float ManaHitMultiplier = 1f;
}
