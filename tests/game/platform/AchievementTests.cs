/*
 * Plays for achievements and stats in the arena and checks what arrives in a Steam account kept as
 * a temporary folder. The constructor names that folder in an environment variable before a test
 * starts its game, and Dispose clears it again. Stored opens the folder with a client of its own,
 * so a check passes only if the running game has written its progress out. Kills are struck with
 * the blade where the blow matters, and otherwise come from ActivityTests.KillOne.
 */
namespace Umbrawake.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly DirectoryInfo _account = Directory.CreateTempSubdirectory("umbrawake-account");

    public AchievementTests() => Environment.SetEnvironmentVariable(Steam.FolderVariable, _account.FullName);

    /// <summary>What has reached the folder, as another machine would find it.</summary>
    private ISteamStats Stored
    {
        // A new client at each read keeps no values from an earlier one; the stats have to be
        // requested before they are read.
        get
        {
            ISteamStats stats = new FolderSteamClient(_account.FullName, TimeProvider.System).Stats;
            stats.RequestCurrentStats();
            return stats;
        }
    }

    public void Dispose()
    {
        // The variable belongs to the whole process and would otherwise point later tests at a
        // deleted folder.
        Environment.SetEnvironmentVariable(Steam.FolderVariable, null);
        _account.Delete(recursive: true);
    }

    [Fact]
    public void Thirty_kills_by_the_blade_unlock_an_achievement_and_complete_the_activity()
    {
        using var game = TestGame.In("arena");
        game.Health.Invincible = true;
        Vector2 start = game.Hero.Position;
        List<bool> outcomes = [];
        PlayStationActivityManager.Instance.OnStop += outcomes.Add;
        PlayStationActivityManager.RunActivityFromAnywhere();

        for (int kills = 0; kills < 30; kills++)
        {
            // Checked before each kill, so at 25 the twenty-fifth is already in. The activity
            // needs all thirty and must still be silent at 29.
            Assert.Equal(kills >= 25, Stored.GetAchievement("REAPER"));
            Assert.Empty(outcomes);
            UnitController foe = game.Spawn<UnitController>("practice/dummy", 0.45f);
            game.Frames(2);
            // With 1 HP left a single blow is enough, so one press makes one kill.
            foe.HealthEntity.SetHP(1);
            game.Wait(0.6f).Press(Key.K).Until(() => foe.IsDead);
            // Undoes the drift of the fight, so that each foe is spawned at the same distance from
            // the same spot.
            game.Hero.Teleport(start);
        }

        Assert.Equal([true], outcomes);
        UiText count = Scenes.FindComponent<PS4ActivityPanel>()!.Owner.Find("Count")!.Require<UiText>();
        game.Wait(1f);
        Assert.Equal(("30/30", Color.FromBytes(0x62, 0xd0, 0xb0)), (count.Text, count.Color));
        // The panel has to go away by itself after the finished count was shown.
        game.Until(() => !count.Owner.IsLive);
    }

    /// <summary>
    /// Nine glands gained and three spent count as 3. The second stun of the same foe adds nothing,
    /// and a death while the controls are locked is no kill. The first run thus stores 3, 1, 0 and
    /// the second, on the same account, 6, 2, 0.
    /// </summary>
    [Fact]
    public void Progress_goes_up_with_a_save_and_carries_on_in_the_next_run()
    {
        for (int run = 1; run <= 2; run++)
        {
            using var game = TestGame.In("arena");
            PlayerInventory.AddGlands(9);
            PlayerInventory.AddGlands(-3);
            UnitController foe = game.Spawn<UnitController>("practice/dummy", 2f);
            game.Frames(2);
            foe.UnitPawn.SetStunned(true);
            foe.UnitPawn.SetStunned(false);
            foe.UnitPawn.SetStunned(true);
            PlayerInputFacade.Instance.RetainLockControls();
            foe.HealthEntity.Die(0);
            PlayerInputFacade.Instance.ReleaseLockControls();

            game.QuitAndResume();

            Assert.Equal((3 * run, run, 0), (Stored.GetStat("glands_spent"), Stored.GetStat("stuns"), Stored.GetStat("kills")));
        }
    }

    /// <summary>
    /// Gaps of 1 and 1.8 put three kills within 2.8 seconds. With 2 and 1.2 they take 3.2, which is
    /// too long, but a fourth kill 1.6 later makes the last three span 2.8: the window slides and
    /// doesn't start over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1.8f }, true)]
    [InlineData(new[] { 2f, 1.2f }, false)]
    [InlineData(new[] { 2f, 1.2f, 1.6f }, true)]
    public void Any_three_kills_within_three_seconds_count(float[] gaps, bool unlocks)
    {
        using var game = TestGame.In("arena");
        // The leading zero stands for the first kill, so there is one more kill than there are
        // gaps.
        foreach (float gap in gaps.Prepend(0f))
            ActivityTests.KillOne(game.Wait(gap));
        Assert.Equal(unlocks, Stored.GetAchievement("ONE_BREATH"));
    }

    [Fact]
    public void Without_Steam_its_absence_is_told_once_and_not_at_every_save()
    {
        // Takes back what the constructor set, before the game starts and looks for an account.
        Environment.SetEnvironmentVariable(Steam.FolderVariable, null);
        using var game = TestGame.In("arena");
        for (int save = 0; save < 3; save++)
            game.Save.SaveToDisk();
        Assert.Single(game.Warnings, warning => warning.Contains("the Steam client is not initialised yet"));
    }

    [Fact]
    public void The_last_achievement_brings_the_one_for_all_and_a_reset_takes_them_away()
    {
        using var game = TestGame.In("arena");
        game.Give("items/amulets/moon-tooth", 0).Give("items/amulets/moss-knot", 1);
        Assert.Equal((true, false), (Stored.GetAchievement("MOON_TOOTH"), Stored.GetAchievement("WELL_WARDED")));
        game.Give("items/amulets/hare-foot", 2);
        Assert.True(Stored.GetAchievement("WELL_WARDED"), "a second hare's foot did not unlock WELL_WARDED");

        AchievementBase[] all = AssetDatabaseSO.Instance.AchievementSettings.AchievementsArray;
        // The slice leaves out both ends of the array. First-casting, completed by hand below, is
        // then the only one that the last achievement still waits for.
        Array.ForEach(all[1..^1], other => other.CompleteAchievement());
        Assert.False(Stored.GetAchievement("UMBRAWAKE"), "the last achievement unlocked before all the others");
        Assets.Load<AchievementBase>("platform/first-casting").CompleteAchievement();
        Assert.True(Stored.GetAchievement("UMBRAWAKE"), "the last achievement stayed locked when all the others were done");

        AchievementsManager.Instance.ResetAchievements();
        Assert.False(Stored.GetAchievement("UMBRAWAKE"), "the last achievement survived a reset");
    }
}
