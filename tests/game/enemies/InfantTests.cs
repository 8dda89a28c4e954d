/*
 * Exercises the infant boss: which hovering places it and its clones take, how blows move it from
 * stage to stage, and what its tears, cords and death do to the hall. The first three tests load a
 * small position controller from the Places text, while the rest start the Hall room. There Wake
 * brings the hero in and returns the boss once its intro is over, so it comes before any lookup of
 * boss or cots. From then on the tests push the fight along by dealing damage and calling the
 * animation callbacks directly, and read the outcome on the game clock.
 */
namespace Umbrawake.Tests;

public sealed class InfantTests
{
    /// <summary>
    /// Names the room to start; Named adds "_Functional" to it to reach the scene that holds the
    /// hall's objects.
    /// </summary>
    private const string Hall = "Cisterns_Nursery";
    private static readonly Vector2 EntryPoint = new(-91.5f, -81.1f);

    // Two places a few units apart, and a third far off; the clone's line runs from (-3, 2) to (3, 4).
    private const string Places = """
        components:
          BossInfantPositionController:
            _positions: [$Near, $Mid, $Far]
            _stage0pickRange: [1.5, 4]
            _playerLimitLeft: $HeroLeft
            _playerLimitRight: $HeroRight
            _cloneLimitLeft: $CloneLeft
            _cloneLimitRight: $CloneRight
        children:
          Near: { at: [0, 1] }
          Mid: { at: [3, 1] }
          Far: { at: [8, 1] }
          HeroLeft: { at: [-2, 0] }
          HeroRight: { at: [2, 0] }
          CloneLeft: { at: [-3, 2] }
          CloneRight: { at: [3, 4] }
        """;

    /// <summary>
    /// Each call gives up the place passed in, if any, and marks the returned one as used. The
    /// order of the calls therefore matters: each expectation rests on what the earlier ones took.
    /// </summary>
    [Fact]
    public void A_new_place_lies_within_the_pick_range_else_is_the_first_free_and_none_is_given_when_all_are_taken()
    {
        using var world = new TestWorld(("t/places.yaml", Places));
        BossInfantPositionController places = Assets.Load<BossInfantPositionController>("t/places").CreateCopy(Vector2.Zero);
        SceneObject near = places.Owner.Find("Near")!, mid = places.Owner.Find("Mid")!, far = places.Owner.Find("Far")!;

        // Mid lies 3 units from Near, inside the 1.5 to 4 range, while Far lies 8 away.
        Assert.Same(mid, places.GetNewPositionForStage0(near, near.Position));
        // Seen from Far, Near is 8 away and Far itself 0, so neither is in range, and Mid is
        // taken. The fallback gives the first free one in list order, Near.
        Assert.Same(near, places.GetNewPositionForStage0(null, far.Position));
        // Far is the last one free, and is given although its 8 units are out of range.
        Assert.Same(far, places.GetNewPositionForStage0(null, near.Position));
        Assert.Null(places.GetNewPositionForStage0(null, near.Position));

        // Giving up a place makes it the flier's to take again.
        Assert.Same(mid, places.GetNewPositionForStage0(mid, mid.Position));
        // Mid was released and taken again by the same call, so three are in use, not two or four.
        Assert.Equal(3, places.UsedPositions.Count);
    }

    /// <summary>
    /// The hero's x is turned into a fraction of the way from -2 to 2, held between 0 and 1, and
    /// the same fraction is taken along the clone's line. For x = 1 that is 3/4, giving -3 + 0.75 *
    /// 6 = 1.5 across and 2 + 0.75 * 2 = 3.5 up. The rows at -9 and 9 stand outside the limits and
    /// get the line's ends.
    /// </summary>
    [Theory]
    [InlineData(-9f, -3f, 2f)]
    [InlineData(-2f, -3f, 2f)]
    [InlineData(0f, 0f, 3f)]
    [InlineData(1f, 1.5f, 3.5f)]
    [InlineData(9f, 3f, 4f)]
    public void The_shadow_stands_as_far_along_its_line_as_the_hero_is_across_the_arena(float heroX, float x, float y)
    {
        using var world = new TestWorld(("t/places.yaml", Places));
        BossInfantPositionController places = Assets.Load<BossInfantPositionController>("t/places").CreateCopy(Vector2.Zero);

        Vector2 spot = places.GetPositionForClone(new Vector2(heroX, 0f));

        Assert.Equal(x, spot.X, 3);
        Assert.Equal(y, spot.Y, 3);
    }

    [Fact]
    public void When_every_place_is_taken_a_flier_stays_where_it_is()
    {
        using var game = TestGame.In("stage", ("t/places.yaml", Places));
        game.Spawn<BossInfantPositionController>("t/places", 0f);
        // Four fliers compete for three places. They are spawned from left to right, and the last
        // of them is the one expected to go without.
        var clones = Enumerable.Range(0, 4).Select(i => game.Spawn<UnitControllerBossInfant>("enemies/infant/clone", -1f + i, 1.2f)).ToList();
        game.Frames(2);
        Vector2 start = clones[3].Position;
        game.Wait(2f);

        List<SceneObject?> taken = clones.Select(clone => clone.OccupiedPosition).ToList();
        // Counting distinct places also catches two fliers sharing one.
        Assert.Equal(3, taken.Where(place => place is not null).Distinct().Count());
        Assert.Null(taken[3]);
        // A small distance is allowed instead of equality, so slight drift on the spot passes but
        // a flight to one of the places does not.
        Assert.True(Vector2.Distance(start, clones[3].Position) < 0.3f, $"the fourth flew from {start} to {clones[3].Position}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void One_heavy_blow_advances_one_stage_and_the_cots_fall_one_by_one_until_the_hero_dies()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        // The order fixes the pairing with the heights stored next, since Fallen compares each cot
        // with its own rest position by index.
        MovingPlatform[] cots = Scenes.FindComponents<MovingPlatform>().OrderBy(cot => cot.PlatformTransform.Position.X).ToArray();
        Vector2[] rest = cots.Select(cot => cot.PlatformTransform.Position).ToArray();
        int Fallen() => cots.Where((cot, i) => cot.PlatformTransform.Position.Y < rest[i].Y - 0.05f).Count();

        // The blow leaves 6% of the health, yet the stage goes up by one and not by two.
        boss.HealthEntity.TakeDamage(boss.HealthEntity.MaxHP * 0.94f, null, out _);
        Assert.Equal(1, boss.StageCurrent);
        // Brackets the first fall: none at 0.5 s after the blow, one at 0.9 s.
        game.Wait(0.5f);
        Assert.Equal(0, Fallen());
        game.Wait(0.4f);
        Assert.Equal(1, Fallen());

        game.Session.KillPlayer();
        // This brings the time since the blow to 3.5 s, by when all cots would be down with the
        // hero alive, as the next test shows. The count staying at one is thus due to his death.
        game.Wait(2.6f);
        Assert.Equal(1, Fallen());
        // With the hero alive and the boss landed, a single point like this would start the last
        // stage; after his death it neither kills nor advances.
        boss.HealthEntity.TakeDamage(1f, null, out bool killed);
        Assert.False(killed);
        Assert.Equal(1, boss.StageCurrent);
    }

    [Fact]
    public void The_next_health_change_after_the_landing_advances_to_the_last_stage_and_all_cots_are_down_three_seconds_after_it()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        MovingPlatform[] cots = Scenes.FindComponents<MovingPlatform>().ToArray();
        Vector2[] rest = cots.Select(cot => cot.PlatformTransform.Position).ToArray();

        boss.HealthEntity.TakeDamage(boss.HealthEntity.MaxHP * 0.94f, null, out _);
        // Together with the further 0.3 s below, this brackets the last fall between 2.9 and 3.2 s
        // after the blow.
        game.Wait(2.9f);
        Assert.Contains(cots.Select((cot, i) => cot.PlatformTransform.Position.Y < rest[i].Y - 0.05f), fallen => !fallen);
        game.Wait(0.3f);
        Assert.All(cots.Select((cot, i) => cot.PlatformTransform.Position.Y < rest[i].Y - 0.05f), Assert.True);

        // Health is already low enough for the last stage after the first blow, but the stage is
        // reconsidered on a health change, so one more point is needed to bring it on.
        boss.HealthEntity.TakeDamage(1f, null, out _);
        Assert.Equal(2, boss.StageCurrent);
    }

    [Fact]
    public void Its_fall_sets_the_flag_opens_the_way_and_only_then_spares_the_hero_for_five_seconds()
    {
        using var game = TestGame.In(Hall, save =>
        {
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            // Switched on beforehand, so that finding it off later shows the boss's death did it.
            save.WorldData.MoonhungerActive = true;
        });
        UnitControllerBossInfant boss = Wake(game);
        Door door = Scenes.FindComponent<Door>()!;
        SceneObject[] thorns = [Named("ThornsWest"), Named("ThornsEast")];
        // Emptied first, so that the mana held after the death is exactly what the death gave.
        PlayerInventory.ModifyMana(-PlayerInventory.Mana, false);
        (bool flagged, bool open, bool thornsOff, bool spared)? atBroadcast = null;
        // Takes a snapshot at the moment of the broadcast, because a look afterwards could not
        // tell what was already done by then. Another boss's message leaves null and fails the
        // comparison.
        void OnDefeated(EventBossDefeated message) => atBroadcast = message.BossType == EventBossDefeated.EBossType.Infant
            ? (game.Save.GlobalFlags.GetFlagValueBool("infantDefeated"), door.IsDoorOpen, thorns.All(wall => !wall.IsActive), game.Health.IsIgnoringDamage)
            : null;
        EventMessenger.Subscribe<EventBossDefeated>(OnDefeated);

        float fell = Clock.Game.Time;
        boss.HealthEntity.Die(0);
        // Unsubscribing straight after Die, with no frame run between, means the broadcast must
        // come from within that call.
        EventMessenger.Unsubscribe<EventBossDefeated>(OnDefeated);

        // The last value is false while the next assertion finds it true: the hero's protection
        // begins after the listeners were told, but before Die returns.
        Assert.Equal((true, true, true, false), atBroadcast);
        Assert.True(game.Health.IsIgnoringDamage);
        Assert.False(game.Save.WorldData.MoonhungerActive);
        // The gift is 300, cut to what the hero can hold: with 200 available and 50 of it
        // penalized, 150 would be expected.
        Assert.Equal(Math.Min(300, PlayerInventory.ManaMaxAvailable - PlayerInventory.ManaPenalized), PlayerInventory.Mana);
        // Checks on both sides of five seconds, counted from just before the death.
        game.Until(() => Clock.Game.Time > fell + 4.85f, within: 30f);
        Assert.True(game.Health.IsIgnoringDamage);
        game.Until(() => Clock.Game.Time > fell + 5.1f, within: 30f);
        Assert.False(game.Health.IsIgnoringDamage);
    }

    [Fact]
    public void Once_it_has_fallen_the_hall_has_no_fight_no_cots_and_no_thorns_and_shows_its_statue()
    {
        using var game = TestGame.In(Hall, save => save.GlobalFlags.SetFlag("infantDefeated", true));
        game.Frames(3);
        // Brings the hero to the same point as Wake does, so the fight is shown to be missing
        // where it would otherwise begin.
        game.Hero.Teleport(EntryPoint);
        game.Wait(2f);

        Assert.Null(Scenes.FindComponent<BossInfantArenaController>());
        Assert.Null(Scenes.FindComponent<UnitControllerBossInfant>());
        Assert.Empty(Scenes.FindComponents<MovingPlatform>());
        Assert.False(Named("ThornsWest").IsActive);
        Assert.True(Scenes.FindComponent<Door>()!.IsDoorOpen);
        Assert.True(Scenes.FindComponent<BossInfantStatue>()!.Owner.Find("Stone")!.IsActive);
    }

    [Fact]
    public void A_spike_hurts_the_hovering_boss_three_times_over_and_sends_it_elsewhere_but_not_once_it_has_landed()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        // Spawned far from the hall, the spikes touch nobody there; they serve as the source
        // handed to TakeDamage, by which the boss tells a spike from another blow.
        DamagingTrigger spikes = game.Spawn<SceneObject>("world/hazards/spikes", 0f, -4f).GetInChildren<DamagingTrigger>()!;
        var receiver = boss.Owner.Find("SpikesHurtbox")!.Require<DamageReceiverBossInfant>();
        Assert.Equal(60, receiver.GetModifiedProperties(spikes).Damage);

        SceneObject? before = boss.OccupiedPosition;
        // Calling the health directly bypasses the receiver's tripling, so this part tests the
        // change of place alone.
        boss.HealthEntity.TakeDamage(20f, spikes, out _);
        Assert.NotSame(before, boss.OccupiedPosition);

        boss.HealthEntity.TakeDamage(boss.HealthEntity.MaxHP * 0.6f, null, out _);
        // Lands the boss at once instead of waiting for its animation; landing gives up its
        // hovering place.
        boss.OnAnimationCallbackSetStage1();
        boss.HealthEntity.TakeDamage(20f, spikes, out _);
        Assert.Equal(1, boss.StageCurrent);
        // Still null after the spike, so a landed boss is not assigned a new place.
        Assert.Null(boss.OccupiedPosition);
    }

    [Fact]
    public void A_split_can_come_again_only_ten_seconds_after_the_last_of_its_clones_has_died()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        game.Wait(0.6f);
        // Switched off by hand, so that its return at the end can be credited to the countdown.
        boss.SetCloningAvailable(false);
        boss.OnAnimationCallbackCloneStage0();
        boss.OnAnimationCallbackCloneStage0();
        game.Frames(2);
        // A copy is needed because clones leave ActiveClones as they die.
        List<UnitController> clones = [.. boss.ActiveClones];
        Assert.InRange(clones.Count, 2, 4);

        clones[0].HealthEntity.Die(0);
        float firstDied = Clock.Game.Time;
        // Eleven seconds would be enough if the first death started the countdown; with other
        // clones alive it has not begun.
        game.Until(() => Clock.Game.Time > firstDied + 11f, within: 30f);
        Assert.False(boss.CloningAvailable);
        foreach (UnitController clone in clones.Skip(1))
            clone.HealthEntity.Die(0);
        Assert.Empty(boss.ActiveClones);
        float lastDied = Clock.Game.Time;
        // Brackets the ten seconds, now counted from the last death.
        game.Until(() => Clock.Game.Time > lastDied + 9.8f, within: 30f);
        Assert.False(boss.CloningAvailable);
        game.Until(() => Clock.Game.Time > lastDied + 10.6f, within: 30f);
        Assert.True(boss.CloningAvailable);
    }

    [Fact]
    public void The_landed_stages_shadow_takes_the_place_of_the_clones_and_falls_with_the_boss()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        game.Wait(0.6f);
        boss.OnAnimationCallbackCloneStage0();
        game.Frames(2);
        // Copied before the shadow comes, since the split clones are gone from ActiveClones
        // afterwards and could not be checked there.
        List<UnitController> split = [.. boss.ActiveClones];

        boss.OnAnimationCallbackCloneStage1();
        game.Frames(2);
        UnitController shadow = Assert.Single(boss.ActiveClones);
        Assert.IsType<UnitControllerBossInfantCloneS1>(shadow);
        Assert.All(split, clone => Assert.True(clone.IsDead));

        // No frame runs before the next check, so the shadow has to die within the boss's own
        // death.
        boss.HealthEntity.Die(0);
        Assert.True(shadow.IsDead, "the shadow outlived the boss");
    }

    [Fact]
    public void Many_tears_leave_in_salvos_of_three_at_fixed_times_and_angles()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        var pawn = (UnitPawnBossInfant)boss.UnitPawn;
        // Keeps the boss from choosing attacks or flying on, which would disturb the times and
        // angles measured; the pawn's callback works regardless.
        boss.SetBehaviourActive(false);
        boss.AbortMovement(true);

        pawn.OnAnimationCallbackSpawnManyProjectiles();
        float start = Clock.Game.Time;
        var salvos = new List<float>();
        var angles = new List<float>();
        // The test keeps its own list, because a fired tear leaves the pawn's and would be missed
        // there.
        List<BossInfantSmallProjectile> waiting = [.. pawn.SmallProjectilesWaiting];
        while (Clock.Game.Time < start + 3.8f)
        {
            // Going one frame at a time catches a salvo close to its launch, before the angle from
            // tear to hero has changed much.
            game.Frames(1);
            if (pawn.SmallProjectilesWaiting.Count > waiting.Count)
                waiting = [.. pawn.SmallProjectilesWaiting];
            // Each salvo is thrown newest first.
            List<BossInfantSmallProjectile> fired = waiting.Where(tear => tear.IsFired).Reverse().ToList();
            if (fired.Count == 0)
                continue;

            // Rounds to tenths of a second, so a salvo noticed at 2.58 s counts as 2.6.
            salvos.Add(MathF.Round((Clock.Game.Time - start) * 10f) / 10f);
            Vector2 aim = game.Session.Player.BehaviourRaycastTarget.Position;
            // The angle between the tear's flight and the straight line to the hero, rounded to
            // the nearest 5 degrees: 13.8 becomes 15.
            angles.AddRange(fired.Select(tear => MathF.Round(MathUtil.DeltaAngle((aim - tear.Position).Angle(), tear.Velocity.Angle()) / 5f) * 5f));
            // A fired tear stays marked as fired, so without removal it would be counted again on
            // the next frame.
            waiting.RemoveAll(fired.Contains);
        }

        Assert.Equal([2.6f, 3.1f, 3.6f], salvos);
        Assert.Equal([-15f, 0f, 15f, -15f, 0f, 15f, -15f, 0f, 15f], angles);
    }

    [Fact]
    public void A_great_tear_broken_off_leaves_the_unfired_handful_circling_until_the_next_throw()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        var pawn = (UnitPawnBossInfant)boss.UnitPawn;
        boss.SetBehaviourActive(false);

        pawn.OnAnimationCallbackSpawnFewProjectiles();
        game.Wait(2.2f);
        // At 2.2 s part of the handful has been thrown and two tears are left.
        Assert.Equal(2, pawn.SmallProjectilesWaiting.Count);
        pawn.OnAnimationCallbackSpawnHomingProjectile();
        game.Wait(1.5f);
        Assert.Equal(2, pawn.SmallProjectilesWaiting.Count);
        Assert.All(pawn.SmallProjectilesWaiting, tear => Assert.False(tear.IsFired));

        // The new throw must use up the two left over as well as its own, or the list would not
        // end empty.
        pawn.OnAnimationCallbackSpawnFewProjectiles();
        game.Wait(4.5f);
        Assert.Empty(pawn.SmallProjectilesWaiting);
    }

    [Fact]
    public void The_cords_raise_thorns_on_the_arena_floor_a_spacing_apart_on_their_way_out()
    {
        using var game = TestGame.In(Hall);
        UnitControllerBossInfant boss = Wake(game);
        boss.SetBehaviourActive(false);
        boss.HealthEntity.TakeDamage(boss.HealthEntity.MaxHP * 0.6f, null, out _);
        boss.OnAnimationCallbackSetStage1();
        // Vertical speed is also zero before the fall starts, so the height is needed to tell that
        // the boss has come down.
        game.Until(() => boss.UnitPawn.VelocityRigidbody.Y == 0f && boss.Position.Y < -80.5f);

        ((UnitPawnBossInfant)boss.UnitPawn).OnAnimationCallbackSpawnS1WideTentacles();
        game.Wait(0.7f);

        List<SceneObject> thorns = [.. Scenes.Active.Roots.Where(root => root.Name == "spike")];
        Assert.True(thorns.Count >= 4, $"{thorns.Count} thorns");
        Assert.All(thorns, thorn => Assert.Equal(BossInfantWideTentacle.k_spikeSpawnPosY, thorn.Position.Y, 3));
        // Each side is measured by itself, because the gap across the boss is not part of the
        // spacing.
        foreach (IGrouping<bool, SceneObject> side in thorns.GroupBy(thorn => thorn.Position.X < boss.Position.X))
        {
            // Sorted so that each pair below consists of true neighbours, whatever order the scene
            // lists them in.
            float[] xs = [.. side.Select(thorn => thorn.Position.X).Order()];
            Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.9f, $"{pair.First} and {pair.Second}"));
        }
    }

    /// <summary>
    /// Searches under the scene's first root. A missing name gives null despite the return type,
    /// and shows up as a failure where the result is used.
    /// </summary>
    private static SceneObject Named(string name) => Scenes.Find(Hall + "_Functional")!.Roots[0].Find(name)!;

    /// <summary>Walks the hero into the hall, and waits for the boss to wake.</summary>
    private static UnitControllerBossInfant Wake(TestGame game)
    {
        game.Frames(3);
        game.Hero.Teleport(EntryPoint);
        // The pattern is false while no boss exists yet, so the wait covers both its appearance
        // and its intro.
        game.Until(() => Scenes.FindComponent<UnitControllerBossInfant>() is { IsIntroFinished: true }, within: 15f);
        return Scenes.FindComponent<UnitControllerBossInfant>()!;
    }
}
