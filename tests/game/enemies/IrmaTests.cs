/*
 * Plays the fight with Irma in the chapel, from her meeting to the recorded defeat of the moon,
 * and its side paths: refused scenes, the hero's death, a finished save, her heal and the braker
 * phase. Meet prepares the save and waits for her to appear, Signal then sends the triggers that
 * start the fight, and ToTheFullMoon goes on through the first stage. Each step relies on what the
 * one before brought about, so the order is fixed. The arena controller holds the state of the
 * fight, and the tests read nearly everything through it.
 */
namespace Umbrawake.Tests;

public sealed class IrmaTests
{
    private const string Room = "Apex_MoonChapel";
    private const string DeadFlag = BossRedIrmaRetrofix.k_irmaDeadFlag;
    private const float Floor = -36.7746f;
    private const float HeroX = -91f;

    /// <summary>
    /// Looked up anew at each use, so it stays right after a death reloads the room. During loading
    /// it can be null despite its type, which is why some waits test for that.
    /// </summary>
    private static BossIrmaArenaController Arena => Scenes.FindComponent<BossIrmaArenaController>()!;

    [Fact]
    public void The_signals_bring_her_out_of_the_moon_and_the_fight_runs_through_both_stages_to_the_moons_defeat()
    {
        using TestGame game = Signal(Meet());
        // Collects the broadcasts of the whole fight, so the end can show that there was exactly
        // one.
        var defeated = new List<EventBossDefeated.EBossType>();
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated.Add(message.BossType));
        MoonBackground moon = Scenes.FindComponent<MoonBackground>(includeInactive: true)!;
        // Read before any time passes, because the moon starts to slide and is later expected back
        // at this very spot.
        Vector2 moonAtRest = moon.Owner.LocalPosition;
        UnitControllerNPCBossIrma npc = Arena.IrmaNpc!;
        Vector2 met = npc.Position;

        // The moon slides down the sky, the sky takes the fight's colour, and she rises where she stood.
        game.Wait(1f);
        Assert.NotEqual(moonAtRest, moon.Owner.LocalPosition);
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled);
        game.Until(() => Arena.Irma1 is not null, within: 4f);
        UnitControllerBossIrma1 irma = Arena.Irma1!;
        // The figure the hero met is destroyed and a separate boss unit takes over at the same x.
        Assert.False(npc.Exists());
        Assert.False(moon.Owner.IsActive);
        Assert.Equal(moonAtRest, moon.Owner.LocalPosition);
        Assert.NotEqual(Color.White, Arena.SkyColor);
        Assert.Equal((met.X, "irma"), (irma.Position.X, irma.UnitID));
        Assert.NotNull(Arena.Moon1);
        Assert.Contains("UI/BossHealthbars/RedIrma1".ToLocalized(), Texts());
        game.UntilInControl();

        // The armour takes her blows, and can be broken and called again.
        DamagingTrigger blade = Blade(game);
        DamageReceiver hurtbox = irma.PawnIrma1.DamageReceiverIrma!;
        // The second round shows that armour once broken can be raised again and protects as
        // before.
        for (int round = 0; round < 2; round++)
        {
            irma.OnAnimationCallbackDoBuff((int)UnitControllerBossIrma1.EBuffs.MoonArmor);
            Assert.True(Arena.IsArmorUp && irma.IsMoonArmorActive && Arena.Moon1!.IsArmorActive);
            // Read afresh in each round, since the last blow of the round before has lowered it.
            float before = irma.HealthEntity.CurrentHP;
            // While the armour is up, the blow is charged to the arena's armour health and hers
            // stays untouched.
            hurtbox.ApplyDamage(blade, null);
            Assert.Equal(before, irma.HealthEntity.CurrentHP);
            Assert.True(Arena.ArmorHealth.CurrentHP < Arena.ArmorHealth.MaxHP);
            Arena.ArmorHealth.TakeDamage(500f, null, out bool broken);
            // Breaking the armour is not reported as a kill, though the damage far exceeds what it
            // takes.
            Assert.False(broken);
            Assert.False(Arena.IsArmorUp || irma.IsMoonArmorActive || Arena.Moon1!.IsArmorActive);
            hurtbox.ApplyDamage(blade, null);
            Assert.True(irma.HealthEntity.CurrentHP < before);
        }

        // Held at one, she merges with the moon; the hero is spared until the full moon stands, over its platforms.
        irma.HealthEntity.TakeDamage(5000f, null, out bool killed);
        // A blow well past her health leaves her at one point, and it is the change of stage that
        // removes her.
        Assert.False(killed);
        Assert.Equal(BossIrmaArenaController.EStage.Transfer, Arena.Stage);
        Assert.True(game.Health.IsIgnoringDamage);
        // ReadOn has to come first: it presses Enter on each check to carry the dialogue forward.
        // Behind the test for Moon2 it would not run until the moon stood, and the scene could
        // wait for a key forever.
        game.Until(() => ReadOn(game) && Arena.Moon2 is not null, within: 20f);
        UnitControllerBossMoon2 full = Arena.Moon2!;
        Assert.False(irma.Exists() || Arena.Moon1.Exists());
        Assert.True(Arena.ArePlatformsUp);
        Assert.False(game.Health.IsIgnoringDamage);
        Assert.Contains("UI/BossHealthbars/RedIrma2".ToLocalized(), Texts());

        // After more than ten attacks it calls her shadow; the phase ends only with the shadow's fall.
        game.Wait(2f);
        // One more than ten, the smallest whole count that calls the shadow.
        full.BehaviourInstance!.GetFlag("_attacksCount")!.Value = 11f;
        // Changing the flag does nothing by itself; this message makes the unit look at the count.
        full.BehaviourInstance.SendMessageToUnit("updateAttacksAvailability");
        Assert.True(Arena.IsBrakerPhase && full.IsBrakerActive);
        Assert.Equal(0f, full.BehaviourInstance.GetFlagValue("_attacksCount"));
        game.Until(() => Arena.ShadowIrma is not null, within: 3f);
        Assert.False(Arena.ArePlatformsUp);
        // With its hurtbox off the moon cannot be struck, so the hero has to deal with the shadow
        // first.
        Assert.False(full.Owner.Find("Facing/Hurtbox")!.IsActive);
        Arena.ShadowIrma!.HealthEntity.Die(0);
        // The phase does not end in the same call as the shadow's death, hence a wait and not a
        // plain check.
        game.Until(() => !Arena.IsBrakerPhase && !full.IsBrakerActive, within: 6f);
        Assert.True(Arena.ArePlatformsUp && full.Owner.Find("Facing/Hurtbox")!.IsActive);

        // Held at one in its turn, it is beaten: her end is recorded, and the moon with it.
        full.HealthEntity.TakeDamage(5000f, null, out killed);
        Assert.False(killed);
        Assert.True(game.Save.GlobalFlags.GetFlagValueBool(DeadFlag) && game.Save.GlobalFlags.GetFlagValueBool("irmaDefeated"));
        Assert.Equal([EventBossDefeated.EBossType.RedIrma], defeated);
        // Her end is kept in the two flags alone; the unit is not listed among the scene's dead
        // under her ID.
        Assert.False(game.Save.GetIsUnitDead(Arena.Owner.Scene!, "irma", out _));
        game.Until(() => ReadOn(game) && Arena.Stage == BossIrmaArenaController.EStage.Done, within: 30f);
        game.Wait(2f);
        Assert.Equal(WorldData.EMoonStatus.Defeated, game.Save.WorldData.MoonStatus);
        Assert.False(game.Save.WorldData.MoonhungerActive);
        Assert.False(full.Exists());
        Assert.Equal(Color.White, Arena.SkyColor);
        Assert.False(game.Health.IsIgnoringDamage);
    }

    // The arena goes on when its scene is over; a scene refused by its conditions, or one with nothing to wait for, is over too.
    [Theory]
    [InlineData("transfer", "if: [Check Bool Flag: chokranDefeated]\nscript: [SetFlag: chokranMet]")]
    [InlineData("transfer", "script: [SetFlag: chokranMet]")]
    [InlineData("victory", "if: [Check Bool Flag: chokranDefeated]\nscript: [SetFlag: chokranMet]")]
    [InlineData("victory", "script: [SetFlag: chokranMet]")]
    public void A_scene_that_is_refused_or_over_at_once_still_leads_on(string tree, string script)
    {
        using TestGame game = Signal(Meet(($"enemies/irma/{tree}.yaml", $"type: EventTreeSO\n{script}\n")));
        // From here on the fight runs with one scene replaced, so the waits below time out if the
        // arena does not go on after it.
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();

        Arena.Irma1!.HealthEntity.TakeDamage(5000f, null, out _);
        game.Until(() => ReadOn(game) && Arena.Moon2 is not null, within: 12f);
        Arena.Moon2!.HealthEntity.TakeDamage(5000f, null, out _);
        game.Until(() => ReadOn(game) && Arena.Stage == BossIrmaArenaController.EStage.Done, within: 20f);

        // The end is the same as with the full scenes: the moon is defeated and her death
        // recorded.
        Assert.Equal(WorldData.EMoonStatus.Defeated, game.Save.WorldData.MoonStatus);
        Assert.True(game.Save.GlobalFlags.GetFlagValueBool(DeadFlag));
    }

    [Fact]
    public void Once_the_hero_has_fallen_no_blow_harms_her_and_the_reload_brings_her_back_as_she_was_met()
    {
        using TestGame game = Signal(Meet());
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();
        UnitControllerBossIrma1 irma = Arena.Irma1!;

        // The hero dies while she is still in the first stage and unhurt, so any loss of health
        // would show.
        game.Session.KillPlayer();
        game.Frames(2);
        irma.HealthEntity.TakeDamage(5000f, null, out bool killed);

        Assert.False(killed);
        // The blow was large enough to end the stage, yet neither her health nor the stage has
        // changed.
        Assert.Equal(irma.HealthEntity.MaxHP, irma.HealthEntity.CurrentHP);
        Assert.Equal(BossIrmaArenaController.EStage.Stage1, Arena.Stage);
        // The property pattern also rejects a null Arena, which can occur while the room reloads.
        game.Until(() => PlayerInputFacade.Instance.GameInputEnabled && Arena is { Stage: BossIrmaArenaController.EStage.Waiting }, within: 15f);
        // Brings the hero back to the spot used by Meet, where she appears to him.
        game.Hero.Teleport(new Vector2(HeroX, Floor));
        game.Until(() => Arena.IrmaNpc is not null, within: 5f);
        Assert.Null(Scenes.FindComponent<UnitControllerBossIrma1>());
        // Inactive objects are left out of this search, so finding the moon at all already means
        // it is back in the sky.
        Assert.True(Scenes.FindComponent<MoonBackground>()!.Owner.IsActive);
    }

    [Fact]
    public void With_her_end_recorded_she_is_not_met_again_and_a_signal_starts_nothing()
    {
        using TestGame game = TestGame.In(Room, save =>
        {
            save.GlobalFlags.SetFlag(DeadFlag, true);
            save.GlobalFlags.SetFlag("irmaDefeated", true);
        });
        game.Hero.Teleport(new Vector2(HeroX, Floor));
        game.Wait(2f);

        // Sent by hand, because without the meeting nobody else would send it.
        TriggerReceiver.GetTrigger("irma-start-anim")!.TriggerSimple();
        game.Wait(4f);

        // Includes inactive objects, so she is not merely hidden.
        Assert.Null(Scenes.FindComponent<UnitControllerNPCBossIrma>(includeInactive: true));
        Assert.Equal(BossIrmaArenaController.EStage.Waiting, Arena.Stage);
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled);
        Assert.True(Scenes.FindComponents<Door>().Single(door => door.Owner.Name == "Exit").IsDoorOpen);
    }

    [Fact]
    public void Her_heal_ends_when_she_is_whole_or_when_its_time_is_up_and_blows_meanwhile_do_not_count_toward_the_next()
    {
        using TestGame game = Signal(Meet());
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();
        UnitControllerBossIrma1 irma = Arena.Irma1!;
        // Stops her own choices, so the heals and blows are the test's alone.
        irma.SetBehaviourActive(false);
        HealthEntityDoppelganger health = irma.Require<HealthEntityDoppelganger>();
        // Counts how often enough damage has gathered to call for a heal.
        int heals = 0;
        health.OnDamageLimitAchieved += () => heals++;

        // Two points short of full, so that the heal does not end at once.
        health.SetHP(health.MaxHP - 2);
        irma.OnAnimationCallbackHealStarted();
        // The same 60 points reach the limit at the end of this test; during a heal they add
        // nothing.
        health.TakeDamage(60f, null, out _);
        Assert.Equal(0, heals);
        // The blow has lowered her health, so it is set back to two short, near enough for a
        // single tick to make her whole.
        health.SetHP(health.MaxHP - 2);
        irma.OnAnimationCallbackHealTick();
        Assert.False(irma.IsHealing);

        irma.OnAnimationCallbackHealStarted();
        // The second way to end: the heal runs out of time within 2.6 s.
        game.Wait(2.6f);
        Assert.False(irma.IsHealing);
        health.TakeDamage(60f, null, out _);
        // Exactly one, which also shows that the 60 points dealt during the heal were not carried
        // over.
        Assert.Equal(1, heals);
    }

    // More than ten attacks call the shadow, and the count begins again; ten are not enough.
    [Theory]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    public void The_braker_phase_comes_after_more_attacks_than_its_count(float attacks, bool calls)
    {
        using TestGame game = ToTheFullMoon();
        UnitControllerBossMoon2 full = Arena.Moon2!;
        // Keeps the moon from attacking by itself, which could change the count under test.
        full.SetBehaviourActive(false);
        BehaviourSO mind = full.BehaviourInstance!;

        mind.GetFlag("_attacksCount")!.Value = attacks;
        mind.SendMessageToUnit("updateAttacksAvailability");

        Assert.Equal(calls, Arena.IsBrakerPhase);
        // The count goes back to zero when the shadow is called, and stays at ten when it is not.
        Assert.Equal(calls ? 0f : attacks, mind.GetFlagValue("_attacksCount"));
    }

    [Fact]
    public void The_crown_is_offered_only_to_a_hero_beside_the_moon_and_the_moon_keeps_its_place_through_a_braker_phase()
    {
        using TestGame game = ToTheFullMoon();
        UnitControllerBossMoon2 full = Arena.Moon2!;
        game.Wait(1f);

        // Four units to the side is too far for the crown; the second spot, 0.9 across and 0.9
        // below, is near enough.
        game.Hero.Teleport(full.Position + new Vector2(4f, -1.5f));
        game.Wait(0.6f);
        Assert.False(full.IsCrownOffered);
        game.Hero.Teleport(full.Position + new Vector2(0.9f, -0.9f));
        game.Wait(0.6f);
        Assert.True(full.IsCrownOffered);

        // Unhittable at its braker point, it does not move off however close the hero keeps; once the phase is over it does.
        full.SetBrakerActive(true);
        // The time of the last move stands in for the position: if it is unchanged, the moon has
        // not moved off.
        float moved = full.LastChangePosTime;
        // Moves the hero beside the moon on every frame, for longer than the nine seconds in which
        // it must give way once the phase is over.
        for (float start = Clock.Game.Time; Clock.Game.Time < start + 10f; game.Frames(1))
            game.Hero.Teleport(full.Position + new Vector2(0.9f, -0.9f));
        Assert.Equal(moved, full.LastChangePosTime);

        full.SetBrakerActive(false);
        // Ends as soon as the moon has moved, and after nine seconds at the latest.
        for (float start = Clock.Game.Time; Clock.Game.Time < start + 9f && full.LastChangePosTime == moved; game.Frames(1))
            game.Hero.Teleport(full.Position + new Vector2(0.9f, -0.9f));
        Assert.NotEqual(moved, full.LastChangePosTime);
    }

    [Fact]
    public void Once_the_fight_is_over_the_moon_throws_nothing_more_and_its_rays_reach_the_roof()
    {
        using TestGame game = ToTheFullMoon();
        UnitControllerBossMoon2 full = Arena.Moon2!;
        UnitPawnBossMoon2 body = full.MoonPawn;
        game.Wait(0.2f);
        BossIrmaMoonRay down = body.Rays.Single(ray => ray.Owner.Name == "RayDown");
        // The ray's length equals its height above the floor, so it ends there and does not pass
        // through.
        Assert.Equal(down.Position.Y - Floor, down.Length, 0.05f);
        Assert.True(down.Length < 10f);
        body.SetRaysDamaging(true);
        game.Frames(2);
        SceneObject burn = down.Owner.Find("Visuals/Burn")!;
        Assert.True(burn.IsActive && down.IsDamaging);
        Assert.Equal(Floor, burn.Position.Y, 0.05f);
        // Compared as an angle difference, so 359.5 degrees counts as half a degree from upright.
        Assert.Equal(0f, MathUtil.DeltaAngle(0f, burn.Rotation), 1f);
        body.SetRaysDamaging(false);

        full.SetBehaviourActive(false);
        // Orbs may already be in the air, so the number is compared with this one and not with
        // zero.
        int orbs = Scenes.FindComponents<BossIrmaMoonHomingProjectile>().Count;
        body.OnAnimationCallbackSpawnHomingProjectiles();
        body.OnAnimationCallbackShootHomingProjectiles();
        body.OnAnimationCallbackNeedleRain();
        body.OnAnimationCallbackRaysOn();
        game.Wait(1f);

        // The four callbacks above were called after the behaviour was switched off, and none of
        // them may start its attack.
        Assert.True(body.AttacksAborted && full.IsFightOver);
        Assert.Equal(orbs, Scenes.FindComponents<BossIrmaMoonHomingProjectile>().Count);
        Assert.False(body.IsRaining || body.IsFiringOrbs);
        Assert.All(body.Rays, ray => Assert.False(ray.IsDamaging));
    }

    /// <summary>
    /// Returns a running game that the caller has to dispose, as with Meet and Signal.
    /// </summary>
    private static TestGame ToTheFullMoon()
    {
        TestGame game = Signal(Meet());
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();
        Arena.Irma1!.HealthEntity.TakeDamage(5000f, null, out _);
        game.Until(() => ReadOn(game) && Arena.Moon2 is not null, within: 20f);
        return game;
    }

    /// <summary>
    /// Files given here are laid over the game's own, which lets a test replace a scene. The save
    /// is filled in before the room starts, so that the arena finds its conditions met.
    /// </summary>
    private static TestGame Meet(params (string Path, string Text)[] files)
    {
        TestGame game = TestGame.In(Room, save =>
        {
            save.GlobalFlags.SetFlag("laiosDefeated", true);
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive) = (WorldData.EMoonStatus.BloodMoon, true);
        }, files);
        game.Hero.Teleport(new Vector2(HeroX, Floor));
        // The null check is needed although Arena is declared non-null, as the controller may not
        // be there yet.
        game.Until(() => Arena?.IrmaNpc is not null, within: 5f);
        return game;
    }

    // The signals that the meeting's scene sends, sent straight, so that the fight is tested apart from her words.
    private static TestGame Signal(TestGame game)
    {
        TriggerReceiver.GetTrigger("irma-start-audio")!.TriggerSimple();
        TriggerReceiver.GetTrigger("irma-start-anim")!.TriggerSimple();
        return game;
    }

    /// <summary>
    /// Inactive triggers are included, so the blade is found even when no stroke is under way.
    /// </summary>
    private static DamagingTrigger Blade(TestGame game) =>
        game.Hero.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)[0];

    private static List<string> Texts() =>
        [.. ScreenUIController.Instance.Owner.GetAllInChildren<UiText>().Select(text => text.Text)];

    /// <summary>
    /// Returns true so that it can stand in front of a wait's real condition. Each call takes 0.3 s
    /// of game time, which counts toward that wait's limit.
    /// </summary>
    private static bool ReadOn(TestGame game)
    {
        game.Wait(0.3f).Press(Key.Enter);
        return true;
    }
}
