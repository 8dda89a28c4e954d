namespace Umbrawake.Units;

/// <summary>Makes the unit's hits put modifiers on their victims.</summary>
public sealed class UnitModifierOnHitApplyModifiers : UnitModifierBase
{
    [Authored] private List<UnitModifierBase> _modifiersToApply = [];

    public List<UnitModifierBase> ModifiersToApply => _modifiersToApply;
}
