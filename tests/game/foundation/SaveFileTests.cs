/*
 * Checks how save slots are read, mended, written and replaced, starting from one complete save
 * stored beside the tests. Most tests put a varied copy of that text in a slot through Open, which
 * also makes the slot active, then save it and compare the file with the expected text. Files that
 * cannot be read must become a new game with the old text kept, while values out of range are
 * mended in place. The later tests work on the loaded data itself: flags, dead units and the moon.
 */
using System.Globalization;
using System.Text;

namespace Umbrawake.Tests;

/// <summary>
/// xUnit builds a new instance for each test case, so each gets its own world and data folder,
/// released in Dispose.
/// </summary>
public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// Line endings are brought to those of the platform and the tail is trimmed, because this text
    /// is later compared byte for byte with what the game writes.
    /// </summary>
    private static readonly string FullSave =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "foundation/full-save.json")).TrimEnd().ReplaceLineEndings();

    // Five bonuses, for the one that the full save has taken.
    private readonly TestWorld _world = new(("AssetDatabase.yaml", """
        { type: AssetDatabaseSO, CloningSystemSettings: { BraveryBonusEffects: [{}, {}, {}, {}, {}] } }
        """));

    /// <summary>
    /// Pairs a name for the failure message with a text that must not load. The entries made with
    /// Replace depend on the exact spelling in the full save: where it does not match, Replace
    /// returns the text unaltered, and that slot would load.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "truncated", FullSave[..^200] },
        { "empty", "" },
        { "zero-filled", new string('\0', 4096) },
        { "null", "null" },
        { "a list", "[17]" },
        { "wrongly typed", FullSave.Replace("\"CurrencyGlands\": 3", "\"CurrencyGlands\": \"many\"") },
        { "deeply nested", "{\"Version\": 17, \"x\": " + new string('[', 100_000) },
        { "another version", FullSave.Replace("\"Version\": 17", "\"Version\": 16") },
        { "without its body", "{\"Version\": 17}" },
        { "with a gap in a list", FullSave.Replace("\"PlayerGraves\": [", "\"PlayerGraves\": [null,") },
    };

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void A_save_is_written_back_exactly_as_it_was_read(string culture)
    {
        // German writes 1.5 as "1,5" and Turkish changes the case of the letter i differently, so
        // a write that followed the culture would show up as changed bytes. The usual culture is
        // put back in the finally block, since it outlives this test.
        CultureInfo usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // Stored as true, yet the result is compared with the full save, where it is false:
            // this value is expected to come back reset.
            SaveData save = Open("Slot", FullSave.Replace("\"IsDoppelgangerActive\": false", "\"IsDoppelgangerActive\": true"));
            Assert.Equal(1.5f, save.GlobalFlags.GetFlagValue<float>("tide"));
            // Sets the very value just read, so that the number passes through the flag's own
            // writing and must come out spelt as before.
            save.GlobalFlags.SetFlag("tide", 1.5f);

            Assert.True(SavesHandler.Save(save), "the save could not be written");

            // Bytes are compared and not text, so a byte order mark or another encoding would fail
            // too.
            Assert.Equal(Encoding.UTF8.GetBytes(FullSave), File.ReadAllBytes(DataFolder.PathOf("Slot.json")));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_slot_becomes_a_new_game_and_every_such_file_is_kept(string damage, string text)
    {
        DataFolder.WriteText("Slot.json", text);
        Assert.True(SavesHandler.Load("Slot") is null, $"A file that is {damage} was loaded");

        // Load only answers null. It is the active save that turns the damaged slot into a new
        // game.
        Assert.True(Open("Slot", text).PlayerData.IsControllingOriginal,
            "the new game made from a damaged slot did not play the first body");
        // A second damaged file under the same slot name must be set aside under a new number, or
        // it would overwrite the first.
        Open("Slot", "damaged again");

        Assert.NotNull(SavesHandler.Load("Slot"));
        Assert.Equal(text, DataFolder.ReadText("Slot.unreadable.json"));
        Assert.Equal("damaged again", DataFolder.ReadText("Slot.unreadable-2.json"));
    }

    /// <summary>
    /// Each row gives a piece of the full save, what the file holds instead, and what must be
    /// written after mending. A bravery level of 1000 comes down to 7 and -1 goes up to 0. With
    /// five bonuses in the catalogue, indexes 999 and -1 name none, so the bonus is dropped
    /// together with the blessing that pointed at it. A tutorial stage of 2 falls back to 1.
    /// </summary>
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "\"BraveryLevel\": 1,", "\"BraveryLevel\": -1,", "\"BraveryLevel\": 0," },
        { "\"BraveryLevel\": 1,", "\"BraveryLevel\": 1000,", "\"BraveryLevel\": 7," },
        { Bonus("4"), Bonus("999"), "[],\n    \"MoonblessedActiveBonuses\": []" },
        { Bonus("4"), Bonus("-1"), "[],\n    \"MoonblessedActiveBonuses\": []" },
        { "[\n      4,\n      0,", "[\n      40,\n      0,", "[\n      -1,\n      0," },
        { "\"CurrencyGlands\": 3,", "\"CurrencyGlands\": -3,", "\"CurrencyGlands\": 0," },
        { "\"zeal\": 1,", "\"zeal\": -4,", "\"zeal\": 1," },
        { "\"OwnedAmount\": 1,", "\"OwnedAmount\": -9,", "\"OwnedAmount\": 0," },
        { "\"CurrentManaDebt\": 25", "\"CurrentManaDebt\": -25", "\"CurrentManaDebt\": 0" },
        { "\"ShadingType\": 2,", "\"ShadingType\": 77,", "\"ShadingType\": 0," },
        { "\"TutorialStage\": 999,", "\"TutorialStage\": 2,", "\"TutorialStage\": 1," },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_brought_into_it_on_loading_and_the_rest_is_kept(
        string usual, string stored, string mended)
    {
        (usual, stored, mended) = (usual.ReplaceLineEndings(), stored.ReplaceLineEndings(), mended.ReplaceLineEndings());
        // If the usual text were missing from the save, both Replace calls would do nothing and
        // the comparison below would hold without testing the mending.
        Assert.Contains(usual, FullSave);
        SaveData save = Open("Slot", FullSave.Replace(usual, stored));

        Assert.True(SavesHandler.Save(save), "the save with a value brought into range could not be written");

        // The whole file is compared, so a mend that touched a neighbouring value would fail as
        // well.
        Assert.Equal(FullSave.Replace(usual, mended), DataFolder.ReadText("Slot.json").ReplaceLineEndings());
        Assert.Contains(_world.Warnings, warning => warning.StartsWith("SaveData::Mend()"));
    }

    [Fact]
    public void Absent_lists_read_as_empty_and_unknown_members_are_ignored()
    {
        // Unlike the damaged file that holds a version alone, this one names the controlled body
        // and carries its data, and that is enough to load.
        SaveData save = Open("Slot", """
            { "Version": 17, "Novel": 1, "GlobalFlags": null, "WorldData": { "PlayerGraves": null },
              "PlayerData": { "IsControllingOriginal": true, "PlayerOriginalData": { "CurrentManaDebt": 7 } } }
            """);

        // IsControllingOriginal picks the original body's data, which is where the 7 was stored.
        Assert.Equal(7, save.PlayerData.GetControlledPlayerInstanceData().CurrentManaDebt);
        Assert.Empty(save.WorldData.PlayerGraves);
        Assert.Empty(save.GlobalFlags.Flags);
    }

    [Theory]
    [InlineData("Slot")]
    [InlineData("../Slot")]
    public void A_save_goes_to_the_slot_it_came_from_whatever_name_it_holds(string nameInFile)
    {
        SavesHandler.Save(Open("Copy", FullSave.Replace("\"Slot\"", $"\"{nameInFile}\"")));

        // The name inside the file is replaced by the slot's own, so it can neither redirect the
        // save nor lead it out of the data folder.
        Assert.Contains("\"PlayerName\": \"Copy\"", DataFolder.ReadText("Copy.json"));
        Assert.False(File.Exists(Path.Combine(DataFolder.Path, nameInFile + ".json")),
            "the save went to a file named after the name inside it");
        // The file layer refuses such a name by itself, whatever the save handler does before it.
        Assert.Throws<IOException>(() => FileOperatorBase.Instance.Save("../Slot", ""));
    }

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_file()
    {
        SaveData save = Open("Slot", FullSave);
        save.WorldData.DeathCountOriginal++;
        // A folder under the temporary name blocks the write at its first step, before Slot.json
        // is touched.
        Directory.CreateDirectory(DataFolder.PathOf("Slot.json.tmp"));

        Assert.False(SavesHandler.Save(save), "a write that could not be done was reported as done");

        Assert.Contains("could not write Slot", Assert.Single(_world.TakeErrors()));
        Assert.Equal(FullSave, DataFolder.ReadText("Slot.json"));
    }

    [Fact]
    public void A_flag_check_follows_its_flag_and_then_the_next_slot()
    {
        var isOpen = new FlagValidatorSingle("open", expectedValue: true);
        FlagValidatorSingle[] both = [isOpen, new("never set", expectedValue: false)];
        var all = new FlagsValidatorList(FlagsValidatorList.EGroupType.AND, both);
        var any = new FlagsValidatorList(FlagsValidatorList.EGroupType.OR, both);
        // A flag that was never set counts as false, so the second check holds while "open" still
        // fails: AND gives false and OR gives true.
        Assert.Equal((false, true), (all.Validate(), any.Validate()));

        SavesHandler.ActiveSave.GlobalFlags.SetFlag("open", " tRUE ");
        Assert.True(all.Validate(), "the flag check did not follow a true flag written with spaces and capitals");

        // The same validator object is kept across the change of slot, so it must look up the
        // active save at each check and not hold on to the first one's flags.
        SavesHandler.SaveName = "Another";
        Assert.False(isOpen.Validate(), "the flag check still read the last slot's flag");
        Assert.True(new FlagsValidatorList(FlagsValidatorList.EGroupType.OR, []).Validate(),
            "an empty OR list of flag checks did not hold");
    }

    [Fact]
    public void Resting_brings_back_only_the_units_that_are_not_dead_for_good()
    {
        SaveData save = Open("Slot", FullSave);

        save.ResetUnitsDead();

        // The level must already exist: creating one here would give an empty record and hide a
        // lost list.
        LevelData level = save.GetLevelDataInstance("Kilns", createNewIfNotFound: false)!;
        Assert.False(level.GetIsUnitDead("walker", out _), "a walker killed for the while was still dead after the rest");
        Assert.True(level.GetIsUnitDead("warden", out bool forever) && forever,
            "the warden killed for good came back after the rest");
        Assert.True(save.GetIsPickupUsed_SlowSearch("urn"), "the urn taken before the rest was there again");
    }

    [Fact]
    public void The_story_decides_whether_the_moon_can_be_woken_or_stilled()
    {
        WorldData world = SavesHandler.ActiveSave.WorldData;
        List<bool> changes = [];
        world.OnMoonhungerStateChanged += (_, now) => changes.Add(now);

        // In a new game the moon cannot be woken yet, so the request is dropped and no event is
        // raised.
        world.SetMoonhungerActive(true);
        Assert.Empty(changes);

        world.CloneMachineUsedCount = 1;
        SavesHandler.ActiveSave.PlayerData.TutorialGravesShowed = true;
        world.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        // The blood moon has woken the hunger and does not let it be stilled: the health bonus of
        // 1.2 below shows that it is still active.
        world.SetMoonhungerActive(false);
        Assert.Equal((1.2f, 1f), (world.GetEnemyMaxHealthBonus(), world.GetEnemyMaxHealthBonus(false)));

        world.SetMoonStatus(WorldData.EMoonStatus.Defeated);
        world.SetMoonhungerActive(true);
        // Two changes in all: woken with the blood moon, stilled with its defeat. The requests
        // that went against the story raised no event.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_warming_sample_fills_every_list_and_record_and_reads_back_as_written()
    {
        SaveData sample = JsonSample.Of<SaveData>();
        string written = JsonFormat.Write(sample);

        Assert.NotNull(sample.PlayerData.PlayerCloneData);
        Assert.Single(sample.WorldData.PlayerGraves);
        Assert.Single(sample.GlobalFlags.Flags);
        ShopDatas.ShopDataRaw? shop = JsonFormat.Read<SaveData>(written)!.ShopsData.GetShopDataRaw("sample");
        Assert.Equal("sample", Assert.Single(shop!.ShopEntries).ItemGUID);
        // Writing, reading and writing again must give the same text, so a member lost or altered
        // in reading would show here.
        Assert.Equal(written, JsonFormat.Write(JsonFormat.Read<SaveData>(written)!));
        JsonFormat.Warm();
    }

    // The bonuses taken, and the blessing of the first.
    private static string Bonus(string index) =>
        $"[\n      {index}\n    ],\n    \"MoonblessedActiveBonuses\": [\n      0\n    ]";

    /// <summary>
    /// The file has to be written before the slot is named and ActiveSave is read, because that
    /// read is what loads, mends or replaces it.
    /// </summary>
    private static SaveData Open(string slot, string text)
    {
        DataFolder.WriteText(slot + ".json", text);
        SavesHandler.SaveName = slot;
        return SavesHandler.ActiveSave;
    }
}
