/*
 * Keeps the hero's saved state in public fields, with methods for the changes that touch several
 * fields or must raise an event. Those methods write the field first and raise the event after it,
 * so a handler that reads the record sees the new value; writing a field directly raises nothing.
 * IsControllingOriginal chooses which of the two bodies is played, and the clone's body and its
 * active flag are set and cleared together.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace SaveSystem;

/// <summary>The hero's part of a save: abilities, belongings and the two bodies.</summary>
public sealed class PlayerData
{
    public bool Upgrade_Gauntlet;
    public bool Upgrade_LongDash;
    public bool Upgrade_FleshWall;
    public SInventoryRepresentation InventoryRepresentation = new();
    public PlayerInstanceData? PlayerOriginalData;
    public PlayerInstanceData? PlayerCloneData;
    public bool PlayerCloneDataActive;
    public bool IsControllingOriginal;
    public bool SkillTreeUnlockedSpells;
    public bool SkillTreeUnlockedBuffs;
    public bool SkillTreeUnlockedCombatSkills;
    public int CollectiblesFoundCountMaxHP;
    public int CollectiblesFoundCountDamage;
    public int ManaPenaltyCount;
    public int MaxWeaponTierAvailable;
    public bool TutorialParryUnlocked;
    public bool TutorialMoonhungerShowed;
    public bool TutorialGravesShowed;
    public List<EPlayerWeaponType> DiscoveredWeapons = [];

    public event Action<int>? OnCollectibleHealthBonusCountChanged;
    public event Action<int>? OnCollectibleDamageBonusCountChanged;
    public event Action<EPlayerWeaponType>? OnNewWeaponDiscovered;
    public event Action? OnAbilityUnlockedFleshWall;

    /// <summary>
    /// False while the clone itself is played, even though PlayerCloneDataActive is then set.
    /// </summary>
    public bool IsDoppelgangerActive => IsControllingOriginal && PlayerCloneDataActive;

    /// <summary>The body being played. A file without it is not loaded.</summary>
    public PlayerInstanceData GetControlledPlayerInstanceData() =>
        (IsControllingOriginal ? PlayerOriginalData : PlayerCloneData)!;

    /// <summary>
    /// Replaces any earlier clone body. IsControllingOriginal stays as it is, so switching control
    /// is up to the caller.
    /// </summary>
    public PlayerInstanceData CreateAndUseNewCloneInstanceData()
    {
        PlayerCloneDataActive = true;
        return PlayerCloneData = new PlayerInstanceData();
    }

    /// <summary>
    /// Control is not handed back here: IsControllingOriginal must be true afterwards for
    /// GetControlledPlayerInstanceData to find a body.
    /// </summary>
    public void DeleteCloneInstance()
    {
        PlayerCloneData = null;
        PlayerCloneDataActive = false;
    }

    /// <summary>Whether the doppelganger stands at that save point.</summary>
    public bool GetEvilCloneActiveForGUID(string? guid) => PlayerCloneDataActive && PlayerCloneData?.SavePointGUID == guid;

    /// <summary>
    /// The record is a snapshot, not a live view: it changes only when this runs, as
    /// SaveData.SaveToDisk does before it writes an existing slot.
    /// </summary>
    public void UpdateInventoryRepresentation() => InventoryRepresentation = PlayerInventory.CreateReprensetation();

    public void AddCollectibleHealthBonus() => SetHealthCollectibles(CollectiblesFoundCountMaxHP + 1);

    public void AddCollectibleDamageBonus() => SetDamageCollectibles(CollectiblesFoundCountDamage + 1);

    public void ResetCollectibleHealthBonus() => SetHealthCollectibles(0);

    public void ResetCollectibleDamageBonus() => SetDamageCollectibles(0);

    /// <summary>
    /// None and weapons already listed are ignored, so the event comes once per weapon.
    /// </summary>
    public void WeaponDiscovered(EPlayerWeaponType weaponType)
    {
        if (weaponType != EPlayerWeaponType.None && !DiscoveredWeapons.Contains(weaponType))
        {
            DiscoveredWeapons.Add(weaponType);
            OnNewWeaponDiscovered?.Invoke(weaponType);
        }
    }

    public void UnlockAbilityFleshWall()
    {
        if (!Upgrade_FleshWall)
        {
            Upgrade_FleshWall = true;
            OnAbilityUnlockedFleshWall?.Invoke();
        }
    }

    /// <summary>
    /// Raises the event even when the count stays the same, as in a reset at zero.
    /// </summary>
    private void SetHealthCollectibles(int count)
    {
        CollectiblesFoundCountMaxHP = count;
        OnCollectibleHealthBonusCountChanged?.Invoke(count);
    }

    private void SetDamageCollectibles(int count)
    {
        CollectiblesFoundCountDamage = count;
        OnCollectibleDamageBonusCountChanged?.Invoke(count);
    }
}
