/*
 * Starts the game directly in a chosen room, with parts of the story set by command-line options,
 * and checks what the player meets and what is saved. Begin builds such a world from option and
 * value pairs. The tests then run it until a player or an error appears, and only after that read
 * the practice slot or the active save.
 */
namespace Umbrawake.Tests;

public sealed class PracticeRoomTests
{
    [Fact]
    public void A_world_room_played_alone_keeps_the_hero_and_the_view_inside_where_it_would_lead_on()
    {
        // Its right side opens, at the height where the hero begins, into a room that is not loaded here.
        using var game = TestGame.In("Ramparts_Barracks").Wait(1f);
        Rect room = ChunkLayout.Find("Ramparts_Barracks")!.Bounds;
        float floor = game.Hero.Position.Y;
        game.Hold(Key.D).Wait(3f).Release(Key.D).Wait(3f);

        // Six seconds after D was first held, the hero must rest within 0.6 of the right edge. The
        // unchanged height checked next shows that he did not drop out through the opening.
        Assert.InRange(game.Hero.Position.X, room.MaxX - 0.6f, room.MaxX);
        Assert.Equal(floor, game.Hero.Position.Y, 0.05f);
        Assert.Equal(room.MaxX, CameraController.Instance.CameraFrustum.MaxX, 0.01f);
    }

    [Fact]
    public void A_fresh_game_can_begin_further_on_in_the_story_and_has_it_on_disk()
    {
        using var world = Begin(PracticeStart.FlagsOption, "laiosDefeated,wandaDefeated", PracticeStart.MoonOption, "BloodMoon",
            PracticeStart.StageOption, "END");
        world.RunUntil(() => SceneController.Current?.Player is not null);

        // Loaded from the slot and not taken from the active save, so the story must already be
        // written by the time the player exists.
        SaveData onDisk = SavesHandler.Load(PracticeStart.SlotName)!;
        Assert.True(onDisk.GlobalFlags.GetFlagValueBool("laiosDefeated") && onDisk.GlobalFlags.GetFlagValueBool("wandaDefeated"));
        Assert.False(onDisk.GlobalFlags.GetFlagValueBool("infantDefeated"));
        // Only the moon was asked for. Moonhunger being active follows from the blood moon.
        Assert.Equal((WorldData.EMoonStatus.BloodMoon, true), (onDisk.WorldData.MoonStatus, onDisk.WorldData.MoonhungerActive));
        Assert.Equal(WorldData.ETutorialStage.END, onDisk.WorldData.TutorialStage);
    }

    [Theory]
    [InlineData("chokranDefeated,infantDefeated", true)]
    [InlineData("openingSeen", false)]
    public void A_story_past_the_first_boss_has_had_the_guard_that_the_kilns_teach(string flags, bool hasGuard)
    {
        using var world = Begin(PracticeStart.FlagsOption, flags);
        world.RunUntil(() => SceneController.Current?.Player is not null);

        Assert.Equal(hasGuard, SavesHandler.Load(PracticeStart.SlotName)!.PlayerData.TutorialParryUnlocked);
        Assert.Equal(hasGuard, SceneController.Instance.Player.IsParryAvailable);
    }

    /// <summary>
    /// The last case matters because plain enum parsing takes numbers: "2" would pass as a stage
    /// unless names alone are accepted.
    /// </summary>
    [Theory]
    [InlineData("--flags", "laiosDefeat")]
    [InlineData("--moon", "Bloody")]
    [InlineData("--stage", "Ending")]
    [InlineData("--stage", "2")]
    public void A_story_with_a_misspelt_flag_moon_or_stage_is_refused_aloud(string option, string value)
    {
        using var world = Begin(option, value);
        world.RunUntil(() => world.Errors.Count > 0);

        Assert.Contains($"'{value}'", Assert.Single(world.TakeErrors()));
        // A refused value must leave no trace: moon and stage keep their defaults, and the
        // misspelt flag is not created.
        Assert.Equal(WorldData.EMoonStatus.Default, SavesHandler.ActiveSave.WorldData.MoonStatus);
        Assert.Equal(WorldData.ETutorialStage.Start, SavesHandler.ActiveSave.WorldData.TutorialStage);
        Assert.Null(SavesHandler.ActiveSave.GlobalFlags.GetFlagInstance(value));
    }

    /// <summary>
    /// The story options follow the room option in one argument list. Assemblies and content come
    /// from the test world, replacing those that the game's own options would bring.
    /// </summary>
    private static TestWorld Begin(params string[] story) =>
        new(test => UmbrawakeGame.Options(test.DataFolder, [PracticeStart.RoomOption, "Apex_Hatch", .. story]) with
        {
            Assemblies = test.Assemblies,
            ExtraContent = test.ExtraContent,
        });
}
