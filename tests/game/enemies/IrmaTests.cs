namespace Umbrawake.Tests;

public sealed class IrmaTests
{
    private const string Room = "Apex_MoonChapel";
    private const string DeadFlag = BossRedIrmaRetrofix.k_irmaDeadFlag;
    private const float Floor = -36.7746f;
    private const float HeroX = -91f;

    private static BossIrmaArenaController Arena => Scenes.FindComponent<BossIrmaArenaController>()!;

    [Fact]
    public void The_signals_bring_her_out_of_the_moon_and_the_fight_runs_through_both_stages_to_the_moons_defeat()
    {
        using TestGame game = Signal(Meet());
        var defeated = new List<EventBossDefeated.EBossType>();
        EventMessenger.Subscribe<EventBossDefeated>(message => defeated.Add(message.BossType));
        MoonBackground moon = Scenes.FindComponent<MoonBackground>(includeInactive: true)!;
        Vector2 moonAtRest = moon.Owner.LocalPosition;
        UnitControllerNPCBossIrma npc = Arena.IrmaNpc!;
        Vector2 met = npc.Position;

        // The moon slides down the sky, the sky takes the fight's colour, and she rises where she stood.
        game.Wait(1f);
        Assert.NotEqual(moonAtRest, moon.Owner.LocalPosition);
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled);
        game.Until(() => Arena.Irma1 is not null, within: 4f);
        UnitControllerBossIrma1 irma = Arena.Irma1!;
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
        for (int round = 0; round < 2; round++)
        {
            irma.OnAnimationCallbackDoBuff((int)UnitControllerBossIrma1.EBuffs.MoonArmor);
            Assert.True(Arena.IsArmorUp && irma.IsMoonArmorActive && Arena.Moon1!.IsArmorActive);
            float before = irma.HealthEntity.CurrentHP;
            hurtbox.ApplyDamage(blade, null);
            Assert.Equal(before, irma.HealthEntity.CurrentHP);
            Assert.True(Arena.ArmorHealth.CurrentHP < Arena.ArmorHealth.MaxHP);
            Arena.ArmorHealth.TakeDamage(500f, null, out bool broken);
            Assert.False(broken);
            Assert.False(Arena.IsArmorUp || irma.IsMoonArmorActive || Arena.Moon1!.IsArmorActive);
            hurtbox.ApplyDamage(blade, null);
            Assert.True(irma.HealthEntity.CurrentHP < before);
        }

        // Held at one, she merges with the moon; the hero is spared until the full moon stands, over its platforms.
        irma.HealthEntity.TakeDamage(5000f, null, out bool killed);
        Assert.False(killed);
        Assert.Equal(BossIrmaArenaController.EStage.Transfer, Arena.Stage);
        Assert.True(game.Health.IsIgnoringDamage);
        game.Until(() => ReadOn(game) && Arena.Moon2 is not null, within: 20f);
        UnitControllerBossMoon2 full = Arena.Moon2!;
        Assert.False(irma.Exists() || Arena.Moon1.Exists());
        Assert.True(Arena.ArePlatformsUp);
        Assert.False(game.Health.IsIgnoringDamage);
        Assert.Contains("UI/BossHealthbars/RedIrma2".ToLocalized(), Texts());

        // After more than ten attacks it calls her shadow; the phase ends only with the shadow's fall.
        game.Wait(2f);
        full.BehaviourInstance!.GetFlag("_attacksCount")!.Value = 11f;
        full.BehaviourInstance.SendMessageToUnit("updateAttacksAvailability");
        Assert.True(Arena.IsBrakerPhase && full.IsBrakerActive);
        Assert.Equal(0f, full.BehaviourInstance.GetFlagValue("_attacksCount"));
        game.Until(() => Arena.ShadowIrma is not null, within: 3f);
        Assert.False(Arena.ArePlatformsUp);
        Assert.False(full.Owner.Find("Facing/Hurtbox")!.IsActive);
        Arena.ShadowIrma!.HealthEntity.Die(0);
        game.Until(() => !Arena.IsBrakerPhase && !full.IsBrakerActive, within: 6f);
        Assert.True(Arena.ArePlatformsUp && full.Owner.Find("Facing/Hurtbox")!.IsActive);

        // Held at one in its turn, it is beaten: her end is recorded, and the moon with it.
        full.HealthEntity.TakeDamage(5000f, null, out killed);
        Assert.False(killed);
        Assert.True(game.Save.GlobalFlags.GetFlagValueBool(DeadFlag) && game.Save.GlobalFlags.GetFlagValueBool("irmaDefeated"));
        Assert.Equal([EventBossDefeated.EBossType.RedIrma], defeated);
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
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();

        Arena.Irma1!.HealthEntity.TakeDamage(5000f, null, out _);
        game.Until(() => ReadOn(game) && Arena.Moon2 is not null, within: 12f);
        Arena.Moon2!.HealthEntity.TakeDamage(5000f, null, out _);
        game.Until(() => ReadOn(game) && Arena.Stage == BossIrmaArenaController.EStage.Done, within: 20f);

        Assert.Equal(WorldData.EMoonStatus.Defeated, game.Save.WorldData.MoonStatus);
        Assert.True(game.Save.GlobalFlags.GetFlagValueBool(DeadFlag));
    }

    [Fact]
    public void Once_the_hero_has_fallen_no_blow_harms_her_and_the_reload_brings_her_back_as_she_was_met()
    {
        using TestGame game = Signal(Meet());
        game.Until(() => Arena.Irma1 is not null, within: 6f).UntilInControl();
        UnitControllerBossIrma1 irma = Arena.Irma1!;

        game.Session.KillPlayer();
        game.Frames(2);
        irma.HealthEntity.TakeDamage(5000f, null, out bool killed);

        Assert.False(killed);
        Assert.Equal(irma.HealthEntity.MaxHP, irma.HealthEntity.CurrentHP);
        Assert.Equal(BossIrmaArenaController.EStage.Stage1, Arena.Stage);
        game.Until(() => PlayerInputFacade.Instance.GameInputEnabled && Arena is { Stage: BossIrmaArenaController.EStage.Waiting }, within: 15f);
        game.Hero.Teleport(new Vector2(HeroX, Floor));
        game.Until(() => Arena.IrmaNpc is not null, within: 5f);
        Assert.Null(Scenes.FindComponent<UnitControllerBossIrma1>());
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

        TriggerReceiver.GetTrigger("irma-start-anim")!.TriggerSimple();
        game.Wait(4f);

        Assert.Null(Scenes.FindComponent<UnitControllerNPCBossIrma>(includeInactive: true));
        Assert.Equal(BossIrmaArenaController.EStage.Waiting, Arena.Stage);
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled);
        Assert.True(Scenes.FindComponents<Door>().Single(door => door.Owner.Name == "Exit").IsDoorOpen);
    }

    private static TestGame Meet(params (string Path, string Text)[] files)
    {
        TestGame game = TestGame.In(Room, save =>
        {
            save.GlobalFlags.SetFlag("laiosDefeated", true);
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive) = (WorldData.EMoonStatus.BloodMoon, true);
        }, files);
        game.Hero.Teleport(new Vector2(HeroX, Floor));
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

    private static DamagingTrigger Blade(TestGame game) =>
        game.Hero.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)[0];

    private static List<string> Texts() =>
        [.. ScreenUIController.Instance.Owner.GetAllInChildren<UiText>().Select(text => text.Text)];

    private static bool ReadOn(TestGame game)
    {
        game.Wait(0.3f).Press(Key.Enter);
        return true;
    }
}
