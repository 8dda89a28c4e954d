namespace Umbrawake.Units;

/// <summary>Makes the unit's hits put modifiers on their victims.</summary>
public sealed class UnitModifierOnHitApplyModifiers : UnitModifierBase
{
    /// <summary>Modifiers that each of the carrier's hits puts on the victim.</summary>
    [Authored] private List<UnitModifierBase> _modifiersToApply = [];

    public List<UnitModifierBase> ModifiersToApply => _modifiersToApply;
}
