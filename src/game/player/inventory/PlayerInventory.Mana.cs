namespace Umbrawake.Player;

// Mana is the game's ichor. Dashes and heals spend it. Spells and special attacks put part of it under debt instead, and
// what is under debt cannot pay for another of them until gains have repaid it.
public static partial class PlayerInventory
{
    /// <summary>The mana of a bar with every block unlocked.</summary>
    public const int ManaMax = 1000;

    private const int BlocksBeforeUpgrades = 2;

    /// <summary>Raised with the number of upgrades applied.</summary>
    public static event Action<int>? OnManaUpgradePicked;
    public static event Action? OnManaChanged;
    public static event Action? OnManaMaxAvailableChanged;

    public static int Mana { get; private set; }

    public static int ManaMaxAvailable { get; private set; }

    /// <summary>Never above <see cref="Mana"/>.</summary>
    public static int ManaDebt { get; private set; }

    public static int ManaBarsAvailable { get; private set; }

    /// <summary>How often the clone body has healed; each time withholds some mana.</summary>
    public static int ManaPenaltyCount { get; private set; }

    public static float ManaPenaltyCostMultiplier { get; set; } = 1f;

    public static float Mana01 => ManaMaxAvailable > 0 ? (float)Mana / ManaMaxAvailable : 0f;

    public static float ManaMaxAvailable01 => (float)ManaMaxAvailable / ManaMax;

    public static float ManaBarsAvailable01 => (float)ManaBarsAvailable / Settings.ManaBlocksAvailableMax;

    public static int ManaUpgradesApplied => ManaBarsAvailable - BlocksBeforeUpgrades;

    public static int ManaPenalized =>
        MathUtil.RoundToInt(Settings.ManaPenaltyPerTick * ManaPenaltyCount * ManaPenaltyCostMultiplier);

    /// <summary>What spells, special attacks and cocoons may draw on.</summary>
    public static int ManaDebtAvailable => Mana - ManaDebt;

    /// <summary>Gains or loses mana. A gain that repays debt repays its amount, and again whatever did not fit.</summary>
    public static void ModifyMana(int value, bool affectDebt)
    {
        int cap = Math.Max(ManaMaxAvailable - ManaPenalized, 0);
        int mana = Math.Clamp(Mana + value, 0, cap);
        int overflow = Mana + value - mana;
        int repaid = affectDebt ? Math.Max(value + overflow, 0) : 0;
        SetMana(mana, ManaDebt - repaid);
    }

    public static void RefillMana() => SetMana(ManaMaxAvailable, ManaDebt);

    public static void AddManaDebt(int value) => SetMana(Mana, ManaDebt + value);

    /// <summary>Forgives the debt.</summary>
    public static void RefillSpellsCooldowns() => SetMana(Mana, 0);

    public static void RecalculateManaMaxAvailable()
    {
        int bonus = SceneController.PlayerModifiers?.MaxManaBonus ?? 0;
        ManaMaxAvailable = Math.Max(MathUtil.RoundToInt(ManaBarsAvailable01 * ManaMax) + bonus, 0);
        OnManaMaxAvailableChanged?.Invoke();
    }

    public static void UnlockManaBlock()
    {
        if (ManaBarsAvailable < Settings.ManaBlocksAvailableMax)
        {
            SetManaBlocks(ManaBarsAvailable + 1);
            OnManaUpgradePicked?.Invoke(ManaUpgradesApplied);
        }
    }

    public static void ResetManaBlock() => SetManaBlocks(Settings.ManaBlocksAvailableStart);

    public static void IncreaseManaPenaltyCount() => SetManaPenaltyCount(ManaPenaltyCount + 1);

    public static void ResetManaPenaltyCount() => SetManaPenaltyCount(0);

    private static void SetMana(int mana, int debt)
    {
        Mana = mana;
        ManaDebt = Math.Clamp(debt, 0, mana);
        OnManaChanged?.Invoke();
    }

    private static void SetManaBlocks(int blocks)
    {
        ManaBarsAvailable = blocks;
        RecalculateManaMaxAvailable();
        RefillMana();
    }

    private static void SetManaPenaltyCount(int count)
    {
        SavesHandler.ActiveSave.PlayerData.ManaPenaltyCount = ManaPenaltyCount = count;
        RecalculateManaMaxAvailable();
    }

    private static void LoadMana(SInventoryRepresentation record)
    {
        ManaBarsAvailable = record.ManaBlocksAvailable;
        ManaPenaltyCount = record.ManaPenaltyCount;
        int ticks = SavesHandler.ActiveSave.PlayerData.ManaPenaltyCount;
        float penalty = Settings.ManaPenaltyPerTick * ManaPenaltyCostMultiplier * ticks;
        Mana = ManaMaxAvailable = Math.Max(MathUtil.RoundToInt(ManaBarsAvailable01 * ManaMax - penalty), 0);
        ManaDebt = Math.Min(ManaDebt, Mana);
    }

    [ResetOnBoot]
    private static void ResetMana()
    {
        Mana = ManaMaxAvailable = ManaDebt = ManaBarsAvailable = ManaPenaltyCount = 0;
        ManaPenaltyCostMultiplier = 1f;
        OnManaUpgradePicked = null;
        OnManaChanged = OnManaMaxAvailableChanged = null;
    }
}
