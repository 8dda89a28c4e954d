/*
 * Runs the kill-counting activity through its manager, once inside the arena and once from the
 * main menu, where a game has to be started first. Outcomes are gathered from OnStop, where false
 * means failed. KillOne is shared with AchievementTests.
 */
namespace Umbrawake.Tests;

public sealed class ActivityTests
{
    private static PlayStationActivityManager Activity => PlayStationActivityManager.Instance;

    [Fact]
    public void Kills_do_not_count_where_saving_is_restricted_and_a_death_fails_the_activity()
    {
        using var game = TestGame.In("arena");
        List<bool> outcomes = [];
        Activity.OnStop += outcomes.Add;
        Activity.StartActivity();
        KillOne(game);
        // A second start while the activity runs neither resets the count of 1 nor raises a stop,
        // as the single outcome at the end shows.
        Activity.StartActivity();
        game.Session.SaveRestrictionRetain();
        // This kill falls between retain and release, so the count stays at 1.
        KillOne(game);
        game.Session.SaveRestrictionRelease();
        Assert.Equal(1, Activity.CurrentKillCount);

        game.Health.Die(0);

        game.Until(() => outcomes.Count > 0);
        Assert.Equal([false], outcomes);
    }

    [Fact]
    public void From_the_main_menu_the_activity_begins_a_game_in_the_first_slot()
    {
        using var world = new TestWorld(test => UmbrawakeGame.Options(test.DataFolder) with { FirstScene = "MainMenu" });
        world.Step(2);

        PlayStationActivityManager.RunActivityFromAnywhere();

        world.RunUntil(() => Scenes.FindComponent<PS4ActivityPanel>() is { IsViewActive: true });
        Assert.Equal("Slot1_Rel", SavesHandler.ActiveSave.PlayerName);
    }

    /// <summary>
    /// Kills through the foe's health without a blow from the hero, one frame after the spawn.
    /// </summary>
    internal static void KillOne(TestGame game)
    {
        UnitController foe = game.Spawn<UnitController>("practice/dummy", 2f);
        game.Frames(1);
        foe.HealthEntity.Die(0);
    }
}
