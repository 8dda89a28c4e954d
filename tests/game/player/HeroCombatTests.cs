/*
 * Plays the hero's attacks, defences and heals through timed key presses in a running test game,
 * then checks his animator state, the hitboxes that struck, and the ichor and health that changed.
 * HeroRig supplies the shared steps: Sparring places a passive husk, RecordHits lists the hitboxes
 * that hit it, and UntilIn runs the game until a state is reached or fails after 5 seconds.
 * RecordHits hears only what lands after it is called, so it must come before the presses. Ichor
 * is PlayerInventory.Mana, and a special attack is paid for as ManaDebt. The braked harpoon is
 * stepped in a bare TestWorld instead of a game.
 */
namespace Umbrawake.Tests;

public class HeroCombatTests
{
    /// <summary>
    /// MemberData needs a public static member, so the internal rig's list is passed on here; a
    /// weapon added there is tested here too.
    /// </summary>
    public static TheoryData<string> Weapons => [.. HeroRig.Weapons];

    [Fact]
    public void Three_presses_chain_three_blows_that_keep_up_with_their_victim_and_earn_ichor()
    {
        using var game = TestGame.In("stage");
        List<string> hits = game.Sparring().RecordHits();
        // Empties the ichor without touching debt, so that the 54 at the end is what the blows
        // earned and not what he started with.
        PlayerInventory.ModifyMana(-1000, false);

        // The later presses come while a blow is still under way, so the chain works only if a
        // press made early is kept for the next blow.
        game.Press(Key.K).Wait(0.1f).Press(Key.K).UntilIn("light-2").Press(Key.K).UntilIn("idle");

        Assert.Equal(["Cut", "Rise", "Cleave"], hits);
        Assert.Equal(54, PlayerInventory.Mana);
    }

    /// <summary>
    /// The pause runs from the first press, so it includes the first blow itself: after 0.45 s the
    /// chain goes on, after 0.9 s it starts over.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "light-2")]
    [InlineData(0.9f, "light-1")]
    public void The_chain_is_remembered_for_a_moment(float pause, string next)
    {
        using var game = TestGame.In("stage");

        game.Wait(0.3f).Press(Key.K).Wait(pause).Press(Key.K);

        Assert.Equal(next, game.State());
    }

    [Fact]
    public void Holding_attack_charges_a_blow_that_a_heavy_one_can_follow()
    {
        using var game = TestGame.In("stage");
        List<string> hits = game.Sparring().RecordHits();

        // Holding the key still deals the ordinary Cut first, which is why three hits are expected
        // from two presses.
        game.Hold(Key.K).UntilIn("charged").Release(Key.K).Wait(0.2f).Press(Key.K).UntilIn("idle");

        Assert.Equal(["Cut", "Charged", "Heavy"], hits);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void He_slashes_twice_in_the_air_and_a_third_time_with_the_gift(bool hasGift, int slashes)
    {
        using var game = TestGame.In("stage");
        if (hasGift)
            game.Hero.Afflict<UnitModifierPlayerAirSlash3Available>();
        // A slash shows in many frames but counts once in a set; the jump and fall states that get
        // in as well are filtered out by prefix below.
        var seen = new HashSet<string>();

        game.Wait(0.3f).Press(Key.Space).Wait(0.2f);
        while (game.Hero.InAir)
            seen.Add(game.Press(Key.K).State());

        Assert.Equal(slashes, seen.Count(state => state.StartsWith("air-slash")));
    }

    /// <summary>
    /// At 0.35 s into the jump the drop gives a Quake, and right after take-off only a Landing. The
    /// whole list is compared, so a drop that struck with both would fail.
    /// </summary>
    [Theory]
    [InlineData(0.35f, "Quake")]
    [InlineData(0f, "Landing")]
    public void An_air_drop_lands_harder_from_a_height(float secondsIntoJump, string hitbox)
    {
        using var game = TestGame.In("stage");
        List<string> hits = game.Sparring(0.5f).RecordHits();

        game.Press(Key.Space).Until(() => game.Hero.InAir).Wait(secondsIntoJump).Hold(Key.S).Press(Key.Space).UntilIn("idle");

        Assert.Equal([hitbox], hits);
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_special_weapon_marks_its_victim_costs_debt_and_hits_harder_by_tier(string weapon)
    {
        using var game = TestGame.In("stage");
        float lowerTier = 0f;
        for (int tier = 0; tier < 3; tier++)
        {
            PlayerInventory.RefillSpellsCooldowns();
            // Each tier gets a husk of its own, destroyed at the end of the round, so Wounds
            // counts the blows of one tier only.
            UnitController dummy = game.Give($"items/weapons/{weapon}-{tier}").Sparring(0.7f);

            game.Press(Key.L).UntilIn("idle").Wait(1f);

            Assert.True(dummy.HealthEntity.Wounds() > lowerTier, $"tier {tier} dealt {dummy.HealthEntity.Wounds()}");
            Assert.Equal(PlayerInventory.CloneWeapon!.Cost, PlayerInventory.ManaDebt);
            Assert.True(dummy.UnitPawn.ModifierController.Has<UnitModifierBuildup>(), $"tier {tier} left no mark on its victim");
            // The next tier must beat nine tenths of this one: 40 wounds here would set the bar at
            // 36. Tier 0 only has to beat zero.
            lowerTier = dummy.HealthEntity.Wounds() * 0.9f;
            dummy.Owner.Destroy();
        }
    }

    [Fact]
    public void A_special_attack_is_free_if_dashed_out_of_and_refused_without_ichor()
    {
        using var game = TestGame.In("stage").Give("items/weapons/hammer-0").Wait(0.3f);

        // The dash comes in the first frame of the hammer state, so this holds only while the cost
        // is charged later than the start of the swing.
        game.Press(Key.L).UntilIn("hammer").Press(Key.LeftShift).UntilIn("idle");
        Assert.Equal(0, PlayerInventory.ManaDebt);

        // Debt is held down to the ichor he has, so a sum this large leaves him none to spend.
        PlayerInventory.AddManaDebt(1000);
        Assert.Equal("idle", game.Press(Key.L).State());
    }

    [Fact]
    public void The_harpoon_turns_at_a_wall_and_comes_home()
    {
        using var game = HeroRig.InGrid("#.....#\n#.....#\n#.@...#\n#######").Give("items/weapons/harpoon-0");
        PlayerHarpoon? Find() =>
            Scenes.Active.Roots.Select(root => root.Get<PlayerHarpoon>()).FirstOrDefault(found => found.Exists());
        // The tuple is evaluated left to right: the game first runs until a harpoon is found, and
        // only then is it looked up and kept.
        PlayerHarpoon harpoon = (game.Press(Key.L).Until(() => Find() is not null), Find()!).Item2;

        game.Until(() => harpoon.IsReturning, 0.25f).Until(() => !harpoon.Exists(), 0.4f);
    }

    /// <summary>
    /// At a speed of exactly zero a throw to the right still counts as pointing right, and turns a
    /// step later, at 21; a throw to the left no longer points left, and turns at 20.
    /// </summary>
    [Theory]
    [InlineData(false, 21)]
    [InlineData(true, 20)]
    public void A_harpoon_braked_to_a_standstill_turns_once_it_no_longer_points_the_way_it_was_thrown(bool toLeft, int stepsOut)
    {
        // It loses exactly half a unit of speed a step, so it stands still after twenty.
        const string Slow = "{ base: hero/arms/harpoon-0, components: { PlayerHarpoon: { _startSpeed: 10, _brakePower: 25 } } }";
        using var world = new TestWorld(("slow-harpoon.yaml", Slow)) { FrameSeconds = Clock.PhysicsStep };
        SceneObject thrower = SceneObject.Create("Thrower");
        thrower.Position = new Vector2(0f, 50f);
        PlayerHarpoon harpoon = Assets.Load<PlayerHarpoon>("slow-harpoon").CreateCopy(Vector2.Zero);
        harpoon.Init(toLeft, thrower);

        int steps = 0;
        // The limit of 40 makes a harpoon that never turns fail the count below instead of looping
        // for ever.
        while (!harpoon.IsReturning && steps < 40)
        {
            world.Step();
            steps++;
        }

        Assert.Equal(stepsOut, steps);
    }

    // A parry of the same blow is among the roster's parries.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_blow_wounds_him_unless_he_dashes_through_it(bool dashes)
    {
        const float LeadSeconds = 0.1f;
        using var game = TestGame.In("stage");
        UnitController husk = game.Sparring();

        husk.Attack(game.Hero.Position);
        game.Until(() => RosterTests.HasGlinted(husk, blue: true), within: 2f, "the husk's blow glinted");
        float secondsToBlow = husk.UnitPawn.UnitAnimatorController.Animator.SecondsUntilOpening ?? 0f;
        // With 0.4 s left before the blow he would press after 0.3 s. The case without a dash
        // presses nothing but keeps the same timing.
        game.Wait(secondsToBlow - LeadSeconds).Press(dashes ? [Key.LeftShift] : []).Wait(1.2f);

        // The comparison binds before the inequality, so this reads: he is wounded exactly when he
        // did not dash.
        Assert.True(game.Health.Wounds() > 0f != dashes,
            dashes ? "he dashed just before the blow, and it wounded him all the same" : "the blow that he let through did not wound him");
        game.Until(() => !game.Health.IsIgnoringDamage, 1f);
    }

    [Fact]
    public void Switching_him_off_just_after_a_hit_leaves_him_vulnerable_again()
    {
        using var game = TestGame.In("stage");
        game.Sparring().Attack(game.Hero.Position);
        game.UntilIn("hurt");
        Assert.True(game.Health.IsIgnoringDamage, "a hit left him open to the next blow at once");

        game.Hero.Owner.SetActive(false);

        // Checked while he is still off, so the immunity has to end on switching off, not on the
        // next switching on.
        Assert.False(game.Health.IsIgnoringDamage, "switched off and on, he kept the immunity of his last hit");
    }

    [Fact]
    public void The_dash_cools_down_and_the_chain_amulet_gives_a_second_one()
    {
        using var game = TestGame.In("stage").Wait(0.3f);
        Assert.Equal("idle", game.Press(Key.LeftShift).UntilIn("idle").Press(Key.LeftShift).State());

        game.Hero.Afflict<UnitModifierDashChain>();
        // Hardly any time has passed since the refused press, so this dash is owed to the modifier
        // and not to the cooldown.
        Assert.Equal("dash", game.Press(Key.LeftShift).State());
        Assert.Equal("idle", game.UntilIn("idle").Press(Key.LeftShift).State());
    }

    [Fact]
    public void A_heal_with_half_the_ichor_gives_half_the_health()
    {
        using var game = TestGame.In("stage").Wait(0.3f);
        game.Health.SetHP(40);
        // ModifyMana takes a change, not a total, so the difference brings the ichor to 62
        // whatever it was. All 62 are spent on 14 points of health, from 40 to 54.
        PlayerInventory.ModifyMana(62 - PlayerInventory.Mana, false);

        game.Hold(Key.F).Wait(2f).Release(Key.F).UntilIn("idle").Wait(0.4f);

        Assert.Equal((54f, 0), (game.Health.CurrentHP, PlayerInventory.Mana));
        Assert.False(game.Hero.Owner.Find("HealGlow")!.IsActive, "the healing glow stayed on after the heal");
    }

    [Fact]
    public void The_healing_protector_can_come_and_go_in_the_middle_of_a_heal()
    {
        using var game = TestGame.In("stage").Wait(0.3f);
        game.Health.SetHP(10);
        game.Hold(Key.F).UntilIn("mend");

        UnitModifierBase protector = game.Hero.Afflict<UnitModifierHealingProtector>();
        Assert.True(game.Frames(1).Health.IsIgnoringDamage, "the protector let blows through his heal");
        game.Hero.ModifierController.UnregisterModifierSelf(protector);
        game.Release(Key.F).UntilIn("idle");
        Assert.False(game.Health.IsIgnoringDamage, "the protector's immunity outlasted the protector");

        // Had the protector given up its immunity twice, this retain would merely make up for the
        // extra release, and he would still be open to damage.
        game.Health.IgnoreDamageRetain();
        Assert.True(game.Health.IsIgnoringDamage, "a scene's immunity was lost to the protector that went before it");
    }

    /// <summary>
    /// The save holds the health that is missing, out of 100 here. 500 missing would leave him
    /// dead, so he gets 1, and a negative figure does not lift him above the maximum.
    /// </summary>
    [Theory]
    [InlineData(30, 70f)]
    [InlineData(500, 1f)]
    [InlineData(-20, 100f)]
    public void He_starts_with_his_saved_wounds_but_alive(int missing, float health)
    {
        using var game =
            TestGame.In("stage", save => save.PlayerData.GetControlledPlayerInstanceData().CurrentHealthMissing = missing);

        Assert.Equal(health, game.Health.CurrentHP);
    }
}
