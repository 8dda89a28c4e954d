/*
 * Checks the moon's story state and the parts of its fight that can be tested singly: the save
 * repair, the rules tying status to hunger, and the behaviour of orbs, places and needles. Tests
 * of saved data work on the active save of a bare TestWorld, while those needing live objects
 * start the chapel room. The orb test calls a static function and needs neither.
 */
namespace Umbrawake.Tests;

public sealed class IrmaMoonTests
{
    /// <summary>
    /// A save is mended when the flag says she is dead and either the moon is not Defeated or its
    /// hunger is still on. The third row is the second case: status already right, hunger left
    /// over. In the fourth both are right, and nothing is done.
    /// </summary>
    [Theory]
    [InlineData(true, WorldData.EMoonStatus.BloodMoon, true, true)]
    [InlineData(true, WorldData.EMoonStatus.Default, false, true)]
    [InlineData(true, WorldData.EMoonStatus.Defeated, true, true)]
    [InlineData(true, WorldData.EMoonStatus.Defeated, false, false)]
    [InlineData(false, WorldData.EMoonStatus.BloodMoon, true, false)]
    [InlineData(null, WorldData.EMoonStatus.BloodMoon, true, false)]
    public void A_save_with_her_dead_but_the_moon_unbeaten_is_mended_once_and_no_other(
        bool? isDead, WorldData.EMoonStatus moon, bool hungry, bool mended)
    {
        using var world = new TestWorld();
        SaveData save = SavesHandler.ActiveSave;
        (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
        (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive) = (moon, hungry);
        // With null the flag is left unset, which must count the same as false.
        if (isDead is { } dead)
            save.GlobalFlags.SetFlag(BossRedIrmaRetrofix.k_irmaDeadFlag, dead);
        var said = new List<string>();
        // Set before Apply, so that the repair's log line is let through to the listener.
        Log.IsVerbose = true;
        Log.MessageLogged += (_, line) => said.Add(line);

        Assert.Equal(mended, BossRedIrmaRetrofix.Apply(save));

        Assert.Equal(mended ? WorldData.EMoonStatus.Defeated : moon, save.WorldData.MoonStatus);
        // After a repair hunger is off whatever it was; otherwise it keeps the value the row gave.
        Assert.Equal(!mended && hungry, save.WorldData.MoonhungerActive);
        Assert.Equal(mended, said.Exists(line => line.Contains("RETROFIX", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_repair_stands_in_the_root_scene_and_is_gone_once_it_has_run()
    {
        using TestGame game = TestGame.In("Apex_MoonChapel", save =>
        {
            save.GlobalFlags.SetFlag(BossRedIrmaRetrofix.k_irmaDeadFlag, true);
            (save.WorldData.CloneMachineUsedCount, save.PlayerData.TutorialGravesShowed) = (1, true);
            (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive) = (WorldData.EMoonStatus.BloodMoon, true);
        });
        game.Frames(3);

        Assert.Equal(WorldData.EMoonStatus.Defeated, game.Save.WorldData.MoonStatus);
        Assert.False(game.Save.WorldData.MoonhungerActive);
        // Inactive objects are searched too, so this proves the component removed and not merely
        // switched off.
        Assert.Null(Scenes.FindComponent<BossRedIrmaRetrofix>(includeInactive: true));
    }

    [Fact]
    public void Once_the_moon_is_defeated_no_later_turn_of_the_story_brings_it_or_its_hunger_back()
    {
        using var world = new TestWorld();
        WorldData moon = SavesHandler.ActiveSave.WorldData;
        (moon.CloneMachineUsedCount, SavesHandler.ActiveSave.PlayerData.TutorialGravesShowed) = (1, true);
        // Setting the blood moon is enough to switch hunger on, as the next line confirms.
        moon.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        Assert.True(moon.MoonhungerActive);

        // Defeated is final: both later statuses and the direct call for hunger are ignored.
        moon.SetMoonStatus(WorldData.EMoonStatus.Defeated);
        moon.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        moon.SetMoonStatus(WorldData.EMoonStatus.Default);
        moon.SetMoonhungerActive(true);

        Assert.Equal(WorldData.EMoonStatus.Defeated, moon.MoonStatus);
        Assert.False(moon.MoonhungerActive);
    }

    /// <summary>
    /// The second argument picks the side: 1 and -1 give mirrored curves, 0 leaves the way
    /// straight.
    /// </summary>
    [Fact]
    public void The_orbs_of_a_pair_curve_in_from_either_side_and_less_as_they_close_in()
    {
        var far = new Vector2(4f, 0f);
        var near = new Vector2(0.5f, 0f);

        Vector2 left = BossIrmaMoonHomingProjectile.Bent(far, 1);
        Vector2 right = BossIrmaMoonHomingProjectile.Bent(far, -1);

        Assert.Equal(far, BossIrmaMoonHomingProjectile.Bent(far, 0));
        Assert.Equal(left.X, right.X, 0.001f);
        Assert.Equal(-left.Y, right.Y, 0.001f);
        Assert.True(left.Y > 0f);
        // The ways used lie along the x axis, so the y that Bent adds is the whole sideways push,
        // and its angle against way.X is the turn.
        float Turn(Vector2 way) => MathF.Atan2(BossIrmaMoonHomingProjectile.Bent(way, 1).Y, way.X);
        Assert.True(Turn(near) < Turn(far));
        // About 37 degrees: at 4 units ahead the push is 3 to the side.
        Assert.Equal(MathF.Atan(0.75f), Turn(far), 0.001f);
    }

    [Fact]
    public void A_place_of_the_full_moon_is_another_far_enough_away_or_any_when_none_is()
    {
        using TestGame game = TestGame.In("Apex_MoonChapel");
        game.Frames(2);
        BossMoon2PositionController places = Scenes.FindComponent<BossMoon2PositionController>()!;
        SceneObject middle = places.Positions[2];
        // From the middle, the first and the fifth are far enough away; its direct neighbours are
        // not.
        SceneObject[] far = [places.Positions[0], places.Positions[4]];

        // Repeated because the pick may differ from one call to the next.
        for (int i = 0; i < 12; i++)
        {
            SceneObject? next = places.GetNewPosition(middle, Vector2.Zero);
            Assert.Contains(next, far);
            SceneObject? after = places.GetNewPosition(next, Vector2.Zero);
            Assert.NotSame(next, after);
            // Frees the place so that each round starts with none in use.
            places.FreePosition();
        }

        // Far above the roof every place is close enough to count as none, and the choice is among all of them.
        places.FreePosition();
        SceneObject? anywhere = places.GetNewPosition(null, middle.Position + new Vector2(0f, 0.1f));
        Assert.Contains(anywhere, places.Positions);
        Assert.Same(anywhere, places.UsedPosition);
    }

    [Fact]
    public void A_practice_start_can_be_given_the_story_so_far_and_then_the_moon_keeps_the_worlds_rules()
    {
        using var world = new TestWorld();
        SaveData save = SavesHandler.ActiveSave;

        PracticeStart.GiveStory(save, ["--room", "Apex_MoonChapel", "--flags", "laiosDefeated,irmaMet", "--moon", "BloodMoon"]);

        Assert.True(save.GlobalFlags.GetFlagValueBool("laiosDefeated") && save.GlobalFlags.GetFlagValueBool("irmaMet"));
        Assert.Equal((WorldData.EMoonStatus.BloodMoon, true), (save.WorldData.MoonStatus, save.WorldData.MoonhungerActive));
        // Under a blood moon hunger cannot be switched off by itself; it ends with the moon's
        // defeat below.
        save.WorldData.SetMoonhungerActive(false);
        Assert.True(save.WorldData.MoonhungerActive);
        save.WorldData.SetMoonStatus(WorldData.EMoonStatus.Defeated);
        Assert.False(save.WorldData.MoonhungerActive);
    }

    [Fact]
    public void A_needle_glints_then_flies_and_one_that_meets_a_wall_sticks_there_harmless_until_it_bursts()
    {
        using TestGame game = TestGame.In("Apex_MoonChapel");
        game.Frames(2);
        const float y = -36.7746f + 1.8f;
        // An empty object is enough as a target; it stands 1.3 units to the right of the needle,
        // at the same height.
        SceneObject mark = SceneObject.Create("Mark");
        mark.Position = new Vector2(-83.3f, y);
        var needle = Assets.Load<BossIrmaMoonNeedle>("enemies/irma/needle").CreateCopy(new Vector2(-84.6f, y));
        needle.Init(mark);

        game.Wait(0.3f);
        Assert.True(needle.IsAiming);
        // Still at its starting x after 0.3 s: the needle does not move while it aims.
        Assert.Equal(-84.6f, needle.Position.X, 0.01f);
        game.Until(() => needle.IsStuck, within: 2f);
        Vector2 stuck = needle.Position;
        Assert.False(needle.IsHarmful);
        // This is beyond the mark at -83.3, so the needle flew past its target and was stopped by
        // the wall.
        Assert.True(stuck.X is > -83.2f and < -82.7f);
        game.Wait(1f);
        Assert.Equal(stuck, needle.Position);
        game.Wait(3f);
        Assert.False(needle.Exists());
    }
}
