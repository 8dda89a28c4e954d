/*
 * Lets enemies act on their own in the arena and checks how they find, chase and hit the hero, and
 * how they die. Where a test needs a passive target it uses Arena.Dummy, whose behaviour doesn't
 * start; where it needs a fighter it spawns the template itself. Deaths are followed through
 * UnitsHandler's lists of active units and graves, the save and the hero's powder. Positions are
 * compared within ranges because the bodies are moved by physics.
 */
namespace Umbrawake.Tests;

public sealed class EnemyTests : IDisposable
{
    private readonly TestGame _game = Arena.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_husk_finds_the_hero_strikes_him_and_is_knocked_back_stunned_and_killed()
    {
        UnitController husk = _game.Spawn<UnitController>(Arena.Husk, 2.2f);
        // Turned towards the hero so that the husk can notice him without being struck first.
        husk.FaceTarget(_game.Hero.Position);
        float health = _game.Health.CurrentHP;

        _game.Until(() => husk.UnitPawn.IsEngagedWithPlayer).Until(() => _game.Health.CurrentHP < health);
        Assert.Equal(health - 14f, _game.Health.CurrentHP);

        float stoodAt = husk.Position.X;
        // The with expression copies the hitbox's properties, so its push is kept while the loaded
        // asset's own damage stays unchanged.
        _game.Strike(husk, Assets.Load<DamagingTrigger>("combat/hitbox").Properties with { Damage = 5 });
        _game.Wait(0.3f);
        // The blow comes unmirrored, so the husk is pushed to the right, away from the hero.
        Assert.InRange(husk.Position.X - stoodAt, 0.15f, 0.6f);

        _game.Strike(husk, new() { MiniStunStacks = 6 });
        // Taken again, since the husk may have hit the hero once more before the stun.
        health = _game.Health.CurrentHP;
        _game.Wait(0.9f);
        Assert.True(husk.UnitPawn.UnitAnimatorController.GetPhaseState(EAnimationPhase.Stunned),
            "six mini-stuns did not stun the husk");
        Assert.Equal(health, _game.Health.CurrentHP);

        // It takes up the fight again, and dies in the middle of a swing.
        _game.Until(() => husk.UnitPawn.UnitAnimatorController.GetPhaseState(EAnimationPhase.Attacking));
        // 40 health less the 5 dealt above leaves 35, so this blow is just enough to kill.
        _game.Strike(husk, new() { Damage = 35 });
        _game.Wait(1.5f);
        Assert.True(husk.IsDead, "the husk lived through a blow of 35 in the middle of its swing");
        // Still the value from before the swing: a husk killed in mid-attack must not land its
        // hit.
        Assert.Equal(health, _game.Health.CurrentHP);
        Assert.Single(UnitsHandler.Instance.ActiveSpawnerGraves);
        // The body outlasts the death for a while and is removed later.
        _game.Until(() => !husk.Exists());
    }

    [Fact]
    public void A_chasing_husk_stops_at_a_ledge()
    {
        Vector2 hero = _game.Hero.Position;
        UnitController husk = _game.Spawn<UnitController>(Arena.Husk, -2.9f);

        _game.Until(() => husk.UnitPawn.IsEngagedWithPlayer).Wait(4f);

        // The same height as the hero means that the husk has not dropped off the ledge.
        Assert.Equal(hero.Y, husk.Position.Y, 0.02f);
        // It started at -2.9, so it did come closer, yet it stopped more than 2 short of the hero.
        Assert.InRange(husk.Position.X - hero.X, -2.45f, -2.08f);
    }

    [Fact]
    public void A_death_is_recorded_and_paid_for_before_it_is_announced()
    {
        UnitController husk = _game.Dummy();
        // The save records a death under the unit's ID, which the callback below looks up.
        husk.UnitID = "first";
        int powder = PlayerInventory.GoldCurrent;
        List<string> seen = [];
        _game.Save.GlobalFlags.OnFlagUpdate += _ =>
            seen.Add($"flag, listed: {UnitsHandler.Instance.ActiveUnits.Contains(husk)}");
        husk.SetSpawnerSettings(new UnitPawnSpawnerSettings { OnDeathSetFlagKey = "slain", OnDeathSetFlagValue = "True" });
        // By the time this runs, the save, the dead body and the removed behaviour must all be in
        // place, since listeners may rely on them.
        husk.OnDeathCallback += unit =>
        {
            Assert.True(_game.Save.GetIsUnitDead(unit.Owner.Scene!, "first", out _), "the unit's death was not in the save when its callback ran");
            Assert.True(unit.UnitPawn.IsDead, "the unit's body was not dead when its death callback ran");
            Assert.Null(unit.BehaviourInstance);
            seen.Add($"callback, listed: {UnitsHandler.Instance.ActiveUnits.Contains(husk)}");
        };

        _game.Strike(husk, new() { Damage = 40 });
        // Kills a unit that is already dead. The exact list below shows that this sets no second
        // flag and makes no second callback.
        husk.HealthEntity.Die(0);

        // The flag is set while the unit is still listed and the callback comes once it is off the
        // list. Listeners that count living units depend on this order.
        Assert.Equal(["flag, listed: True", "callback, listed: False"], seen);
        _game.Wait(3f);
        Assert.InRange(PlayerInventory.GoldCurrent - powder, 3, 6);
    }

    [Fact]
    public void A_burst_husk_scatters_gibs_that_stay_on_the_floor_and_leaves_no_grave()
    {
        UnitController husk = _game.Dummy();
        float floor = husk.Position.Y;

        // 40 is the husk's whole health, so one blow kills it and its death animation index picks
        // the burst.
        _game.Strike(husk, new() { Damage = 40, DeathAnimationIndex = UnitPawn.BurstDeathIndex });
        _game.Wait(2.5f);

        GibsController gibs = Assert.Single(husk.Owner.Scene!.Roots.SelectMany(root => root.GetAll<GibsController>()));
        List<Rigidbody> pieces = gibs.Owner.GetAllInChildren<Rigidbody>();
        // The pieces must have come to rest, neither fallen through the floor nor hanging above
        // it.
        Assert.All(pieces, piece => Assert.InRange(piece.Position.Y, floor, floor + 0.2f));
        // Max and Min throw on an empty list, so this also fails if there are no pieces at all.
        Assert.True(pieces.Max(piece => piece.Position.X) - pieces.Min(piece => piece.Position.X) > 0.8f,
            "the gibs lay in a heap rather than scattered");
        Assert.Empty(UnitsHandler.Instance.ActiveSpawnerGraves);
    }

    [Fact]
    public void A_raised_grave_gives_an_ally_who_fights_the_foe()
    {
        UnitController corpse = _game.Dummy(2f);
        corpse.HealthEntity.Die(0);
        _game.Until(() => UnitsHandler.Instance.ActiveSpawnerGraves.Length == 1);
        // Spawned only once the grave exists. A dummy doesn't fight, so if it dies the raised ally
        // must have killed it.
        UnitController foe = _game.Dummy(3.2f);

        UnitsHandler.Instance.ActiveSpawnerGraves[0].Spawn(friendly: true);

        _game.Until(() => foe.IsDead, within: 15f);
        Assert.False(corpse.Exists(), "the raised corpse was still lying there beside its ally");
    }

    [Fact]
    public void A_flyer_dives_at_the_hero_and_goes_home_when_it_has_strayed()
    {
        UnitController flyer = _game.Spawn<UnitController>("units/flyer", 2f, 1f);
        Vector2 home = flyer.Position;
        float health = _game.Health.CurrentHP;
        _game.Until(() => _game.Health.CurrentHP < health);

        // Moved far from home by hand, which should make it give up the hero and fly back.
        flyer.Position = home + new Vector2(6.5f, 0f);
        _game.Until(() => Vector2.Distance(flyer.Position, home) < 0.7f, within: 15f);
    }

    [Fact]
    public void A_flyer_keeps_its_post_until_it_sees_the_hero_or_is_struck()
    {
        UnitController flyer = _game.Spawn<UnitController>("units/flyer", 4f, 1f);
        float health = _game.Health.CurrentHP;
        // At a distance of 4 the hero is out of sight, so three seconds must pass without
        // engagement.
        _game.Wait(3f);
        Assert.False(flyer.UnitPawn.IsEngagedWithPlayer, "the flyer left its post for a hero beyond its sight");

        // Being struck replaces seeing: the flyer now has to reach the hero and hurt him from the
        // same distance.
        _game.Strike(flyer, new() { Damage = 5 });
        _game.Until(() => _game.Health.CurrentHP < health, within: 8f);
    }

    [Fact]
    public void A_cocoon_near_the_hero_hatches_a_foe()
    {
        _game.Spawn<Cocoon>("units/cocoon", 1.5f);

        // Nothing may be listed at 2.5 s and one unit must be by about 4.5 s, so the hatching has
        // to fall between the two.
        _game.Wait(2.5f);
        Assert.Empty(UnitsHandler.Instance.ActiveUnits);
        _game.Until(() => UnitsHandler.Instance.ActiveUnits.Length == 1, within: 2f);
    }

    [Fact]
    public void A_move_that_is_restarted_and_then_cancelled_leaves_the_body_dynamic()
    {
        UnitController husk = _game.Dummy();
        RigidbodySimpleLerp mover = husk.Require<RigidbodySimpleLerp>();
        Vector2 start = husk.Position;

        mover.StartMove(start, start + Vector2.UnitY, 1f);
        // Replaces the first move before a frame has run. Only this one goes sideways, so an X
        // offset of 0.5 at half time proves which of them is active.
        mover.StartMove(start, start + Vector2.One, 1f);
        _game.Wait(0.5f);
        Assert.Equal(0.5f, husk.Position.X - start.X, 0.05f);

        mover.Cancel();
        _game.Wait(1f);
        // Cancelled about 0.5 above the floor, a dynamic body falls back down. One left out of the
        // physics would hang there.
        Assert.Equal(start.Y, husk.Position.Y, 0.02f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_chasing_husk_takes_a_step_that_the_hero_takes_but_not_a_wall(int cells, bool climbs)
    {
        using TestGame game = TestGame.In("Workshop", ("rooms/Workshop.chunk.yaml", Room(cells)));
        // A grid cell is 0.32 high, so the husk starts on the floor of a pit one or two cells
        // below the hero.
        UnitController husk = game.Wait(0.3f).Spawn<UnitController>(Arena.Husk, -3.8f, -0.32f * cells);
        husk.FaceTarget(game.Hero.Position);
        float below = husk.Position.Y;

        game.Wait(5f);

        // The comparison binds tighter than ==, so this reads (Y > below + 0.2) == climbs. A
        // margin of 0.2 is less than one cell, yet more than a small bump.
        Assert.True(husk.Position.Y > below + 0.2f == climbs,
            climbs ? "the husk should step up to the hero" : "the husk should not climb a wall twice the height of a step");
    }

    /// <summary>
    /// Draws a closed room with the hero at @ on a floor whose left end drops into a pit as many
    /// cells deep as asked.
    /// </summary>
    private static string Room(int cells)
    {
        var grid = new List<string> { "######################################" };
        grid.AddRange(Enumerable.Repeat("#....................................#", 5));
        grid.Add("#....................@...............#");
        // Starts at 1 because the line after the loop adds the last pit row: one row for 1 cell,
        // two for 2.
        for (int i = 1; i < cells; i++)
            grid.Add("#...........##########################");
        grid.Add("#...........##########################");
        grid.Add("######################################");
        // YAML ends a block text at the first line that isn't indented, so each row gets two
        // leading spaces.
        return "grid: |\n" + string.Concat(grid.Select(row => $"  {row}\n"));
    }
}
