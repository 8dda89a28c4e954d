/*
 * Fires single projectiles, mines and rays in a small walled room and checks where they end, what
 * they do to the hero and what is heard. A test creates one through Create, starts it with Init
 * where it has one, and lets game time pass until it is gone or a moment is reached. The hero's
 * wounds, the projectile's existence and the recorded sounds are then compared. The test framework
 * builds a new instance for each case, so the room and the sound list start afresh.
 */
namespace Umbrawake.Tests;

public sealed class ProjectileTests : IDisposable
{
    // The hero stands on a floor that ends in a wall, with a pit behind him and a slab overhead.
    private readonly TestGame _game = HeroRig.InGrid("""
        ##########################
        #........................#
        #........................#
        #.............###........#
        #........................#
        #........................#
        #.......@................#
        ##...#####################
        ##...#####################
        ##########################
        """);

    /// <summary>
    /// Filled by the constructor's subscription, which comes after the room is built. It holds the
    /// sounds in the order they started, and their pitch can still be read later.
    /// </summary>
    private readonly List<Sound> _sounds = [];

    public ProjectileTests() => Audio.Started += _sounds.Add;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 14f)]
    [InlineData(false, 0f)]
    public void A_fireball_flies_level_and_ends_at_a_wall(bool leftwards, float wounds)
    {
        var fireball = Create<Enemy3Fireball>("fireball", 2f, 0.3f);

        // A life of 20 s is far longer than the 3 s allowed, so the fireball cannot pass by simply
        // expiring. Leftwards the hero stands in its way; rightwards there is nothing but the
        // wall.
        fireball.Init(speed: 4f, lifeTime: 20f, leftwards);

        _game.Until(() => !fireball.Exists(), within: 3f);
        Assert.Equal(wounds, _game.Health.Wounds());
    }

    [Fact]
    public void A_spear_passes_through_a_ledge_and_sticks_harmless_where_it_was_aimed()
    {
        // The slab overhead lies between this starting point and the target on the floor, so a
        // spear that stopped at ledges would never come within 0.1 of it.
        var spear = Create<Enemy9Spear>("spear", 2.1f, 1.6f);
        Vector2 target = At(2.4f, 0f);

        spear.Init(target);
        // Once the spear has had time to land, the hero walks right, across the place where it
        // sticks, and must come to no harm.
        _game.Wait(0.6f).Hold(Key.D).Wait(1.4f);

        Assert.InRange(Vector2.Distance(spear.Position, target), 0f, 0.1f);
        Assert.Equal(0f, _game.Health.Wounds());
        _game.Until(() => !spear.Exists());
    }

    [Fact]
    public void The_bolts_of_a_volley_strike_a_semitone_apart()
    {
        var volley = new List<Enemy14MageProjectile>();
        // The bolts share one list, which is empty again when the last has struck. Heights and
        // aims grow with i, so the paths get longer and the strikes come one after another.
        for (int i = 1; i <= 3; i++)
            Create<Enemy14MageProjectile>("bolt", 3f, 0.3f * i).Init(At(3f + 0.3f * i, 0f), volley, 3);

        _game.Until(() => volley.Count == 0);

        // Twelve times the base-two logarithm of the pitch gives semitones: a pitch of about 1.06
        // is 1 and about 1.19 is 3.
        Assert.Equal([1, 2, 3], Heard("Bolt_Strike").Select(sound => MathUtil.RoundToInt(12f * MathF.Log2(sound.Pitch))));
    }

    [Fact]
    public void An_arrow_sticks_and_explodes_later()
    {
        var arrow = Create<Enemy17Projectile>("arrow", 1f, 0.8f);

        arrow.Init(At(0.3f, 0f));

        // The arrow is aimed close to the hero, yet 1.4 s pass without a wound; the harm comes
        // from the explosion after it is gone.
        Assert.Equal(0f, _game.Wait(1.4f).Health.Wounds());
        _game.Until(() => !arrow.Exists()).Wait(0.2f);
        Assert.Equal(12f, _game.Health.Wounds());
    }

    /// <summary>
    /// From the middle of the hero's cell it is 3.5 cells to the pit and 16.5 to the wall. If a
    /// cell is about 0.32 across, that makes -1.1 and 5.3, which fits both ranges.
    /// </summary>
    [Theory]
    [InlineData(true, -1.7f, -1f)]
    [InlineData(false, 5f, 5.3f)]
    public void A_flame_raises_spikes_until_a_pit_or_a_wall_ends_it(bool leftwards, float from, float to)
    {
        // Taken before the flame starts, so that a hero who moves when hit does not shift the
        // measurement.
        float start = _game.Hero.Position.X;
        var flame = Create<Enemy3Flame>("flame", 2f, 0.02f);

        flame.Init(speed: 100f, lifeTime: 20f, leftwards);
        _game.Until(() => !flame.Exists());

        Assert.InRange(flame.Position.X - start, from, to);
        Assert.Equal(leftwards, _game.Health.Wounds() > 0f);
    }

    [Fact]
    public void A_grenade_lands_by_its_target_and_explodes_as_its_fuse_peaks()
    {
        var grenade = Create<Enemy8Grenade>("grenade", 1.2f, 0.3f);

        grenade.Init(At(0.1f, 0f));

        Assert.Equal(0f, _game.Wait(3.9f).Health.Wounds());
        _game.Until(() => !grenade.Exists()).Wait(0.2f);
        Assert.Equal(Explosion, _game.Health.Wounds());
        // The pitch is read after the explosion, so it is the last value the fuse reached. Single
        // also fails if the fuse was started twice.
        Assert.Equal(2.2f, Heard("Grenade_Fuse").Single().Pitch, 0.02f);
        Assert.Single(Heard("Grenade_Land"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_orb_puts_the_hero_in_debt_unless_he_cuts_it_down(bool cuts)
    {
        SceneObject dock = _game.Dummy(2f).BehaviourRaycastTarget;
        var orb = Create<Enemy19ElderMageProjectile>("orb", 1.5f, 0.8f);
        orb.Init(dock);
        // The orb first has to settle at its dock, here the dummy's target point, before it is
        // thrown at the hero.
        _game.Until(() => Vector2.Distance(orb.Position, dock.Position) < 0.05f);

        orb.ShootTo(_game.Hero.BehaviourRaycastTarget);
        // The cut is timed by distance, not by the clock, so the blade meets the orb as it comes
        // within reach.
        _game.Until(() => orb.Position.X - _game.Hero.Position.X < 0.7f);
        if (cuts)
            _game.Press(Key.K);
        _game.Wait(0.8f);

        // An uncut orb wounds, leaves a mana debt and is still there afterwards; a cut one does
        // none of the three.
        Assert.Equal((!cuts, !cuts, !cuts), (_game.Health.Wounds() > 0f, PlayerInventory.ManaDebt > 0, orb.Exists()));
    }

    [Fact]
    public void A_mine_spares_whoever_is_on_it_before_it_arms_but_not_when_he_returns()
    {
        var mine = Create<GroundMine>("mine", 0f, 0f);

        // The hero stands on the mine for a full second and then walks off, which must not set it
        // off either.
        _game.Wait(1f).Hold(Key.D).Wait(0.3f).Release(Key.D);
        Assert.True(mine.Exists(), "the mine went off under the hero who stood on it as it armed");

        _game.Hold(Key.A).Until(() => !mine.Exists(), within: 1f).Wait(0.2f);
        Assert.Equal(Explosion, _game.Health.Wounds());
    }

    [Fact]
    public void A_mine_left_alone_explodes_by_itself()
    {
        var mine = Create<GroundMine>("mine", 3f, 0f);

        // Together the two waits pin the mine's own end between 7.3 and 7.7 s.
        _game.Wait(7.3f);
        Assert.True(mine.Exists(), "the mine went off before its time");
        _game.Wait(0.4f);
        Assert.Single(Heard("Blast"));
    }

    [Fact]
    public void A_healing_ray_heals_once_and_ends()
    {
        UnitController healer = _game.Dummy(2f);
        UnitController patient = _game.Dummy(3f);
        patient.HealthEntity.SetHP(5);
        var ray = Create<UnitHealingRay>("healing-ray", 0f, 0f);

        ray.Init(healer.UnitPawn, patient.UnitPawn);
        _game.Until(() => !ray.Exists());

        // From 5 to 25 is one healing of 20; a second one would overshoot.
        Assert.Equal(25f, patient.HealthEntity.CurrentHP);
    }

    [Fact]
    public void A_revive_ray_raises_a_fallen_foe_as_what_it_was()
    {
        UnitController priest = _game.Dummy(4.5f);
        _game.Dummy(4f, "enemies/ghoul/ghoul").HealthEntity.Die(0);
        // The fallen ghoul needs time to leave its grave, and Single demands that there is exactly
        // one to aim the ray at.
        _game.Wait(1.5f);
        var ray = Create<Enemy12ReviveRay>("revive-ray", 0f, 0f);

        ray.Init(priest.UnitPawn, UnitsHandler.Instance.ActiveSpawnerGraves.Single());
        _game.Until(() => !ray.Exists());

        Assert.Single(UnitsHandler.Instance.ActiveUnits, unit => unit.UnitPawn is UnitPawnEnemy10Ghoul);
    }

    [Fact]
    public void Nothing_loosed_before_the_hero_fell_is_left_in_the_world_after_the_reload()
    {
        _game.Session.KillPlayer();
        _game.Wait(1.5f);

        // Made as their shooters make them, while the screen darkens and before the rooms are emptied.
        var shot = _game.Spawn<BossWanda1Projectile>("enemies/wanda/shot", 0.5f, 0.14f);
        shot.Init(flip: false);
        var fireball = Create<Enemy3Fireball>("fireball", -0.5f, 1.2f);
        fireball.Init(speed: 0.5f, lifeTime: 20f, true);
        var spear = Create<Enemy9Spear>("spear", 1f, 1.6f);
        spear.Init(At(2.4f, 0f));
        Component[] loosed = [shot, fireball, spear, Create<GroundMine>("mine", 3f, 0f)];
        // Without this check the test could pass because the projectiles had ended before the
        // reload began.
        Assert.All(loosed, thing => Assert.True(thing.Exists()));

        _game.Until(() => !_game.Hero.IsDead && PlayerInputFacade.Instance.GameInputEnabled, within: 8f);

        Assert.Empty(loosed.Where(thing => thing.Exists()).Select(thing => thing.Owner.Name));
        // Inactive ones are searched too, so a projectile that was merely switched off would still
        // be found.
        Assert.Empty(Scenes.FindComponents<ProjectileBase>(includeInactive: true));
        Assert.Equal(0f, _game.Health.Wounds());
    }

    /// <summary>
    /// Read from the explosion's own template, so the tests follow a change of its damage.
    /// </summary>
    private static float Explosion => Arena.DamageOf("enemies/projectiles/explosion", "Harm");

    private T Create<T>(string name, float x, float y) where T : Component => _game.Spawn<T>($"enemies/projectiles/{name}", x, y);

    private Vector2 At(float x, float y) => _game.Hero.Position + new Vector2(x, y);

    /// <summary>
    /// Evaluated when it is enumerated, so it covers the sounds started up to that moment.
    /// </summary>
    private IEnumerable<Sound> Heard(string id) => _sounds.Where(sound => sound.Item.Id == id);
}
