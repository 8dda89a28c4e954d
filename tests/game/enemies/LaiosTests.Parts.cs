/*
 * Tests the parts of the Laios fight one at a time: his stones, the head's anchors and attacks,
 * and how blows are counted. The stone tests spawn a small template with three stones, start a
 * fall through its controller and let Falls drive the game until that controller is idle.
 * Callbacks add to a local counter, so a missing report and a doubled one both show. The damage
 * tests need a bare TestWorld and no frames, because their results are there as soon as the call
 * returns.
 */
namespace Umbrawake.Tests;

// His stones, his head's anchors and its attacks, and how his parts count their blows.
public sealed partial class LaiosTests
{
    /// <summary>
    /// Number pairs other than _torsoAttacksCount have equal ends, which fixes the length and pace
    /// of a fall; the attack count may land anywhere from 2 to 4. Stage two asks for three drops,
    /// but the left list holds one stone and the right list two, so either side runs out of stones.
    /// </summary>
    private const string Stones = """
        components:
          BossLaiosStalactitesController:
            _stalactites: [$A, $B, $C]
            _torsoAttacksCount: [2, 4]
            _stage1sequenceCount: [2, 2]
            _stage1CountInSequence: [3, 3]
            _stage1sequenceInterval: [0.1, 0.1]
            _stage1intervalInSequence: [0.1, 0.1]
            _initialWaitTime: 0
            _stalactitesLeft: [$A]
            _stalactitesRight: [$B, $C]
            _stage2Count: [3, 3]
            _stage2Interval: [0.25, 0.25]
            _initialWaitTimeStage2: 0
        children:
          A: { base: world/hazards/stalactite, at: [-1, 4.7], regrows: true }
          B: { base: world/hazards/stalactite, at: [0, 4.7], regrows: true }
          C: { base: world/hazards/stalactite, at: [1, 4.7], regrows: true }
        """;

    /// <summary>Which stones began to fall, in order, until the controller is idle again.</summary>
    private static List<string> Falls(TestGame game, BossLaiosStalactitesController stones)
    {
        var falls = new List<string>();
        var falling = new HashSet<Stalactite>();
        // The condition does the recording as well: it samples the stones each time it is checked
        // and ends the wait when the controller is idle. Stones may still be busy at that moment.
        game.Frames(1).Until(() =>
        {
            foreach (Stalactite stone in stones.Owner.GetAllInChildren<Stalactite>())
            {
                // A stone stays busy for many frames, so the set lets its name in once per fall.
                // Leaving the set when idle means a second fall of the same stone would be listed
                // again.
                if (stone.IsBusy && falling.Add(stone))
                    falls.Add(stone.Owner.Name);
                else if (!stone.IsBusy)
                    falling.Remove(stone);
            }
            return !stones.IsBusy;
        }, 20f);
        return falls;
    }

    [Fact]
    public void A_palm_s_fall_skips_a_drop_that_has_no_stone_to_pick_and_still_reports_its_end()
    {
        using var game = TestGame.In("hollow", ("t/stones.yaml", Stones));
        BossLaiosStalactitesController stones = game.Spawn<BossLaiosStalactitesController>("t/stones", ArenaOffset);
        SceneObject palm = SceneObject.Create("palm");
        int ended = 0;

        // Three drops are due and A is the one stone on the left, so one falls and the other two
        // find nothing. The callback must still come, and once.
        stones.FallStage2(isLeft: true, () => ended++, palm);
        Assert.Equal(["A"], Falls(game, stones));
        Assert.Equal(1, ended);
        // Falls starts with an empty set, so a left stone that was still busy would be listed as a
        // fall of the right side.
        game.Until(() => !stones.Owner.GetAllInChildren<Stalactite>().Any(stone => stone.IsBusy), 10f);

        stones.FallStage2(isLeft: false, () => ended++, palm);
        List<string> right = Falls(game, stones);
        Assert.Equal(2, right.Count);
        Assert.NotEqual(right[0], right[1]);
        Assert.Equal(2, ended);
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The palm is passed as the owner of the callback and destroyed two frames into the fall.
    /// Falls then plays the rest out, and the counter must still be 0 at the end.
    /// </summary>
    [Fact]
    public void A_palm_that_is_gone_before_its_earthquake_ends_hears_nothing()
    {
        using var game = TestGame.In("hollow", ("t/stones.yaml", Stones));
        BossLaiosStalactitesController stones = game.Spawn<BossLaiosStalactitesController>("t/stones", ArenaOffset);
        SceneObject palm = SceneObject.Create("palm");
        int ended = 0;

        stones.FallStage2(isLeft: false, () => ended++, palm);
        game.Frames(2);
        palm.Destroy();
        Falls(game, stones);

        Assert.Equal(0, ended);
    }

    [Fact]
    public void The_first_stage_s_stones_fall_after_two_to_four_ended_attacks_each_at_most_once_and_never_while_falling()
    {
        using var game = TestGame.In("hollow", ("t/stones.yaml", Stones));
        BossLaiosStalactitesController stones = game.Spawn<BossLaiosStalactitesController>("t/stones", ArenaOffset);
        game.Frames(1);
        int target = stones.TorsoAttacksTarget;
        Assert.InRange(target, 2, 4);

        // One attack short of the target must leave the stones idle: with a target of 3, two calls
        // do nothing and the third starts the fall.
        for (int i = 1; i < target; i++)
            stones.IncrementTorsoAttackCountStage1();
        Assert.False(stones.IsBusy, "the stones fell before enough attacks had ended");
        stones.IncrementTorsoAttackCountStage1();
        Assert.True(stones.IsBusy, "the stones did not fall when enough attacks had ended");
        // Six is more than the highest target of 4, so if calls during a fall were counted, the
        // check after the fall would find the controller busy.
        for (int i = 0; i < 6; i++)
            stones.IncrementTorsoAttackCountStage1();

        List<string> falls = Falls(game, stones);
        // Sorted, because the order of the fall is not fixed. A stone that fell twice would add a
        // fourth name and fail the comparison.
        Assert.Equal(["A", "B", "C"], falls.Order());
        int next = stones.TorsoAttacksTarget;
        for (int i = 1; i < next; i++)
            stones.IncrementTorsoAttackCountStage1();
        Assert.False(stones.IsBusy, "attacks that ended while the stones fell were counted");
    }

    [Fact]
    public void The_head_always_finds_an_anchor_and_once_restricted_is_never_offered_an_attack()
    {
        using var game = TestGame.In("hollow", ("t/anchors.yaml", """
            components:
              BossLaiosHeadPositionController: { _positions: [$A, $B], _highestPositions: [$A], _minimumChangeRange: 5 }
            children: { A: { at: [0, 3] }, B: { at: [1, 3] } }
            """));
        BossLaiosHeadPositionController anchors = game.Spawn<BossLaiosHeadPositionController>("t/anchors", ArenaOffset);
        SceneObject a = anchors.Owner.Find("A")!;
        // The anchors stand 1 apart while the minimum change is 5, so neither is far enough from
        // the other. A pick must come back all the same, and be the one remembered as used.
        for (int i = 0; i < 6; i++)
        {
            SceneObject picked = anchors.GetNewPosition(a);
            Assert.Same(anchors.UsedPosition, picked);
        }

        UnitControllerLaiosHead head = game.Spawn<UnitControllerLaiosHead>("enemies/laios/head", ArenaOffset, 2f);
        game.Frames(3);
        BehaviourSO mind = head.BehaviourInstance!;
        // Both flags get the same low value before the first update and are not touched again, so
        // the drop to -1 below comes from the restriction.
        mind.GetFlag("usedBite")!.Value = -100f;
        mind.GetFlag("usedSpit")!.Value = -100f;
        mind.SendMessageToUnit("updateAttacksAvailability");
        Assert.InRange(mind.GetFlagValue("_attackAvailable"), 0f, 1f);

        head.SetRestrictAttacking();
        mind.SendMessageToUnit("updateAttacksAvailability");
        Assert.Equal(-1f, mind.GetFlagValue("_attackAvailable"));
    }

    /// <summary>
    /// With 6 given to Setup, 2.5 and 3.5 count as 2 + 4 = 6 and fire the event once. Cutting off
    /// the fraction would give 5 and miss it. Two blows of 2.5 count as 2 + 2 = 4, where rounding
    /// halves up would give 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.5f, 3.5f }, 1)]
    [InlineData(new[] { 2.5f, 2.5f }, 0)]
    public void The_head_counts_each_blow_rounded_half_to_even(float[] hits, int reached)
    {
        using var world = new TestWorld();
        HealthEntityLaiosHead health = world.Add(new HealthEntityLaiosHead());
        health.Setup(6, 10f);
        health.IgnoreDamageRetain();
        int times = 0;
        health.OnDamageLimitAchieved += () => times++;

        foreach (float hit in hits)
            health.TakeDamage(hit, null, out _);

        Assert.Equal(reached, times);
    }
}

public sealed class LaiosHandTests
{
    /// <summary>
    /// At a factor of 0.5, 7 becomes 3.5 and rounds to 4, while 5 becomes 2.5 and rounds to 2: both
    /// go to the even neighbour. The spell keeps its 7.
    /// </summary>
    [Theory]
    [InlineData(7, false, 4)]
    [InlineData(5, false, 2)]
    [InlineData(7, true, 7)]
    public void A_lower_hand_takes_blades_at_its_factor_rounded_half_to_even_and_spells_in_full(int damage, bool spell, int taken)
    {
        using var world = new TestWorld(
            ("t/blow.yaml", $"base: combat/hitbox\ndamage: {damage}\ncomponents: {{ DamagingTrigger: {{ _properties: {{ IsSpellDamageType: {spell.ToString().ToLowerInvariant()} }} }} }}"),
            ("t/hand.yaml", "components: { DamageReceiverLaiosHandBottom: { MaskDamageType: Boss, _nonSpellsInputModifier: 0.5 } }"));
        DamagingTrigger blow = Assets.Load<DamagingTrigger>("t/blow").CreateCopy();
        DamageReceiverLaiosHandBottom hand = Assets.Load<DamageReceiverLaiosHandBottom>("t/hand").CreateCopy();

        Assert.Equal(taken, hand.GetModifiedProperties(blow).Damage);
    }
}
