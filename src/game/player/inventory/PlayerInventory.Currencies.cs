using static SaveSystem.WorldData;

namespace Umbrawake.Player;

// "Gold" is bone powder. Each body has a purse of it; glands are shared.
public static partial class PlayerInventory
{
    private static int _currencyGoldOriginal;
    private static int _currencyGoldClone;

    public static event Action<int>? OnGoldCurrentChanged;

    /// <summary>Raised with the old and the new count.</summary>
    public static event Action<int, int>? OnGlandsCurrentChanged;
    public static event Action<EReinforcementType>? OnReinforcementUpdated;

    /// <summary>The purse of the body being played.</summary>
    public static int GoldCurrent => GetGoldOwned(IsPlayingClone);

    public static int GlandsCurrent { get; private set; }

    /// <summary>How the last save point was reinforced.</summary>
    public static EReinforcementType ReinforcementTypeCurrent { get; private set; }

    /// <summary>The factor on bone powder that enemies drop.</summary>
    public static float ReinforcementBonusBP =>
        ReinforcementTypeCurrent == EReinforcementType.BonePowder ? Settings.ReinforcementBonusBP : 1f;

    /// <summary>The factor on mana won by hits and kills.</summary>
    public static float ReinforcementBonusIchor =>
        ReinforcementTypeCurrent == EReinforcementType.Ichor ? Settings.ReinforcementBonusIchor : 1f;

    /// <summary>What is added to an enemy's chance of dropping a gland.</summary>
    public static float ReinforcementBonusGland =>
        ReinforcementTypeCurrent == EReinforcementType.Gland ? Settings.ReinforcementBonusGland : 0f;

    private static bool IsPlayingClone => SceneController.Current is { PlayingAsOriginal: false };

    public static int GetGoldOwned(bool atClone) => Purse(atClone);

    public static void AddGoldForInstance(int delta, bool toClone) => Purse(toClone) += delta;

    public static void RemoveGoldForInstance(int delta, bool fromClone) => Purse(fromClone) -= delta;

    public static void AddGoldCurrentInstance(int delta)
    {
        AddGoldForInstance(delta, IsPlayingClone);
        OnGoldCurrentChanged?.Invoke(GoldCurrent);
    }

    /// <summary>The caller sees to it that the purse holds that much.</summary>
    public static void RemoveGoldCurrentInstance(int delta) => AddGoldCurrentInstance(-delta);

    /// <summary>Empties one body's purse into the other's.</summary>
    public static void TransferGold(bool toClone)
    {
        Purse(toClone) += Purse(!toClone);
        Purse(!toClone) = 0;
        OnGoldCurrentChanged?.Invoke(GoldCurrent);
    }

    public static void AddGlands(int amount) => SetGlands(GlandsCurrent + amount);

    public static void RemoveGland(int amount)
    {
        int left = GlandsCurrent - amount;
        if (left < 0)
        {
            Log.Error($"PlayerInventory::RemoveGland() current: {GlandsCurrent}, remove: {amount}, " +
                $"result would be negative: {left}. Capping to zero.");
        }
        SetGlands(Math.Max(left, 0));
    }

    public static void LoadReinforcementBonuses(string? savePointGUID)
    {
        ReinforcementTypeCurrent = SavesHandler.ActiveSave.WorldData.GetSavePointReinforcement(savePointGUID);
        Log.Info($"<color=yellow>Loading reinforcement:</color> <{savePointGUID}> with type {ReinforcementTypeCurrent}");
        OnReinforcementUpdated?.Invoke(ReinforcementTypeCurrent);
    }

    private static ref int Purse(bool ofClone) => ref ofClone ? ref _currencyGoldClone : ref _currencyGoldOriginal;

    private static void SetGlands(int count)
    {
        int old = GlandsCurrent;
        GlandsCurrent = count;
        OnGlandsCurrentChanged?.Invoke(old, count);
    }

    [ResetOnBoot]
    private static void ResetCurrencies()
    {
        _currencyGoldOriginal = _currencyGoldClone = GlandsCurrent = 0;
        ReinforcementTypeCurrent = EReinforcementType.None;
        OnGoldCurrentChanged = null;
        OnGlandsCurrentChanged = null;
        OnReinforcementUpdated = null;
    }
}
