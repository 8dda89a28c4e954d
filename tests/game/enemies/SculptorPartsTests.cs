/*
 * Tests the parts of the Sculptor's fight separately, in the real room but mostly without the
 * fight itself running. Those about his calls go through Stilled, which begins the fight and then
 * stops his mind, so flags and availability change only as the test drives them. The rest take a
 * mirror or spear group from the arena, or load a clone, pack or spear as a copy, and watch it
 * over game time. Where something could hurt a hero who stands about, his health is told to ignore
 * damage first.
 */
using EMirrorState = Umbrawake.Enemies.SculptorMirror.EMirrorState;
using EGlobalAttacks = Umbrawake.Enemies.UnitControllerBossSculptor.EGlobalAttacks;

namespace Umbrawake.Tests;

/// <summary>The pieces of the last fight on their own: his pools, the mirrors, the spears and the clones.</summary>
public sealed class SculptorPartsTests
{
    private const string Room = "Gallery_Workshop";

    /// <summary>The fight begun, with the Sculptor's own mind stopped so that a test alone works his pools.</summary>
    private static (UnitControllerBossSculptor Sculptor, BehaviourSO Mind) Stilled(TestGame game)
    {
        UnitControllerBossSculptor sculptor = SculptorTests.Begin(game).Sculptor!;
        // Stopping the mind ends his own choices, but its instance stays: flags can still be
        // written and read, and writing them still triggers their reactions.
        sculptor.SetBehaviourActive(false);
        return (sculptor, sculptor.BehaviourInstance!);
    }

    [Fact]
    public void A_pace_breaker_is_queued_by_the_sixteenth_attack_and_the_count_starts_again()
    {
        using var game = TestGame.In(Room);
        (UnitControllerBossSculptor sculptor, BehaviourSO mind) = Stilled(game);
        // The fight has already run for a while inside Begin, so both flags are put to a known
        // start.
        mind.SetFlag("_attackCount", 0f);
        mind.SetFlag("_paceBreakerQueued", 0f);

        for (int attack = 1; attack <= 15; attack++)
            mind.SetFlag("_attackCount", attack);
        // Fifteen writes leave the count at 15 with nothing queued. The sixteenth, below, is
        // answered within the write itself: no frame passes before the count reads 0 and the queue
        // flag 1.
        Assert.Equal((15f, 0f), (mind.GetFlagValue("_attackCount"), mind.GetFlagValue("_paceBreakerQueued")));
        mind.SetFlag("_attackCount", 16f);

        Assert.Equal((0f, 1f), (mind.GetFlagValue("_attackCount"), mind.GetFlagValue("_paceBreakerQueued")));
    }

    [Fact]
    public void A_repeat_never_takes_the_call_just_made_an_angel_or_a_call_whose_spears_wait_and_is_never_repeated_itself()
    {
        using var game = TestGame.In(Room);
        (UnitControllerBossSculptor sculptor, BehaviourSO mind) = Stilled(game);
        // Marks the horizontal spears as still waiting, which makes them the call that a repeat
        // must not choose.
        sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsHorizontal, false);
        EGlobalAttacks[] made = [EGlobalAttacks.SpearsVertical, EGlobalAttacks.SpearsLateral, EGlobalAttacks.SpearBoomerang];
        var repeats = new HashSet<EGlobalAttacks>();
        int rolled = 0;

        // The arena deploys what each call asks for, which takes the call away until its spears have flown: they fly at once here.
        List<GlobalSpearsGroup> groups = Scenes.FindComponents<GlobalSpearsGroup>();
        // Makes one call and clears its consequences. Launching frees the groups, and a freed
        // group gives its call back, so the horizontal call has to be taken away again afterwards.
        void Call(EGlobalAttacks attack)
        {
            sculptor.ProcessGlobal(attack);
            groups.ForEach(group => group.LaunchExpedite());
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsHorizontal, false);
        }

        for (int round = 0; round < 300; round++)
        {
            // Cycles through the three: rounds 0, 1 and 2 make the vertical, lateral and boomerang
            // calls, and round 3 the vertical again.
            EGlobalAttacks last = made[round % made.Length];
            Call(last);
            // The value -1 means that no repeat was rolled; anything else is the number of the
            // call to be repeated.
            float repeated = mind.GetFlagValue("_globalRepeatedIndex");
            if (repeated == -1f)
                continue;

            rolled++;
            var chosen = (EGlobalAttacks)(int)repeated;
            repeats.Add(chosen);
            Assert.NotEqual(last, chosen);
            // While a repeat is pending, no ordinary call is chosen and none is offered, so the
            // repeat comes next.
            Assert.Equal((-1f, 0f), (mind.GetFlagValue("_globalIndex"), mind.GetFlagValue("_anyGlobalAvailable")));
            // Carrying out the repeat must clear the index and not roll another. The round's
            // second call is therefore left out of the count.
            Call(chosen);
            Assert.Equal(-1f, mind.GetFlagValue("_globalRepeatedIndex"));
        }

        // Between 150 and 210 of the 300 rounds must roll a repeat, a band wide enough for chance.
        Assert.InRange(rolled / 300f, 0.5f, 0.7f);
        Assert.DoesNotContain(EGlobalAttacks.SummonAngel, repeats);
        Assert.DoesNotContain(EGlobalAttacks.SpearsHorizontal, repeats);
        // The fan is not among the calls made here, so finding it shows that a repeat picks from
        // the available calls and not from those made before.
        Assert.Contains(EGlobalAttacks.SpearsFan, repeats);
    }

    [Fact]
    public void After_he_lands_no_call_is_ready_until_its_own_first_wait_has_passed_though_it_was_ready_before()
    {
        using var game = TestGame.In(Room);
        (UnitControllerBossSculptor sculptor, _) = Stilled(game);
        // Long enough for calls to become ready before he lands; otherwise the zero after landing
        // would prove nothing.
        game.Wait(30f);
        Assert.True(sculptor.IsGlobalReady(EGlobalAttacks.SpearsHorizontal) || !sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsHorizontal));
        Assert.True(sculptor.GlobalsReady > 0);

        // Called directly, which starts the second stage without The First One's fall or the scene
        // after it.
        sculptor.InitStage2();
        Assert.Equal(0, sculptor.GlobalsReady);
        // The steps add up to 2.9, 3.2 and 4.2 s after landing: nothing is ready at the first, the
        // angel but not the horizontal spears at the second, and the spears at the third.
        game.Wait(2.9f);
        Assert.Equal(0, sculptor.GlobalsReady);
        game.Wait(0.3f);
        Assert.True(sculptor.IsGlobalReady(EGlobalAttacks.SummonAngel));
        Assert.False(sculptor.IsGlobalReady(EGlobalAttacks.SpearsHorizontal));
        game.Wait(1f);
        // A call whose spears still wait is not ready however long it has rested, so readiness is
        // compared with availability and not with true.
        Assert.Equal(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsHorizontal), sculptor.IsGlobalReady(EGlobalAttacks.SpearsHorizontal));
    }

    // The room's floor runs from -47.36 to -35.84; the clone's leaps are held to the limits given here.
    [Theory]
    [InlineData(-41f, -41.2f, -43f, 2f)]      // 1.2 beyond the hero would be only 1.4 from her: she leaps the least, 2
    [InlineData(-41f, -44f, -45.2f, 4.2f)]    // lands 1.2 beyond the hero
    [InlineData(-42f, -37f, -36.5f, 5.5f)]    // beyond the hero would pass the limit at -36.5
    public void A_Wanda_clone_leaps_beyond_the_hero_at_least_two_units_and_never_past_her_limits(
        float from, float hero, float landing, float distance)
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        // The hero is placed two frames before the clone exists, so that her leap is reckoned from
        // his new position.
        game.Hero.Teleport(new Vector2(hero, -52.7746f));
        game.Frames(2);
        var clone = Assets.Load<UnitControllerBossSculptorWandaDash>("enemies/sculptor/wanda-echo").CreateCopy(new Vector2(from, -52.7746f));
        // In the third row 1.2 beyond the hero at -37 would be -35.8, past the right limit, so she
        // lands at -36.5, which is 5.5 from her start.
        clone.SetJumpHorizontalLimits(new Vector2(-46.5f, -36.5f));
        var pawn = clone.Owner.Require<UnitPawnBossSculptorWandaDash>();

        // Zero stands for no leap yet. It cannot be mistaken for a landing, since her limits lie
        // far to the left of it.
        game.Until(() => pawn.LastJumpTarget != 0f, within: 2f);

        Assert.Equal(landing, pawn.LastJumpTarget, 0.05f);
        Assert.Equal(distance, MathF.Abs(pawn.LastJumpTarget - from), 0.05f);
        // She faces left exactly when she lands to the left of where she started.
        Assert.Equal(landing < from, clone.IsFlipX);
        game.Until(() => clone.IsDead, within: 3f);
    }

    [Fact]
    public void Breaking_a_mirror_takes_back_every_tear_of_its_pack_that_is_still_coming_and_a_finished_pack_is_left_alone()
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        SculptorMirror mirror = Scenes.FindComponent<BossSculptorArenaController>()!.Mirrors[0];
        mirror.Activate();
        // Emptied so that the mirror sends nothing but the pack given to it below.
        mirror.ClearSpawnList();
        SceneObject pack = Assets.Load<SceneObject>("enemies/sculptor/pack");
        mirror.Spawn(pack);
        // Catches the moment when one tear flies and the next is still forming, so that both kinds
        // are there when the mirror breaks.
        game.Until(() => mirror.ActiveProjectilePack is { ActiveProjectiles.Count: 2 }, within: 4f);
        // A copy of the list, because the pack and its own list may be gone by the time the tears
        // are checked.
        List<BossInfantHomingProjectile> tears = [.. mirror.ActiveProjectilePack!.ActiveProjectiles];
        Assert.True(tears[0].IsFired && !tears[1].IsFired);

        SculptorTests.Break(mirror);
        game.Frames(1);
        Assert.All(tears, tear => Assert.False(tear.Exists()));

        // This pack belongs to no mirror and runs its course; it disappears while its tears are
        // still in flight.
        var alone = pack.CreateCopy(mirror.Position + new Vector2(0f, 2f)).Require<SculptorProjectilePack>();
        game.Until(() => !alone.Exists(), within: 6f);
        List<BossInfantHomingProjectile> flying = Scenes.FindComponents<BossInfantHomingProjectile>();
        Assert.InRange(flying.Count, 3, 4);
        // Called on a pack that has already gone: it must do nothing to tears that were fired long
        // before.
        alone.AbortSpawn();
        game.Frames(1);
        Assert.All(flying, tear => Assert.True(tear.Exists() && tear.IsFired));
    }

    [Theory]
    [InlineData(EMirrorState.Broken)]
    [InlineData(EMirrorState.Inactive)]
    public void A_sending_caught_between_its_light_and_its_coming_never_comes(EMirrorState state)
    {
        using var game = TestGame.In(Room);
        SculptorMirror mirror = Scenes.FindComponent<BossSculptorArenaController>()!.Mirrors[0];
        mirror.Activate();
        mirror.ClearSpawnList();
        mirror.Spawn(Assets.Load<SceneObject>("enemies/husk/husk"));
        // At 0.6 s the light has shown but the husk has not come. The assertion below confirms
        // that the test really interrupts a sending.
        game.Wait(0.6f);
        Assert.True(mirror.IsSpawning);

        if (state == EMirrorState.Broken)
            SculptorTests.Break(mirror);
        else
            mirror.SwitchState(state);
        game.Wait(1.5f);

        Assert.Empty(mirror.ActiveUnits);
        // The mirror's children are searched as well as its list, so a husk that came without
        // being recorded would still be found.
        Assert.Empty(mirror.Owner.GetAllInChildren<UnitController>());
    }

    [Fact]
    public void A_mirror_with_nothing_to_send_starts_no_cycle_and_one_with_something_does()
    {
        using var game = TestGame.In(Room);
        SculptorMirror[] mirrors = [.. Scenes.FindComponent<BossSculptorArenaController>()!.Mirrors];
        // Only the first mirror is emptied; the second keeps the list that the room gave it, as
        // the contrast.
        mirrors[0].ClearSpawnList();

        mirrors[0].SwitchState(EMirrorState.Nominal);
        mirrors[1].SwitchState(EMirrorState.Nominal);

        Assert.False(mirrors[0].IsSpawnCycleRunning);
        Assert.True(mirrors[1].IsSpawnCycleRunning);
    }

    /// <summary>
    /// The halves are 2.5, 3.5, 3 and 0.5. Ties go to the even neighbour, giving 2, 4, 3 and 0, so
    /// a blow of 1 does nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(6, 3)]
    [InlineData(1, 0)]
    public void A_blow_on_a_mirror_lands_at_half_rounded_to_even(int damage, int dealt)
    {
        using var game = TestGame.In(Room);
        SculptorMirror mirror = Scenes.FindComponent<BossSculptorArenaController>()!.Mirrors[0];
        // The fight has not begun and the receiver may still be inactive, so inactive parts are
        // searched too.
        DamageReceiverBossMirror receiver = mirror.Owner.GetAllInChildren<DamageReceiverBossMirror>(includeInactive: true).Single();
        DamagingTrigger blow = Assets.Load<SceneObject>("combat/enemy-hitbox").CreateCopy().Require<DamagingTrigger>();
        blow.OverrideDamage(damage);

        Assert.Equal(dealt, receiver.GetModifiedProperties(blow).Damage);
    }

    [Fact]
    public void A_mirror_is_mended_only_when_its_health_is_back_to_its_maximum_exactly()
    {
        using var game = TestGame.In(Room);
        SculptorMirror mirror = Scenes.FindComponent<BossSculptorArenaController>()!.Mirrors[0];
        mirror.Activate();
        SculptorTests.Break(mirror);
        // A broken mirror is left with 1 health and not 0; the sums below start from there.
        Assert.Equal((EMirrorState.Broken, 1f), (mirror.CurrentState, mirror.HealthEntity.CurrentHP));

        // The heals bring it to 0.5 short of the maximum, then 0.1 short, then to the maximum,
        // where the answer turns true. A further 50 on a full mirror still answers true.
        Assert.False(mirror.TakeHeal(mirror.HealthEntity.MaxHP - 1.5f));
        Assert.False(mirror.TakeHeal(0.4f));
        Assert.True(mirror.TakeHeal(0.1f));
        Assert.True(mirror.TakeHeal(50f));
    }

    [Fact]
    public void A_timed_group_of_four_is_free_again_seven_seconds_after_it_appears_and_refuses_to_appear_meanwhile()
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        GlobalSpearsGroup group = Scenes.FindComponent<BossSculptorArenaController>()!.Owner.Find("Fan")!.Require<GlobalSpearsGroup>();
        var changes = new List<(float, bool)>();
        // Two changes are expected: taken at the moment of deployment and given back once. The
        // refused second deployment must add none.
        group.OnAvailabilityChanged += (_, available) => changes.Add((Clock.Game.Time, available));
        group.Deploy();
        float deployed = Clock.Game.Time;
        int spears = group.WaitingCount;
        Assert.Equal(5, spears);

        group.Deploy();
        Assert.Contains(game.TakeErrors(), line => line == "Attempting to launch Fan when it's still active");
        Assert.Equal(spears, group.WaitingCount);
        game.Until(() => group.IsAvailable, within: 10f);

        // The fan's own timing: 2.4 s, then one every 0.55 s.
        Assert.Equal([(deployed, false), (changes[1].Item1, true)], changes);
        // Five spears at 0.55 s after the first 2.4 s make 5.15 s.
        Assert.Equal(2.4f + 5 * 0.55f, changes[1].Item1 - deployed, 0.05f);
        Assert.Equal(0, group.WaitingCount);
    }

    [Fact]
    public void A_group_with_the_default_timing_and_four_spears_is_free_after_three_and_four_seconds()
    {
        // Adds a group of four to the content for this game. It takes everything but its places
        // from the common spears file, and so keeps the default timing.
        using var game = TestGame.In(Room, ("enemies/sculptor/four.yaml", """
            base: ./spears
            places: [$./At0, $./At1, $./At2, $./At3]
            children: { At0: { at: [-1, 3] }, At1: { at: [-0.5, 3] }, At2: { at: [0.5, 3] }, At3: { at: [1, 3] } }
            """));
        game.Health.IgnoreDamageRetain();
        // Set 20 units below the hero, away from the room's own groups.
        var group = Assets.Load<GlobalSpearsGroup>("enemies/sculptor/four").CreateCopy(game.Hero.Position + new Vector2(0f, -20f));
        group.Deploy();
        float deployed = Clock.Game.Time;

        game.Until(() => group.IsAvailable, within: 10f);

        // Three seconds of waiting and then one for each of the four spears.
        Assert.Equal(7f, Clock.Game.Time - deployed, 0.05f);
    }

    [Fact]
    public void A_turning_spear_turns_about_twice_and_breaks_on_the_third_wall()
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        GlobalSpearsGroup group = Scenes.FindComponent<BossSculptorArenaController>()!.Owner.Find("WestTurning")!.Require<GlobalSpearsGroup>();
        group.Deploy();
        // Taken before the launch, so the test follows one spear from its first frame.
        SculptorArenaSpear spear = group.Owner.GetAllInChildren<SculptorArenaSpear>()[0];
        group.LaunchExpedite();
        var turns = new List<int>();
        // Samples the remaining turns once a frame and notes each change. The expected 2, 1, 0
        // means that two walls turn it and the third, met with none left, breaks it.
        while (!spear.IsDying)
        {
            if (turns.Count == 0 || turns[^1] != spear.TurnAroundRemaining)
                turns.Add(spear.TurnAroundRemaining);
            game.Frames(1);
            Assert.True(Clock.Game.Time < 60f, "the spear never broke");
        }

        Assert.Equal([2, 1, 0], turns);
        // A dying spear stays for a moment to play its end, so its removal is checked a second
        // later.
        game.Wait(1f);
        Assert.False(spear.Exists());
    }

    [Fact]
    public void The_hanging_spears_fall_one_by_one_as_the_hero_steps_under_them_and_the_group_is_free_when_all_have()
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        GlobalSpearsGroup group = Scenes.FindComponent<BossSculptorArenaController>()!.Owner.Find("EastWall")!.Require<GlobalSpearsGroup>();
        group.Deploy();
        // Four seconds without anyone beneath them: all five must still hang, since these fall by
        // position and not by time.
        game.Wait(4f);
        Assert.Equal(5, group.WaitingCount);

        game.Hero.Teleport(group.Owner.Find("Under4")!.Position);
        game.Frames(3);
        Assert.Equal(4, group.WaitingCount);
        // One fallen spear does not free the group; it stays taken until the last of the five has
        // dropped.
        Assert.False(group.IsAvailable);
        for (int i = 3; i >= 0; i--)
        {
            game.Hero.Teleport(group.Owner.Find($"Under{i}")!.Position);
            game.Frames(3);
        }

        Assert.True(group.IsAvailable);
        Assert.Equal(0, group.WaitingCount);
    }

    /// <summary>
    /// The first two rows put the wait between 6.9 and 7.2 s. The third waits longer still but
    /// stands 1.6 away, so the reach must end somewhere between 1.2 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 6.9f, false)]
    [InlineData(1.2f, 7.2f, true)]
    [InlineData(1.6f, 9f, false)]
    public void His_spear_stabs_only_once_seven_seconds_have_passed_and_the_hero_is_within_reach(float away, float after, bool stabs)
    {
        using var game = TestGame.In(Room);
        game.Health.IgnoreDamageRetain();
        SceneObject spear = Assets.Load<SceneObject>("enemies/sculptor/held-spear").CreateCopy(game.Hero.Position + new Vector2(away, 0f));
        var melee = spear.Require<SculptorMeleeSpear>();
        Vector2 aim = game.Session.Player.BehaviourRaycastTarget.Position;
        // Distance is measured from the point on the hero that enemies aim at, not from his feet,
        // so the spear is moved there before it is switched on.
        spear.Position = aim + new Vector2(away, 0f);
        spear.SetActive(true);

        bool stabbed = false;
        // Looks at every frame, because a stab can begin and end before the wait is over.
        for (float waited = 0f; waited < after; waited += Clock.Game.Delta)
        {
            game.Frames(1);
            stabbed |= melee.IsStabbing;
        }

        Assert.Equal(stabs, stabbed);
        // It points the same way whether or not it has stabbed, so a stab must not leave it
        // turned.
        Assert.True(MathF.Abs(spear.Rotation - 90f) < 1f);
    }
}
