using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

public static partial class PlayerInventory
{
    private const int NoTier = -1;

    public static event Action<PlayerItemWeapon?>? OnWeaponCloneAssigned;

    /// <summary>The special weapon that the hero carries.</summary>
    public static PlayerItemWeapon? CloneWeapon { get; private set; }

    /// <summary>The special weapon chosen last, even if it has been taken away since.</summary>
    public static PlayerItemWeapon? LastWeapon { get; private set; }

    public static void AssignWeaponClone(PlayerItemWeapon weapon)
    {
        CloneWeapon = LastWeapon = weapon;
        _unknownCloneWeapon = _unknownLastWeapon = null;
        OnWeaponCloneAssigned?.Invoke(weapon);
    }

    public static void AssignNullCloneWeapon()
    {
        CloneWeapon = null;
        _unknownCloneWeapon = null;
        Log.Info("PlayerInventory::AssignNullCloneWeapon() - Assigning null weapon for clone");
        OnWeaponCloneAssigned?.Invoke(null);
    }

    /// <summary>Offers weapons of different types, the last one's type first. An offer that nothing matches is null.</summary>
    public static PlayerItemWeapon?[] GenerateRandomWeaponOptions(int count)
    {
        // The pick is offered in the middle of the cloning machine's scene: loops, as LINQ over the enum is compiled in play.
        List<EPlayerWeaponType> typesLeft = [];
        foreach (EPlayerWeaponType kind in Enum.GetValues<EPlayerWeaponType>())
        {
            if (kind != EPlayerWeaponType.None)
                typesLeft.Add(kind);
        }
        var offers = new PlayerItemWeapon?[count];
        for (int slot = 0; slot < count && typesLeft.Count > 0; slot++)
        {
            int tier = GetAvailableWeaponTier();
            EPlayerWeaponType type = slot == 0 && LastWeapon is not null ? LastWeapon.WeaponType : Rng.Pick(typesLeft);
            offers[slot] = LastWeaponOf(tier, type);
            if (offers[slot] is not null)
                typesLeft.Remove(type);
        }
        return offers;
    }

    private static PlayerItemWeapon? LastWeaponOf(int tier, EPlayerWeaponType type)
    {
        PlayerItemWeapon? found = null;
        foreach (PlayerItemBaseSO item in AssetDatabaseSO.Instance.ItemList.ItemRegularList)
        {
            if (item is PlayerItemWeapon weapon && weapon.Tier == tier && weapon.WeaponType == type)
                found = weapon;
        }
        return found;
    }

    /// <summary>Rolls a tier by the last rule that the story has unlocked; -1 when there is none.</summary>
    public static int GetAvailableWeaponTier()
    {
        FlagsContainer flags = SavesHandler.ActiveSave.GlobalFlags;
        CloningSystemSettingSO.SpecialGenerationRule? rule = null;
        foreach (CloningSystemSettingSO.SpecialGenerationRule each in Settings.SpecialGenerationRules)
        {
            if (each.FlagRequired == "" || flags.GetFlagValueBool(each.FlagRequired))
                rule = each;
        }
        float roll = Rng.Value;
        return rule is null ? NoTier : roll <= rule.ChanceTier1 ? 0 : roll <= rule.ChanceTier2 ? 1 : 2;
    }

    [ResetOnBoot]
    private static void ResetWeapons()
    {
        CloneWeapon = LastWeapon = null;
        OnWeaponCloneAssigned = null;
    }
}
