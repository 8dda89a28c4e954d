/*
 * Checks the flying and shooting foes in a small yard: their timing, their aim, their sounds and
 * how an attack that is cut short cleans up. Hovering puts a flyer in place with its own behaviour
 * switched off, so nothing happens until the test asks for it. A test then either orders a whole
 * attack or calls the pawn's animation callbacks directly, which skips the wind-up. Results are
 * read from the hero's wounds, the live projectiles, the behaviour's flags and the sounds recorded
 * since the test subscribed.
 */
namespace Umbrawake.Tests;

// The shooters and flyers: the grenadier, the spearman, the mage, the angel and the elder mage.
public sealed partial class RosterTests
{
    /// <summary>
    /// These paths are constants because they are used in InlineData attributes, which accept
    /// nothing else. They also serve as the base of the templates that some tests write.
    /// </summary>
    private const string Grenadier = "enemies/grenadier/grenadier";
    private const string Spearman = "enemies/spearman/spearman";
    private const string Mage = "enemies/mage/mage";
    private const string Angel = "enemies/angel/angel";
    private const string ElderMage = "enemies/elder-mage/elder-mage";

    [Theory]
    [InlineData(Grenadier, 1, 0.6f, 0f)]
    [InlineData(ElderMage, 1, 0.5f, 0.5f)]
    public void A_blow_glints_in_the_rhythm_of_the_husk(string foe, int attack, float x, float y)
    {
        using TestGame game = TestGame.In("yard");
        UnitController unit = Hovering(game, foe, x, y);
        float start = Clock.Game.Time;
        float? glinted = null;

        unit.Attack(game.Hero.Position, attack);
        // The time of the first glint is kept by the ??= and not overwritten. The wait ends when
        // there has been both a glint and a wound, so a glint that came with the hit or after it
        // gives a gap of 0 and fails the range below.
        game.Until(() => (glinted ??= HasGlinted(unit) ? Clock.Game.Time : null) is not null && game.Health.Wounds() > 0f, within: 3f);

        Assert.True(Clock.Game.Time - start >= ShortestWindUp, $"It landed {Clock.Game.Time - start} s after it began");
        Assert.InRange(Clock.Game.Time - glinted!.Value, 0.3f, 0.45f);
    }

    [Fact]
    public void A_grenadiers_ram_can_be_parried()
    {
        using TestGame game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);
        // The save must have the parry unlocked before the game starts, as the test relies on that
        // key.
        UnitController grenadier = game.Dummy(0.55f, Grenadier);

        grenadier.Attack(game.Hero.Position, 1);
        // The press comes 0.42 s into the ram, which is attack 1; attack 0 is the grenade.
        game.Wait(0.42f).Press(Key.J);

        game.Until(() => grenadier.UnitPawn.UnitAnimatorController.IsStunned, within: 0.5f);
        Assert.Equal(0f, game.Health.Wounds());
    }

    [Fact]
    public void A_grenade_lands_where_the_hero_stood_and_bursts_when_its_fuse_is_out()
    {
        using TestGame game = TestGame.In("yard");
        UnitController grenadier = game.Dummy(2.5f, Grenadier);

        grenadier.Attack(game.Hero.Position, 0);

        // The grenade was aimed at the hero, who has not moved, so four seconds without a wound
        // show that landing does no harm. The burst must follow within the next 1.5 s.
        Assert.Equal(0f, game.Wait(4f).Health.Wounds());
        game.Until(() => game.Health.Wounds() > 0f, within: 1.5f);
        Assert.Equal(18f, game.Health.Wounds());
    }

    [Fact]
    public void A_grenadier_goes_up_with_its_last_grenade_and_spares_the_hero()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController grenadier = game.Dummy(0.6f, Grenadier);

        // Killed at 0.6 from the hero, close enough for the missing wound to mean something. The
        // sound proves that the burst did take place.
        grenadier.HealthEntity.Die(0);
        game.Wait(2f);

        Assert.Single(sounds, sound => sound.Item.Id == "Grenadier_Burst");
        Assert.Equal(0f, game.Health.Wounds());
    }

    [Theory]
    [InlineData(false, 14f)]
    [InlineData(true, 0f)]
    public void A_javelin_flies_down_its_ray_and_misses_a_hero_who_steps_off_it(bool stepsOff, float wounds)
    {
        using TestGame game = TestGame.In("yard");
        UnitController spearman = Hovering(game, Spearman, 2f, 1.2f);

        spearman.Attack(game.Hero.Position, 0);
        // The step begins 0.4 s into the attack and lasts 0.35 s. That is enough to escape, so the
        // javelin must not follow him.
        game.Wait(0.4f);
        if (stepsOff)
            game.Hold(Key.A).Wait(0.35f).Release(Key.A);

        Assert.Equal(wounds, game.Wait(1.5f).Health.Wounds());
    }

    [Fact]
    public void A_spearman_whose_place_beside_the_hero_is_in_the_stone_hovers_where_it_sees_him_and_throws_again_and_again()
    {
        // On the heap, the point that it keeps to on either side of him lies inside the roof's ledges.
        using TestGame game = TestGame.In("sump");
        // Spawned directly and not through Hovering, because here the foe has to find its place
        // and attack by itself.
        game.Spawn<UnitController>(Spearman, 0.64f, 1.75f);

        // Three javelins' worth of wounds, so one lucky throw is not enough. The wait is the whole
        // check: the test fails if the time runs out.
        game.Until(() => game.Health.Wounds() >= 3 * Arena.DamageOf("enemies/spearman/javelin", "Harm"), within: 20f);
    }

    [Fact]
    public void A_foe_left_without_a_target_throws_nothing()
    {
        using TestGame game = TestGame.In(
            "yard", Friendly(Grenadier, "UnitController"), Friendly(Spearman, "UnitControllerAirborne"),
            Friendly(Mage, "UnitControllerAirborne"), Friendly(ElderMage, "UnitControllerEnemy19_ElderMage"));
        var grenadier = (UnitPawnEnemy8Grenadier)game.Dummy(1.5f, "friendly-grenadier").UnitPawn;
        var spearman = (UnitPawnEnemy9Spearman)Hovering(game, "friendly-spearman", 2f, 1f).UnitPawn;
        var mage = (UnitPawnEnemy14Mage)Hovering(game, "friendly-mage", -2f, 1f).UnitPawn;
        var elder = (UnitPawnEnemy19ElderMage)Hovering(game, "friendly-elder-mage", -1f, 1.5f).UnitPawn;

        // The callbacks are called as the animations would call them, in the order of aiming and
        // then shooting. Without a target each must give up quietly, and the volley must not be
        // left marked as under way.
        grenadier.OnAnimationCallbackThrowGrenade();
        spearman.OnAnimationCallbackAim();
        spearman.OnAnimationCallbackShoot();
        mage.OnAnimationCallbackDraw();
        mage.OnAnimationCallbackShoot();
        elder.OnAnimationCallbackSummonProjectiles();
        game.Wait(0.5f);

        Assert.Equal((0, 0, 0), (Live<Enemy8Grenade>(game).Count, Live<Enemy9Spear>(game).Count, Live<Enemy14MageProjectile>(game).Count));
        Assert.False(elder.IsVolleyUnderWay);
        Assert.Contains(game.Warnings, warning => warning.Contains("target died already"));
    }

    /// <summary>
    /// The fan has steps of 15 degrees. The second is turned by half a step, so -15, 0 and 15
    /// become -7.5, 7.5 and 22.5, and its first two rays fall between those of the first fan.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { -15f, 0f, 15f })]
    [InlineData(true, new[] { -7.5f, 7.5f, 22.5f })]
    public void A_mages_fan_spreads_about_its_aim_and_its_second_fills_the_gaps(bool shifted, float[] angles)
    {
        using TestGame game = TestGame.In("yard");
        UnitController mage = Hovering(game, Mage, 2.2f, 0.9f);
        var pawn = (UnitPawnEnemy14Mage)mage.UnitPawn;
        Vector2 hands = mage.Owner.Find("Facing/Hands")!.Position;
        // Measured from the hands, where the rays start. A direction seen from there stays the
        // same however far away the ray ends, so the points can be compared as angles.
        float aim = (game.Hero.Position - hands).Angle();

        pawn.OnAnimationCallbackDraw();
        // The second draw replaces the points of the first: three are expected in either case, not
        // six.
        if (shifted)
            pawn.OnAnimationCallbackDrawShifted();

        Assert.Equal(angles, pawn.TargetPoints.Select(point => MathF.Round((point - hands).Angle() - aim, 1)));
    }

    [Fact]
    public void A_mages_ray_that_meets_nothing_in_its_range_sends_no_bolt()
    {
        // With so short a sight, the shallowest ray of the fan ends in mid-air.
        using TestGame game = TestGame.In(
            "yard", ("near-sighted-mage.yaml", $"base: {Mage}\ncomponents: {{ UnitPawnEnemy14Mage: {{ _maxRaycastRange: 3 }} }}\n"));
        // Take the mage as 2.2 across and 0.9 up from the hero: its aim is about 22 degrees below
        // level. Rays at 37, 22 and 7 degrees then need about 1.5, 2.4 and 7 units to reach the
        // floor, and the last exceeds the range of 3.
        var mage = (UnitPawnEnemy14Mage)Hovering(game, "near-sighted-mage", 2.2f, 0.9f).UnitPawn;

        mage.OnAnimationCallbackDraw();
        mage.OnAnimationCallbackShoot();

        Assert.Equal(2, mage.TargetPoints.Count);
        Assert.Equal(2, Live<Enemy14MageProjectile>(game).Count);
    }

    [Fact]
    public void A_stunned_mage_falls_silent_and_murmurs_again_when_it_comes_to()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController mage = Hovering(game, Mage, 2.2f, 0.9f);

        // Each comparison is with the full list, so a murmur that went on beneath the daze, or a
        // second copy of a loop, would fail.
        Assert.Equal(["Mage_Murmur"], Playing());
        mage.UnitPawn.SetStunned(true);
        game.Wait(0.3f);
        Assert.Equal(["Mage_Daze"], Playing());
        mage.UnitPawn.SetStunned(false);
        game.Wait(0.3f);
        Assert.Equal(["Mage_Murmur"], Playing());
        mage.HealthEntity.Die(0);
        game.Wait(0.3f);
        Assert.Empty(Playing());

        // Looks through the recorded sounds anew at each call and keeps the two loops that are
        // playing at that moment.
        string[] Playing() =>
            [.. sounds.Where(sound => sound.IsPlaying && sound.Item.Id is "Mage_Murmur" or "Mage_Daze").Select(sound => sound.Item.Id)];
    }

    [Fact]
    public void An_angel_rains_an_arrow_down_each_of_its_angles_from_either_quiver()
    {
        using TestGame game = TestGame.In("yard");
        var angel = (UnitPawnEnemy17Angel)Hovering(game, Angel, 0.5f, 1.9f).UnitPawn;

        // Drawing sets the target points and shooting sends an arrow to each, so the order of the
        // two calls matters.
        angel.OnAnimationCallbackDrawArrows();
        angel.OnAnimationCallbackShootArrows();

        Assert.Equal(6, angel.TargetPoints.Count);
        List<Enemy17Projectile> arrows = Live<Enemy17Projectile>(game);
        Assert.Equal(6, arrows.Count);
        Assert.All(arrows, arrow => Assert.Contains(arrow.Owner.Name, (string[])["arrow", "arrow-late"]));
    }

    [Fact]
    public void An_angel_stoops_to_the_ground_walks_and_takes_off_again()
    {
        using TestGame game = TestGame.In("yard");
        UnitController unit = Hovering(game, Angel, 0.6f, 1.9f);
        var angel = (UnitPawnEnemy17Angel)unit.UnitPawn;
        float floor = game.Hero.Position.Y;

        unit.Attack(game.Hero.Position, 1);
        // Both states are awaited, so the landing place is taken when the angel is down and no
        // longer in the air.
        game.Until(() => angel.IsGrounded && !angel.InAir, within: 3f);
        float landed = unit.Position.X;
        game.Until(() => !angel.IsGrounded, within: 4f);
        float tookOff = unit.Position.X;
        game.Wait(1f);

        // The angel comes down to the right of the hero and walks left towards him, so the place
        // of landing has the larger X and the difference is positive.
        Assert.InRange(landed - tookOff, 0.2f, 0.6f);
        Assert.True(unit.Position.Y - floor > 1f, $"It is {unit.Position.Y - floor} above the floor");
        // In flight it must not be pulled down, so gravity has to be off again after the walk.
        Assert.Equal(0f, angel.UnitRigidBody.GravityScale);
    }

    [Fact]
    public void A_stunned_angel_falls_with_a_cry_and_rises_once_it_comes_to()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        // Spawned without Hovering, so its own behaviour stays on and can take it back into the
        // air after the stun.
        UnitController unit = game.Spawn<UnitController>(Angel, 2.5f, 1.9f);
        float floor = game.Hero.Position.Y;
        game.Wait(0.5f);

        unit.UnitPawn.SetStunned(true);
        game.Until(() => !unit.UnitPawn.InAir, within: 2f);
        Assert.Contains(sounds, sound => sound.Item.Id == "Angel_Reel");
        // Neither the flying loop nor the one for the ground may be heard while it lies stunned;
        // after it rises, the flying loop alone returns.
        Assert.Empty(Playing());

        unit.UnitPawn.SetStunned(false);
        game.Until(() => unit.Position.Y - floor > 1f, within: 3f);
        Assert.Equal(["Angel_Presence"], Playing());

        string[] Playing() =>
            [.. sounds.Where(sound => sound.IsPlaying && sound.Item.Id is "Angel_Presence" or "Angel_Grounded")
                .Select(sound => sound.Item.Id)];
    }

    [Fact]
    public void An_elder_mage_raises_an_orb_on_each_dock_in_turn_and_throws_the_last_first()
    {
        using TestGame game = TestGame.In("yard");
        UnitController unit = Hovering(game, ElderMage, 1.8f, 0.85f);
        var mage = (UnitPawnEnemy19ElderMage)unit.UnitPawn;

        mage.OnAnimationCallbackSummonProjectiles();
        var raised = new List<float>();
        // Raised stands first so that it runs at each check and notes when an orb joins the queue;
        // the count after it decides when to stop.
        game.Until(() => Raised() && raised.Count == 3, within: 5f);
        // A copy, because the queue shrinks with each throw and the order of raising is needed
        // below.
        List<Enemy19ElderMageProjectile> orbs = [.. mage.QueuedProjectiles];
        // Times are taken relative to the first orb, which leaves 0, 2 and 4: one orb every two
        // seconds.
        Assert.Equal([0f, 2f, 4f], raised.Select(time => MathF.Round(time - raised[0], 1)));
        // While the volley lasts, the flag keeps further shooting shut and the animator uses its
        // other idle pose; both must be back at 0 when it ends.
        Assert.Equal((1f, 1f), (Blocked(unit), IdleIndex(unit)));

        game.Until(() => mage.QueuedProjectiles.Count == 2, within: 1f);
        // The orb raised last is the one missing from the queue after the first throw.
        Assert.DoesNotContain(orbs[2], mage.QueuedProjectiles);
        game.Until(() => !mage.IsVolleyUnderWay, within: 3f);
        Assert.Equal((0f, 0f), (Blocked(unit), IdleIndex(unit)));

        bool Raised()
        {
            if (mage.QueuedProjectiles.Count > raised.Count)
                raised.Add(Clock.Game.Time);
            return true;
        }
    }

    [Theory]
    [InlineData("stun")]
    [InlineData("lost target")]
    [InlineData("death")]
    public void An_elder_mages_volley_cut_short_scatters_the_orbs_it_has_not_thrown(string cause)
    {
        // An ally's foe can be killed in the middle of a volley, which leaves it without a target.
        using TestGame game = TestGame.In("yard", Friendly(ElderMage, "UnitControllerEnemy19_ElderMage"));
        // The mage fights on the hero's side here, so this husk is its target, and killing it
        // takes the target away.
        UnitController husk = game.Dummy(3.5f);
        UnitController unit = Hovering(game, "friendly-elder-mage", 1.8f, 0.85f);
        var mage = (UnitPawnEnemy19ElderMage)unit.UnitPawn;

        // The stun comes between two orbs being raised, the others once the first orb has been thrown.
        mage.OnAnimationCallbackSummonProjectiles();
        bool isFull = false;
        // The queue holds two orbs twice: on the way up and again after the first throw. For the
        // stun isFull is true at once, so the first time counts; for the other causes it turns
        // true at three, so the wait goes on to the second.
        game.Until(() => (isFull |= mage.QueuedProjectiles.Count == 3 || cause == "stun") && mage.QueuedProjectiles.Count == 2,
            within: 6f);
        // The orbs not yet thrown are copied before the volley is cut, as the queue is expected to
        // be empty afterwards.
        List<Enemy19ElderMageProjectile> waiting = [.. mage.QueuedProjectiles];
        if (cause == "stun")
            unit.UnitPawn.SetStunned(true);
        else
            (cause == "death" ? unit : husk).HealthEntity.Die(0);
        game.Wait(1f);

        Assert.False(mage.IsVolleyUnderWay);
        Assert.Empty(mage.QueuedProjectiles);
        Assert.All(waiting, orb => Assert.False(orb.Exists()));
        // A dead mage has no further shots to open, so its flags are not looked at.
        if (cause == "death")
            return;

        // Shooting is open again.
        Assert.Equal((0f, 0f), (Blocked(unit), IdleIndex(unit)));
        if (cause == "lost target")
            Assert.Contains(game.Warnings, warning => warning.Contains("target died already"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_elder_mages_clone_falls_with_it_but_not_it_with_the_clone(bool killsCaster)
    {
        using TestGame game = TestGame.In("yard");
        var caster = (UnitControllerEnemy19_ElderMage)Hovering(game, ElderMage, 1.8f, 0.85f);
        // The wound of 30 is what raises the wish for a clone; summoning it must clear that wish
        // again.
        caster.HealthEntity.TakeDamage(30f, null, out _);
        Assert.Equal(1f, ShouldClone(caster));

        caster.OnAnimationCallbackSummonClone();
        game.Wait(0.3f);
        UnitControllerEnemy19_ElderMage clone = caster.CloneInstance!;
        // The clone is hurt as well, so its flag of 0 is not merely that of a mage nobody has
        // touched.
        clone.HealthEntity.TakeDamage(10f, null, out _);
        Assert.Equal((true, 0f), (clone.IsClone, ShouldClone(clone)));
        Assert.Equal(0f, ShouldClone(caster));

        (killsCaster ? caster : clone).HealthEntity.Die(0);
        game.Wait(0.3f);

        // The clone dies in both cases, the caster only when it was the one killed.
        Assert.Equal((killsCaster, true), (caster.IsDead, clone.IsDead));
    }

    [Theory]
    [InlineData(Spearman, "Spearman_Drone")]
    [InlineData(Mage, "Mage_Murmur")]
    [InlineData(Angel, "Angel_Presence")]
    [InlineData(ElderMage, "ElderMage_Chant")]
    public void A_flyers_loop_ends_with_its_life(string foe, string loop)
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController unit = Hovering(game, foe, 2f, 1f);

        // The loop has to be playing first, or its absence after the death would prove nothing.
        Assert.Contains(sounds, IsTheLoop);
        unit.HealthEntity.Die(0);
        game.Wait(0.5f);

        Assert.DoesNotContain(sounds, IsTheLoop);

        bool IsTheLoop(Sound sound) => sound.IsPlaying && sound.Item.Id == loop;
    }

    [Fact]
    public void A_spearmans_drone_stops_while_its_room_is_away()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController spearman = Hovering(game, Spearman, 2f, 1f);

        // Switching the object off stands for its room being away. The loop must stop then and be
        // playing again once the object is back.
        spearman.Owner.SetActive(false);
        game.Wait(0.2f);
        Assert.DoesNotContain(sounds, sound => sound.IsPlaying && sound.Item.Id == "Spearman_Drone");

        spearman.Owner.SetActive(true);
        game.Wait(0.2f);
        Assert.Contains(sounds, sound => sound.IsPlaying && sound.Item.Id == "Spearman_Drone");
    }

    /// <summary>A template that fights on the hero's side, so that in a room of its own it has nobody to aim at.</summary>
    private static (string Path, string Text) Friendly(string foe, string controller) =>
        ($"friendly-{Path.GetFileName(foe)}.yaml", $"base: {foe}\ncomponents: {{ {controller}: {{ _isFriendly: true }} }}\n");

    /// <summary>A flyer that holds still where it is put, and attacks only when it is told to.</summary>
    private static UnitController Hovering(TestGame game, string template, float x, float y)
    {
        UnitController unit = game.Spawn<UnitController>(template, x, y);
        // With autostart off the flyer neither moves nor attacks of its own accord. It is turned
        // to the hero last, because parts such as the mage's hands hang beneath its Facing node.
        unit.SetBehaviourAutostart(false);
        game.Wait(0.2f);
        unit.FaceTarget(game.Hero.Position, ignoreCheck: true);
        return unit;
    }

    private static float Blocked(UnitController unit) =>
        unit.BehaviourInstance!.GetFlagValue(UnitPawnEnemy19ElderMage.k_shootUnvailableFlag);

    private static float ShouldClone(UnitController unit) =>
        unit.BehaviourInstance!.GetFlagValue(UnitControllerEnemy19_ElderMage.k_shouldCreateClone);

    private static float IdleIndex(UnitController unit) => unit.Require<Animator>().GetFloat("idleIndex");

    /// <summary>
    /// Looks at the roots of the active scene, so a projectile held beneath another object is not
    /// counted. Roots without the component drop out, as do objects that are no longer live.
    /// </summary>
    private static List<T> Live<T>(TestGame game) where T : Component =>
        [.. Scenes.Active.Roots.Select(root => root.Get<T>()).OfType<T>().Where(thing => thing.Owner.IsLive)];

    private static bool HasGlinted(UnitController unit)
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        // A glint is recognised by the name of its blue or red template and has to hang somewhere
        // beneath the unit. One that has already ended does not count.
        foreach (SceneObject thing in unit.Owner.SelfAndDescendants())
        {
            if (thing.IsLive && (thing.Name == assets.AnticipBlueFxTemplate.Name || thing.Name == assets.AnticipRedFxTemplate.Name))
                return true;
        }
        return false;
    }
}
