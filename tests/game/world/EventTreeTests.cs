/*
 * Runs event trees, the scripts behind story scenes, from YAML through EventTreeFacade. Stage
 * loads a tree into the stage scene; RunEventTree returns the running tree, or null when its
 * conditions do not hold, and tells a callback at the end whether it succeeded. Outcomes are read
 * from the flags that steps set, from IsOver and from the locks on saving, input and menus. The
 * last tests follow the tutorial stage in the save instead.
 */
namespace Umbrawake.Tests;

public sealed class EventTreeTests
{
    private static TestGame Stage(string tree, out EventTreeSO asset)
    {
        var game = TestGame.In("stage", ("t/tree.yaml", "type: EventTreeSO\n" + tree));
        asset = Assets.Load<EventTreeSO>("t/tree");
        return game;
    }

    /// <summary>The flags that the tree sets, in order.</summary>
    private static List<string> Trace(TestGame game)
    {
        var trace = new List<string>();
        // Trace has to be called before the tree runs, as it records updates from then on. It
        // keeps the flag's key and not its value.
        game.Save.GlobalFlags.OnFlagUpdate += flag => trace.Add(flag.Key);
        return trace;
    }

    /// <summary>
    /// All conditions of an if must hold, and without an else the script just moves on. The loop
    /// gives one currency a lap and goes back while fewer than 3 are owned, which makes three laps
    /// from nothing. Steps for a unit that does not exist are passed over, so end is still reached.
    /// </summary>
    [Theory]
    [InlineData("[together: [[Wait: 0.3, SetFlag: slow], [SetFlag: quick]], SetFlag: end]", "quick slow end")]
    [InlineData("[together: [[SetFlag: a], [SetFlag: b]], SetFlag: end]", "a b end")]
    [InlineData("[{ if: [Playing as Original, Moonhunger], then: [SetFlag: a], else: [SetFlag: b] }, SetFlag: end]", "b end")]
    [InlineData("[{ if: [Moonhunger, Doppelganger is Active], then: [SetFlag: a] }, SetFlag: end]", "end")]
    [InlineData("[pick: [[SetFlag: one], [SetFlag: one]], SetFlag: end]", "one end")]
    [InlineData("[label: top, GiveCurrency: 1, SetFlag: lap, Wait: 0, " +
        "{ if: [not Currency Owned: { _checkBonePowder: true, _minBonePowder: 3 }], then: [goto: top] }]", "lap lap lap")]
    [InlineData("[MoveTo: { _unitID: nobody }, Kill: nobody, SetAnimatorTrigger: { _unitID: nobody }, SetFlag: end]", "end")]
    public void A_script_runs_each_step_once_in_its_order_and_releases_what_it_held(string script, string expected)
    {
        using TestGame game = Stage("script: " + script, out EventTreeSO tree);
        List<string> trace = Trace(game);
        var endings = new List<bool>();

        EventTreeFacade.Instance.RunEventTree(tree, (_, success) => endings.Add(success));
        game.Wait(1f);

        Assert.Equal(expected, string.Join(' ', trace));
        // A single true means that the callback came once and with success; a second call would
        // lengthen the list.
        Assert.Equal([true], endings);
        Assert.False(game.Session.SaveRestricted, "saving stayed restricted after the scene had ended");
    }

    [Theory]
    [InlineData("SavePointUnlock")]
    [InlineData("RunCutscene: 99")]
    [InlineData("StartDialogue")]
    [InlineData("StartDialogue: { speakers: { ghost: { unit: nobody } }, script: [ghost: Hints/Jump] }")]
    public void A_step_that_cannot_be_done_is_an_error_but_does_not_hang_the_story(string step)
    {
        using TestGame game = Stage($"script: [{step}]", out EventTreeSO tree);

        // The tree must be over by the time the call returns, as no frame is run in between.
        Assert.True(EventTreeFacade.Instance.RunEventTree(tree)!.IsOver, "the scene hung on a step that cannot be done");
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// The original has 2 deaths, the clone 1, and n is 3. Greater is strict, since 1 does not pass
    /// 1, and the float range leaves out its upper end, since 3 misses [1, 3]. An unset float flag
    /// equals 0. One salve is owned, enough for the default count but not for 2.
    /// </summary>
    [Theory]
    [InlineData("Player Death Count: { _checkSource: Both, _checkOperator: InRange, _comparatorRange: [1, 3] }", true)]
    [InlineData("Player Death Count: { _checkSource: Clone, _checkOperator: Greater, _comparatorSimple: 1 }", false)]
    [InlineData("Check Float Flag: { _globalKey: n, _condition: InRange, _valueRange: [1, 3] }", false)]
    [InlineData("Check Float Flag: { _globalKey: unset, _value: 0 }", true)]
    [InlineData("not Check Bool Flag: unset", true)]
    [InlineData("Item Owning: { _item: items/goods/kiln-salve, _stackMinimumCount: 2 }", false)]
    [InlineData("Item Owning: items/goods/kiln-salve", true)]
    [InlineData("Is Doppel at SavePoint: savePoint_hub", false)]
    public void A_tree_runs_only_when_its_conditions_hold(string condition, bool runs)
    {
        using TestGame game = Stage($"if: [{condition}]\nscript: []", out EventTreeSO tree);
        (game.Save.WorldData.DeathCountOriginal, game.Save.WorldData.DeathCountClone) = (2, 1);
        game.Give("items/goods/kiln-salve").Save.GlobalFlags.SetFlag("n", 3f);

        Assert.Equal(runs, EventTreeFacade.Instance.RunEventTree(tree) is not null);
    }

    /// <summary>
    /// At 0 he stands inside her and his facing decides: looking right, he ends on her left, at -1,
    /// and so still looks at her. Elsewhere he keeps his side: 0.2 gives 1, though he must step out
    /// to at least 0.45.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -1f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.2f, false, 1f)]
    [InlineData(-0.7f, false, -1f)]
    public void The_hero_talks_from_beside_a_speaker_and_not_from_inside_her(float standsAt, bool facesLeft, float side)
    {
        using TestGame game = TestGame.In("story-hall");
        UnitController yadwiga = Scenes.FindComponents<UnitController>().First(unit => unit.NpcName.ToString() == "Yadwiga");
        game.Hero.Teleport(yadwiga.Position + new Vector2(standsAt, 0f));
        game.Press(facesLeft ? Key.A : Key.D).Frames(3);
        // The key press that turns the hero can also move him, so he is put back on the spot.
        game.Hero.Teleport(yadwiga.Position + new Vector2(standsAt, 0f));

        game.Frames(3).Hold(Key.W).Until(() => Scenes.FindComponent<DialogueView>() is not null).Release(Key.W).Wait(1.2f);
        float offset = game.Hero.Position.X - yadwiga.Position.X;
        Assert.InRange(MathF.Abs(offset), 0.45f, 0.8f);
        Assert.Equal(side, MathF.Sign(offset));
        Assert.Equal(offset > 0f, game.Hero.IsFlipX);
    }

    [Fact]
    public void Dying_in_a_tree_gives_back_every_lock_and_runs_none_of_the_rest()
    {
        using TestGame game = Stage("""
            _autoToggleSupressPlayerInteract: true
            _autoToggleSupressOpenMenus: true
            script: [SetInputActive: false, SetCameraPos: [5, 5], Wait: 2, SetFlag: after, SetInputActive: true]
            """, out EventTreeSO tree);
        PlayerPawn first = game.Hero;
        // Stays null until the callback comes, which tells a missing callback from one that
        // reported failure.
        bool? success = null;
        EventTreeFacade.Instance.RunEventTree(tree, (_, finished) => success = finished);

        // The tree cannot have passed its two-second wait yet, so the step that turns input back
        // on has not run. Breaking off the tree has to give the locks back by itself.
        game.Session.KillPlayer();
        Assert.Equal((false, false, false), (success, game.Session.SaveRestricted, game.Session.PlayerInteractRestricted));
        game.Save.PlayerData.TutorialGravesShowed = true;
        game.Until(() => game.Hero != first).Wait(0.5f);

        Assert.True(PlayerInputFacade.Instance.GameInputEnabled,
            "the controls stayed locked after the scene gave way to the death");
        Assert.False(ScreenUIController.Instance.IsOpenMenuDisabled,
            "the menus stayed shut after the scene gave way to the death");
        Assert.True(CameraController.Instance.CameraFrustum.Contains(game.Hero.Position),
            "the camera did not come back to the new body");
        Assert.False(game.Save.GlobalFlags.GetFlagValueBool("after"),
            "the scene that the death broke off went on to set its last flag");
    }

    [Fact]
    public void The_hero_can_be_walked_to_a_place_where_a_spawned_unit_must_die_before_the_tree_ends()
    {
        Vector2 goal;
        // This first game serves to read where the hero starts, because the tree's text needs the
        // goal in it. It is closed before the real one opens.
        using (var empty = TestGame.In("stage"))
            goal = empty.Hero.Position + new Vector2(2f, 0f);
        // Invariant writes a decimal point under any culture; a decimal comma would split one
        // coordinate into two list entries.
        string Place(float offset) => FormattableString.Invariant($"[{goal.X + offset}, {goal.Y}]");
        using var game = TestGame.In("stage", ("t/tree.yaml", $$"""
            type: EventTreeSO
            script:
              - MoveTo: { _targetingPlayer: true, _targetPos: {{Place(0f)}} }
              - Spawn: { _unitTemplate: enemies/husk/husk, _targetPos: {{Place(6f)}}, _setUnitID: foe, _eventCompleteWhenUnitDead: true }
            """));

        EventTreeSO running = EventTreeFacade.Instance.RunEventTree(Assets.Load<EventTreeSO>("t/tree"))!;
        // The spawn step comes after the walk, so a live foe means that the walk has ended.
        game.Until(() => UnitsHandler.Instance.ActiveUnits.Length == 1);
        Assert.Equal(goal.X, game.Hero.Position.X, 0.2f);
        Assert.False(running.IsOver, "the scene ended before its foe was dead");

        UnitsHandler.Instance.FindUnit("foe")!.HealthEntity.Die(0);
        Assert.True(running.IsOver, "the scene went on after its foe had died");
    }

    [Fact]
    public void A_game_saved_in_the_middle_of_the_spell_lesson_can_finish_it()
    {
        using var game = TestGame.In("stage", save => save.WorldData.TutorialStage = WorldData.ETutorialStage.SpellLearning);

        PlayerInventory.AddItemToInventory(Assets.Load<PlayerItemSpell>("spells/burst/burst-1"), false, 1);

        // The stage moves on as soon as the spell is in the inventory, with no frame between; the
        // window may take longer.
        Assert.Equal(WorldData.ETutorialStage.SpellUse, game.Save.WorldData.TutorialStage);
        game.Until(() => GenericPopupWindow.IsAnyActive);
    }

    [Fact]
    public void The_bravery_lesson_never_sets_the_stage_back()
    {
        using var game = TestGame.In("stage", save => save.WorldData.TutorialStage = WorldData.ETutorialStage.WaitForBravery);

        TutorialController.Instance.QueueBraveryTutorial(game.Session.Player);
        // The hub is reached while the lesson is still queued. If the lesson wrote its own stage
        // afterwards, the save would read HubStart.
        TutorialController.Instance.TriggeredSavePointToHub();
        game.Wait(2f);

        Assert.Equal(WorldData.ETutorialStage.HubInside, game.Save.WorldData.TutorialStage);
    }

    [Fact]
    public void The_bravery_lesson_is_given_once_unless_a_death_cuts_it_short()
    {
        using var game = TestGame.In("stage", save =>
        {
            save.WorldData.TutorialStage = WorldData.ETutorialStage.WaitForBravery;
            save.PlayerData.TutorialGravesShowed = true;
        });
        TutorialController tutorial = TutorialController.Instance;
        PlayerPawn first = game.Hero;
        tutorial.QueueBraveryTutorial(game.Session.Player);
        // Death follows the queueing with no frame between, so the stage must stay at
        // WaitForBravery, which leaves the lesson open to be queued again with the new body.
        game.Session.KillPlayer();
        game.Until(() => game.Hero != first).UntilInControl();
        Assert.Equal(WorldData.ETutorialStage.WaitForBravery, game.Save.WorldData.TutorialStage);

        tutorial.QueueBraveryTutorial(game.Session.Player);
        BraveryStatus bar = Scenes.FindComponent<BraveryStatus>(includeInactive: true)!;
        game.Wait(2f);
        Assert.Equal((WorldData.ETutorialStage.HubStart, true), (game.Save.WorldData.TutorialStage, bar.IsViewActive));

        // The bar is still up from the lesson, so it has to be hidden first for a repeat to be
        // noticed.
        bar.Hide(instant: true);
        tutorial.QueueBraveryTutorial(game.Session.Player);
        game.Wait(2f);
        Assert.False(bar.IsViewActive, "the bravery lesson came again after it had ended");
    }
}
