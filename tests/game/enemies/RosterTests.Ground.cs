/*
 * Drives ground foes through staged fights and checks warning times, flight, facing, mines and
 * sound. A test builds a TestGame level, places a foe by its offset from the hero, then either
 * orders an attack or calls the pawn's jump or animation callback directly, so that no behaviour
 * has to choose the moment. It then steps the game with Until, Wait or Frames and compares clock
 * times, positions, velocities or started sounds. Handlers are attached before the action they
 * listen for, since an earlier event would be missed. IsRunning and IsGlinting turn animator and
 * scene state into the conditions waited on.
 */
namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    private const string Spiker = "enemies/spiker/spiker";
    private const string Minelayer = "enemies/minelayer/minelayer";
    /// <summary>
    /// Upper limit in seconds for the standing blows. The test adds 0.05 to it, so a jumper's blow
    /// may land up to 0.5 s after its glint.
    /// </summary>
    private const float LongestGlint = 0.45f;

    // Blows that stand, from the glint to the first frame that hurts; and shots, which take longer on their way.
    public static TheoryData<string, int, float, float> GroundBlows => new()
    {
        { Jumper, 1, 0.4f, LongestGlint }, { Hopper, 1, 0.45f, LongestGlint }, { Golem, 1, 0.7f, LongestGlint },
        { Minelayer, 1, 0.4f, LongestGlint },
        { Spiker, 0, 1.5f, 2f }, { Spiker, 1, 1.5f, 1.5f }, { Spiker, 2, 1.5f, 2f },
    };

    /// <summary>
    /// The upper limit matters as much as the lower: a glint that comes far too early would warn of
    /// nothing. The spiker's attacks 0 and 2 may take 2.05 s, its attack 1 only 1.55 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(GroundBlows))]
    public void A_ground_foes_attack_glints_at_least_a_moment_before_it_hurts(string foe, int attack, float distance, float latest)
    {
        using TestGame game = TestGame.In("yard");
        UnitController unit = game.Dummy(distance, foe);
        float? glinted = null;

        unit.Attack(game.Hero.Position, attack);
        game.Until(() =>
        {
            // The glint is looked for before the wound, and ??= keeps the first time seen. If both
            // came in the same step the difference would be 0 and fall short of ShortestWindUp.
            glinted ??= IsGlinting(unit) ? Clock.Game.Time : null;
            return game.Health.Wounds() > 0f;
        }, within: 4f);

        // Checked before the subtraction, so that a blow without a glint fails here and not on
        // reading an empty value.
        Assert.NotNull(glinted);
        Assert.InRange(Clock.Game.Time - glinted!.Value, ShortestWindUp, latest + 0.05f);
    }

    [Fact]
    public void A_spikers_fire_is_in_sight_for_a_moment_even_from_the_nearest_it_spits()
    {
        using TestGame game = TestGame.In("yard");
        // The shortest flight leaves the least time to react, so the spiker stands only 1.2 from
        // the hero.
        UnitController spiker = game.Dummy(1.2f, Spiker);
        float? shot = null;

        spiker.Attack(game.Hero.Position, 1);
        game.Until(() =>
        {
            // Holds the first moment a fireball exists in the scene. Counting from the spit and
            // not from the attack order leaves the wind-up out of the measure.
            shot ??= Scenes.FindComponent<Enemy3Fireball>() is not null ? Clock.Game.Time : null;
            return game.Health.Wounds() > 0f;
        }, within: 3f);

        Assert.True(Clock.Game.Time - shot!.Value >= ShortestWindUp, $"It struck {Clock.Game.Time - shot.Value} s after it was spat");
    }

    [Fact]
    public void A_jumper_that_loses_its_quarry_before_it_springs_stays_where_it_is_and_plays_on()
    {
        using TestGame game = TestGame.In("yard");
        UnitController jumper = game.Dummy(2f, Jumper);
        Vector2 start = jumper.Position;

        jumper.Attack(game.Hero.Position, 0);
        game.Until(() => IsAttacking(jumper));
        // The behaviour is taken away only once the attack is under way, so the jumper has begun
        // its wind-up but has no quarry left when it would spring.
        jumper.UnitPawn.SetUsedBehaviourInstance(null);
        game.Until(() => !IsAttacking(jumper), within: 3f);

        // Both checks are needed: the jumper must not have moved sideways, and its animation must
        // have gone on to idle instead of hanging in the attack.
        Assert.Equal(start.X, jumper.Position.X, 0.05f);
        Assert.Equal("idle", StateOf(jumper));
    }

    [Fact]
    public void A_golem_standing_under_its_quarry_still_flies_a_fifth_of_a_second()
    {
        using TestGame game = TestGame.In("yard");
        // An offset of 0.01 leaves next to no distance to cover, so a flight time drawn from
        // distance alone would be close to zero.
        var golem = game.Spawn<UnitPawnEnemy22Golem>(Golem, 0.01f);
        game.Wait(0.3f);
        float? took = null;
        float began = Clock.Physics.Time;
        // Attached before the jump, and timed on the physics clock because the mover advances in
        // physics steps. The value stays null until the mover completes, which is what the wait
        // below looks for.
        golem.Require<RigidbodyBallisticLerp>().OnMoverCompleted += _ => took = Clock.Physics.Time - began;

        golem.JumpToPlayer();
        game.Until(() => took is not null, within: 1f);

        // The mover takes a physics step or two beyond its time to set the body down.
        Assert.InRange(took!.Value, 0.2f, 0.27f);
    }

    [Fact]
    public void A_golem_comes_down_on_the_ground_under_its_quarry_even_beyond_a_wall()
    {
        using TestGame game = HeroRig.InGrid("""
            ##################
            #................#
            #................#
            #........#.......#
            #........#...@...#
            ##################
            """);
        // A tile is 0.32 wide, so -2.2 is nearly seven tiles left of the hero. The wall stands
        // four tiles from him, which puts it between the two.
        var golem = game.Spawn<UnitPawnEnemy22Golem>(Golem, -2.2f);
        game.Wait(0.3f);

        golem.JumpToPlayer();
        game.Until(() => !golem.Require<RigidbodyBallisticLerp>().IsRunning, within: 2f);

        Assert.Equal(game.Hero.Position.X, golem.Position.X, 0.05f);
        // The height is checked too, since a golem stopped on top of the wall or in the air would
        // not be on the hero's ground.
        Assert.Equal(game.Hero.Position.Y, golem.Position.Y, 0.03f);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(true, 1f, true)]
    [InlineData(false, -0.92f, false)]
    public void A_minelayer_lays_a_mine_behind_it_only_where_there_is_ground(bool facesLeft, float x, bool lays)
    {
        // The floor ends at a pit 1.12 to the left of the hero: there the crawler stands on the brink, its back over the pit.
        using TestGame game = HeroRig.InGrid("""
            ######################
            #....................#
            #....................#
            #............@.......#
            ##........############
            ######################
            """);
        var minelayer = game.Spawn<UnitPawnEnemy13Minelayer>(Minelayer, x);
        // With the behaviour kept from starting, nothing but the next line decides which way the
        // minelayer faces, and no mine is laid before the callback.
        minelayer.Require<UnitController>().SetBehaviourAutostart(false);
        minelayer.SetFlipLeft(facesLeft, ignoreCheck: true);
        game.Wait(0.2f);

        // Called directly in place of the animation event. In the third row the minelayer faces
        // right at -0.92, only 0.2 from the brink at -1.12, so the place behind it has no floor.
        minelayer.OnAnimationCallbackLayMine();
        game.Frames(2);

        GroundMine? mine = Scenes.FindComponent<GroundMine>();
        Assert.Equal(lays, mine is not null);
        if (mine is not null)
        {
            // Behind means against the facing: one that faces left has its mine on the right, a
            // sign of +1, while the mine itself is mirrored to a scale of -1.
            Assert.Equal(facesLeft ? 1f : -1f, MathF.Sign(mine.Position.X - minelayer.Position.X));
            Assert.Equal(facesLeft ? -1f : 1f, mine.Owner.LocalScale.X);
            Assert.Equal(game.Hero.Position.Y, mine.Position.Y, 0.02f);
        }
        else
        {
            // Laying nothing is not enough. The warning shows that the ground was looked for and
            // not found, and that the callback did run.
            Assert.Contains(game.Warnings, line => line.Contains("Raycast failed to determine mine spawn position"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spikers_flame_and_fire_go_the_way_it_faces(bool facesLeft)
    {
        using TestGame game = TestGame.In("yard");
        var spiker = (UnitPawnEnemy3Spiker)game.Dummy(1f, Spiker).UnitPawn;
        spiker.SetFlipLeft(facesLeft, ignoreCheck: true);
        game.Wait(0.2f);

        // Both are spawned straight from the pawn's callbacks, so the direction can come only from
        // the flip set above and not from an attack turning towards the hero.
        spiker.Enemy3SpawnFlame();
        spiker.Enemy3SpawnFireball();
        game.Wait(0.2f);

        float ahead = facesLeft ? -1f : 1f;
        Assert.Equal(ahead, MathF.Sign(Scenes.FindComponent<Enemy3Flame>()!.Require<Rigidbody>().Velocity.X));
        Assert.Equal(ahead, MathF.Sign(Scenes.FindComponent<Enemy3Fireball>()!.Require<Rigidbody>().Velocity.X));
    }

    [Fact]
    public void A_hoppers_wheeze_follows_its_running_and_ends_when_it_is_switched_off_or_dies()
    {
        using TestGame game = TestGame.In("yard");
        // Keeps each started sound, even after it has stopped. IsTheLoop therefore asks IsPlaying
        // at the moment of the check.
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController hopper = game.Spawn<UnitController>(Hopper, 4f);
        hopper.FaceTarget(game.Hero.Position);

        // The loop must be heard once first; otherwise its absence after the run would prove
        // nothing.
        game.Until(() => IsRunning(hopper) && sounds.Any(IsTheLoop));
        game.Until(() => !IsRunning(hopper));
        Assert.DoesNotContain(sounds, IsTheLoop);

        // Streaming switches it off as it runs, and on again; then it dies running.
        game.Until(() => sounds.Any(IsTheLoop), within: 15f);
        hopper.Owner.SetActive(false);
        game.Wait(0.2f);
        Assert.DoesNotContain(sounds, IsTheLoop);
        hopper.Owner.SetActive(true);

        game.Until(() => sounds.Any(IsTheLoop), within: 15f);
        hopper.HealthEntity.Die(0);
        game.Wait(0.5f);
        Assert.DoesNotContain(sounds, IsTheLoop);

        static bool IsTheLoop(Sound sound) => sound.IsPlaying && sound.Item.Id == "Hopper_Wheeze";
    }

    [Fact]
    public void A_golem_groans_while_it_reels_and_falls_silent_when_it_rises_or_dies()
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        Audio.Started += sounds.Add;
        UnitController golem = game.Dummy(2f, Golem);

        golem.UnitPawn.SetStunned(true);
        game.Wait(0.3f);
        // Sorting makes the order of starting irrelevant, and comparing whole lists also fails if
        // either sound plays twice.
        Assert.Equal(["Golem_Grind", "Golem_Groan"], sounds.Where(s => s.IsPlaying && s.Item.Id is "Golem_Groan" or "Golem_Grind")
            .Select(s => s.Item.Id).Order());

        golem.UnitPawn.SetStunned(false);
        game.Wait(0.5f);
        Assert.DoesNotContain(sounds, s => s.IsPlaying && s.Item.Id == "Golem_Groan");

        // Stunned a second time because the groan has already stopped. Only a groan that is
        // playing can show that death silences it.
        golem.UnitPawn.SetStunned(true);
        game.Wait(0.3f);
        golem.HealthEntity.Die(0);
        game.Wait(0.5f);
        Assert.DoesNotContain(sounds, s => s.IsPlaying && s.Item.Id == "Golem_Groan");
    }

    [Fact]
    public void A_golems_steps_grind_every_time_and_it_rumbles_at_about_one_in_four()
    {
        using TestGame game = TestGame.In("yard");
        var heard = new List<string>();
        Audio.Started += sound => heard.Add(sound.Item.Id);
        var golem = (UnitPawnEnemy22Golem)game.Dummy(2f, Golem).UnitPawn;
        // Drops whatever sounded during the spawn, so that the counts below belong to the loop
        // alone.
        heard.Clear();

        for (int i = 0; i < 400; i++)
            golem.PlayFootstepSound();

        Assert.Equal(400, heard.Count(id => id == "Golem_Step"));
        // At one in four, 400 steps give about 100 rumbles with a standard deviation near 8.7. The
        // bounds lie more than four deviations away, so chance hardly ever fails the test.
        Assert.InRange(heard.Count(id => id == "Golem_Rumble"), 60, 140);
    }

    private static bool IsRunning(UnitController unit) =>
        unit.UnitPawn.UnitAnimatorController.GetPhaseState(EAnimationPhase.Running);

    /// <summary>
    /// Looks only at the unit itself and what hangs below it, so another foe's glint does not
    /// count. Effects are matched by their template's name and must be live, which passes over
    /// spent ones still attached.
    /// </summary>
    private static bool IsGlinting(UnitController unit)
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        foreach (SceneObject thing in unit.Owner.SelfAndDescendants())
        {
            if (thing.IsLive && (thing.Name == assets.AnticipBlueFxTemplate.Name || thing.Name == assets.AnticipRedFxTemplate.Name))
                return true;
        }
        return false;
    }
}
