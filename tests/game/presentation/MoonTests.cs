/*
 * Checks which sprite a backdrop's moon shows as the world's moon state changes. The sprite is
 * read straight after a setter, with no frame between, so the change has to reach the moon within
 * that call.
 */
namespace Umbrawake.Tests;

public sealed class MoonTests
{
    /// <summary>
    /// Handed to TestGame.In, so that the game starts from a save with both values set.
    /// </summary>
    private static void Hungry(SaveData save) => (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);

    [Fact]
    public void The_quarry_moon_wakes_hungry_turns_to_blood_at_the_blood_moon_and_keeps_it_when_shown_again()
    {
        using var game = TestGame.In("hollow", Hungry);
        SceneObject backdrop = Assets.Load<SceneObject>("places/quarry/backdrop").CreateCopy(Vector2.Zero);
        SpriteRenderer moon = backdrop.GetInChildren<MoonBackground>()!.Require<SpriteRenderer>();
        WorldData world = game.Save.WorldData;
        game.Frames(1);
        Assert.Equal("moon", moon.Sprite!.Name);

        world.SetMoonhungerActive(true);
        Assert.Equal("hungry-moon", moon.Sprite!.Name);
        // Hunger ends first, so the sprite that follows can come only from the blood moon.
        world.SetMoonhungerActive(false);
        world.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        Assert.Equal("blood-moon", moon.Sprite!.Name);

        // Nothing about the moon changes while it is hidden, so it must read the current status
        // anew when shown.
        moon.Owner.SetActive(false);
        moon.Owner.SetActive(true);
        Assert.Equal("blood-moon", moon.Sprite!.Name);
    }

    [Fact]
    public void A_moon_without_a_blood_face_shows_its_hungry_one_at_the_blood_moon()
    {
        using var game = TestGame.In("hollow", Hungry);
        SceneObject backdrop = Assets.Load<SceneObject>("places/ramparts/backdrop").CreateCopy(Vector2.Zero);
        SpriteRenderer moon = backdrop.GetInChildren<MoonBackground>()!.Require<SpriteRenderer>();
        game.Frames(1);

        // Hunger was never switched on here, so the hungry sprite is what stands in for the
        // missing one.
        game.Save.WorldData.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        Assert.Equal("hungry-moon", moon.Sprite!.Name);
    }
}
