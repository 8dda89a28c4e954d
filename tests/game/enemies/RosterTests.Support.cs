/*
 * Checks foes that help or hinder others: the priest, the toxic, the warlord and the unstable
 * boys. The tests set up hit points, distances and facing, then let the behaviour run or call the
 * animation callback themselves. Results are read from behaviour flags and target overrides, from
 * modifiers on the fellows, or from wounds and deaths. Where a behaviour has to notice something
 * by itself, a wait comes between the change and the check. Several pairs of rows put a value just
 * inside and just outside a limit.
 */
namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    private const string Priest = "enemies/priest/priest";
    private const string Toxic = "enemies/toxic/toxic";
    private const string Warlord = "enemies/warlord/warlord";
    private const string UnstableBoy = "enemies/unstable-boy/unstable-boy";
    private const string OldGrave = "units/old-grave";

    [Fact]
    public void A_priest_mends_the_nearest_wounded_fellow_and_then_turns_back_to_the_hero()
    {
        using TestGame game = TestGame.In("yard");
        UnitController near = game.Dummy(2f);
        UnitController far = game.Dummy(4f);
        // Both are wounded alike, so that only distance can decide: the priest starts 0.4 from the
        // one and 2.4 from the other.
        near.HealthEntity.SetHP(10);
        far.HealthEntity.SetHP(10);
        UnitController priest = game.Spawn<UnitController>(Priest, 1.6f, 1f);

        game.Until(() => priest.BehaviourInstance?.PlayerTargetOverride == near, within: 2f);
        game.Until(() => near.HealthEntity.CurrentHP > 10f, within: 8f);
        // The far one must still have exactly 10, which shows that the mending went to the chosen
        // target alone.
        Assert.Equal(10f, far.HealthEntity.CurrentHP);

        // With nobody left to mend, the override has to be cleared by the priest himself. The wait
        // gives him time to look again.
        near.HealthEntity.SetHP(near.HealthEntity.MaxHP);
        far.HealthEntity.SetHP(far.HealthEntity.MaxHP);
        game.Wait(0.6f);
        Assert.Null(priest.BehaviourInstance!.PlayerTargetOverride);
        Assert.IsType<PlayerController>(priest.BehaviourInstance.PlayerTargetUnit);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_priest_sends_no_ray_to_the_hero_nor_to_a_fellow_that_died_as_he_wound_up(bool hasFellow)
    {
        using TestGame game = TestGame.In("yard");
        var priest = game.Spawn<UnitControllerEnemy12_Priest>(Priest, 1.5f, 1f);
        if (hasFellow)
        {
            UnitController fellow = game.Dummy(2f);
            fellow.HealthEntity.SetHP(10);
            // The fellow dies only after he has been chosen, so the priest still has him as a
            // target when the callback comes. Killed earlier, he might never have been picked.
            game.Until(() => priest.BehaviourInstance?.PlayerTargetOverride == fellow, within: 1f);
            fellow.HealthEntity.Die(0);
        }
        else
        {
            game.Wait(0.6f);
        }

        // Stands in for the moment in the animation when the ray would go out. With no fellow the
        // target is the hero, who must not be mended either.
        priest.OnAnimationCallbackHealTarget();

        Assert.Empty(Scenes.FindComponents<UnitHealingRay>());
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(3f, true)]
    public void A_priest_looks_to_a_grave_only_while_the_hero_is_near_him(float heroDistance, bool available)
    {
        using TestGame game = TestGame.In("yard");
        // The grave is 1.5 beyond the priest in both rows. Only the hero's distance changes, so it
        // alone can account for the different result.
        var grave = game.Spawn<UnitSpawnerGrave>(OldGrave, heroDistance + 1.5f);
        UnitController priest = game.Dummy(heroDistance, Priest);
        priest.SetBehaviourActive(false);
        game.Wait(0.6f);

        BehaviourSO graph = priest.BehaviourInstance!;
        // Flags are numbers: 1 means that a grave is available and 0 that none is. The position
        // flags are read only in the first case.
        Assert.Equal(available ? 1f : 0f, graph.GetFlagValue(UnitControllerEnemy12_Priest.k_keyGraveAvailable));
        if (available)
        {
            Assert.Equal(grave.Position.X, graph.GetFlagValue(UnitControllerEnemy12_Priest.k_keyGraveFlyPosX), 0.001f);
            // The priest is sent to a point one unit above the grave and not to the grave itself.
            Assert.Equal(grave.Position.Y + 1f, graph.GetFlagValue(UnitControllerEnemy12_Priest.k_keyGraveFlyPosY), 0.001f);
        }
    }

    [Fact]
    public void Of_three_graves_a_priest_raises_the_first_two()
    {
        using TestGame game = TestGame.In("yard");
        // The order of spawning is not the order of distance. From the priest at 2.4 the graves
        // are 1.2, 0.2 and 0.1 away, and the last and nearest is the one that stays.
        UnitSpawnerGrave[] graves = [.. new[] { 3.6f, 2.2f, 2.5f }.Select(x => game.Spawn<UnitSpawnerGrave>(OldGrave, x))];
        var priest = game.Spawn<UnitControllerEnemy12_Priest>(Priest, 2.4f, 0.6f);
        priest.SetBehaviourAutostart(false);
        game.Wait(0.2f);

        priest.OnAnimationCallbackRevive();
        game.Wait(1.5f);

        Assert.Equal([false, false, true], graves.Select(grave => grave.Exists()));
        // Counting the husks shows that the two graves were raised and did not merely vanish.
        Assert.Equal(2, UnitsHandler.Instance.ActiveUnits.Count(unit => unit.Owner.Name == "husk"));
    }

    [Fact]
    public void A_priests_ring_mends_his_fellows_and_sears_the_hero()
    {
        using TestGame game = TestGame.In("yard");
        UnitController fellow = game.Dummy(0.6f);
        fellow.HealthEntity.SetHP(10);
        var priest = game.Spawn<UnitControllerEnemy12_Priest>(Priest, 0.4f, 0.8f);
        priest.SetBehaviourAutostart(false);
        game.Wait(0.2f);

        priest.Attack(game.Hero.Position, 1);
        float start = Clock.Game.Time;
        game.Until(() => game.Health.Wounds() > 0f, within: 2f);

        Assert.InRange(Clock.Game.Time - start, ShortestWindUp, 1f);
        // One ring does both: the hero loses 10, while the fellow goes from 10 to 22, a gain of
        // 12.
        Assert.Equal(10f, game.Health.Wounds());
        Assert.Equal(22f, fellow.HealthEntity.CurrentHP);
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(5.5f, false)]
    public void A_toxic_goes_to_the_fellow_nearest_the_hero_within_its_search_range(float fellowDistance, bool steers)
    {
        using TestGame game = TestGame.In("yard");
        UnitController fellow = game.Dummy(-fellowDistance);
        UnitController toxic = game.Spawn<UnitController>(Toxic, 2f);
        game.Wait(0.3f);
        // Sets the range in this toxic's own flags once its behaviour exists, so the rows rest on
        // a known 5: a fellow 3 from the hero is taken, one at 5.5 is not.
        toxic.BehaviourInstance!.SetFlag(UnitControllerEnemy15_Toxic.k_searchRange, 5f);

        game.Wait(0.6f);

        Assert.Equal(steers ? fellow : null, toxic.BehaviourInstance.PlayerTargetOverride);
    }

    [Fact]
    public void A_toxics_cloud_strengthens_a_fellow_inside_it_until_the_toxic_dies()
    {
        using TestGame game = Arena.Start();
        UnitController fellow = game.Dummy(3.3f);
        UnitController toxic = game.Dummy(3f, Toxic);
        game.Wait(0.2f);
        // Makes sure that the modifier was there, or its absence after the death would mean
        // nothing.
        Assert.True(fellow.UnitPawn.ModifierController.Has<UnitModifierDamageOutput>());

        // Killed with the burst index, and still expected to leave its grave at the end of the
        // test.
        toxic.HealthEntity.Die(UnitPawn.BurstDeathIndex);
        game.Wait(0.2f);

        Assert.False(fellow.UnitPawn.ModifierController.Has<UnitModifierDamageOutput>());

        // A burst would have left no grave.
        game.Wait(1.2f);
        Assert.Single(UnitsHandler.Instance.ActiveSpawnerGraves);
    }

    [Fact]
    public void A_toxics_retch_gives_warning_and_no_guard_turns_it()
    {
        using TestGame game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);
        // Out of its cloud, so that only the retch can wound him.
        UnitController toxic = game.Spawn<UnitController>(Toxic, 0.6f);
        toxic.Owner.Find("Miasma")!.SetActive(false);
        toxic.SetBehaviourAutostart(false);
        game.Wait(0.2f);

        float start = Clock.Game.Time;
        toxic.Attack(game.Hero.Position, 0);
        // The guard is raised just before the blow, and parrying is unlocked in the save. The 12
        // wounds below therefore show that the retch goes through a parry, not that there was
        // none.
        game.Wait(0.55f).Press(Key.J).Until(() => game.Health.Wounds() > 0f, within: 2f);

        Assert.InRange(Clock.Game.Time - start, ShortestWindUp, 1f);
        Assert.Equal(12f, game.Health.Wounds());
    }

    [Fact]
    public void A_timely_parry_turns_a_warlords_cleave()
    {
        using TestGame game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);
        UnitController warlord = game.Dummy(0.7f, Warlord);

        warlord.Attack(game.Hero.Position, 0);
        // The key is pressed 0.45 s into the cleave. A parry counts only if the warlord is stunned
        // and the hero has lost nothing.
        game.Wait(0.45f).Press(Key.J);

        game.Until(() => warlord.UnitPawn.UnitAnimatorController.IsStunned, within: 0.5f);
        Assert.Equal(0f, game.Health.Wounds());
    }

    [Fact]
    public void A_toxics_cloud_poisons_the_hero_in_it()
    {
        using TestGame game = Arena.Start();
        game.Dummy(0.5f, Toxic);

        game.Wait(2f);

        // A range and not one number, since the count of poison ticks that fit into two seconds
        // depends on when the first one falls.
        Assert.InRange(game.Health.Wounds(), 4f, 8f);
    }

    /// <summary>
    /// The limit itself is excluded: 2.9 is rallied and exactly 3 is not.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3f, false)]
    public void A_warlord_rallies_himself_and_every_fellow_closer_than_three(float fellowDistance, bool rallied)
    {
        using TestGame game = TestGame.In("yard");
        var warlord = game.Spawn<UnitController>(Warlord, -1f);
        warlord.SetBehaviourAutostart(false);
        UnitController fellow = game.Dummy(-1f + fellowDistance);
        game.Wait(0.2f);

        ((UnitPawnEnemy18Warlord)warlord.UnitPawn).OnAnimationCallbackDoBuff();

        Assert.True(warlord.UnitPawn.ModifierController.Has<UnitModifierDamageOutput>());
        Assert.Equal(rallied, fellow.UnitPawn.ModifierController.Has<UnitModifierDamageOutput>());
        // The hero stands only 1 from the warlord, well within reach, so he is left out for his
        // side and not for his distance.
        Assert.False(game.Hero.ModifierController.Has<UnitModifierDamageOutput>());
    }

    [Theory]
    [InlineData(-3f, true)]
    [InlineData(1f, false)]
    public void A_warlord_springing_back_at_a_wall_turns_round(float x, bool turns)
    {
        using TestGame game = TestGame.In("yard");
        UnitController warlord = game.Dummy(x, Warlord);
        // Facing right, he springs back to the left. At -3 the wall is behind him and he must
        // flip; at 1 there is room and he keeps his facing.
        warlord.UnitPawn.SetFlipLeft(false, ignoreCheck: true);

        ((UnitPawnEnemy18Warlord)warlord.UnitPawn).OnAnimationCallbackDoingDash();

        // Read with no step in between, so the turn has to happen within the callback itself.
        Assert.Equal(turns, warlord.IsFlipX);
    }

    [Fact]
    public void An_enraged_warlord_shortens_his_spring_cooldown_once()
    {
        using TestGame game = Arena.Start();
        UnitController warlord = game.Dummy(template: Warlord);
        BehaviourSO graph = warlord.BehaviourInstance!;
        // Rules out a cooldown that is 4 from the start, which would let the next check pass
        // without any rage.
        Assert.NotEqual(4f, graph.GetFlagValue(UnitControllerEnemy18_Warlord.k_cooldownKey));

        game.Strike(warlord, new() { Damage = 30 });
        Assert.Equal(4f, graph.GetFlagValue(UnitControllerEnemy18_Warlord.k_cooldownKey));

        // The 9 is a marker. If the second blow set off the rage again, it would be overwritten
        // with 4.
        graph.SetFlag(UnitControllerEnemy18_Warlord.k_cooldownKey, 9f);
        game.Strike(warlord, new() { Damage = 10 });
        Assert.Equal(9f, graph.GetFlagValue(UnitControllerEnemy18_Warlord.k_cooldownKey));
    }

    [Fact]
    public void Unstable_boys_gutter_out_on_time_and_no_more_than_three_burn_at_once()
    {
        using TestGame game = TestGame.In("yard");
        UnitController[] boys = [.. Enumerable.Range(0, 4).Select(i => game.Spawn<UnitController>(UnstableBoy, 5f + (0.3f * i), 1f))];
        game.Wait(0.1f);
        // Three may burn, so the fourth costs the oldest his place and he dies at once. The slice
        // below leaves him out for that reason.
        Assert.Equal([true, false, false, false], boys.Select(boy => boy.IsDead));

        game.Wait(8.6f);
        // About 8.7 s have passed here and the rest still burn; 0.6 s later all are dead. Their
        // time thus ends between roughly 8.7 and 9.3 s.
        Assert.DoesNotContain(boys[1..], boy => boy.IsDead);

        game.Wait(0.6f);
        Assert.All(boys, boy => Assert.True(boy.IsDead));
        Assert.Equal(0f, game.Health.Wounds());
    }

    [Fact]
    public void An_unstable_boy_switched_off_keeps_no_place_among_the_summoned()
    {
        using TestGame game = TestGame.In("yard");
        UnitController first = game.Spawn<UnitController>(UnstableBoy, 5f, 1f);
        game.Wait(0.1f);
        first.Owner.SetActive(false);

        // Three is the full number allowed. With the first one switched off, none of these may be
        // put out to make room.
        UnitController[] others = [.. Enumerable.Range(0, 3).Select(i => game.Spawn<UnitController>(UnstableBoy, 5.3f + (0.3f * i), 1f))];
        game.Wait(0.1f);

        Assert.DoesNotContain(others, boy => boy.IsDead);
    }
}
