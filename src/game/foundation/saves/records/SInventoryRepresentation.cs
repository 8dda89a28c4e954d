using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace SaveSystem;

/// <summary>The inventory as a save holds it, with items named by their ids.</summary>
public sealed class SInventoryRepresentation
{
    public int CurrencyGoldOriginal;
    public int CurrencyGoldClone;
    public int CurrencyGlands;
    public int ManaBlocksAvailable;
    public int ManaPenaltyCount;
    public InventoryEntryRepresentation ItemsOwningGUIDs = [];
    public string?[]? EquippedSpellsGUIDs;
    public string?[]? EquippedWeaponsGUIDs;
    public int WeaponSelectedSlot;
    public string? WeaponClone;
    public string? LastWeapon;
    public string? WeaponFamiliarityTarget;
    public int FamiliarityCurrentPoints;
    public string?[]? EquippedAmuletsGUIDs;

    /// <summary>What a new game starts with.</summary>
    public static SInventoryRepresentation GetDefault() => new()
    {
        ManaBlocksAvailable = AssetDatabaseSO.Instance.CloningSystemSettings.ManaBlocksAvailableStart,
        EquippedSpellsGUIDs = new string?[SpellSlotsCount],
        EquippedWeaponsGUIDs = new string?[WeaponSlotsCount],
        EquippedAmuletsGUIDs = new string?[AmuletSlotsCount],
    };

    /// <summary>Counts by item id, in the order in which the items were found.</summary>
    public sealed class InventoryEntryRepresentation : OrderedDictionary<string, int>;
}
