/*
 * Checks the rules of the static PlayerInventory: how ichor, debt and the healing penalty limit
 * one another, how items take and lose slots, and what is kept through a save. Names such as Mana,
 * EquipSpell and AddItemToInventory come from the static import and act on that shared inventory,
 * not on the test class. Each test therefore runs in a game of its own, which the field starts and
 * Dispose closes. The save tests compare inventories as JSON text, so that order, amounts and
 * slots are covered at once.
 */
using static Umbrawake.Player.PlayerInventory;

namespace Umbrawake.Tests;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this starts a fresh game every time. The eight
    /// blocks give the cap of 1000 that the expected figures below rely on.
    /// </summary>
    private readonly TestGame _game =
        TestGame.In("chapel", save => save.PlayerData.InventoryRepresentation.ManaBlocksAvailable = 8);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A gain of 100 takes 100 off the debt, and what spills over the cap repays too: 950 + 100
    /// stops at 1000, and debt falls by 100 and by the 50 left over, from 300 to 150. A loss repays
    /// nothing, but debt cannot stay above the ichor: 500 - 450 leaves 50 of each.
    /// </summary>
    [Theory]
    [InlineData(500, 300, 100, true, 600, 200)]
    [InlineData(950, 300, 100, true, 1000, 150)]
    [InlineData(500, 300, 100, false, 600, 300)]
    [InlineData(500, 300, -100, true, 400, 300)]
    [InlineData(500, 300, -450, true, 50, 50)]
    [InlineData(300, 400, 0, true, 300, 300)]
    public void Gains_repay_debt_and_losses_drag_it_down(int mana, int debt, int change, bool repays, int newMana, int newDebt)
    {
        // Sets the amount through a difference. It comes before the debt, which is limited by the
        // ichor at hand.
        ModifyMana(mana - Mana, affectDebt: false);
        AddManaDebt(debt);

        ModifyMana(change, repays);

        Assert.Equal((newMana, newDebt), (Mana, ManaDebt));
    }

    /// <summary>
    /// Three heals take 45 off the cap of 1000. At half the multiplier that is 22.5, and the cap
    /// comes out at 978. A hundred heals would take more than there is, and it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1f, 955)]
    [InlineData(3, 0.5f, 978)]
    [InlineData(100, 1f, 0)]
    public void The_penalty_lowers_the_cap_but_never_below_nothing(int heals, float multiplier, int cap)
    {
        ManaPenaltyCostMultiplier = multiplier;
        for (int i = 0; i < heals; i++)
            IncreaseManaPenaltyCount();

        // The heals only raise the count; this small gain makes the ichor be measured against the
        // lowered cap.
        ModifyMana(1, affectDebt: true);

        Assert.Equal(cap, Mana);
    }

    [Fact]
    public void An_upgrade_takes_the_slot_of_its_lower_spell_and_a_conflicting_amulet_comes_off()
    {
        _game.Give("spells/lance/lance-1", slot: 1).Give("items/amulets/hare-foot").Give("items/amulets/plumb-stone", slot: 2);

        AddItemToInventory(Item("spells/lance/lance-2"));

        Assert.Equal([null, "spell-lance-2", null], SpellsEquipped.Select(spell => spell?.ItemGUID));
        Assert.Equal([null, null, "amulet-plumb-stone"], AmuletsEquipped.Select(amulet => amulet?.ItemGUID));
        Assert.False(IsItemOwned(Item("spells/lance/lance-1")), "the lower level of the lance stayed in the inventory beside the higher");
    }

    [Fact]
    public void Every_item_survives_quitting_in_its_order_and_its_slot()
    {
        // Adds the items in reverse, so that an inventory rebuilt in the order of the list would
        // not pass. Lower spells are kept, or the higher levels would push them out.
        foreach (PlayerItemBaseSO item in AssetDatabaseSO.Instance.ItemList.ItemRegularList.AsEnumerable().Reverse())
            AddItemToInventory(item, doNotRemoveLowerSpell: true, item.Stackable ? 3 : 1);
        EquipSpell((PlayerItemSpell)Item("spells/spark/spark-3"), 1);
        EquipAmulet((PlayerItemAmulet)Item("items/amulets/ram-horn"), 2);
        _game.Give("items/weapons/hammer-1");
        AddGoldCurrentInstance(70);
        AddGlands(2);
        string before = JsonFormat.Write(CreateReprensetation());

        _game.QuitAndResume();

        Assert.Equal(before, JsonFormat.Write(CreateReprensetation()));
    }

    [Theory]
    [InlineData("an owned item")]
    [InlineData("a spell slot")]
    [InlineData("an amulet slot")]
    [InlineData("the special weapon")]
    [InlineData("the last weapon")]
    public void An_id_that_the_game_does_not_know_is_written_back_as_it_was(string where)
    {
        _game.Give("spells/spark/spark-3");
        SInventoryRepresentation record = CreateReprensetation();
        Name(record, where, "renamed");
        _game.Save.PlayerData.InventoryRepresentation = record;
        SavesHandler.Save(_game.Save);
        // Keeps the quit below from saving the live inventory over the record just written to
        // disk.
        _game.Session.SaveRestrictionRetain();

        _game.QuitAndResume();
        // Writes out what the resumed game made of the record; without this the file would still
        // be the one prepared above.
        _game.Save.SaveToDisk();

        SInventoryRepresentation onDisk = SavesHandler.Load(PracticeStart.SlotName)!.PlayerData.InventoryRepresentation;
        Assert.Equal(JsonFormat.Write(record), JsonFormat.Write(onDisk));
        Assert.Equal(Item("spells/spark/spark-3"), SpellsEquipped[0]);
        Assert.Contains(_game.Warnings, warning => warning.Contains("'renamed'"));
    }

    [Fact]
    public void Weapon_offers_begin_with_the_last_type_never_repeat_one_and_improve_with_the_story()
    {
        _game.Give("items/weapons/spear-0");
        HashSet<PlayerItemWeapon> seen = [];
        (string, int[])[] story = [("none", [0]), ("chokranDefeated", [0, 1]), ("laiosDefeated", [1, 2])];
        // Flags are not cleared between rounds, so each stage of the story adds to the one before.
        foreach ((string flag, int[] tiers) in story)
        {
            _game.Save.GlobalFlags.SetFlag(flag, true);
            for (int roll = 0; roll < 30; roll++)
            {
                PlayerItemWeapon?[] offers = GenerateRandomWeaponOptions(9);

                Assert.Equal(Constants.PlayerRelated.EPlayerWeaponType.Spear, offers[0]!.WeaponType);
                // Nine offers are asked for but there are only seven types, so the last two places
                // stay null.
                Assert.Equal(7, offers[..7].DistinctBy(offer => offer!.WeaponType).Count());
                Assert.All(offers[..7], offer => Assert.Contains(offer!.Tier, tiers));
                Assert.All(offers[7..], Assert.Null);
                seen.UnionWith(offers[..7]!);
            }
        }
        // Seven types in three tiers: over the 90 rolls, each weapon must have been offered at
        // least once.
        Assert.Equal(21, seen.Count);
    }

    [Fact]
    public void Every_amulet_and_bonus_can_be_worn_and_taken_off_without_a_trace()
    {
        (float, int) before = (_game.Health.MaxHP, ManaMaxAvailable);
        PlayerModifierController modifiers = SceneController.PlayerModifiers!;

        foreach (PlayerItemAmulet amulet in AssetDatabaseSO.Instance.ItemList.ItemRegularList.OfType<PlayerItemAmulet>())
        {
            EquipAmulet(amulet, 0);
            _game.Frames(2);
            // The whole list is compared, so a modifier left over from the amulet before would
            // fail here.
            Assert.Equal(amulet.ModifiersEquipped, modifiers.ActiveModifiers);
            UnequipAmulet(amulet);
        }
        foreach (var bonus in AssetDatabaseSO.Instance.CloningSystemSettings.BraveryBonusEffects)
        {
            modifiers.RegisterModifierSelf(bonus.Effect);
            _game.Frames(2);
            modifiers.UnregisterModifierSelf(bonus.Effect);
        }

        // Compared only after everything has been worn, so a change that any of them left behind
        // shows up here, but not which one it was.
        Assert.Equal(before, (_game.Health.MaxHP, ManaMaxAvailable));
    }

    [Fact]
    public void A_consumable_is_usable_only_when_it_helps_and_is_used_up()
    {
        var clay = (PlayerItemConsumable)Item("items/goods/wet-clay");
        AddItemToInventory(clay, amount: 2);
        Assert.False(clay.GetIsUsable(), "wet clay could be used at full health");
        _game.Health.TakeDamage(50, null, out _);
        Assert.True(clay.GetIsUsable(), "wet clay could not be used on a wounded hero");

        UseConsumable(clay);

        // Of the 50 points lost, the clay gives back 40, and one of the two pieces is left.
        Assert.Equal((_game.Health.MaxHP - 10, 1), (_game.Health.CurrentHP, GetItemAmount(clay)));
    }

    private static PlayerItemBaseSO Item(string path) => Assets.Load<PlayerItemBaseSO>(path);

    /// <summary>
    /// Puts the id in one place of the record and changes it directly. The spell goes to slot 2
    /// because slot 0 holds the known spell that must survive beside it.
    /// </summary>
    private static void Name(SInventoryRepresentation record, string where, string guid)
    {
        switch (where)
        {
            case "an owned item":
                record.ItemsOwningGUIDs[guid] = 2;
                break;
            case "a spell slot":
                record.EquippedSpellsGUIDs![2] = guid;
                break;
            case "an amulet slot":
                record.EquippedAmuletsGUIDs![1] = guid;
                break;
            case "the special weapon":
                record.WeaponClone = guid;
                break;
            default:
                record.LastWeapon = guid;
                break;
        }
    }
}
