/*
 * Plays the Laios fight from the hero's entry to its outcome, in the full arena and in a shorter
 * first meeting. Most tests go through Meet, which triggers the entry by hand and returns once the
 * torso has appeared; the first meeting and the sleeping hollow set up their own entry. Blows go
 * straight to the shared boss health, so no attack has to be played. Stage changes are then
 * awaited, because they take game time, before flags, moon and parts are compared.
 */
namespace Umbrawake.Tests;

public sealed partial class LaiosTests
{
    private const float ArenaOffset = 6.4f;

    /// <summary>
    /// Runs on the save as the hollow is set up, so both values are in place before the arena is
    /// spawned. The tests that follow his health down to a stage change or an ending pass it in.
    /// </summary>
    private static void Hungry(SaveData save) => (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);

    /// <summary>Lays out a meeting in the hollow and lets the hero in; the fight begins after its spawn delay.</summary>
    private static (BossLaiosArenaController Arena, LaiosController Laios) Meet(TestGame game, string template = "enemies/laios/arena")
    {
        BossLaiosArenaController arena = game.Spawn<BossLaiosArenaController>(template, ArenaOffset);
        // The arena gets two frames before the entry is reported. The controller is already among
        // its children then, but its Torso stays null until the spawn, which makes Torso the sign
        // that the fight has begun.
        game.Frames(2);
        arena.OnPlayerTriggerArenaEnter(null!, game.Session.Player);
        LaiosController laios = arena.Owner.GetInChildren<LaiosController>()!;
        game.Until(() => laios.Torso is not null, 10f).Frames(2);
        return (arena, laios);
    }

    [Fact]
    public void A_killing_blow_in_the_first_stage_holds_him_at_one_and_turns_the_stage_once_to_a_full_second_stage()
    {
        using var game = TestGame.In("hollow", Hungry);
        (_, LaiosController laios) = Meet(game);
        int transitions = 0;
        laios.OnTransitioning += () => transitions++;
        HealthEntity health = laios.BossHealth;
        Assert.Equal((380f, 380), (health.CurrentHP, health.MaxHP));

        // 900 is far more than his 380, yet he stays at 1 and is not killed. The second blow lands
        // during the wait for the stage change and must neither lower that 1 nor start another
        // transition.
        health.TakeDamage(900f, null, out bool killed);
        health.TakeDamage(50f, null, out _);
        Assert.Equal((false, 1f, true), (killed, health.CurrentHP, laios.IsWaitingStageChange));

        // Both conditions are awaited, since the stage number by itself does not tell that the
        // change is over.
        game.Until(() => laios.Stage == 1 && !laios.IsWaitingStageChange, 40f).Frames(1);
        // A blow of 50 that leaves 350 of 400 shows two things at once: the second stage began
        // with full health, and damage counts again.
        health.TakeDamage(50f, null, out _);
        Assert.Equal(1, transitions);
        Assert.Equal((350f, 400, false), (health.CurrentHP, health.MaxHP, health.IsBuddhaEnabled));
        Assert.Equal((false, false, false), (laios.Head is not null, laios.HandLeft is not null, laios.HandRight is not null));
        Assert.True(laios.PalmLeft.Exists() && laios.PalmRight.Exists(), "the second stage has no palms");
    }

    [Fact]
    public void His_fall_sets_his_flag_turns_the_moon_to_blood_and_the_hunger_cannot_be_ended()
    {
        using var game = TestGame.In("hollow", Hungry);
        (_, LaiosController laios) = Meet(game);
        // Subscribed before the first stage is broken, so a message sent at the stage change would
        // give the list a second entry.
        var defeated = new List<EventBossDefeated.EBossType>();
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated.Add(message.BossType));
        laios.BossHealth.TakeDamage(900f, null, out _);
        game.Until(() => laios.Stage == 1 && !laios.IsWaitingStageChange, 40f);

        // 500 exceeds the 400 of the second stage, and this time nothing holds him at 1.
        laios.BossHealth.TakeDamage(500f, null, out bool killed);
        WorldData world = game.Save.WorldData;
        // Asked for after his death on purpose: the request must leave the hunger active under the
        // blood moon.
        world.SetMoonhungerActive(false);

        Assert.True(killed, "the second stage could not be won");
        Assert.Equal([EventBossDefeated.EBossType.Laios], defeated);
        Assert.True(game.Save.GlobalFlags.GetFlagValueBool("laiosDefeated"), "his fall did not set his flag");
        Assert.Equal((WorldData.EMoonStatus.BloodMoon, true), (world.MoonStatus, world.MoonhungerActive));
        Assert.True(game.Health.IsIgnoringDamage, "the hero was not spared after the kill");
    }

    /// <summary>
    /// Lets the open window stand for 0.6 s, presses Enter and gives the game back, so that the
    /// caller can chain a wait for whatever the window was holding up.
    /// </summary>
    private static TestGame ReadOn(TestGame game) => game.Wait(0.6f).Press(Key.Enter).Frames(2);

    [Fact]
    public void The_first_meeting_waits_for_his_words_ends_at_its_first_stage_with_a_flag_of_its_own_tells_nobody_and_lifts_the_breach_gate()
    {
        using var game = TestGame.In("hollow", Hungry, ("t/gate.yaml", "base: world/doors/gate\nid: cisterns-breach-gate\nflag: laiosMet"));
        Door gate = game.Spawn<Door>("t/gate", -3f);
        BossLaiosArenaController arena = game.Spawn<BossLaiosArenaController>("enemies/laios/first-meeting", ArenaOffset);
        game.Frames(2);
        arena.OnPlayerTriggerArenaEnter(null!, game.Session.Player);
        LaiosController laios = arena.Owner.GetInChildren<LaiosController>()!;
        // Eight more seconds with the window open and still no torso show that the spawn waits for
        // the reader, not for a timer.
        game.Until(() => GenericPopupWindow.IsAnyActive, 2f).Wait(8f);
        Assert.Null(laios.Torso);
        ReadOn(game).Until(() => laios.Torso is not null, 10f).Frames(2);
        var defeated = new List<EventBossDefeated.EBossType>();
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated.Add(message.BossType));

        // 96 percent of his health leaves him alive, so his death is awaited as the meeting's own
        // ending instead of being expected from the blow.
        laios.BossHealth.TakeDamage(laios.BossHealth.MaxHP * 0.96f, null, out _);
        game.Until(() => laios.BossHealth.IsDead, 30f);

        FlagsContainer flags = game.Save.GlobalFlags;
        // This ending differs from the full fight in each point checked: no defeat message, no
        // second stage or palm, the flag laiosMet in place of laiosDefeated, and an unchanged
        // moon.
        Assert.Empty(defeated);
        Assert.Equal((0, null), (laios.Stage, laios.PalmLeft));
        Assert.Equal((true, false), (flags.GetFlagValueBool("laiosMet"), flags.GetFlagValueBool("laiosDefeated")));
        Assert.Equal(WorldData.EMoonStatus.Default, game.Save.WorldData.MoonStatus);

        // His parting words come before the breach's gate lifts.
        game.Until(() => GenericPopupWindow.IsAnyActive, 5f);
        // The flag named in the gate's template is already set here, so the flag alone must not
        // lift the gate while the window is open.
        Assert.False(gate.IsDoorOpen, "the way on opened before he had had his say");
        ReadOn(game).Until(() => gate.IsDoorOpen, 3f, "the breach's gate did not lift at the end of the meeting");
    }

    [Fact]
    public void With_his_flag_set_the_hollow_stays_asleep_however_often_the_hero_comes_in()
    {
        using var game = TestGame.In("hollow", save => save.GlobalFlags.SetFlag("laiosDefeated", true));
        BossLaiosArenaController arena = game.Spawn<BossLaiosArenaController>("enemies/laios/arena", ArenaOffset);
        game.Frames(2);

        // The hero walks in and out with real key presses instead of a direct call, so the arena's
        // own trigger is tested along with its refusal to wake.
        game.Hold(Key.D).Wait(3f).Release(Key.D).Hold(Key.A).Wait(2f).Release(Key.A).Hold(Key.D).Wait(2f);

        Assert.Equal((true, false), (arena.IsInert, arena.SpawnStarted));
        Assert.Null(Scenes.FindComponent<LaiosTorso>());
    }

    [Fact]
    public void A_second_entry_does_not_start_the_spawn_again()
    {
        using var game = TestGame.In("hollow");
        (BossLaiosArenaController arena, LaiosController laios) = Meet(game);
        LaiosTorso torso = laios.Torso!;

        arena.OnPlayerTriggerArenaEnter(null!, game.Session.Player);
        // Six seconds give a second spawn time to show. The two checks then rule out both a
        // replaced torso and an additional one.
        game.Wait(6f);

        Assert.Same(torso, laios.Torso);
        Assert.Single(Scenes.FindComponents<LaiosTorso>());
    }

    /// <summary>
    /// The first tree asks for a flag that this save does not have, so it is refused; had it run,
    /// its 30 s would outlast the 10 s that Meet allows. The second ends without any wait, and the
    /// third half a second later.
    /// </summary>
    [Theory]
    [InlineData("if: [Check Bool Flag: laiosMet]\nscript: [Wait: 30]")]
    [InlineData("script: [SetFlag: moonSeen]")]
    [InlineData("script: [Wait: 0.5, SetFlag: moonSeen]")]
    public void An_opening_scene_that_is_refused_or_over_at_once_still_lets_the_fight_begin(string tree)
    {
        using var game = TestGame.In("hollow",
            ("t/tree.yaml", "type: EventTreeSO\n" + tree),
            ("t/arena.yaml", "base: enemies/laios/arena\ncomponents: { BossLaiosArenaController: { _beforeSpawnEvent: t/tree } }"));

        (BossLaiosArenaController arena, LaiosController laios) = Meet(game, "t/arena");

        Assert.True(arena.SpawnStarted, "the fight waited for a scene that would never report");
        Assert.NotNull(laios.Head);
    }
}
