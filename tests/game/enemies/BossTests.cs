/*
 * Checks the parts of a boss fight on their own and then the whole fight with Chokran. The first
 * tests build a bare TestWorld and step its clock by hand, which makes windows and cooldowns
 * exact. The later ones run a full game in the stage, spawn the boss, let a few frames pass so
 * that he is set up, and then hurt or kill him directly through his health entity. Their results
 * are read from the unit, the save, the interface and shared handlers such as the event tree.
 */
namespace Umbrawake.Tests;

public sealed class BossTests
{
    /// <summary>
    /// The order matters: Sweep has the value 1 and is also second in the list given to the pool,
    /// which agrees with the index the test expects.
    /// </summary>
    private enum EMove
    {
        Jab,
        Sweep,
    }

    /// <summary>
    /// With a limit of 100 within 2 seconds, 40 + 40 + 20 just reaches it and 99.9 does not. Three
    /// hits of 60 pass it at the second, and the third must not raise the event again. Two hits 2.6
    /// seconds apart never share a window.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40f, 40f, 20f }, 0f, 1)]
    [InlineData(new[] { 40f, 39.9f, 20f }, 0f, 0)]
    [InlineData(new[] { 60f, 60f, 60f }, 0f, 1)]
    [InlineData(new[] { 60f, 60f }, 2.6f, 0)]
    public void Hits_that_add_up_within_the_window_reach_the_limit_once(float[] hits, float secondsApart, int times)
    {
        using var world = new TestWorld();
        HealthEntityBossChokran health = world.Add(new HealthEntityBossChokran());
        health.Setup(100, 2f);
        // The hits still count towards the limit while this is retained, as the expected counts
        // show.
        health.IgnoreDamageRetain();
        int reached = 0;
        health.OnDamageLimitAchieved += () => reached++;

        foreach (float hit in hits)
        {
            health.TakeDamage(hit, null, out _);
            world.StepSeconds(secondsApart);
        }

        Assert.Equal(times, reached);
    }

    [Fact]
    public void A_used_attack_leaves_the_pool_until_its_cooldown_has_passed_and_a_locked_one_is_never_offered()
    {
        using var world = new TestWorld();
        BehaviourSO mind = DataAsset.Create<BehaviourSO>();
        mind.SetFlag("cooldown", 1f);
        // A last use at -9 lies far more than the one-second cooldown in the past, so the first
        // question finds Sweep ready. Both moves share these flags, and Jab stays out because it
        // is not available to use.
        mind.SetFlag("used", -9f);
        ActionSettings<EMove> Move(EMove move) =>
            new() { ActionType = move, KeyCooldown = "cooldown", KeyTimestamp = "used", AvaialableToUse = move == EMove.Sweep };
        using var pool = new AttackPool<EMove>(mind, [Move(EMove.Jab), Move(EMove.Sweep)], "count", "index");
        (float, float) Ask()
        {
            pool.Refill();
            pool.Answer();
            return (mind.GetFlagValue("count"), mind.GetFlagValue("index"));
        }

        Assert.Equal((1f, 1f), Ask());
        mind.SetFlag("used", Clock.Game.Time);
        world.StepSeconds(0.9f);
        // After 0.9 seconds the count falls to 0, but the index flag still holds 1 from the
        // earlier answer, so the index means something only when the count is above zero. The next
        // step brings the total to 1.1 seconds and Sweep returns.
        Assert.Equal((0f, 1f), Ask());
        world.StepSeconds(0.2f);
        Assert.Equal((1f, 1f), Ask());
    }

    [Fact]
    public void A_spike_whose_ray_meets_nothing_flies_along_the_ray()
    {
        using var world = new TestWorld();
        BossOC_SpikeRay ray = Assets.Load<BossOC_SpikeRay>("enemies/chokran/ray").CreateCopy(new Vector2(5f, 5f));

        // The ray starts at (5, 5) and runs 30 upwards to y = 35. The direction's length of 2 must
        // not stretch it; unnormalised, the end would be at y = 65.
        Assert.Equal(new Vector2(5f, 35f), ray.Init(new Vector2(0f, 2f), 30f, 0f));
    }

    [Fact]
    public void One_heavy_blow_advances_one_stage_and_nothing_hurts_him_once_the_hero_is_dead()
    {
        using var game = TestGame.In("stage");
        UnitControllerBoss2 boss = game.Spawn<UnitControllerBoss2>("enemies/chokran/chokran", 5f);
        game.Frames(2);

        boss.HealthEntity.TakeDamage(800f, null, out _);
        Assert.Equal((1, 1), (boss.StageCurrent, EventTreeFacade.Instance.RunningCount));

        game.Session.KillPlayer();
        // The same blow that advanced a stage before now neither kills him nor leaves an event
        // tree running.
        boss.HealthEntity.TakeDamage(800f, null, out bool killed);
        Assert.Equal((false, 0), (killed, EventTreeFacade.Instance.RunningCount));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_wave_on_its_way_comes_only_while_he_stands(bool falls, int conscripts)
    {
        using var game = TestGame.In("stage");
        game.Health.Invincible = true;
        UnitControllerBoss2 boss = game.Spawn<UnitControllerBoss2>("enemies/chokran/chokran", 5f);
        game.Frames(2);
        float woken = Clock.Game.Time;
        boss.HealthEntity.TakeDamage(800f, null, out _);

        // He dies one second after the blow that calls the wave, while the wave is still on its
        // way; killing him after it arrived would not test the cancelling.
        game.Until(() => Clock.Game.Time > woken + 1f);
        if (falls)
            boss.HealthEntity.Die(0);
        int most = 0;
        // The condition also does the counting: each check records the largest number of
        // conscripts seen at once, so the wave is noticed even if some are gone by the end. It
        // runs until 12 seconds after the blow.
        game.Until(() =>
        {
            most = Math.Max(most, UnitsHandler.Instance.ActiveUnits.Count(unit => unit.UnitID == "conscript"));
            return Clock.Game.Time > woken + 12f;
        }, within: 60f);

        Assert.Equal(conscripts, most);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Chokran_falls_to_both_moon_notices_and_the_message_comes_after_his_rewards(bool moonWasHungry)
    {
        using var game = TestGame.In("stage", save =>
        {
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            save.WorldData.MoonhungerActive = moonWasHungry;
        });
        game.Spawn<SceneObject>("enemies/chokran/arena", 3f);
        game.Until(() => Scenes.FindComponent<UnitControllerNPCBossOC>() is not null).Frames(2);
        // Calls the animation's callback directly to turn the waiting figure into the boss, who
        // can be found in the scene two frames later.
        Scenes.FindComponent<UnitControllerNPCBossOC>()!.OnAnimationCallbackTransformed();
        game.Frames(2);
        UnitControllerBoss2 boss = Scenes.FindComponent<UnitControllerBoss2>()!;

        SceneObject messages = ScreenUIController.Instance.SystemMessageController.Owner;
        string sated = AssetDatabaseSO.Instance.SystemMessages.GetTextFormatted(SystemMessagesSO.EMessageTemplate.MoonhungerOff, [])!;
        int Posted() => messages.GetAllInChildren<UiText>().Count(line => line.Text == sated);
        (int posted, bool flagged, bool spared) atReward = default;
        // Takes a snapshot at the moment an item is picked up, the one point where the order of
        // rewards, message and flag can be seen. If no item came, the default would stay and its
        // last value, false, would fail the check below.
        PlayerInventory.OnItemPicked += _ => atReward =
            (Posted(), game.Save.GlobalFlags.GetFlagValueBool("EXT/BossChokranIsDefeated"), game.Health.IsIgnoringDamage);
        boss.HealthEntity.Die(0);

        Assert.Equal((0, false, true), atReward);
        Assert.Equal(1, Posted());
        Assert.False(game.Save.WorldData.MoonhungerActive, "moonhunger stayed on after Chokran fell");
        UiText banner = ScreenUIController.Instance.Owner.Find("Announcements/Banner/Title")!.Require<UiText>();
        var shown = new List<string>();
        // Watches frame by frame, for at most 900 frames, until two different texts have appeared.
        // A banner stays up for many frames, so each text is noted once, in order of first
        // appearance.
        for (int frame = 0; frame < 15 * 60 && shown.Count < 2; frame++)
        {
            game.Frames(1);
            if (banner.Text.Length > 0 && !shown.Contains(banner.Text))
                shown.Add(banner.Text);
        }
        string[] expected = ["UI/Announcements/PristineKilled", "UI/Announcements/MoonhungerOff"];
        Assert.Equal(expected.Select(Localization.Translate), shown);
    }
}
