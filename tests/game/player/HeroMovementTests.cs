/*
 * Checks how the hero runs, jumps, climbs, slides and dashes, by holding and releasing keys in a
 * simulated game and measuring his position, velocity and animator state. Open ground comes from
 * the "stage" scene, and rooms of a set shape are drawn as text for HeroRig.InGrid, where '#' is
 * wall, '=' a platform and '@' the hero's start. Distances are turned into tiles, the unit of the
 * level figures, and messages that cite BuiltTo mark measures that rooms depend on. Keys stay down
 * from Hold until Release, so what a test holds in one line still acts in the next ones.
 */
namespace Umbrawake.Tests;

public class HeroMovementTests
{
    /// <summary>
    /// Side of a grid cell in world units. Positions are divided by it to get tiles: a rise of
    /// 1.088 is 3.4 tiles.
    /// </summary>
    private const float Tile = 0.32f;

    /// <summary>
    /// A ledge five columns wide with a drop of five tiles to its right. Tests rely on the hero
    /// starting in the third column, so moving the '@' shifts the edge worked out from his
    /// position.
    /// </summary>
    private const string Cliff = """
        #..............................#
        #.@............................#
        #####..........................#
        #####..........................#
        #####..........................#
        #####..........................#
        #####..........................#
        ################################
        """;

    [Theory]
    [InlineData(Key.D, "run")]
    [InlineData(Key.Space, "jump")]
    [InlineData(Key.K, "light-1")]
    [InlineData(Key.LeftShift, "dash")]
    [InlineData(Key.F, "heal-begin")]
    public void A_press_shows_in_the_frame_in_which_it_is_made(Key key, string state)
    {
        using var game = TestGame.In("stage");

        // He settles first, and then a single frame runs with the key down, so a state that comes
        // even one frame late fails.
        game.Wait(0.5f).Hold(key).Frames(1);

        Assert.Equal(state, game.State());
    }

    // Rooms are built to these figures (docs/hero.md lists them), so a change of tuning must not pass unnoticed.
    private const string BuiltTo = "docs/hero.md gives the figures and lists the rooms that are built to them";

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_running_jump_goes_as_high_and_as_far_at_any_frame_rate(int framesPerSecond)
    {
        using var game = TestGame.In("stage");
        game.FrameSeconds = 1f / framesPerSecond;
        game.Hold(Key.D).Wait(0.5f);
        // Taken after half a second of running, so that the jump is measured at running speed and
        // without the run-up.
        Vector2 start = game.Hero.Position;

        // Waiting for InAir first matters: on the ground his vertical speed is not above zero
        // either, so the wait for the top of the jump would end before it began. Space stays down
        // for the full height.
        game.Hold(Key.Space).Until(() => game.Hero.InAir).Until(() => game.Hero.VelocityRigidbody.Y <= 0f);
        float height = game.Hero.Position.Y - start.Y;
        game.Until(() => !game.Hero.InAir);

        float across = (game.Hero.Position.X - start.X) / Tile;
        Assert.True(height / Tile is >= 3.3f and <= 3.6f, $"a running jump rose {height / Tile:0.00} tiles, not 3.4: {BuiltTo}");
        Assert.True(across is >= 6.2f and <= 6.8f, $"a running jump carried him {across:0.00} tiles, not 6.5: {BuiltTo}");
    }

    /// <summary>
    /// The grace after the ledge ends somewhere between these two times; both presses are made when
    /// he is already falling.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    public void A_jump_still_works_just_after_leaving_a_ledge(float secondsLate, bool jumps)
    {
        using var game = HeroRig.InGrid(Cliff);
        game.Hold(Key.D).Until(() => game.Hero.InAir);

        game.Wait(secondsLate).Press(Key.Space).Wait(0.05f);

        // Without a jump he is falling here, so only a jump can make the speed positive.
        Assert.Equal(jumps, game.Hero.VelocityRigidbody.Y > 0f);
    }

    [Fact]
    public void He_never_hangs_on_the_very_edge_of_a_ledge()
    {
        using var game = HeroRig.InGrid(Cliff);
        // He starts in the middle of the third column and the ledge ends after the fifth, which is
        // 2.5 tiles to his right.
        Vector2 edge = game.Hero.Position + new Vector2(2.5f * Tile, 0f);

        // Tries the edge in steps of 0.005 units. Idle may be reached on the ledge or on the floor
        // below it; what fails is a spot where he stays caught in some other state.
        for (float overhang = 0.09f; overhang < 0.14f; overhang += 0.005f)
        {
            game.Hero.Teleport(edge + new Vector2(overhang, 0f));
            game.Wait(0.2f).UntilIn("idle");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_press_in_the_air_counts_only_just_before_landing(bool isJustBefore)
    {
        const float EarlySeconds = 0.1f, LeadSeconds = 0.05f;
        float airtime;
        // A first game only measures how long this jump lasts. It is closed before the second one
        // starts, as both read the same static clock.
        using (var measured = TestGame.In("stage"))
        {
            measured.Wait(0.3f).Press(Key.Space).Until(() => measured.Hero.InAir);
            float takeOff = Clock.Game.Time;
            measured.Until(() => !measured.Hero.InAir);
            airtime = Clock.Game.Time - takeOff;
        }

        using var game = TestGame.In("stage");
        game.Wait(0.3f).Press(Key.Space).Until(() => game.Hero.InAir);
        float start = Clock.Game.Time;
        // For a jump of 0.6 s the late press would come at 0.55 s and the early one at 0.1 s.
        game.Wait(isJustBefore ? airtime - LeadSeconds : EarlySeconds).Press(Key.Space);
        // By now the first jump is over, so if he is in the air it is because the press was kept
        // and used on landing.
        game.Until(() => Clock.Game.Time > start + airtime + 0.15f);

        Assert.True(game.Hero.InAir == isJustBefore, isJustBefore
            ? $"a press {LeadSeconds} s before landing from a {airtime:0.00} s jump did not jump again"
            : $"a press {EarlySeconds} s into the jump was kept until he landed, and he jumped again");
    }

    /// <summary>
    /// Without a jump he gets up one tile but not two. A jump alone rises about 3.4 tiles, so the
    /// five are reached by climbing the ledge, and seven are too many.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(5, true, true)]
    [InlineData(7, true, false)]
    public void He_steps_up_one_tile_and_climbs_five_with_a_jump(int tiles, bool jumps, bool getsUp)
    {
        // The wall is as many rows high as there are tiles to climb, with four open rows above it.
        // The lowest of its rows is then replaced by one that holds the hero, so he stands at the
        // foot of the wall.
        string[] rows = [.. Enumerable.Repeat("#.................#", 4), .. Enumerable.Repeat("#....##############", tiles)];
        rows[^1] = "#.@..##############";
        using var game = HeroRig.InGrid(string.Join('\n', [.. rows, "###################"]));
        float floor = game.Hero.Position.Y;

        game.Hold(Key.D).Hold(jumps ? [Key.Space] : []).Wait(1.5f);

        float climbed = (game.Hero.Position.Y - floor) / Tile;
        Assert.True(Math.Abs(climbed - (getsUp ? tiles : 0)) < 0.1f,
            $"at a wall of {tiles} with a ledge he rose {climbed:0.0} tiles{(jumps ? " with a jump" : "")}: {BuiltTo}");
        // Holds in the failed climbs too: he must be back on the floor and running against the
        // wall, not hanging from it.
        Assert.Equal("run", game.State());
    }

    [Fact]
    public void He_pulls_himself_onto_a_platform_and_drops_through_it()
    {
        // The platform's top is five tiles above the floor he stands on, out of reach of a plain
        // jump, so he has to grab it.
        using var game = HeroRig.InGrid("#.......#\n#.......#\n#.=====.#\n#.......#\n#.......#\n#.......#\n#...@...#\n#########");
        float floor = game.Hero.Position.Y;

        game.Hold(Key.Space).UntilIn("platform-grab").Release(Key.Space).UntilIn("idle");
        float risen = (game.Hero.Position.Y - floor) / Tile;
        Assert.True(Math.Abs(risen - 5f) < 0.1f, $"a jump to a platform 5 tiles up left him {risen:0.0} tiles up: {BuiltTo}");

        game.Hold(Key.S).Press(Key.Space).Release(Key.S).UntilIn("drop-through").UntilIn("land");
        Assert.Equal(floor, game.Hero.Position.Y, 0.05f);
    }

    /// <summary>
    /// In the first room he stands where a platform meets solid ground, and dropping would take him
    /// into that ground. In the second he jumps beside a platform with the wall right above him,
    /// and pulling himself up would put him in it.
    /// </summary>
    [Theory]
    [InlineData("#......#\n#......#\n#......#\n#...@..#\n#===####\n#...####\n#...####\n########", true)]
    [InlineData("#...####\n#...####\n#===...#\n#......#\n#...@..#\n########", false)]
    public void The_end_of_a_platform_does_not_put_him_inside_the_wall_beside_it(string grid, bool drops)
    {
        using var game = HeroRig.InGrid(grid);
        // Moves him about a third of a tile towards the platform, so that he is at its end rather
        // than squarely in the next column.
        game.Hero.Teleport(game.Hero.Position - Vector2.UnitX * 0.1f);
        float floor = game.Wait(0.2f).Hero.Position.Y;

        game.Hold(drops ? [Key.S, Key.Space] : [Key.Space]).Wait(1.5f);

        Assert.Equal(floor, game.Hero.Position.Y, 0.05f);
    }

    [Fact]
    public void A_moving_platform_carries_him_until_he_drops_through_it()
    {
        using var game = TestGame.In("stage").Wait(0.3f);
        Vector2 start = game.Hero.Position;
        game.Spawn<SceneObject>("world/platforms/shuttle", 0f, 0.9f);

        // No direction key is held, so the 0.8 units to the right can only come from the platform
        // carrying him.
        game.Press(Key.Space).Wait(0.5f).UntilIn("idle").Until(() => game.Hero.Position.X > start.X + 0.8f);
        Assert.Equal(start.Y + 0.9f, game.Hero.Position.Y, 0.05f);

        game.Hold(Key.S).Press(Key.Space).Release(Key.S).UntilIn("drop-through").Wait(0.6f).UntilIn("idle");
        Assert.Equal(start.Y, game.Hero.Position.Y, 0.05f);
    }

    [Fact]
    public void A_wall_slows_the_fall_and_allows_three_jumps_between_landings()
    {
        using var game = HeroRig.InGrid(string.Join('\n', [.. Enumerable.Repeat("#........#", 24), "#......@.#", "##########"]));
        // The key towards the wall stays down throughout, so he comes back to it after each jump
        // without touching the floor, which would give him his jumps back.
        game.Hold(Key.D).Press(Key.Space);

        for (int jump = 1; jump <= 4; jump++)
        {
            // The slide gets 0.3 s to settle before its speed is read; it must fall, but no faster
            // than 2.2.
            game.UntilIn("wall-slide").Wait(0.3f);
            Assert.InRange(game.Hero.VelocityRigidbody.Y, -2.2f, -0.5f);
            game.Press(Key.Space).Frames(2);
            // The first three jumps must rise and the fourth must not.
            Assert.Equal(jump <= 3, game.Hero.VelocityRigidbody.Y > 0f);
        }
    }

    [Fact]
    public void Turning_away_from_a_wall_leaves_time_to_jump_off_it_and_then_lets_go()
    {
        using var game =
            HeroRig.InGrid(string.Join('\n', [.. Enumerable.Repeat("#..........#", 12), "#........@.#", "############"]));
        game.Hold(Key.D).Press(Key.Space).UntilIn("wall-slide");
        // He has been steering away for 0.12 s when he jumps, and must still be thrown to the left
        // and up, off the wall on his right.
        game.Release(Key.D).Hold(Key.A).Wait(0.12f).Press(Key.Space).Frames(1);
        Assert.True(game.Hero.VelocityRigidbody is { X: < -2f, Y: > 3f }, $"{game.Hero.VelocityRigidbody}");

        // Lands and runs back to the wall for a fresh slide. This time he turns away without
        // jumping, and must be falling within 0.45 s.
        game.Release(Key.A).Hold(Key.D).UntilIn("idle", "run").Wait(1.5f).Press(Key.Space).UntilIn("wall-slide");
        game.Release(Key.D).Hold(Key.A).Until(() => game.State() == "fall", 0.45f);
    }

    [Fact]
    public void A_ladder_takes_him_to_its_top_and_a_dash_lets_go_of_it()
    {
        using var game = HeroRig.InGrid(
            "#......#\n#......#\n#......#\n#..H####\n#..H####\n#..H####\n#..H####\n#..H####\n#.@H####\n########",
            "legend: { H: { base: world/mechanisms/ladder, height: =height } }");
        float floor = game.Hero.Position.Y;
        // After 0.6 s of climbing he lets go of the key and must stay on the ladder for a second;
        // otherwise there would be nothing for the dash to release him from.
        game.Hold(Key.D).Wait(0.4f).Release(Key.D).Hold(Key.W).UntilIn("ladder").Wait(0.6f).Release(Key.W).Wait(1f);

        game.Press(Key.LeftShift).UntilIn("fall").UntilIn("idle");
        game.Hold(Key.W).UntilIn("ladder-top").Release(Key.W).UntilIn("idle");

        // The ladder is six rows high and starts at the floor, so its top is six tiles up.
        Assert.Equal(6f, (game.Hero.Position.Y - floor) / Tile, 0.1f);
    }

    /// <summary>
    /// The key is held for 1.1 s in both cases, and the distance is taken once he is idle, so the
    /// way he slides to a stop counts as well.
    /// </summary>
    [Theory]
    [InlineData(false, 4f, 6f)]
    [InlineData(true, 15f, 20f)]
    public void Holding_dash_goes_on_only_with_the_long_dash(bool unlocked, float fewestTiles, float mostTiles)
    {
        using var game = TestGame.In("stage", save => save.PlayerData.Upgrade_LongDash = unlocked);
        float start = game.Wait(0.3f).Hero.Position.X;

        game.Hold(Key.LeftShift).Wait(1.1f).Release(Key.LeftShift).UntilIn("idle");

        Assert.InRange((game.Hero.Position.X - start) / Tile, fewestTiles, mostTiles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gauntlet_carries_him_over_a_pit(bool unlocked)
    {
        // The pit is 16 tiles wide, far beyond a running jump of about 6.5, and four deep. The
        // grip-wall hangs over all of it but the first and last column.
        using var game = HeroRig.InGrid(
            """
            #..............................#
            #..............................#
            #......GGGGGGGGGGGGGG..........#
            #......GGGGGGGGGGGGGG..........#
            #......GGGGGGGGGGGGGG..........#
            #.@............................#
            ######................##########
            ######................##########
            ######................##########
            ######................##########
            ################################
            """,
            "legend: { G: { base: world/mechanisms/grip-wall, size: =size } }");
        // Set when the game is already running, so the gauntlet has to be looked up in the save as
        // it is used, not only at the start.
        game.Save.PlayerData.Upgrade_Gauntlet = unlocked;
        float floor = game.Hero.Position.Y;

        // He runs off the brink and jumps only once he is in the air, which the grace after a
        // ledge allows. In the pit he would end four tiles down, so one tile below the floor is
        // enough to tell the outcomes apart.
        game.Hold(Key.D).Until(() => game.Hero.InAir).Hold(Key.Space).Wait(0.2f).Until(() => !game.Hero.InAir);

        // The grip-wall stands where a jump off the brink meets it, so this is built to the jump as well.
        Assert.True(game.Hero.Position.Y > floor - Tile == unlocked, unlocked
            ? $"with the gauntlet he fell into the pit; its grip-wall is set for the jump: {BuiltTo}"
            : "without the gauntlet he crossed the pit");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(19)]
    public void No_mashing_of_buttons_traps_him(int seed)
    {
        using var game = HeroRig.InGrid(
            "####################\n#..................#\n#..................#\n#..====....H###....#\n#..........H###....#\n"
            + "#......#...H###..###\n#..@..##...H###..###\n####################",
            "legend: { H: { base: world/mechanisms/ladder, height: =height } }");
        PlayerData progress = game.Save.PlayerData;
        (progress.Upgrade_LongDash, progress.TutorialParryUnlocked) = (true, true);
        game.Give("spells/burst/burst-1");
        // Space is listed twice to make it twice as likely as any other key.
        Key[] keys = [Key.A, Key.D, Key.W, Key.S, Key.Space, Key.Space, Key.K, Key.L, Key.J, Key.F, Key.U, Key.LeftShift];
        // A fixed seed repeats the same presses, so a failure can be played again. Changing the
        // keys or the order of the draws changes the whole run.
        var dice = new Random(seed);
        // Read before the mashing starts, as the value that every round must come back to.
        float weight = game.Hero.UnitRigidBody.GravityScale;

        // Goes through the seven weapons four times, 28 rounds of 80 presses, without a new game
        // in between, so whatever one round leaves behind is carried into the next.
        foreach (string weapon in Enumerable.Repeat(HeroRig.Weapons, 4).SelectMany(weapons => weapons))
        {
            game.Give($"items/weapons/{weapon}-1");
            PlayerInventory.RefillMana();
            PlayerInventory.RefillSpellsCooldowns();
            // One key goes down and up to two others come up, then 0 to 8 frames pass. With 0 the
            // next change falls in the same frame, so presses also overlap and cut each other
            // short.
            for (int press = 0; press < 80; press++)
                game.Hold(keys[dice.Next(keys.Length)])
                    .Release(keys[dice.Next(keys.Length)], keys[dice.Next(keys.Length)]).Frames(dice.Next(9));

            // Letting go of the keys does not take him off a ladder, but a dash does, so he can
            // reach idle from there as well.
            game.Release(keys).Wait(0.5f).Press(Key.LeftShift).UntilIn("idle").Wait(0.6f);
            Assert.Equal(
                (weight, true, false), (game.Hero.UnitRigidBody.GravityScale, game.Hero.PhysicsColliding, game.Health.IsIgnoringDamage));
            // A hitbox that is still attached to him would mean that an interrupted attack did not
            // clean up.
            Assert.Empty(game.Hero.Owner.GetAllInChildren<DamagingTriggerPlayer>());
        }
    }
}
