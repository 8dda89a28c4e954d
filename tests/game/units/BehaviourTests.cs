/*
 * Runs small behaviours written as YAML inside the tests and checks how states, transitions,
 * queries and commands act on a real unit. Stage builds the content, spawns a dummy beside the
 * hero and starts its behaviour; the test then lets time pass or fires a trigger and looks at the
 * current state, the messages or the active command. The last test needs no unit and copies a
 * behaviour in a bare TestWorld.
 */
namespace Umbrawake.Tests;

public sealed class BehaviourTests
{
    /// <summary>A stage with a dummy, some way to the hero's right, that runs the behaviour and writes down its messages.</summary>
    private static TestGame Stage(string behaviour, out BehaviourSO mind, out List<string> said, float distance = 2f) =>
        Stage(behaviour, out mind, out said, out _, distance);

    /// <summary>
    /// The behaviour text is appended below the type line of a content file, so it must consist of
    /// top-level keys such as states and on.
    /// </summary>
    private static TestGame Stage(
        string behaviour, out BehaviourSO mind, out List<string> said, out UnitController unit, float distance = 2f)
    {
        var game = TestGame.In("stage",
            ("t/mind.yaml", "type: BehaviourSO\n" + behaviour),
            ("t/dummy.yaml", "{ base: enemies/husk/husk, components: { UnitController: { _behaviourTemplate: t/mind } } }"));
        unit = game.Spawn<UnitController>("t/dummy", distance);
        // The behaviour is held back until the message listener is attached below. If it started
        // by itself, messages from entering the first state would be lost.
        unit.SetBehaviourAutostart(false);
        game.Frames(10);

        mind = unit.BehaviourInstance!;
        said = [];
        mind.OnBehaviourMessage += said.Add;
        unit.SetBehaviourActive(true);
        return game;
    }

    [Fact]
    public void A_state_is_left_only_when_done_and_engagement_follows_the_combat_mark()
    {
        using TestGame game = Stage("""
            states:
              Rest: { _notCombat: true, update: [Wait: 1], exit: [SendMessageEvent: up], to: [Fight: done] }
              Fight: { enter: [SendMessageEvent: at-arms] }
            """, out BehaviourSO mind, out List<string> said);

        // Just short of the 1 s wait, so Rest is not done, and as it is marked _notCombat the unit
        // doesn't count as engaged.
        game.Wait(0.95f);
        Assert.Equal(("Rest", 0), (mind.CurrentState!.StateName, UnitsHandler.Instance.EngagedUnits));
        // 1.2 s in total. The exit message of the old state must come before the enter message of
        // the new one.
        game.Wait(0.25f);
        Assert.Equal(["up", "at-arms"], said);
        Assert.Equal(1, UnitsHandler.Instance.EngagedUnits);

        UnitsHandler.Instance.StopAllBehaviours();
        Assert.Equal(0, UnitsHandler.Instance.EngagedUnits);
    }

    /// <summary>
    /// The dummy stands 2 from the hero, so a range of 2.5 passes and 1.5 fails. The flag n is 3:
    /// [1, 3] fails and [3, 4] passes, so the lower bound is included and the upper is not. A flag
    /// that was never set compares equal to 0.
    /// </summary>
    [Theory]
    [InlineData("Player in Range: 2.5", true)]
    [InlineData("Player in Range: 1.5", false)]
    [InlineData("not Player in Range: 1.5", true)]
    [InlineData("Player LoS: { _checkShape: Rectangle, _rectHalfSize: [3, 0.5] }", true)]
    [InlineData("Health in Range: [0, 0.5]", false)]
    [InlineData("Facing Player", false)]
    [InlineData("Target is Player", true)]
    [InlineData("not Target is Friendly", false)]
    [InlineData("Distance to Ledge: { _checkDirection: TowardsPlayer, _checkDistance: 9, _checkType: WallOnly }", false)]
    [InlineData("Distance to Ledge: { _checkDirection: AwayFromPlayer, _checkDistance: 9, _checkType: WallOnly }", true)]
    [InlineData("Check Flag: { _key: n, _condition: InRange, _valueRange: [1, 3] }", false)]
    [InlineData("Check Flag: { _key: n, _condition: InRange, _valueRange: [3, 4] }", true)]
    [InlineData("Check Flag: { _key: unset, _value: 0 }", true)]
    public void A_query_decides_a_transition(string query, bool passes)
    {
        using TestGame game = Stage($$"""
            states:
              Ask: { enter: [SetFlag: { _key: n, _valueFixed: 3 }], to: [Yes: { if: [{{query}}] }] }
              Yes: {}
            """, out BehaviourSO mind, out _);

        game.Wait(0.3f);

        Assert.Equal(passes, mind.CurrentState!.StateName == "Yes");
    }

    [Fact]
    public void An_event_input_takes_its_first_valid_transition_from_any_state()
    {
        using TestGame game = Stage("""
            states: { Idle: {}, Wrong: {}, Right: {} }
            on: { OnStunStart: [Wrong: { if: [Player in Range: 1] }, Right] }
            """, out BehaviourSO mind, out _);

        // Wrong is listed first, but its range of 1 doesn't reach a hero 2 away, so Right is
        // taken. It happens within this call, as no frame runs before the check.
        mind.OnBehaviourTrigger(EventInput.EStateTrigger.OnStunStart);

        Assert.Equal("Right", mind.CurrentState!.StateName);
    }

    [Fact]
    public void A_command_that_ends_after_its_state_does_not_complete_the_next_visit()
    {
        using TestGame game = Stage("""
            states:
              Strike: { update: [Attack: { _interval: 9 }], to: [Done: done] }
              Away: {}
              Done: {}
            on: { OnStunStart: [Away], OnStunEnd: [Strike] }
            """, out BehaviourSO mind, out _);
        mind.OnBehaviourTrigger(EventInput.EStateTrigger.OnStunStart);
        // Time for the attack begun in Strike to end while the behaviour is in Away.
        game.Wait(3f);

        mind.OnBehaviourTrigger(EventInput.EStateTrigger.OnStunEnd);
        game.Wait(0.3f);

        // Had the old attack's end been credited to this visit, Done would already be reached. The
        // wait below shows that the new attack does complete it.
        Assert.Equal("Strike", mind.CurrentState!.StateName);
        game.Until(() => mind.CurrentState.StateName == "Done");
    }

    [Fact]
    public void An_action_gives_its_one_command_again_aimed_at_where_the_target_is_now()
    {
        using TestGame game = Stage("""
            states: { Chase: { update: [RunToPlayer: { _interval: 0.2 }] } }
            """, out _, out _, out UnitController unit, distance: 3f);
        game.Wait(0.1f);
        var given = Assert.IsType<UnitCommandMoveTo>(unit.ActiveCommand);
        Assert.Equal(game.Hero.Position, given.TargetPos);

        game.Hero.Position += new Vector2(1.5f, 0f);
        // Longer than the 0.2 s interval, so the action has given its command once more since the
        // hero moved.
        game.Wait(0.25f);

        // The same object is aimed anew, so code holding the command sees its target change.
        Assert.Same(given, unit.ActiveCommand);
        Assert.Equal(game.Hero.Position, given.TargetPos);
        Assert.Equal(game.Hero.Position, unit.UnitPawn.MoveTargetPos);
    }

    [Fact]
    public void A_copy_shares_nothing_with_its_template_and_takes_its_parts_along_when_destroyed()
    {
        using var world = new TestWorld(("t/mind.yaml", "{ type: BehaviourSO, states: { A: { update: [Wait: 1], to: [A, B] }, B: {} } }"));
        BehaviourSO template = Assets.Load<BehaviourSO>("t/mind"), copy = BehaviourSO.CreateInstance(template);
        // Picks one part of each kind: a state, an action inside it, a link and that link's gate.
        static DataAsset[] Parts(BehaviourSO tree) =>
            [tree.Nodes[0].Node, ((State)tree.Nodes[0].Node).ActionsUpdate[0], tree.Links[1], ((GatedLink)tree.Links[1]).Gate];
        // Collected before Destroy, while the copy's tree can still be walked.
        DataAsset[] copied = Parts(copy);

        Assert.Equal(2, copy.GetConnectedLinks(copy.Nodes[0], 0).Count);
        copy.Destroy();

        Assert.DoesNotContain(copied, part => part.Exists());
        // The template is read again here; a part shared with the copy would have gone with it.
        Assert.All(Parts(template), part => Assert.True(part.Exists(), "destroying a copy destroyed a part of its template"));
    }
}
