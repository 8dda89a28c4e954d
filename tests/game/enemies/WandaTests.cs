/*
 * Plays the Wanda boss encounter headlessly under xUnit, from the meeting and the talk through
 * both boss forms to the rewards, and checks her tentacles, shots, leap and flying heads by
 * themselves. Each test but the leap arithmetic builds its own disposable TestGame, changes flags
 * or positions, lets game time pass in frames or seconds, and then reads the scene, the save or
 * the hero's wounds. The encounter tests share a chain of helpers: Meet brings the hero to her,
 * Kneel strikes her once her stage flag is set, and ReadOn presses on through dialogue while a
 * test polls for the next form. Game time moves only when a test asks for it, so the waits between
 * a change and its assertion are part of what is tested.
 */
namespace Umbrawake.Tests;

public sealed class WandaTests
{
    /// <summary>
    /// KeeperX and Floor are world coordinates inside this room. Tests place the hero and the shot
    /// relative to them and also expect the first form to appear exactly there, so moving her in
    /// the room means changing them too.
    /// </summary>
    private const string Room = "Depths_Domain";
    private const float KeeperX = -127.84f;
    private const float Floor = -105.2546f;

    [Fact]
    public void With_her_fall_recorded_nobody_waits_in_the_hollow_and_its_gate_stands_open()
    {
        // The flag goes into the save through the setup callback, so it is already there when the
        // room starts, unlike the stage flag in the next test, which is set while she is present.
        using var game = TestGame.In(Room, save => save.GlobalFlags.SetFlag("wandaDefeated", true));
        game.Hero.Teleport(new Vector2(KeeperX + 1f, Floor));
        game.Wait(2f);

        Assert.Null(Scenes.FindComponent<UnitControllerNPCWanda>(includeInactive: true));
        Assert.False(Scenes.FindComponent<BossWandaArenaController>()!.Owner.Find("Keeper")!.IsActive);
        Assert.True(Scenes.FindComponents<Door>().Single(door => door.Owner.Name == "Exit").IsDoorOpen);
    }

    /// <summary>
    /// A missing flag and a stored 0 both leave her closed. The -2.5 case shows that the rule is
    /// "not zero" rather than "positive"; ReadOn, by contrast, waits for a value above zero.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    [InlineData(-2.5f, true)]
    public void Her_stage_flag_lets_blows_reach_her_when_it_is_not_zero_even_when_set_in_her_presence(float? stage, bool isOpen)
    {
        using var game = TestGame.In(Room);
        UnitControllerNPCWanda wanda = Meet(game);
        Assert.False(wanda.IsOpen);

        if (stage is { } value)
            game.Save.GlobalFlags.SetFlag(UnitControllerNPCWanda.k_npcDialogueStageKey, value);
        game.Frames(2);

        Assert.Equal(isOpen, wanda.IsOpen);
    }

    [Fact]
    public void Talking_to_her_opens_the_fight_and_only_the_first_blow_brings_her_to_her_knees()
    {
        using var game = TestGame.In(Room);
        UnitControllerNPCWanda wanda = Meet(game);
        // The key is held over many frames until a dialogue view exists, then released so that it
        // does not stay down during the reading that follows.
        game.Frames(3).Hold(Key.W).Until(() => Scenes.FindComponent<DialogueView>() is not null).Release(Key.W);
        // ReadOn is the condition and also the action: each poll passes 0.3 s and presses Enter,
        // so the dialogue advances because it is being polled. Control must be back with the hero
        // before the blows.
        game.Until(() => ReadOn(game), within: 30f).UntilInControl();
        Assert.True(wanda.IsOpen);

        int kneelings = 0;
        wanda.OnKneeling += _ => kneelings++;
        DamageReceiver receiver = wanda.Owner.Find("Facing/Hurtbox")!.Require<DamageReceiver>();
        DamagingTrigger blade = game.Hero.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)[0];
        // Both blows land with no frame between them. The first must close her within the call
        // itself, or the second would count as another kneeling and give 2.
        receiver.ApplyDamage(blade, null);
        receiver.ApplyDamage(blade, null);

        Assert.Equal(1, kneelings);
        Assert.False(wanda.IsOpen);
        Assert.False(wanda.IsDead);
    }

    // The arena waits for the tree's end to raise her; one that never runs or is over within the call still has her transform.
    [Theory]
    [InlineData("if: [Check Bool Flag: chokranDefeated]\nscript: [SetFlag: chokranMet]")]
    [InlineData("script: [SetFlag: chokranMet]")]
    public void A_kneeling_scene_that_is_refused_or_over_at_once_still_leads_to_the_first_form(string tree)
    {
        using var game = TestGame.In(Room, ("enemies/wanda/kneel.yaml", $"type: EventTreeSO\n{tree}\n"));
        UnitControllerNPCWanda wanda = Kneel(game);
        BossWandaArenaController arena = Scenes.FindComponent<BossWandaArenaController>()!;

        game.Until(() => arena.Wanda1 is not null, within: 6f);

        Assert.True(Scenes.FindComponent<BossWandaTentacleController>()!.IsPassiveSpawnActive);
        // Being brought to her knees must not be recorded as a death in the save, even though a
        // blow caused it.
        Assert.False(game.Save.GetIsUnitDead(wanda.Owner.Scene!, "wanda", out _));
    }

    [Fact]
    public void The_fight_runs_from_her_knees_through_both_forms_to_her_fall_and_its_rewards()
    {
        using var game = TestGame.In(Room, save =>
        {
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            // Set to true beforehand so that finding it false at the end proves that her defeat
            // cleared it.
            save.WorldData.MoonhungerActive = true;
        });
        var defeated = new List<EventBossDefeated.EBossType>();
        // Subscribed before the fight begins. The later comparison with a one-element list checks
        // the boss type and also that the message was sent just once.
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated.Add(message.BossType));
        Kneel(game);
        BossWandaArenaController arena = Scenes.FindComponent<BossWandaArenaController>()!;
        BossWandaTentacleController tentacles = Scenes.FindComponent<BossWandaTentacleController>()!;
        List<Animator> walls = arena.Owner.GetAllInChildren<Animator>(includeInactive: true)
            .Where(animator => animator.Owner.Name.EndsWith("Wall")).ToList();
        // ReadOn must stand first. If the arena check came first, the && would skip ReadOn while
        // Wanda1 is null, and nobody would press Enter to get through her lines. Its result is
        // true from the start, because Kneel has already set the stage to 1.
        game.Until(() => ReadOn(game) && arena.Wanda1 is not null, within: 12f);

        UnitControllerBossWanda1 first = arena.Wanda1!;
        Assert.All(walls, wall => Assert.True(wall.Owner.IsActive && wall.GetBool("deployed")));
        Assert.Equal(KeeperX, first.Position.X, 0.01f);
        Assert.Equal(Floor, first.Position.Y, 0.01f);
        // Turns the first form to the left just before she dies, so that IsFlipX on the second
        // form shows that the facing was carried over.
        first.UnitPawn.SetFlipLeft(true, ignoreCheck: true);
        first.HealthEntity.Die(0);
        game.Until(() => arena.Wanda2 is not null, within: 8f);

        UnitControllerBossWanda2 second = arena.Wanda2!;
        Assert.False(first.Exists());
        Assert.False(tentacles.IsPassiveSpawnActive);
        Assert.True(second.IsFlipX);
        // The search does the real checking: First throws when no text on the screen carries the
        // localized boss name.
        Assert.Equal("UI/BossHealthbars/Wanda".ToLocalized(), ScreenUIController.Instance.Owner.GetAllInChildren<UiText>()
            .Select(text => text.Text).First(text => text == "UI/BossHealthbars/Wanda".ToLocalized()));
        game.Wait(1f);
        second.HealthEntity.Die(0);
        game.Frames(2);

        Assert.True(game.Save.GlobalFlags.GetFlagValueBool("wandaDefeated"));
        Assert.False(game.Save.WorldData.MoonhungerActive);
        Assert.Equal([EventBossDefeated.EBossType.Wanda], defeated);
        Assert.All(walls, wall => Assert.False(wall.GetBool("deployed")));
        game.Wait(6f);
        // The gate is checked only after 6 s, whereas the flag, the message and the lowered walls
        // are expected within two frames of her death.
        Assert.True(Scenes.FindComponents<Door>().Single(door => door.Owner.Name == "Exit").IsDoorOpen);
    }

    [Fact]
    public void Once_the_hero_has_fallen_no_blow_harms_her_and_her_garden_lets_her_go()
    {
        using var game = TestGame.In(Room);
        Kneel(game);
        BossWandaArenaController arena = Scenes.FindComponent<BossWandaArenaController>()!;
        BossWandaTentacleController tentacles = Scenes.FindComponent<BossWandaTentacleController>()!;
        game.Until(() => ReadOn(game) && arena.Wanda1 is not null, within: 12f);
        arena.Wanda1!.HealthEntity.Die(0);
        game.Until(() => arena.Wanda2 is not null, within: 8f);
        int released = 0;
        // The test starts the garden itself, so that one is surely running when the hero dies. His
        // death must end it and still call the callback once, unlike DisableBlockingTentacles,
        // which ends it without the call.
        tentacles.StartWanda2Garden(() => released++);

        game.Session.KillPlayer();
        game.Frames(2);
        arena.Wanda2!.HealthEntity.TakeDamage(5000f, null, out bool killed);

        Assert.False(killed);
        Assert.Equal(1, released);
        Assert.False(tentacles.IsGardenRunning);
    }

    [Fact]
    public void A_triple_burst_never_brings_a_foe_and_a_single_one_brings_one_by_its_chance()
    {
        using var game = TestGame.In(Room);
        BossWandaTentacleController tentacles = Scenes.FindComponent<BossWandaTentacleController>()!;
        // A fixed seed makes the 400 draws repeatable, so the ranges at the end do not fail by
        // chance from run to run.
        Rng.Seed(7);
        int singles = 0, withFoe = 0;
        for (int i = 0; i < 400; i++)
        {
            // One call makes either one tentacle or three. Any other number, such as 0 or 2, fails
            // the comparison with (3, 0), which also demands that none of the three carries a foe.
            tentacles.SpawnTentaclesStage1();
            List<BossWandaTentacle> made = tentacles.Owner.GetAllInChildren<BossWandaTentacle>();
            if (made.Count == 1)
                (singles, withFoe) = (singles + 1, withFoe + (made[0].ShouldSpawnEnemy ? 1 : 0));
            else
                Assert.Equal((3, 0), (made.Count, made.Count(tentacle => tentacle.ShouldSpawnEnemy)));
            // The tentacles must be gone before the next round, because the number of children is
            // what tells a single burst from a triple one.
            made.ForEach(tentacle => tentacle.Owner.Destroy());
            game.Frames(1);
        }

        // 160 to 240 of 400 means singles come 40 to 60 percent of the time. The foe share is
        // taken over singles alone: 50 foes in 200 singles give 0.25, the middle of the allowed
        // range.
        Assert.InRange(singles, 160, 240);
        Assert.InRange(withFoe / (float)singles, 0.15f, 0.35f);
    }

    [Fact]
    public void Her_garden_raises_three_to_five_tentacles_half_a_second_apart_and_then_lets_her_go()
    {
        using var game = TestGame.In(Room);
        BossWandaTentacleController tentacles = Scenes.FindComponent<BossWandaTentacleController>()!;
        var counts = new HashSet<int>();
        for (int round = 0; round < 12; round++)
        {
            var times = new List<float>();
            int released = 0;
            tentacles.StartWanda2Garden(() => released++);
            while (tentacles.IsGardenRunning)
            {
                foreach (BossWandaTentacle tentacle in tentacles.Owner.GetAllInChildren<BossWandaTentacle>())
                {
                    Assert.True(tentacle.IsGarden && !tentacle.ShouldSpawnEnemy);
                    times.Add(Clock.Game.Time);
                    // Destroying each tentacle as soon as it is seen makes it count once, so the
                    // list holds one appearance time per tentacle. The loop looks every frame, and
                    // the 0.05 s tolerance below absorbs that rounding.
                    tentacle.Owner.Destroy();
                }
                game.Frames(1);
            }

            Assert.Equal(1, released);
            counts.Add(times.Count);
            for (int i = 1; i < times.Count; i++)
                Assert.Equal(0.5f, times[i] - times[i - 1], 0.05f);
        }

        // Subset takes the allowed set first: no round may give a number outside 3 to 5. The next
        // line demands that the twelve rounds differ, so a constant number would fail.
        Assert.Subset(new HashSet<int> { 3, 4, 5 }, counts);
        Assert.True(counts.Count > 1);
    }

    [Fact]
    public void Lowering_the_walls_during_the_garden_ends_it_without_letting_her_go()
    {
        using var game = TestGame.In(Room);
        BossWandaTentacleController tentacles = Scenes.FindComponent<BossWandaTentacleController>()!;
        int released = 0;
        tentacles.StartWanda2Garden(() => released++);
        game.Wait(0.3f);

        tentacles.DisableBlockingTentacles();
        // Five tentacles half a second apart span 2 s, so 3 s gives a garden that had wrongly kept
        // going time to show itself through the callback.
        game.Wait(3f);

        Assert.False(tentacles.IsGardenRunning);
        Assert.Equal(0, released);
    }

    [Fact]
    public void Her_ground_shot_bursts_on_her_floor_and_the_burst_hurts_though_its_body_has_stopped()
    {
        using var game = TestGame.In(Room);
        game.Hero.Teleport(new Vector2(KeeperX + 3f, Floor));
        game.Wait(0.5f);
        var shot = Assets.Load<BossWanda1Projectile>("enemies/wanda/shot").CreateCopy(new Vector2(KeeperX + 1f, Floor + 0.14f));
        shot.Init(flip: false);

        // The three extra frames after the burst give its hit time to reach the hero, who stands 2
        // units to the right of where the shot began.
        game.Until(() => shot.HasExploded, within: 3f).Frames(3);

        Assert.Equal(Floor, shot.Position.Y, 0.001f);
        Assert.Equal(9f, game.Health.Wounds());
        game.Wait(1.2f);
        Assert.False(shot.Exists());
    }

    /// <summary>
    /// The landing point is the hero's position plus the offset, in the direction from her to him:
    /// 1 + 3 = 4, and mirrored -1 - 3 = -4. A result nearer than 2 is pushed out to 2, as with 0.5
    /// + 1 = 1.5 or 5 - 4 = 1. The limits come last and win: 9 + 3 = 12 becomes 10, and from 9 the
    /// minimum would ask for 11 but she lands at 10, only 1 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 3f, -10f, 10f, 4f)]
    [InlineData(0f, -1f, 3f, -10f, 10f, -4f)]
    [InlineData(0f, 9f, 3f, -10f, 10f, 10f)]
    [InlineData(0f, 0.5f, 1f, -10f, 10f, 2f)]
    [InlineData(0f, 5f, -4f, -10f, 10f, 2f)]
    [InlineData(9f, 9.5f, 0.5f, -10f, 10f, 10f)]
    public void Her_leap_lands_beyond_the_hero_at_least_two_away_and_within_her_limits(
        float from, float hero, float offset, float left, float right, float landing) =>
        Assert.Equal(landing, UnitPawnWanda2.JumpTarget(from, hero, offset, 2f, new Vector2(left, right)), 0.001f);

    [Fact]
    public void With_every_melee_cooldown_running_no_melee_attack_is_offered_and_enough_hits_offer_the_garden()
    {
        using var game = TestGame.In("stage");
        var wanda = game.Spawn<UnitControllerBossWanda2>("enemies/wanda/wanda2", 4f);
        game.Frames(3);
        BehaviourSO mind = wanda.BehaviourInstance!;

        // The cooldown flags hold the time of last use, so writing the current time makes both
        // attacks freshly used. The availability flags are then recalculated by the message, which
        // must come after both writes.
        mind.SetFlag("usedRake", Clock.Game.Time);
        mind.SetFlag("usedBackhand", Clock.Game.Time);
        mind.SendMessageToUnit("updateAttacksAvailability");
        Assert.Equal(-1f, mind.GetFlagValue("_meleeAttackAvailable"));
        // With a tolerance of 1 this accepts a ranged flag anywhere from -1 to 1, so it bounds the
        // value without demanding that the attack be available.
        Assert.Equal(1f, mind.GetFlagValue("_rangedAttackAvailable") + 1f, 1f);

        DamageReceiver receiver = wanda.Owner.Find("Facing/Hurtbox")!.Require<DamageReceiver>();
        DamagingTrigger blade = game.Hero.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)[0];
        int goal = wanda.GardenDamageCounterGoal;
        // Deals one blow fewer than the goal: with a goal of 5 the loop strikes four times, the
        // flag must still be 0, and the fifth blow turns it to 1.
        for (int hit = 1; hit < goal; hit++)
            receiver.ApplyDamage(blade, null);
        Assert.Equal(0f, mind.GetFlagValue("_gardenAvailable"));
        receiver.ApplyDamage(blade, null);
        Assert.Equal(1f, mind.GetFlagValue("_gardenAvailable"));

        mind.SendMessageToUnit("resetGarden");
        Assert.Equal(0f, mind.GetFlagValue("_gardenAvailable"));
    }

    // The hero stands well away from a wall, with open floor on his other side.
    private const string HeadRoom = """
        ##########################
        #........................#
        #........................#
        #........................#
        #...........@............#
        ##########################
        """;

    [Theory]
    [InlineData("wall")]
    [InlineData("near")]
    [InlineData("cut down")]
    public void A_head_bursts_at_once_on_a_wall_half_a_second_after_the_hero_comes_near_and_never_once_cut_down(string how)
    {
        using TestGame game = HeroRig.InGrid(HeadRoom);
        Vector2 hero = game.Hero.Position;
        // For the wall case the head starts 3 units left of the hero and is aimed further left,
        // away from him, so that his nearness does not set it off. In the other cases it starts
        // almost on top of him.
        Vector2 start = how == "wall" ? hero + new Vector2(-3f, 0.5f) : hero + new Vector2(0.1f, 0.3f);
        BossWanda2Head head = Assets.Load<BossWanda2Head>("enemies/wanda/head").CreateCopy(start);
        head.Init(how == "wall" ? new Vector2(hero.X - 6f, start.Y) : start);

        game.Until(() => head.IsAboutToExplode, within: 2f);
        if (how == "wall")
        {
            game.Until(() => head.HasExploded, within: 0.05f);
            return;
        }

        // The waits bracket the half-second fuse: at 0.35 s the head must not have burst, and at
        // 0.65 s it must have. Cutting it down at 0.2 s falls inside the fuse, so it ends defused
        // and the hero takes no wounds.
        game.Wait(0.2f);
        if (how == "cut down")
            head.HealthEntity.Die(0);
        game.Wait(0.15f);
        Assert.False(head.HasExploded);
        game.Wait(0.3f);

        Assert.Equal((how == "near", how == "cut down"), (head.HasExploded, head.IsDefused));
        Assert.Equal(how == "near" ? 12f : 0f, game.Health.Wounds());
        game.Wait(1f);
        Assert.False(head.Exists());
    }

    [Fact]
    public void A_head_that_flies_past_the_hero_goes_on_straight_and_is_not_aimed_again()
    {
        using TestGame game = HeroRig.InGrid(HeadRoom);
        Vector2 start = game.Hero.Position + new Vector2(2f, 0.4f);
        BossWanda2Head head = Assets.Load<BossWanda2Head>("enemies/wanda/head").CreateCopy(start);
        head.Init(start);
        Rigidbody body = head.Owner.Require<Rigidbody>();
        // Waits until the head is really flying left towards the hero, since moving him earlier
        // would only give it a new target ahead.
        game.Until(() => body.Velocity.X < -1f, within: 1f);

        // Puts the hero 3 units behind the flying head, as if it had just passed him. A head still
        // being aimed would turn back, and its velocity would differ between the two samples taken
        // 0.3 s apart.
        game.Hero.Teleport(head.Position + new Vector2(3f, -0.4f));
        game.Wait(0.1f);
        Vector2 flight = body.Velocity;
        game.Wait(0.3f);

        Assert.True(head.HasLostTrack);
        Assert.Equal(flight.X, body.Velocity.X, 0.01f);
        Assert.Equal(flight.Y, body.Velocity.Y, 0.01f);
    }

    /// <summary>
    /// She is not in the scene until the hero comes near, so this moves him beside her and polls
    /// for up to 3 s. It needs a save without the wandaDefeated flag, since with it she never
    /// appears.
    /// </summary>
    private static UnitControllerNPCWanda Meet(TestGame game)
    {
        game.Hero.Teleport(new Vector2(KeeperX + 0.5f, Floor));
        game.Until(() => Scenes.FindComponent<UnitControllerNPCWanda>() is not null, within: 3f).Frames(2);
        return Scenes.FindComponent<UnitControllerNPCWanda>()!;
    }

    private static UnitControllerNPCWanda Kneel(TestGame game)
    {
        UnitControllerNPCWanda wanda = Meet(game);
        // Setting the stage directly replaces the whole talk. The two frames let her notice the
        // flag and open up; a blow struck before that would not bring her to her knees.
        game.Save.GlobalFlags.SetFlag(UnitControllerNPCWanda.k_npcDialogueStageKey, 1f);
        game.Frames(2);
        DamagingTrigger blade = game.Hero.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)[0];
        // The blow is handed straight to her receiver, so the hero need not swing and his trigger
        // may be inactive. The method returns right after it, and callers must themselves wait for
        // the arena to raise the first form.
        wanda.Owner.Find("Facing/Hurtbox")!.Require<DamageReceiver>().ApplyDamage(blade, null);
        return wanda;
    }

    /// <summary>Gets through what she says, and tells whether she has asked for a blow.</summary>
    private static bool ReadOn(TestGame game)
    {
        // Every call costs 0.3 s of game time and one key press, so it belongs in a polled
        // condition and not in a plain assertion.
        game.Wait(0.3f).Press(Key.Enter);
        return game.Save.GlobalFlags.GetFlagValue<float>(UnitControllerNPCWanda.k_npcDialogueStageKey) is > 0f;
    }
}
