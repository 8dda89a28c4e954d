/*
 * Checks that leaping foes land beside the hero, keep out of walls and ceilings, and fly for the
 * right length and time. The grids are drawn so that a tile is 0.32 wide, and start offsets count
 * from the hero's place. One test lets the foe choose its own leap and follows it through Leaping;
 * the others call JumpToPlayer and watch the RigidbodyBallisticLerp that carries the body. Landing
 * spots are read only after the mover has finished.
 */
namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    private const string Jumper = "enemies/jumper/jumper";
    private const string Hopper = "enemies/hopper/hopper";
    private const string Golem = "enemies/golem/golem";

    // The hero on a ledge two tiles up; in a tunnel two tiles high; across a pit of four tiles.
    private const string Ledge = """
        ##########################
        #........................#
        #........................#
        #........................#
        #...........@............#
        #..........######........#
        #..........######........#
        ##########################
        """;

    private const string Tunnel = """
        ##########################
        #........................#
        #........................#
        ##########################
        #...........@............#
        #........................#
        ##########################
        ##########################
        """;

    // The golem stands taller than that tunnel: its ceiling is four tiles up.
    private const string Hall = """
        ##########################
        #........................#
        ##########################
        #........................#
        #........................#
        #........................#
        #...........@............#
        ##########################
        """;

    /// <summary>
    /// The gap's near edge is 0.48 left of the hero and its far edge 1.76, so a leaper that starts
    /// at -2.4 stands on the other side.
    /// </summary>
    private const string Pit = """
        ##########################
        #........................#
        #........................#
        #........................#
        #...........@............#
        #######....###############
        #######....###############
        ##########################
        """;

    /// <summary>
    /// The numbers are the start relative to the hero: -0.64 is two tiles down, the floor below the
    /// ledge. The golem takes Hall in place of Tunnel.
    /// </summary>
    public static TheoryData<string, string, float, float> Leaps => new()
    {
        { Jumper, Ledge, -1.9f, -0.64f }, { Jumper, Tunnel, -2.2f, 0f }, { Jumper, Pit, -2.4f, 0f },
        { Hopper, Ledge, -2f, -0.64f }, { Hopper, Tunnel, -2.2f, 0f }, { Hopper, Pit, -2.4f, 0f },
        { Golem, Ledge, -2.2f, -0.64f }, { Golem, Hall, -2.4f, 0f }, { Golem, Pit, -2.4f, 0f },
    };

    [Theory]
    [MemberData(nameof(Leaps))]
    public void A_leaper_comes_down_beside_its_quarry_and_never_inside_the_level(string foe, string grid, float x, float y)
    {
        using TestGame game = HeroRig.InGrid(grid);
        UnitController leaper = game.Spawn<UnitController>(foe, x, y);
        Vector2 size = leaper.Require<BoxCollider>().Size;
        // Two tiles of 0.32 give 0.64 and four give 1.28. Open grids get infinity, so the height
        // check passes there without a separate case.
        float ceiling = game.Hero.Position.Y + grid switch { Tunnel => 0.64f, Hall => 1.28f, _ => float.PositiveInfinity };
        float highest = float.MinValue;

        game.Until(() => Leaping(leaper), within: 8f);
        game.Until(() =>
        {
            // Position is at the feet, so adding the height gives the top of the body. It is
            // sampled before the end is tested, so the last step counts as well.
            highest = MathF.Max(highest, leaper.Position.Y + size.Y);
            return !Leaping(leaper);
        }, within: 4f).Wait(0.3f);

        Assert.Equal(game.Hero.Position.Y, leaper.Position.Y, 0.03f);
        Assert.InRange(MathF.Abs(leaper.Position.X - game.Hero.Position.X), 0f, 0.6f);
        Assert.True(highest <= ceiling + 0.01f, $"Its top rose to {highest}, into the ceiling at {ceiling}");
        // The box is centred half a height above the feet and shrunk to 95%, so that merely
        // touching the floor or a wall is not taken for being inside it.
        Assert.Equal(0, Physics.OverlapBox(
            leaper.Position + new Vector2(0f, size.Y / 2f), size * 0.95f, Constants.Physics.LevelCollisionsContactFilter, new Collider[4]));
    }

    /// <summary>
    /// The clamp is 2 to 6 and a unit takes 0.2 s: 0.5 away is raised to 2 and lasts 0.4 s, 10 away
    /// is cut to 6 and lasts 1.2 s. The negative row starts from the other side.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.4f)]
    [InlineData(-0.5f, 2f, 0.4f)]
    [InlineData(10f, 6f, 1.2f)]
    public void A_jumpers_leap_is_clamped_in_length_and_lasts_a_fifth_of_a_second_a_unit(float away, float length, float seconds)
    {
        using TestGame game = TestGame.In("yard", ("far-jumper.yaml", """
            base: enemies/jumper/jumper
            components:
              UnitPawnEnemy6Jumper: { _jumpDistanceClamp: [2, 6] }
            """));
        var jumper = game.Spawn<UnitPawnEnemy6Jumper>("far-jumper", away);
        // Lets the body settle on the ground before its start is noted, since length and height
        // are measured against it.
        game.Wait(0.3f);
        Vector2 start = jumper.Position;
        var mover = jumper.Require<RigidbodyBallisticLerp>();
        float? took = null;
        float began = Clock.Physics.Time;
        mover.OnMoverCompleted += _ => took = Clock.Physics.Time - began;

        jumper.JumpToPlayer();
        game.Until(() => took is not null, within: 3f);

        Assert.Equal(length, MathF.Abs(jumper.Position.X - start.X), 0.05f);
        // A positive offset puts the jumper to the right of the hero, so it must travel left, and
        // the other way about.
        Assert.Equal(-MathF.Sign(away), MathF.Sign(jumper.Position.X - start.X));
        Assert.Equal(seconds, took!.Value, 0.06f);
        Assert.Equal(start.Y, jumper.Position.Y, 0.03f);
    }

    [Fact]
    public void A_leap_clamped_into_a_wall_lands_beside_it()
    {
        // The wall's face is a tile and a half to the right of the hero.
        using TestGame game = HeroRig.InGrid("""
            ##########
            #........#
            #........#
            #......@.#
            ##########
            """);
        var jumper = game.Spawn<UnitPawnEnemy6Jumper>(Jumper, -0.3f);
        game.Wait(0.3f);
        float start = jumper.Position.X;

        jumper.JumpToPlayer();
        game.Until(() => !jumper.Require<RigidbodyBallisticLerp>().IsRunning, within: 2f).Wait(0.3f);

        float halfWidth = jumper.Require<BoxCollider>().Size.X / 2f;
        // The right edge of the body may reach the wall's face at 0.48 but not pass it. The lower
        // bound makes sure that the jumper did leap and was not simply held back by the wall.
        Assert.InRange(jumper.Position.X + halfWidth, start + 0.3f, game.Hero.Position.X + 0.48f);
    }

    /// <summary>
    /// Both conditions are needed: the attack state alone would include the wind-up on the ground,
    /// and a running mover alone need not belong to an attack.
    /// </summary>
    private static bool Leaping(UnitController unit) =>
        IsAttacking(unit) && unit.Require<RigidbodyBallisticLerp>().IsRunning;
}
