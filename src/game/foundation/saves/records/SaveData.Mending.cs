/*
 * Repairs the values of a save record after it was read, so that later code can index and compare
 * them without checks of its own. Mend walks the player, inventory, world, bravery and shop
 * records in turn. The helpers for plain numbers and enums all end in Noted, which logs a value
 * that had to change and returns the mended one. The upper bounds for mana blocks, bravery level
 * and bonuses come from the settings asset, so AssetDatabaseSO must be available before Mend runs.
 */
using static SaveSystem.WorldData;

namespace SaveSystem;

// A file may have been edited by hand or damaged. A value that the game would stumble on each time the slot is played is
// brought into its range as the file is read, and the rest of the file is kept as it was.
public sealed partial class SaveData
{
    /// <summary>
    /// MendPlayer accepts the tiers 0 to 2, both included.
    /// </summary>
    private const int HighestWeaponTier = 2;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, and StageAtOrBefore relies on that order.
    /// </summary>
    private static readonly ETutorialStage[] TutorialStages = Enum.GetValues<ETutorialStage>();

    private static CloningSystemSettingSO Tuning => AssetDatabaseSO.Instance.CloningSystemSettings;

    /// <summary>Brings every value of a record that was read from a file into its range, and logs each one that was not.</summary>
    internal void Mend()
    {
        MendPlayer(PlayerData);
        MendInventory(PlayerData.InventoryRepresentation);
        MendWorld(WorldData);
        MendBravery(BraveryData);
        foreach ((string shop, ShopDatas.ShopDataRaw raw) in ShopsData.All)
        {
            // ShopEntryRaw is a struct, so a changed copy has to be stored back by index; changing
            // the copy alone would leave the list as it was.
            for (int entry = 0; entry < raw.ShopEntries.Count; entry++)
            {
                ShopDatas.ShopEntryRaw stock = raw.ShopEntries[entry];
                raw.ShopEntries[entry] = stock with { OwnedAmount = AtLeast($"{shop} {stock.ItemGUID}", stock.OwnedAmount, 0) };
            }
        }
    }

    private static void MendPlayer(PlayerData player)
    {
        player.CollectiblesFoundCountMaxHP = AtLeast(nameof(player.CollectiblesFoundCountMaxHP), player.CollectiblesFoundCountMaxHP, 0);
        player.CollectiblesFoundCountDamage =
            AtLeast(nameof(player.CollectiblesFoundCountDamage), player.CollectiblesFoundCountDamage, 0);
        player.ManaPenaltyCount = AtLeast(nameof(player.ManaPenaltyCount), player.ManaPenaltyCount, 0);
        player.MaxWeaponTierAvailable =
            InRange(nameof(player.MaxWeaponTierAvailable), player.MaxWeaponTierAvailable, 0, HighestWeaponTier);
        MendBody(nameof(player.PlayerOriginalData), player.PlayerOriginalData);
        MendBody(nameof(player.PlayerCloneData), player.PlayerCloneData);
    }

    private static void MendBody(string which, PlayerInstanceData? body)
    {
        // A missing body is not mended here: having no clone is normal, and SaveData.IsPlayable
        // decides whether a missing body matters.
        if (body is null)
            return;
        body.CurrentHealthMissing = AtLeast($"{which}.{nameof(body.CurrentHealthMissing)}", body.CurrentHealthMissing, 0);
        // This one is held as mana minus its maximum, so its range is turned round: -30 stays,
        // while 5 becomes 0.
        body.CurrentManaMissing = InRange($"{which}.{nameof(body.CurrentManaMissing)}", body.CurrentManaMissing, int.MinValue, 0);
        body.CurrentManaDebt = AtLeast($"{which}.{nameof(body.CurrentManaDebt)}", body.CurrentManaDebt, 0);
        body.ShadingType = Known($"{which}.{nameof(body.ShadingType)}", body.ShadingType, ShadingSettingsSO.EShadingChoice.Regular);
    }

    private static void MendInventory(SInventoryRepresentation inventory)
    {
        inventory.CurrencyGoldOriginal = AtLeast(nameof(inventory.CurrencyGoldOriginal), inventory.CurrencyGoldOriginal, 0);
        inventory.CurrencyGoldClone = AtLeast(nameof(inventory.CurrencyGoldClone), inventory.CurrencyGoldClone, 0);
        inventory.CurrencyGlands = AtLeast(nameof(inventory.CurrencyGlands), inventory.CurrencyGlands, 0);
        // A file that holds more than the settings allow is cut down to the maximum.
        inventory.ManaBlocksAvailable =
            InRange(nameof(inventory.ManaBlocksAvailable), inventory.ManaBlocksAvailable, 0, Tuning.ManaBlocksAvailableMax);
        inventory.ManaPenaltyCount = AtLeast(nameof(inventory.ManaPenaltyCount), inventory.ManaPenaltyCount, 0);

        // An item is in the record because it is owned: at least one of it.
        foreach ((string item, int count) in inventory.ItemsOwningGUIDs.ToArray())
            inventory.ItemsOwningGUIDs[item] = AtLeast($"the count of {item}", count, 1);
    }

    private static void MendWorld(WorldData world)
    {
        world.DeathCountOriginal = AtLeast(nameof(world.DeathCountOriginal), world.DeathCountOriginal, 0);
        world.DeathCountClone = AtLeast(nameof(world.DeathCountClone), world.DeathCountClone, 0);
        world.SpecialGeneratedCount = AtLeast(nameof(world.SpecialGeneratedCount), world.SpecialGeneratedCount, 0);
        world.CloneMachineUsedCount = AtLeast(nameof(world.CloneMachineUsedCount), world.CloneMachineUsedCount, 0);
        world.DoppelgangerCreationCount = AtLeast(nameof(world.DoppelgangerCreationCount), world.DoppelgangerCreationCount, 0);
        world.MoonStatus = Known(nameof(world.MoonStatus), world.MoonStatus, EMoonStatus.Default);
        world.TutorialStage = StageAtOrBefore(world.TutorialStage);
        foreach (PlayerGraveData grave in world.PlayerGraves)
            grave.BonePowder = AtLeast("the bone powder of a grave", grave.BonePowder, 0);
        // These entries are structs too, hence the write back by index. The save point's id is
        // kept, and only an unknown type falls back to None.
        for (int index = 0; index < world.ReinforcementSavePointDatas.Count; index++)
        {
            SavePointReinforcementData reinforcement = world.ReinforcementSavePointDatas[index];
            world.ReinforcementSavePointDatas[index] = reinforcement with
            {
                ReinforcementType = Known(
                    $"the reinforcement of {reinforcement.SavePointGUID}", reinforcement.ReinforcementType, EReinforcementType.None),
            };
        }
    }

    // The stages are compared by order, so one that does not exist counts as the last one before it.
    private static ETutorialStage StageAtOrBefore(ETutorialStage stage)
    {
        // Starting from the first stage gives a negative number a result as well. The last stage
        // that is not above the value wins: 2 becomes SpellLearning (1), 500 becomes
        // HubCloneCreated (7) and 1000 becomes END (999).
        ETutorialStage mended = TutorialStages[0];
        foreach (ETutorialStage known in TutorialStages)
        {
            if (known <= stage)
                mended = known;
        }
        return Noted(nameof(WorldData.TutorialStage), stage, mended);
    }

    private static void MendBravery(BraveryData bravery)
    {
        // Valid bonus indices run from 0 to bonusCount - 1, for the offers and the active bonuses
        // alike.
        int bonusCount = Tuning.BraveryBonusEffects.Length;
        bravery.BraveryLevel = InRange(nameof(bravery.BraveryLevel), bravery.BraveryLevel, 0, Tuning.BraveryMaxLevel);
        bravery.BraveryPoints = AtLeast(nameof(bravery.BraveryPoints), bravery.BraveryPoints, 0);
        bravery.BraveryPointsLeftToUse = AtLeast(nameof(bravery.BraveryPointsLeftToUse), bravery.BraveryPointsLeftToUse, 0);

        // The array is rebuilt with three slots whatever length the file had: a shorter one is
        // filled up with NoOffer, and entries past the third are dropped without a log.
        int[] offers = [BraveryData.NoOffer, BraveryData.NoOffer, BraveryData.NoOffer];
        for (int slot = 0; slot < offers.Length && slot < bravery.BraveryBonusesAvailableToLearn.Length; slot++)
        {
            int offer = bravery.BraveryBonusesAvailableToLearn[slot];
            // NoOffer is -1 and a legal value for an empty slot, so the lower bound includes it.
            bool isKnown = offer >= BraveryData.NoOffer && offer < bonusCount;
            offers[slot] = isKnown ? offer : Noted("a bonus on offer", offer, BraveryData.NoOffer);
        }
        bravery.BraveryBonusesAvailableToLearn = offers;

        // A bonus that is not in the catalogue cannot be given, and a blessing must name a bonus that is kept.
        List<int> kept = [];
        // Blessings are positions in the active list, so they shift when a bonus before them is
        // left out. With 10 bonuses in the catalogue, active [4, 99, 2] and blessed [2] become
        // kept [4, 2] and blessed [1]. A blessing on a bonus that is left out goes with it, and a
        // position listed twice is kept once.
        List<int> blessed = [];
        for (int position = 0; position < bravery.BraveryBonusesActive.Count; position++)
        {
            int bonus = bravery.BraveryBonusesActive[position];
            if (bonus < 0 || bonus >= bonusCount)
            {
                Log.Warning($"SaveData::Mend() - the bonus {bonus} is not in the catalogue and is left out");
                continue;
            }
            // Must come before the bonus is added: kept.Count is then the position that the bonus
            // is about to take.
            if (bravery.MoonblessedActiveBonuses.Contains(position))
                blessed.Add(kept.Count);
            kept.Add(bonus);
        }
        // Compares with the old list, so it has to run before the new lists are assigned. One
        // warning covers any number of stray blessings.
        if (bravery.MoonblessedActiveBonuses.Exists(position => position < 0 || position >= bravery.BraveryBonusesActive.Count))
            Log.Warning("SaveData::Mend() - a moonblessing names no bonus and is left out");
        (bravery.BraveryBonusesActive, bravery.MoonblessedActiveBonuses) = (kept, blessed);
    }

    /// <summary>
    /// The upper end is int.MaxValue, so only the lower bound can change the value.
    /// </summary>
    private static int AtLeast(string what, int value, int least) => InRange(what, value, least, int.MaxValue);

    /// <summary>
    /// Math.Clamp throws when least is above most, so a maximum taken from the settings must not be
    /// below the least value passed with it.
    /// </summary>
    private static int InRange(string what, int value, int least, int most) => Noted(what, value, Math.Clamp(value, least, most));

    /// <summary>
    /// Enum.IsDefined accepts only values that the enum names; a number read from the file that has
    /// no name becomes the fallback.
    /// </summary>
    private static T Known<T>(string what, T value, T fallback) where T : struct, Enum =>
        Noted(what, value, Enum.IsDefined(value) ? value : fallback);

    /// <summary>
    /// Compares before and after, so a value already in range passes through without a log line.
    /// </summary>
    private static T Noted<T>(string what, T value, T mended)
    {
        if (!EqualityComparer<T>.Default.Equals(value, mended))
            Log.Warning($"SaveData::Mend() - {what} {value} is out of range and is read as {mended}");
        return mended;
    }
}
