/*
 * Plays whole sessions through keys and session calls and checks what survives death, quitting,
 * cloning and sacrifice. TestGame holds the running game, and QuitAndResume closes and reopens it,
 * so what is seen afterwards has passed through the practice slot. PastTheTutorial prepares a save
 * in which the early lessons are over, and Die kills the hero and waits for the next body. Tests
 * that plant a broken value save it first and then restrict saving, so that quitting does not
 * write over it.
 */
namespace Umbrawake.Tests;

public sealed class SessionTests
{
    [Fact]
    public void The_splash_leads_to_the_title_and_a_press_to_the_main_menu()
    {
        using var world = new TestWorld(test => UmbrawakeGame.Options(test.DataFolder));

        world.RunUntil(() => Scenes.Active.Name == Constants.Scenes.Home, withinSeconds: 4f);
        world.StepSeconds(0.5f);
        Devices.Keyboard.Queue(Key.Enter, down: true);

        world.RunUntil(() => Scenes.Active.Name == Constants.Scenes.MainMenu, withinSeconds: 1f);
    }

    [Fact]
    public void Dying_leaves_a_grave_that_outlasts_quitting_and_gives_the_bone_powder_back()
    {
        using var game = TestGame.In("chapel");
        PlayerInventory.AddGoldCurrentInstance(120);
        game.Hold(Key.D).Wait(1f).Release(Key.D).Wait(1f);
        float deathPlace = game.Hero.Position.X;

        Die(game);
        Assert.Equal((0, game.Health.MaxHP), (PlayerInventory.GoldCurrent, game.Health.CurrentHP));
        // Read from the slot while the game still runs: the grave has to be on disk by the time
        // the hero is back, not only after quitting.
        Assert.Equal(120, Assert.Single(SavesHandler.Load(PracticeStart.SlotName)!.WorldData.PlayerGraves).BonePowder);

        // The resumed hero stands left of the grave, so he walks right until he is within 0.1 of
        // it.
        game.QuitAndResume().Hold(Key.D).Until(() => game.Hero.Position.X > deathPlace - 0.1f).Release(Key.D).Wait(0.3f);
        game.Hold(Key.W).Until(() => PlayerInventory.GoldCurrent == 120, within: 1f).Frames(2);
        // The bone powder returns once. Both the saved grave and its object in the scene must be
        // gone afterwards.
        Assert.Empty(game.Save.WorldData.PlayerGraves);
        Assert.Null(Scenes.FindComponent<PlayerGrave>());
    }

    [Fact]
    public void Beside_somebody_who_talks_the_use_button_takes_the_grave_first_and_then_talks()
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        PlayerInventory.AddGoldCurrentInstance(50);
        game.Hold(Key.D).Wait(1f).Release(Key.D).Wait(1f);
        Vector2 grave = game.Hero.Position;
        Die(game).UntilInControl();
        // The sign is 1 when the grave lies to the right of the hero and -1 when it lies to the
        // left, so the steps below work for either direction.
        float side = MathF.Sign(grave.X - game.Hero.Position.X);
        // The speaker stands 0.55 beyond the grave as seen from the hero, so he comes to the grave
        // first and stops with both close by.
        Assets.Load<SceneObject>("story/cast/gargoyle/place").CreateCopy(grave + new Vector2(side * 0.55f, 0f));

        Key towards = side > 0f ? Key.D : Key.A;
        // Multiplying by the side gives the distance still to go. With the grave at 4 and the hero
        // at 6, the side is -1 and the distance is 2, falling as he walks left until it is below
        // 0.1.
        game.Hold(towards).Until(() => (grave.X - game.Hero.Position.X) * side < 0.1f).Release(towards).Wait(0.5f);
        // The key is released after the grave is taken, so the second press below is a new use and
        // not the first one still held.
        game.Hold(Key.W).Until(() => PlayerInventory.GoldCurrent == 50, within: 1f).Release(Key.W).Frames(2);
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled, "taking the grave left the controls locked");

        game.Hold(Key.W).Wait(0.5f).Release(Key.W);
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled, "a second use beside the speaker did not begin the talk");
    }

    [Fact]
    public void A_third_death_loses_the_oldest_grave_unless_a_coin_pays_for_it()
    {
        using var game = TestGame.In("chapel");
        // Three deaths leave graves of 10, 20 and 30, and the third pushes out the 10, since only
        // two are kept.
        foreach (int powder in new[] { 10, 20, 30 })
        {
            PlayerInventory.AddGoldCurrentInstance(powder);
            Die(game);
        }
        PlayerInventory.AddGoldCurrentInstance(40);

        // The fourth death is paid for by the coin: the 40 stay with the hero, no grave is added,
        // and so the 20 is not pushed out.
        Die(game.Give("items/amulets/ferry-coin"));

        Assert.Equal([20, 30], Scenes.FindComponents<PlayerGrave>().Select(grave => grave.GraveData.BonePowder));
        Assert.Equal((40, 4), (PlayerInventory.GoldCurrent, game.Save.WorldData.DeathCountOriginal));
        // The coin is spent and leaves another item in its place, so the inventory still holds
        // exactly one.
        Assert.Equal(AssetDatabaseSO.Instance.AmuletLeftover, Assert.Single(PlayerInventory.ItemsOwning).Key);
    }

    [Fact]
    public void Quitting_keeps_place_health_ichor_and_debt_unless_saving_is_restricted()
    {
        using var game = TestGame.In("chapel");
        game.Hold(Key.A).Wait(0.5f).Release(Key.A).Wait(1f);
        game.Health.TakeDamage(30, null, out _);
        // Takes 50 from a full 250 and leaves the debt alone, which is why 200 and a debt of
        // exactly 80 are expected below.
        PlayerInventory.ModifyMana(-50, affectDebt: false);
        PlayerInventory.AddManaDebt(80);
        (float place, float health) = (game.Hero.Position.X, game.Health.CurrentHP);

        game.QuitAndResume();
        game.Health.TakeDamage(30, null, out _);
        // With saving restricted, the second quit writes nothing. The second wound is therefore
        // forgotten, and the state of the first quit comes back.
        game.Session.SaveRestrictionRetain();
        game.QuitAndResume();

        Assert.Equal(place, game.Hero.Position.X, 0.02f);
        Assert.Equal((health, 200, 80), (game.Health.CurrentHP, PlayerInventory.Mana, PlayerInventory.ManaDebt));
    }

    [Theory]
    [InlineData("a folder at the temporary", "English", "Nothing was saved")]
    [InlineData("a folder at the file", "Spanish", "No se guardó nada")]
    [InlineData("a full disk", "English", "Nothing was saved")]
    public void A_save_that_cannot_be_written_is_told_with_its_folder_and_the_hero_still_comes_back(
        string damage, string language, string told)
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        Localization.Language = language;
        string slotFile = DataFolder.PathOf("Practice.json");
        // Each case stops the write at another point: the temporary file cannot be made, it can be
        // opened but not filled, or it cannot take the place of the slot's file.
        switch (damage)
        {
            case "a full disk":
                // On Linux, writes to this device fail as though no space were left, so the link
                // gives a full disk without filling one.
                File.CreateSymbolicLink(slotFile + ".tmp", "/dev/full");
                break;
            case "a folder at the temporary":
                Directory.CreateDirectory(slotFile + ".tmp");
                break;
            default:
                File.Delete(slotFile);
                Directory.CreateDirectory(slotFile);
                break;
        }

        // UntilInControl is part of the test: a failed save must not stop the hero from waking and
        // taking the controls.
        Die(game).UntilInControl();

        Assert.Contains("could not write", Assert.Single(game.TakeErrors()));
        string line = Assert.Single(SystemMessages(), message => message.Contains(told));
        // The message has to name the data folder, so that the player can find the place that
        // could not be written.
        Assert.Contains(DataFolder.Path, line);
        game.Session.DEBUG_ToggleSaveOnQuitDisable();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lesson_that_a_death_teaches_is_in_the_file_as_soon_as_it_is_shown(bool knowsTheGraves)
    {
        using var game = TestGame.In("chapel", save =>
        {
            if (!knowsTheGraves)
                return;
            PastTheTutorial(save);
            // Must come after PastTheTutorial, which marks this lesson as shown. With the lesson
            // open again and bravery at the required level, the death teaches moonhunger instead
            // of graves.
            save.PlayerData.TutorialMoonhungerShowed = false;
            save.BraveryData.BraveryLevel = AssetDatabaseSO.Instance.CloningSystemSettings.MoonhungerBraveryLevelRequired;
        });

        Die(game).Wait(2f);

        // Loaded from the slot without quitting, so the lesson cannot have been saved by the quit.
        PlayerData onDisk = SavesHandler.Load(PracticeStart.SlotName)!.PlayerData;
        Assert.True(knowsTheGraves ? onDisk.TutorialMoonhungerShowed : onDisk.TutorialGravesShowed,
            "the lesson that the death taught was not yet in the file");
    }

    [Fact]
    public void The_weapon_taken_after_the_doppelganger_falls_is_saved_with_the_hero_where_he_stands()
    {
        using var game = TestGame.In("chapel", save =>
        {
            PastTheTutorial(save);
            save.WorldData.DoppelgangerCreationCount = 2;
        });
        Vector2 hub = game.Session.HubCloneSpawnPoint.Position;
        // Plants the hub as the saved place before the hero walks off. If the save after the
        // weapon kept this old value, the distance check at the end would fail.
        game.Save.PlayerData.GetControlledPlayerInstanceData().Position = hub;
        game.Hold(Key.D).Wait(1f).Release(Key.D).Wait(2.5f);

        game.Session.AbsorbClone();
        game.Wait(3.5f).Give("items/weapons/spear-0");

        Vector2 saved = SavesHandler.Load(PracticeStart.SlotName)!.PlayerData.GetControlledPlayerInstanceData().Position;
        Assert.Equal(game.Session.Player.SaveGravePosition, saved);
        Assert.True(Vector2.Distance(hub, saved) > 1f, $"saved at {saved}, the hub is at {hub}");
    }

    /// <summary>
    /// The places are not a number, infinite, or finite but far outside the rooms. The flag decides
    /// whether the body names a mirror to fall back on.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, true)]
    [InlineData(float.PositiveInfinity, 5f, false)]
    [InlineData(1e30f, 1e30f, true)]
    [InlineData(5000f, 100f, false)]
    public void A_saved_place_that_lies_in_no_room_wakes_the_hero_at_his_mirror_or_the_start(float x, float y, bool hasMirror)
    {
        using var game = TestGame.In("chapel");
        float start = game.Hero.Position.X;
        SavePoint mirror = Scenes.FindComponent<SavePoint>()!;
        // Puts the chapel's mirror into the table under the name that the body will carry, so the
        // fallback can find it.
        AssetDatabaseSO.Instance.SavePointsDatabase.AddNew("chapel", "Chapel", default, mirror.Position.X, mirror.Position.Y);
        PlayerInstanceData body = game.Save.PlayerData.GetControlledPlayerInstanceData();
        (body.Position, body.SavePointGUID) = (new Vector2(x, y), hasMirror ? "chapel" : null);
        game.Save.SaveToDisk();
        // Without this, quitting would save the hero's real place over the planted one, and the
        // fallback would not be reached.
        game.Session.SaveRestrictionRetain();

        game.QuitAndResume();

        // At a mirror the hero wakes beside it, shifted by the teleport offset. Without one he
        // wakes where the room first placed him.
        float expected = hasMirror ? mirror.Position.X + Constants.PlayerRelated.SavePointTeleportOffset.X : start;
        Assert.Equal(expected, game.Hero.Position.X, 0.02f);
        // Walking shows that he is really free to move and not just drawn at the right place.
        game.Hold(Key.A).Wait(0.5f).Release(Key.A).Wait(1f);
        Assert.True(game.Hero.Position.X < expected - 0.5f, $"The hero did not move from {expected}");
        // Saving is no longer restricted after the resume, so this quit must replace the planted
        // place with a real one.
        game.QuitAndResume();
        Vector2 saved = SavesHandler.Load(PracticeStart.SlotName)!.PlayerData.GetControlledPlayerInstanceData().Position;
        Assert.Equal(game.Hero.Position.X, saved.X, 0.02f);
        Assert.Contains(game.Warnings, warning => warning.Contains("lies in no room"));
    }

    [Fact]
    public void The_way_back_leads_a_hero_who_has_rested_nowhere_to_the_start()
    {
        using var game = TestGame.In("chapel");
        float start = game.Hero.Position.X;
        game.Hold(Key.D).Wait(1f).Release(Key.D).Wait(0.5f);
        // Makes sure that no mirror is recorded, so the teleport has only the start to lead to.
        Assert.Null(game.Save.PlayerData.GetControlledPlayerInstanceData().SavePointGUID);

        game.Session.TeleportPlayerToLastSavePoint();
        game.UntilInControl().Wait(1f);

        Assert.Equal(start, game.Hero.Position.X, 0.02f);
    }

    [Theory]
    [InlineData(1000, 999)]
    [InlineData(-1, -1)]
    public void A_slot_with_bravery_out_of_range_plays_on(int level, int bonus)
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        (game.Save.BraveryData.BraveryLevel, game.Save.BraveryData.BraveryBonusesActive) = (level, [bonus, 0]);
        game.Save.SaveToDisk();
        // Keeps the out-of-range values in the file, because quitting would otherwise save over
        // them.
        game.Session.SaveRestrictionRetain();

        game.QuitAndResume();
        // Gaining points and then dying both work on the level and the list of bonuses, so either
        // would stumble over a value that had not been mended.
        game.Save.BraveryData.AddPoints(100);
        Die(game);

        Assert.Equal(0, game.Save.BraveryData.BraveryLevel);
        Assert.Contains(game.Warnings, warning => warning.Contains("is not in the catalogue"));
    }

    [Fact]
    public void Bravery_buys_bonuses_and_only_the_moonblessed_one_survives_one_death()
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        BraveryData bravery = game.Save.BraveryData;
        for (int level = 1; level <= 3; level++)
        {
            bravery.AddPoints(100);
            // A hundred points buy exactly one level each time and leave none over.
            Assert.Equal((level, 0), (bravery.BraveryLevel, bravery.BraveryPoints));
            // A negative offer is an empty place, so this asks for three different real bonuses at
            // each level.
            Assert.Equal(3, bravery.BraveryBonusesAvailableToLearn.Distinct().Count(offer => offer >= 0));
            bravery.ApplyBonus(bravery.BraveryBonusesAvailableToLearn[0]);
        }
        int blessed = bravery.BraveryBonusesActive[1];
        // The blessing holds a position in the list of active bonuses, not a catalogue index: 1
        // means the second bonus bought, the one remembered above.
        bravery.MoonblessedActiveBonuses = [1];

        Die(game);
        // The level falls from 3 to 1, in step with the single bonus that is kept.
        Assert.Equal((1, blessed), (bravery.BraveryLevel, Assert.Single(bravery.BraveryBonusesActive)));
        Assert.Single(SceneController.PlayerModifiers!.ActiveModifiers);
        Assert.True(game.Save.WorldData.MoonhungerActive, "moonhunger did not come with the death");

        // The blessing saves its bonus from one death only, so the second clears the level, the
        // bonus and its modifier.
        Die(game);
        Assert.Equal(0, bravery.BraveryLevel);
        Assert.Empty(SceneController.PlayerModifiers!.ActiveModifiers);
    }

    [Fact]
    public void What_amulets_and_bonuses_do_to_ichor_passes_from_the_old_body_to_the_new()
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        // Finds the bonus by its effect, so the test does not depend on its place in the
        // catalogue.
        int depth = Array.FindIndex(
            AssetDatabaseSO.Instance.CloningSystemSettings.BraveryBonusEffects,
            bonus => bonus.Effect is UnitModifierPlayerMaxMana);
        game.Save.BraveryData.ApplyBonus(depth);
        // It is the only active bonus, so its position is 0. Blessed, it outlasts the first death
        // and can be seen on the new body.
        game.Save.BraveryData.MoonblessedActiveBonuses = [0];

        Die(game.Give("items/amulets/mended-cup"));
        // The new body has 375 against the plain 250 that is left after the next death, so the
        // raised maximum was applied once and not twice.
        Assert.Equal((375, 0.5f), (PlayerInventory.ManaMaxAvailable, PlayerInventory.ManaPenaltyCostMultiplier));

        Die(game);
        Assert.Equal((250, 250), (PlayerInventory.ManaMaxAvailable, PlayerInventory.Mana));
    }

    [Fact]
    public void Cloning_and_sacrifice_each_give_a_new_body_and_hand_the_controls_back()
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        PlayerPawn first = game.Hero;
        // The points raise bravery to level 1, so that its fall to 0 with the cloning can be seen.
        game.Give("items/weapons/spear-0").Save.BraveryData.AddPoints(100);

        game.Session.CloneOriginal(game.Session.Player);
        game.Until(() => game.Hero != first);
        // PastTheTutorial starts the machine's count at 1, so one casting makes it 2.
        Assert.Equal((2, 0), (game.Save.WorldData.CloneMachineUsedCount, game.Save.BraveryData.BraveryLevel));

        game.Give("items/weapons/spear-0").QuitAndResume();
        PlayerPawn second = game.Hero;
        game.Session.RespawnAfterSacrifice();
        game.UntilInControl();
        Assert.False(second.Exists(), "the body left by the sacrifice was still there");
        // The weapon must be gone from the slot as well, or the next resume would bring it back.
        Assert.Null(SavesHandler.Load(PracticeStart.SlotName)!.PlayerData.InventoryRepresentation.WeaponClone);
    }

    [Fact]
    public void Waking_from_a_sacrifice_writes_the_save_again_once_the_weapon_is_cleared()
    {
        using var game = TestGame.In("chapel", PastTheTutorial);
        game.Give("items/weapons/spear-0");
        int writes = 0;
        Log.IsVerbose = true;
        // Writes are counted by the opening words of the log line, so rewording that line in the
        // save system would bring this count to 0.
        Log.MessageLogged += (_, line) => writes += line.StartsWith("SaveSystem - Save - ", StringComparison.Ordinal) ? 1 : 0;

        game.Session.RespawnAfterSacrifice();
        game.UntilInControl().Wait(2f);

        // One made by the change of weapon, and the routine's own.
        Assert.Equal(2, writes);
        Assert.Null(PlayerInventory.CloneWeapon);
    }

    [Fact]
    public void Death_and_recovery_both_lead_to_the_last_mirror_and_refill_the_room()
    {
        using var game = TestGame.In("chapel");
        SavePoint mirror = Scenes.FindComponent<SavePoint>()!;
        float place = mirror.Position.X + Constants.PlayerRelated.SavePointTeleportOffset.X;
        AssetDatabaseSO.Instance.SavePointsDatabase.AddNew("chapel", "Chapel", default, mirror.Position.X, mirror.Position.Y);
        PlayerInstanceData body = game.Save.PlayerData.GetControlledPlayerInstanceData();
        (body.Position, body.SavePointGUID) = (game.Hero.Position, "chapel");

        game.Session.TeleportPlayerToLastSavePoint();
        game.UntilInControl().Wait(1f);
        Assert.Equal(place, game.Hero.Position.X, 0.02f);
        // The old mirror object must be gone, which shows that the room was built again and not
        // just the hero moved.
        Assert.False(mirror.Exists(), "the room was not built afresh after the recovery: its old mirror still stands");

        Die(game);
        Assert.Equal(place, game.Hero.Position.X, 0.02f);
        // The room has been rebuilt, so the mirror must be looked up again before its grave
        // position is read.
        mirror = Scenes.FindComponent<SavePoint>()!;
        // Death beside a mirror puts the grave at the place that the mirror sets for it, not where
        // the body fell.
        Assert.Equal(mirror.ForceGraveSpawnPos.Position, game.Save.WorldData.PlayerGraves[0].Position);
    }

    /// <summary>
    /// The times fall at different points of the journey, so the saved place must be right
    /// throughout and not only on arrival.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 1.2f)]
    [InlineData(true, 1f)]
    public void Quitting_on_the_way_to_the_hub_resumes_at_the_hub(bool bySacrifice, float secondsUnderWay)
    {
        using var game = TestGame.InWorld(save =>
        {
            SavePointsDatabaseSO table = AssetDatabaseSO.Instance.SavePointsDatabase;
            SavePointInfo mirror = bySacrifice ? table.GetSavePointInfo("savePoint_gatehouse")!.Value : table.PostHubTutorialInfo;
            save.PlayerData.PlayerOriginalData!.Position = mirror.Position;
            save.WorldData.TutorialStage = bySacrifice ? WorldData.ETutorialStage.END : WorldData.ETutorialStage.HubStart;
            save.WorldData.DoppelgangerCreationCount = 1;
        });
        // The moment the controls lock marks the start of the journey, and the delay before
        // quitting is counted from there.
        game.Wait(0.5f).Hold(Key.W).Until(() => !PlayerInputFacade.Instance.GameInputEnabled).Release(Key.W);
        // The save already names the hub while the hero himself is more than 5 units away. This
        // early write is what makes quitting on the way harmless.
        Vector2 destination = game.Save.PlayerData.PlayerOriginalData!.Position;
        Assert.True(Vector2.Distance(destination, game.Hero.Position) > 5f, "the hero resumed where he quit, not at the hub");

        game.Wait(secondsUnderWay).QuitAndResume();

        Assert.InRange(Vector2.Distance(destination, game.Hero.Position), 0f, 1f);
    }

    /// <summary>
    /// Marks both lessons as shown, so that they do not come up in tests about something else.
    /// Callers that want one back must clear it after this call.
    /// </summary>
    private static void PastTheTutorial(SaveData save)
    {
        save.WorldData.TutorialStage = WorldData.ETutorialStage.END;
        save.WorldData.CloneMachineUsedCount = 1;
        save.PlayerData.TutorialGravesShowed = save.PlayerData.TutorialMoonhungerShowed = true;
        save.GlobalFlags.SetFlag("chokranDefeated", true);
    }

    /// <summary>
    /// Takes the text of the first UiText under each message's owner, so that element has to stay
    /// first for the message to be found.
    /// </summary>
    private static IEnumerable<string> SystemMessages() =>
        Scenes.FindComponents<SystemMessageElement>().Select(line => line.Owner.GetAllInChildren<UiText>()[0].Text);

    private static TestGame Die(TestGame game)
    {
        // Kept before the kill, because game.Hero comes to mean the new body, and the change of
        // object is the sign that the death has run through.
        PlayerPawn body = game.Hero;
        game.Session.KillPlayer();
        // The three seconds leave time for the waking to go on after the new body appears. Callers
        // that need the controls still add UntilInControl.
        return game.Until(() => game.Hero != body).Wait(3f);
    }
}
