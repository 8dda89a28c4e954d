/*
 * Plays the Sculptor's fight from the opening talk to the ending, and then visits the hub to see
 * what the ending changed. Begin brings the fight to its first stage, Land carries it on to the
 * second, and Break strikes down a mirror; tests call them in that order and then look at one rule
 * of the fight. Scenes run as event files, and some tests swap one for a version that is refused
 * or over at once, to show that the fight still goes on. Save flags and the arena's state tell how
 * far it has come.
 */
using System.Runtime.CompilerServices;
using EMirrorState = Umbrawake.Enemies.SculptorMirror.EMirrorState;
using EGlobalAttacks = Umbrawake.Enemies.UnitControllerBossSculptor.EGlobalAttacks;

namespace Umbrawake.Tests;

/// <summary>
/// Covers the fight as a whole, where the arena ties the Sculptor, the mirrors, the spears and The
/// First One together. Begin, Land and Break are internal because the tests of the single parts
/// start from them too.
/// </summary>
public sealed class SculptorTests
{
    private const string Room = "Gallery_Workshop";
    /// <summary>
    /// The hero is set 0.6 to the right of this to start the talk. The test of the room after the
    /// fight uses the same spot to show that nobody answers.
    /// </summary>
    private const float ArenaX = -41.6f;
    private const float Floor = -52.7746f;

    [Fact]
    public void The_talk_shuts_the_door_and_raises_him_out_of_reach_with_both_bars_and_every_mirror_awake()
    {
        using var game = TestGame.In(Room);
        Door door = Scenes.FindComponents<Door>().Single(one => one.Owner.Name == "Entrance");
        Assert.True(door.IsDoorOpen);

        BossSculptorArenaController arena = Begin(game);

        UnitControllerBossSculptor sculptor = arena.Sculptor!;
        Assert.False(door.IsDoorOpen);
        Assert.Equal(("sculptor", true), (sculptor.UnitID, sculptor.PermanentlyDead));
        // The man at the bench and the boss are separate units; the first must be gone once the
        // second has risen.
        Assert.Null(Scenes.FindComponent<UnitControllerNPCSculptor>());
        Assert.False(sculptor.PawnSculptor.IsHurtable);
        Assert.All(arena.Mirrors, mirror => Assert.True(mirror.CurrentState == EMirrorState.Nominal && mirror.IsHittable));
        List<string> shown = ScreenUIController.Instance.Owner.GetAllInChildren<UiText>().Select(text => text.Text).ToList();
        Assert.Contains("UI/BossHealthbars/SculptorHimself".ToLocalized(), shown);
        Assert.Contains("UI/BossHealthbars/SculptorFirstOne".ToLocalized(), shown);
        // The unit is flagged as one that stays dead, yet the save must not count him so while the
        // fight has only begun.
        Assert.False(game.Save.GetIsUnitDead(arena.Owner.Scene!, "sculptor", out _));
    }

    [Fact]
    public void A_second_break_keeps_the_repair_time_and_a_repair_with_mirrors_still_broken_waits_a_fresh_cooldown()
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        (SculptorMirror first, SculptorMirror second) = (arena.Mirrors[0], arena.Mirrors[1]);

        Break(first);
        // The first break sets the time of the repair. The second, a second later, must leave it
        // alone, or a hero who kept breaking mirrors could put off the healer for good.
        float due = arena.NextMirrorRepairTime;
        Assert.InRange(due - Clock.Game.Time, 3f, 5f);
        game.Wait(1f);
        Break(second);
        Assert.Equal(due, arena.NextMirrorRepairTime);

        game.Until(() => arena.TheFirstOne is not null, within: 6f);
        UnitControllerBossTheFirstOne healer = arena.TheFirstOne!;
        SculptorMirror mended = healer.TargetMirror!;
        // Either of the two may be chosen, so the test follows whichever he took.
        Assert.Contains(mended, new[] { first, second });
        game.Until(() => mended.CurrentState == EMirrorState.Nominal, within: 15f);

        // The arena lets go of the healer and of the shared health in the moment of the repair,
        // while his figure lingers; it is gone a second later.
        Assert.Null(arena.TheFirstOne);
        Assert.Null(healer.SharedHealth);
        // One mirror is still broken, and its repair waits a full new cooldown instead of
        // following at once.
        Assert.InRange(arena.NextMirrorRepairTime - Clock.Game.Time, 2.9f, 5f);
        game.Wait(1f);
        Assert.False(healer.Exists());
    }

    [Fact]
    public void The_First_One_reports_the_repair_one_tick_after_the_tick_that_made_the_mirror_whole_and_is_hurt_only_while_mending()
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        SculptorMirror mirror = arena.Mirrors[0];
        Break(mirror);
        game.Until(() => arena.TheFirstOne is not null, within: 6f);
        UnitControllerBossTheFirstOne healer = arena.TheFirstOne!;
        game.Until(() => healer.IsRepairing, within: 2f);
        Assert.True(healer.IsHurtable);
        Assert.Equal(EMirrorState.Repairing, mirror.CurrentState);

        // Null means not yet seen. The first is set by looking at the mirror once a frame, the
        // second by the healer's own event.
        float? whole = null, reported = null;
        healer.OnMirrorRepairDone += _ => reported = Clock.Game.Time;
        while (reported is null)
        {
            // Only the first frame at full health counts; later frames would move the time and
            // shrink the measured gap.
            if (whole is null && mirror.HealthEntity.CurrentHP == mirror.HealthEntity.MaxHP)
                whole = Clock.Game.Time;
            game.Frames(1);
            Assert.True(Clock.Game.Time < 30f + (whole ?? Clock.Game.Time), "the repair never ended");
        }

        // One healing tick lasts 0.6 s: the tick that fills the mirror does not end the repair,
        // the next one does.
        Assert.Equal(0.6f, reported.Value - whole!.Value, 0.05f);
        Assert.Equal(EMirrorState.Nominal, mirror.CurrentState);
        Assert.False(healer.IsHurtable);
    }

    // A mirror struck down while the garden has it dark breaks, and the garden's end puts it back as it was: whole, at one.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_garden_darkens_every_mirror_holds_back_repairs_and_gives_them_back_with_a_fresh_repair_time(bool strikeInGarden)
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        (SculptorMirror broken, SculptorMirror struck) = (arena.Mirrors[0], arena.Mirrors[1]);
        // Broken a little before the first garden, whose 24 s have all but run: the garden comes before The First One.
        game.Wait(20f);
        Break(broken);
        game.Until(() => arena.IsGardenActive, within: 4f);
        // The broken mirror goes dark with the others and leaves the list of broken ones, so there
        // is nothing for a healer to come to.
        Assert.All(arena.Mirrors, mirror => Assert.Equal(EMirrorState.Inactive, mirror.CurrentState));
        Assert.Empty(arena.MirrorsBroken);

        if (strikeInGarden)
        {
            // A dark mirror can still be struck and does show as broken, until the garden's end
            // restores it.
            Break(struck);
            Assert.Equal(EMirrorState.Broken, struck.CurrentState);
        }
        game.Until(() => Scenes.FindComponents<BossWandaTentacle>().Count > 0, within: 3f);
        Assert.All(Scenes.FindComponents<BossWandaTentacle>(), tentacle => Assert.True(tentacle.IsGarden && !tentacle.ShouldSpawnEnemy));
        float ended = 0f;
        // Stepped one frame at a time, so that a healer who came even briefly during the garden
        // would be noticed, and so that the time of its end is known to the frame.
        while (arena.IsGardenActive)
        {
            Assert.Null(arena.TheFirstOne);
            game.Frames(1);
            ended = Clock.Game.Time;
        }

        // The mirror broken before the garden comes back broken and listed, which means that the
        // garden does not mend it.
        Assert.Equal(EMirrorState.Broken, broken.CurrentState);
        Assert.Equal([broken], arena.MirrorsBroken);
        // The struck mirror was whole when the garden began and so returns whole, but with the 1
        // health that the blow left it. Without a strike, the repair time is counted from the
        // garden's end.
        if (strikeInGarden)
            Assert.Equal((EMirrorState.Nominal, 1f), (struck.CurrentState, struck.HealthEntity.CurrentHP));
        else
            Assert.InRange(arena.NextMirrorRepairTime - ended, 2.9f, 5.1f);
    }

    [Theory]
    [InlineData("vertical")]
    [InlineData("fan")]
    public void A_falling_or_fan_group_that_waits_takes_both_calls_away_and_gives_them_back_together(string which)
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        UnitControllerBossSculptor sculptor = arena.Sculptor!;
        GlobalSpearsGroup group = arena.Owner.Find(which == "vertical" ? "Falling" : "Fan")!.Require<GlobalSpearsGroup>();

        // Deploying either group must block both the vertical and the fan call, whichever of the
        // two was deployed, and leave the horizontal one free.
        group.Deploy();
        Assert.False(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsVertical));
        Assert.False(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsFan));
        Assert.True(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsHorizontal));
        group.LaunchExpedite();

        // No frame passes after the launch, so both calls are given back within it and not at some
        // later check.
        Assert.True(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsVertical));
        Assert.True(sculptor.GetGlobalAvailable(EGlobalAttacks.SpearsFan));
    }

    // The arena waits for the kneeling scene's end; one that is refused, or over within the call, still lands the Sculptor.
    [Theory]
    [InlineData("")]
    [InlineData("if: [Check Bool Flag: chokranMet]\nscript: [SetFlag: chokranMet]")]
    [InlineData("script: [SetFlag: chokranMet]")]
    public void The_First_Ones_fall_lands_the_Sculptor_and_no_mirror_is_mended_after_it(string tree)
    {
        (string, string)[] files = tree == "" ? [] : [("enemies/sculptor/mended.yaml", $"type: EventTreeSO\n{tree}\n")];
        // With an empty tree the room's own scene plays. Otherwise a replacement is used: the
        // second row's condition rests on a flag not yet set, so it is refused, and the third has
        // a single instant step.
        using var game = TestGame.In(Room, files);
        BossSculptorArenaController arena = Begin(game);
        UnitControllerBossSculptor sculptor = Land(game, arena);

        Assert.Equal(1, arena.Stage);
        Assert.True(sculptor.PawnSculptor.IsHurtable && sculptor.PawnSculptor.IsSpearShown);
        Assert.Equal(1f, sculptor.BehaviourInstance!.GetFlagValue("_stage2Started"));
        foreach (SculptorMirror mirror in arena.Mirrors)
        {
            // Landing splits the mirrors: those marked to break go dark but keep their spawn
            // lists, while those kept stay awake with empty lists.
            Assert.Equal(mirror.ShouldBreakOnStage2 ? EMirrorState.Inactive : EMirrorState.Nominal, mirror.CurrentState);
            Assert.Equal(mirror.ShouldBreakOnStage2, mirror.SpawnSettingsCount > 0);
        }
        Assert.False(arena.HoldsHero);

        SculptorMirror kept = arena.Mirrors.First(mirror => !mirror.ShouldBreakOnStage2);
        Break(kept);
        // Twelve seconds is far beyond the three to five after which a healer came in the first
        // stage.
        game.Wait(12f);
        Assert.Null(Scenes.FindComponent<UnitControllerBossTheFirstOne>());
        Assert.Equal(EMirrorState.Broken, kept.CurrentState);
        SculptorMirror other = arena.Mirrors.Last(mirror => !mirror.ShouldBreakOnStage2);
        // An awake mirror with an empty list stands idle, sending nothing by itself.
        Assert.True(other.ActiveUnits.Count == 0 && other.ActiveProjectilePack is null && !other.IsSpawnCycleRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void His_fall_after_a_pace_breaker_first_glides_him_down_and_only_then_starts_the_scene_of_his_death(bool paceBreaker)
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        UnitControllerBossSculptor sculptor = Land(game, arena);
        if (paceBreaker)
        {
            // The animation's callback is called directly, which puts him in the air without
            // waiting for his mind to choose a pace breaker.
            sculptor.OnAnimationCallbackPaceBreaker();
            game.Wait(0.5f);
            Assert.True(sculptor.PawnSculptor.IsFlying);
        }
        int defeated = 0;
        // Counts messages and does not just note one, so a fall announced twice would fail.
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated += message.BossType == EventBossDefeated.EBossType.Sculptor ? 1 : 0);

        // Far more than his health, yet he is left at 1 and not reported killed: his end belongs
        // to the scenes that follow.
        sculptor.HealthEntity.TakeDamage(5000f, null, out bool killed);
        Assert.False(killed);
        Assert.Equal(1f, sculptor.HealthEntity.CurrentHP);
        Assert.Equal(1, defeated);
        Assert.True(arena.HoldsHero);
        // The flag is set by the scene of his death and so marks its start. From the ground it
        // comes between 1.9 and 2.1 s after the blow; from the air he is still landing then, and
        // it follows within about another second.
        game.Wait(1.9f);
        Assert.False(game.Save.GlobalFlags.GetFlagValueBool("sculptorDefeated"));
        game.Wait(0.2f);
        Assert.Equal(paceBreaker, sculptor.PawnSculptor.IsLanding);
        Assert.Equal(!paceBreaker, game.Save.GlobalFlags.GetFlagValueBool("sculptorDefeated"));
        if (paceBreaker)
        {
            game.Wait(1.05f);
            Assert.False(sculptor.PawnSculptor.IsLanding);
            Assert.True(game.Save.GlobalFlags.GetFlagValueBool("sculptorDefeated"));
        }

        // The hero is held from the blow until the Sculptor kneels; by then the mirrors are out of
        // action and no spears are left waiting.
        game.Until(() => sculptor.Owner.Require<Animator>().StateName is "kneel" or "kneeling", within: 3f);
        Assert.False(arena.HoldsHero);
        Assert.All(arena.Mirrors, mirror => Assert.NotEqual(EMirrorState.Nominal, mirror.CurrentState));
        Assert.All(Scenes.FindComponents<GlobalSpearsGroup>(), group => Assert.True(group.IsAvailable));
    }

    [Fact]
    public void The_ending_plays_its_scene_after_his_last_words_and_leaves_for_the_credits_with_his_fall_saved()
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        UnitControllerBossSculptor sculptor = Land(game, arena);
        sculptor.HealthEntity.TakeDamage(5000f, null, out _);

        // Reads on through his last words, for at most 60 presses or 18 s, until the ending
        // appears.
        for (int i = 0; i < 60 && Scenes.Find("Ending") is null; i++)
            game.Wait(0.3f).Press(Key.Enter);
        Assert.True(sculptor.IsDead);
        // The opposite of the check at the fight's start: now that the ending has come, the save
        // counts him dead.
        Assert.True(game.Save.GetIsUnitDead(arena.Owner.Scene!, "sculptor", out _));
        game.Until(() => Scenes.Find("MainMenu") is not null, within: 45f);

        // Loaded afresh from the stored save, since the flag in the running game would not show
        // that it had been written.
        SaveData written = SavesHandler.Load(SavesHandler.SaveName)!;
        Assert.True(written.GlobalFlags.GetFlagValueBool("sculptorDefeated"));
    }

    // The ending waits for the scene of his death; one that its conditions refuse must not leave the game hanging at his knees.
    [Fact]
    public void A_death_scene_that_is_refused_is_reported_and_the_ending_still_comes()
    {
        // The condition asks for a flag that is not set here, so the scene cannot start and cannot
        // set the defeat flag.
        using var game = TestGame.In(Room, ("enemies/sculptor/victory.yaml", "type: EventTreeSO\nif: [Check Bool Flag: chokranMet]\nscript: [SetFlag: sculptorDefeated]\n"));
        BossSculptorArenaController arena = Begin(game);
        UnitControllerBossSculptor sculptor = Land(game, arena);

        sculptor.HealthEntity.TakeDamage(5000f, null, out _);
        // No key is pressed: with no scene there is nothing to read, and the ending must come by
        // itself.
        game.Until(() => Scenes.Find("Ending") is not null, within: 12f);

        Assert.True(sculptor.IsDead);
        Assert.Contains(game.TakeErrors(), line => line.Contains("the death event did not run"));
    }

    [Fact]
    public void After_the_heros_death_neither_the_Sculptor_nor_The_First_Ones_health_takes_a_blow()
    {
        using var game = TestGame.In(Room);
        BossSculptorArenaController arena = Begin(game);
        Break(arena.Mirrors[0]);
        game.Until(() => arena.TheFirstOne is not null, within: 6f);
        UnitControllerBossSculptor sculptor = arena.Sculptor!;
        // The First One's health is held by the arena, so it is struck there and not on his
        // figure.
        HealthEntity shared = arena.TheFirstOneHealth;

        game.Session.KillPlayer();
        // Two frames let the death reach the fight before the blows fall.
        game.Frames(2);
        shared.TakeDamage(5000f, null, out bool sharedKilled);
        sculptor.HealthEntity.TakeDamage(5000f, null, out _);

        Assert.False(sharedKilled);
        Assert.Equal(shared.MaxHP, shared.CurrentHP);
        Assert.Equal(sculptor.HealthEntity.MaxHP, sculptor.HealthEntity.CurrentHP);
    }

    [Fact]
    public void With_his_fall_recorded_nobody_waits_at_the_bench_and_the_door_stands_open()
    {
        // Set in the save before the room loads, because the room decides by it who is there and
        // whether the door is open.
        using var game = TestGame.In(Room, save => save.GlobalFlags.SetFlag("sculptorDefeated", true));
        game.Hero.Teleport(new Vector2(ArenaX + 0.6f, Floor));
        game.Wait(3f);

        Assert.Null(Scenes.FindComponent<UnitControllerNPCSculptor>());
        Assert.Null(Scenes.FindComponent<UnitControllerBossSculptor>());
        Assert.True(Scenes.FindComponents<Door>().Single(one => one.Owner.Name == "Entrance").IsDoorOpen);
    }

    [Fact]
    public void An_angel_comes_only_through_a_mirror_kept_for_the_second_stage_and_with_none_kept_none_comes()
    {
        // Takes the real arena file and marks every mirror as breaking, which leaves none kept for
        // the second stage.
        string arenaText = File.ReadAllText(Path.Combine(ContentRoot(), "enemies/sculptor/arena.yaml")).Replace("breaks: false", "breaks: true");
        foreach (bool kept in new[] { true, false })
        {
            using var game = kept ? TestGame.In(Room) : TestGame.In(Room, ("enemies/sculptor/arena.yaml", arenaText));
            BossSculptorArenaController arena = Begin(game);
            // Six calls, 0.8 s apart, so that each angel can come through before the next is asked
            // for.
            for (int i = 0; i < 6; i++)
            {
                arena.Sculptor!.ProcessGlobal(EGlobalAttacks.SummonAngel);
                game.Wait(0.8f);
            }

            List<UnitController> angels = Scenes.FindComponents<UnitController>().Where(unit => unit.Owner.Name == "angel").ToList();
            Assert.Equal(kept ? 6 : 0, angels.Count);
            // An angel hangs under the mirror that sent it, so its parent shows which kind that
            // was.
            Assert.All(angels, angel => Assert.False(angel.Owner.Parent!.Require<SculptorMirror>().ShouldBreakOnStage2));
            // With no mirror to use, each of the six calls must leave a warning and not fail
            // silently.
            Assert.Equal(kept ? 0 : 6, game.Warnings.Count(line => line.Contains("no mirror is kept")));
        }
    }

    /// <summary>
    /// The compiler fills in the path of this source file, and three folders up from it lies the
    /// root that holds the content. The sources must therefore still be where they were built.
    /// </summary>
    private static string ContentRoot([CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "content");

    /// <summary>
    /// Walks up to him and reads the talk through, until he has risen. The hero is kept from harm, since what the mirrors send
    /// would kill a hero who stands still, and the fight would start anew.
    /// </summary>
    internal static BossSculptorArenaController Begin(TestGame game)
    {
        // Stage differs from 0 until the fight has begun, which is what the loop below waits for.
        // It gives up after 60 presses, about 18 s, and the assertion then reports it.
        BossSculptorArenaController arena = Scenes.FindComponent<BossSculptorArenaController>()!;
        game.Health.IgnoreDamageRetain();
        game.Hero.Teleport(new Vector2(ArenaX + 0.6f, Floor));
        for (int i = 0; i < 60 && arena.Stage != 0; i++)
            game.Wait(0.3f).Press(Key.Enter);
        Assert.Equal(0, arena.Stage);
        // The stage changes before he has finished rising; callers count on his being up and the
        // mirrors awake.
        game.Wait(1.6f);
        return arena;
    }

    /// <summary>Brings The First One to a broken mirror, spends his health there, and reads on until the Sculptor has landed.</summary>
    internal static UnitControllerBossSculptor Land(TestGame game, BossSculptorArenaController arena)
    {
        // Needs a fight already begun by Begin and the first mirror unbroken. The healer must be
        // mending before his health is spent, since that is the state in which he can be hurt.
        Break(arena.Mirrors[0]);
        game.Until(() => arena.TheFirstOne is { IsRepairing: true }, within: 8f);
        arena.TheFirstOneHealth.Die(0);
        UnitControllerBossSculptor sculptor = arena.Sculptor!;
        for (int i = 0; i < 40 && !sculptor.IsStage2; i++)
            game.Wait(0.3f).Press(Key.Enter);
        // The second stage is flagged before the landing is over, so two seconds pass before the
        // caller looks at him.
        game.Wait(2f);
        return sculptor;
    }

    /// <summary>
    /// Goes straight to the mirror's health, past the receiver that halves blows. Four times the
    /// maximum is sure to break it from any health, and it is left at 1.
    /// </summary>
    internal static void Break(SculptorMirror mirror) => mirror.HealthEntity.TakeDamage(mirror.HealthEntity.MaxHP * 4f, null, out _);
}

/// <summary>
/// Compares the hub before and after the ending, by the same two seats with the defeat flag set or
/// not.
/// </summary>
public sealed class FirstOneAfterTheEndingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_ending_the_hubs_vendor_sits_cold_says_nothing_and_his_shelf_still_sells(bool ended)
    {
        using var game = TestGame.In("Hub_Hall", save => save.GlobalFlags.SetFlag("sculptorDefeated", ended));
        // Both seats carry the same id and one of them is inactive, so inactive spawners must be
        // included to find the pair.
        List<UnitSpawner> seats = Scenes.FindComponents<UnitSpawner>(includeInactive: true).Where(one => one.GUID == "first-one").ToList();
        Assert.Equal(2, seats.Count);
        game.Hero.Teleport(seats[0].Position + new Vector2(0.5f, 0f));
        // The hero is brought near because a seat fills after he arrives; five more frames would
        // let a wrong second vendor show himself.
        game.Until(() => seats.Any(seat => seat.SpawnedUnit is not null), within: 4f).Frames(5);

        UnitSpawner cold = seats.Single(seat => seat.Owner.Name == "Cold");
        // Exactly one seat is active: the cold one after the ending, the other before it. The two
        // checks below ask the same of the vendors themselves.
        Assert.Equal((!ended, ended), (seats.Single(seat => seat != cold).Owner.IsActive, cold.Owner.IsActive));
        Assert.Equal(ended, cold.SpawnedUnit is not null);
        Assert.Equal(!ended, seats.Single(seat => seat != cold).SpawnedUnit is not null);
        if (!ended)
            return;

        game.Hold(Key.W).Until(() => Scenes.FindComponent<DialogueView>() is not null, within: 3f).Release(Key.W);
        game.Wait(0.6f);
        Assert.Contains("Dialogue/FirstOne/Cold".ToLocalized(), Scenes.FindComponents<UiText>().Select(text => text.Text));
        // Pressing on through his silence must still open the shop, within ten presses or about
        // three seconds.
        for (int i = 0; i < 10 && Scenes.FindComponent<ShopController>() is not { IsViewActive: true }; i++)
            game.Wait(0.3f).Press(Key.Enter);
        Assert.True(Scenes.FindComponent<ShopController>() is { IsViewActive: true });
    }
}
