/*
 * Checks how ordinary foes warn, strike, take blows and die, one short game per case. Dummies
 * stand idle until the test orders an attack by its index, which suits measuring; spawned foes
 * choose for themselves, and the test waits for the state it needs. Time comes from the game
 * clock, and harm to the hero from his wounds. The helpers at the end read animator state and
 * glints, and the other tests of this class lean on them and on the constants here.
 */
namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    private const string Dasher = "enemies/dasher/dasher";
    private const string Shielder = "enemies/shielder/shielder";
    private const string Unstable = "enemies/unstable/unstable";
    private const string Mosquito = "enemies/mosquito/mosquito";
    private const string Ghoul = "enemies/ghoul/ghoul";
    private const string Assassin = "enemies/assassin/assassin";
    private const string Provocator = "enemies/provocator/provocator";
    private const string Fencer = "enemies/fencer/fencer";
    private const string BoyDasher = "enemies/boy-dasher/boy-dasher";
    private const float ShortestWindUp = 0.3f;

    /// <summary>How long before the blow a player who reads the glint presses parry.</summary>
    private const float ParryLeadSeconds = 0.1f;

    /// <summary>
    /// Rows give the foe, the index of its attack and its distance from the hero, chosen per attack
    /// so that the blow connects; a row that misses runs into the three second limit in Suffer.
    /// </summary>
    public static TheoryData<string, int, float> Attacks => new()
    {
        { Dasher, 0, 1.5f }, { Dasher, 1, 0.6f }, { Dasher, 2, 1.5f },
        { Shielder, 0, 0.6f }, { Shielder, 1, 0.6f },
        { Unstable, 0, 0.4f }, { Unstable, 1, 0.9f },
        { Ghoul, 0, 0.6f }, { Ghoul, 1, 1.3f }, { Ghoul, 2, 0.6f },
        { Assassin, 0, 0.6f }, { Assassin, 1, 0.6f },
        { Fencer, 0, 1.1f }, { Fencer, 1, 1.1f }, { Fencer, 2, 0.9f },
        { Warlord, 0, 0.7f }, { UnstableBoy, 0, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_gives_warning_and_hurts_more_from_a_ravenous_foe(string foe, int attack, float distance)
    {
        (float seconds, float plain) = Suffer(ravenous: false);
        (_, float ravenous) = Suffer(ravenous: true);

        Assert.True(seconds >= ShortestWindUp, $"It landed after {seconds} s");
        // The slack of 0.51 leaves room for damage rounded to whole numbers: a plain 5 gives 7.5,
        // and both 7 and 8 pass.
        Assert.Equal(plain * 1.5f, ravenous, 0.51f);

        (float Seconds, float Damage) Suffer(bool ravenous)
        {
            using TestGame game = TestGame.In("yard");
            UnitController unit = game.Dummy(distance, foe);
            if (ravenous)
                unit.SetRavenous();
            // The clock is read just before the order to attack, so the measured time covers the
            // whole wind-up up to the first wound.
            float start = Clock.Game.Time;
            unit.Attack(game.Hero.Position, attack);
            game.Until(() => game.Health.Wounds() > 0f, within: 3f);
            return (Clock.Game.Time - start, game.Health.Wounds());
        }
    }

    // Each blow is first let through, to see when it lands after its glint; then a parry comes just before that.
    [Theory]
    [InlineData(Arena.Husk, 0.8f, 0f)]
    [InlineData(Dasher, 1.05f, 0f)]
    [InlineData(Shielder, 0.7f, 0f)]
    [InlineData(Ghoul, 0.6f, 0f)]
    [InlineData(Mosquito, 1f, 1f)]
    [InlineData(Assassin, 0.4f, 0f)]
    public void A_parry_just_before_a_glinting_blow_stuns_the_attacker(string foe, float x, float y)
    {
        // Measured in a first game that is closed before the second opens. The second meeting
        // repeats the same foe and position, so its blow is expected after the same delay.
        float secondsToBlow;
        using (TestGame unanswered = MeetUntilGlint(foe, x, y, out _))
        {
            float glint = Clock.Game.Time;
            unanswered.Until(() => unanswered.Health.Wounds() > 0f, within: 3f);
            secondsToBlow = Clock.Game.Time - glint;
        }
        // Without this check a blow falling within 0.1 s of its glint would give a negative wait
        // below and a confusing failure.
        Assert.True(secondsToBlow > ParryLeadSeconds, $"the blow fell {secondsToBlow:0.00} s after its glint, too soon to parry");

        using TestGame game = MeetUntilGlint(foe, x, y, out UnitController unit);
        // A blow that fell 0.45 s after its glint in the first game is parried 0.35 s after it in
        // this one.
        game.Wait(secondsToBlow - ParryLeadSeconds).Press(Key.J);

        game.Until(() => unit.UnitPawn.UnitAnimatorController.IsStunned, within: 0.5f, "a parry before the blow stunned the attacker");
        Assert.Equal(0f, game.Health.Wounds());
    }

    /// <summary>
    /// Parrying is unlocked in the save before the room loads. The caller owns the returned game
    /// and must dispose of it; it stands at the first frame in which the blue glint was seen, which
    /// is what both timings count from.
    /// </summary>
    private static TestGame MeetUntilGlint(string foe, float x, float y, out UnitController unit)
    {
        TestGame game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);
        // The second variable is needed because a lambda cannot capture an out parameter.
        UnitController attacker = unit = game.Spawn<UnitController>(foe, x, y);
        attacker.FaceTarget(game.Hero.Position);
        return game.Until(() => HasGlinted(attacker, blue: true), within: 5f, "a blue glint warned of the blow");
    }

    [Fact]
    public void A_dasher_that_is_jumped_skids_to_a_halt()
    {
        using TestGame game = TestGame.In("yard");
        UnitController dasher = game.Spawn<UnitController>(Dasher, 2.6f);
        dasher.FaceTarget(game.Hero.Position);

        // The jump waits for the gallop itself and a gap under 1.4; pressed at the first sign of
        // attack, the hero could be down again before the dasher arrives.
        game.Until(() => StateOf(dasher) == "gallop" && dasher.Position.X - game.Hero.Position.X < 1.4f).Hold(Key.Space);
        game.Until(() => StateOf(dasher) == "skid").Until(() => !IsAttacking(dasher));

        // The dasher came from the right, so a positive difference means it ran on beneath the
        // hero and stopped 0.2 to 1 beyond him.
        Assert.InRange(game.Hero.Position.X - dasher.Position.X, 0.2f, 1f);
        Assert.Equal(0f, game.Health.Wounds());
    }

    [Fact]
    public void A_dasher_tumbles_short_of_a_pit_and_never_falls_in()
    {
        using TestGame game = Arena.Start();
        UnitController dasher = game.Dummy(-4f, Dasher);
        float floor = dasher.Position.Y;

        dasher.Attack(game.Hero.Position, 0);
        game.Until(() => StateOf(dasher) == "tumble");
        // The dummy's mind is switched on after the tumble, so for eight seconds it is free to
        // walk on towards the hero. The checks below would catch it either falling or crossing
        // over.
        dasher.SetBehaviourActive(true);
        game.Wait(8f);

        Assert.Equal(floor, dasher.Position.Y, 0.02f);
        Assert.True(dasher.Position.X < game.Hero.Position.X - 2f, $"the tumbled dasher came on to {dasher.Position.X - game.Hero.Position.X:0.00} from the hero");
    }

    /// <summary>
    /// The hero is not turned in either case, so the side on which the dasher stands decides
    /// whether he faces the flash.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(-0.7f, false)]
    public void The_dashers_flash_hurts_only_who_looks_at_it(float x, bool hurts)
    {
        using TestGame game = TestGame.In("yard");

        game.Dummy(x, Dasher).Attack(game.Hero.Position, 1);

        Assert.Equal(hurts, game.Wait(1.5f).Health.Wounds() > 0f);
    }

    /// <summary>
    /// The same blow of 10 in each row: 2 gets through a raised shield, while from behind or
    /// against a stunned bearer all 10 do.
    /// </summary>
    [Theory]
    [InlineData(true, false, 2, false)]
    [InlineData(false, false, 10, true)]
    [InlineData(true, true, 10, false)]
    public void A_shield_turns_blows_from_the_front_until_its_bearer_is_stunned(
        bool fromFront, bool isStunned, int damage, bool reels)
    {
        using TestGame game = Arena.Start();
        UnitController shielder = game.Dummy(template: Shielder);
        shielder.UnitPawn.SetStunned(isStunned);
        bool hasReeled = false;
        shielder.HealthEntity.DamageReceivers[0].OnTriggerHurtAnimation += () => hasReeled = true;

        // The blow asks for the hurt animation only from the front. The first row thus shows the
        // shield suppressing a reel that was asked for, and the second shows a reel from behind
        // that was not.
        int dealt = game.Strike(shielder, new() { Damage = 10, TriggerHurtAnimation = fromFront }, fromRight: fromFront);

        Assert.Equal((damage, reels), (dealt, hasReeled));
    }

    [Fact]
    public void A_shielder_is_slow_to_turn_on_a_hero_who_has_dashed_past()
    {
        using TestGame game = TestGame.In("yard");
        UnitController shielder = game.Spawn<UnitController>(Shielder, 1.25f);
        // The dash starts with the shielder close, so that it carries the hero through to the
        // other side.
        game.Until(() => shielder.Position.X - game.Hero.Position.X < 0.85f).Press(Key.LeftShift);

        game.Until(() => game.Hero.Position.X > shielder.Position.X).Wait(0.5f);

        // Flipped means facing left, where the hero was before his dash. Half a second after he
        // has passed it must still hold, and within three more seconds it must have changed.
        Assert.True(shielder.IsFlipX, "the shielder turned on the hero at once");
        game.Until(() => !shielder.IsFlipX, within: 3f);
    }

    [Fact]
    public void An_unstables_blast_strikes_its_fellows_too_and_leaves_no_grave()
    {
        using TestGame game = Arena.Start();
        // The husk stands 0.4 behind the unstable and is the target of the attack, so its wounds
        // can be compared with the blast's full damage.
        UnitController husk = game.Dummy(3.4f);
        UnitController unstable = game.Dummy(3f, Unstable);

        unstable.Attack(husk.Position, 0);
        // Two more seconds give a grave time to appear before its absence is checked.
        game.Until(() => unstable.IsDead).Wait(2f);

        Assert.Equal(Arena.DamageOf(Unstable), husk.HealthEntity.Wounds());
        Assert.Empty(UnitsHandler.Instance.ActiveSpawnerGraves);
    }

    [Fact]
    public void A_mosquitos_dive_misses_a_hero_who_steps_aside()
    {
        using TestGame game = TestGame.In("yard");
        UnitController mosquito = game.Spawn<UnitController>(Mosquito, 1.5f, 1f);

        game.Until(() => IsAttacking(mosquito)).Wait(0.4f).Hold(Key.A).Wait(0.3f).Release(Key.A).Wait(0.5f);

        Assert.Equal(0f, game.Health.Wounds());
        // It started at a height of 1, so ending within 0.6 of the hero's height shows that it did
        // dive and missed, and did not just hover.
        Assert.InRange(mosquito.Position.Y - game.Hero.Position.Y, 0f, 0.6f);
    }

    [Theory]
    [InlineData(Mosquito, 1f, "Mosquito_Whine")]
    [InlineData(Ghoul, 0f, "Ghoul_Pant")]
    [InlineData(Unstable, 0f, "Unstable_Boil")]
    [InlineData(Toxic, 0f, "Toxic_Seep")]
    [InlineData(Priest, 1f, "Priest_Chant")]
    [InlineData(UnstableBoy, 1f, "UnstableBoy_Fuse")]
    public void A_hunters_loop_ends_with_its_life(string foe, float y, string loop)
    {
        using TestGame game = TestGame.In("yard");
        var sounds = new List<Sound>();
        // Listening starts before the foe is spawned, so a loop that begins with its first frame
        // is caught.
        Audio.Started += sounds.Add;
        UnitController unit = game.Spawn<UnitController>(foe, 2.5f, y);
        unit.FaceTarget(game.Hero.Position);

        game.Until(() => sounds.Any(IsTheLoop));
        unit.HealthEntity.Die(0);
        game.Wait(0.5f);

        Assert.DoesNotContain(sounds, IsTheLoop);

        // The list keeps sounds that have ended, so whether one still plays is asked anew at each
        // call. That is what lets the same test serve for the start and for the end of the loop.
        bool IsTheLoop(Sound sound) => sound.IsPlaying && sound.Item.Id == loop;
    }

    /// <summary>
    /// State names are finer than the attacking phase: gallop, skid and tumble are told apart here,
    /// while IsAttacking says only whether the phase is on.
    /// </summary>
    private static string StateOf(UnitController unit) => unit.Require<Animator>().StateName;

    /// <summary>Whether the unit shows the glint that warns of a blow: blue for one that can be parried, red for one that cannot.</summary>
    internal static bool HasGlinted(UnitController unit, bool blue)
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        string glint = (blue ? assets.AnticipBlueFxTemplate : assets.AnticipRedFxTemplate).Name;
        // The effect is looked for by its template's name among the unit's own parts, and a glint
        // that is no longer live does not count.
        return unit.Owner.SelfAndDescendants().Any(thing => thing.IsLive && thing.Name == glint);
    }

    private static bool IsAttacking(UnitController unit) =>
        unit.UnitPawn.UnitAnimatorController.GetPhaseState(EAnimationPhase.Attacking);
}
