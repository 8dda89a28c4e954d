/*
 * InitInternal registers the four labels that AddLabelled accepts for this list, matched without
 * regard to case; any other label throws.
 */
namespace Umbrawake.Units;

/// <summary>An ordered list of modifiers that is an asset of its own.</summary>
public sealed class UnitModifierSet : ReordableSOList
{
    public override void InitInternal()
    {
        base.InitInternal();
        Label = "Modifiers";
        SetAvailableElementTypes(
        [
            new(typeof(UnitModifierDamageOutput), "Damage Output"),
            new(typeof(UnitModifierPoison), "Poison"),
            new(typeof(UnitModifierVampirism), "Vampirism"),
            new(typeof(UnitModifierReceiveDamageDelayed), "Receive Damage Delayed"),
        ]);
    }

    /// <summary>
    /// Null when the item is no UnitModifierBase; an index outside the list throws.
    /// </summary>
    public UnitModifierBase? GetAtIndex(int index) => GetAtIndex<UnitModifierBase>(index);
}
