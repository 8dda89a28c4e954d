/*
 * Turns rooms drawn as text grids into scenes and compares the result with the drawing: outlines,
 * floors, edge markers, placed objects, backdrop openings and complaints. The scene tests load the
 * Room chunk in a TestWorld and step it before they search or cast rays. InCells turns world
 * positions back into cells counted from the lower left Corner, so that expected values can be
 * read off the grid.
 */
namespace Umbrawake.Tests;

public sealed class ChunkTests
{
    private const string Room = """
        at: [1000, 0]
        grid: |
          ................
          ................
          .===......SSS###
          ..........SSS###
          ..a..###########
          ################
        legend:
          a: [{ name: =id, at: [0, 0.1] }, places/props/fire#brazier]
          S: { name: Span, anchor: centre, components: { BoxCollider: { Size: =size, IsTrigger: true } } }
        objects:
          Listed: { cell: [4, 3] }
        """;

    /// <summary>
    /// The chunk stands at column 1000 and a cell is 0.32 wide, as Span shows with 0.96 for three
    /// cells; 1000 * 0.32 = 320.
    /// </summary>
    private static readonly Vector2 Corner = ChunkLayout.WorldOrigin + new Vector2(320f, 0f);

    /// <summary>
    /// A ring gives one loop outside and one for its hole, cells that touch just at a corner stay
    /// apart, and % joins # into one L with six corners.
    /// </summary>
    [Theory]
    [InlineData("###\n###", new[] { 4 })]
    [InlineData("###\n#.#\n###", new[] { 4, 4 })]
    [InlineData("#.\n.#", new[] { 4, 4 })]
    [InlineData("#..\n#%%", new[] { 6 })]
    public void Solid_cells_merge_into_outlines_with_corners_only(string rows, int[] corners)
    {
        var grid = new ChunkGrid(ContentParser.Parse("x", "test").WithText(rows));

        Assert.Equal(corners, grid.Outlines().Select(loop => loop.Length));
    }

    [Fact]
    public void A_grid_gives_ground_a_platform_and_a_marker_for_each_step_and_ledge()
    {
        using var world = new TestWorld(("Room.chunk.yaml", Room));
        Scenes.Load("Room");
        world.Step(3);

        // Rows count up from the bottom: column 2 meets the platform in row 3, whose top is 4, and
        // column 7 the ground in row 1, whose top is 2. The rise of one cell at column 5 gives a
        // step, that of two cells at column 13 a ledge.
        Assert.Equal([1f, 4f, 2f, 4f], new[] { 0.5f, 2.5f, 7f, 14f }.Select(FloorBeneath));
        Assert.Equal(
            [("StepUpTile", false, new Vector2(5.5f, 2f)), ("LedgeGrab", false, new Vector2(13.5f, 4f))],
            Scenes.FindComponents<TilePlayerInteraction>()
                .Select(edge => (edge.InteractionType.ToString(), edge.ToLeft, InCells(edge.TargetPosition))));
    }

    [Fact]
    public void Letters_and_lists_place_things_in_the_scene_that_they_belong_to()
    {
        using var world = new TestWorld(("Room.chunk.yaml", Room));
        Scenes.Load("Room");
        Scenes.Load("Room_Functional", ESceneMode.Additive);
        world.Step(2);

        SceneObject live = Scenes.Find("Room_Functional")!.Roots.Single();
        Assert.Equal(
            [("Room-2-1", new Vector2(2.5f, 1.5f)), ("Span", new Vector2(11.5f, 3f)), ("Listed", new Vector2(4.5f, 3f))],
            live.Children.Select(thing => (thing.Name, InCells(thing.Position))));
        Assert.Equal(new Vector2(0.96f, 0.64f), live.Find("Span")!.Require<BoxCollider>().Size);
        Assert.NotNull(Scenes.Find("Room")!.Roots.Single().Find("prop"));
    }

    /// <summary>
    /// Column 10 is drawn as wall, yet it counts as open, since the opening reaches from the empty
    /// columns 12 and 13 into the wall beside them; column 6 lies too far in. The left end is
    /// closed wall, so -5 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(-5f, 1.5f, false)]
    [InlineData(3.5f, 1.5f, true)]
    [InlineData(6.5f, 1.5f, false)]
    [InlineData(10.5f, 1.5f, true)]
    [InlineData(30f, 1.5f, true)]
    public void The_backdrop_shows_through_windows_and_broken_wall_and_beyond_an_open_edge(float x, float y, bool isShown)
    {
        using var world = new TestWorld(
            ("Room.chunk.yaml", "at: [1000, 0]\ngrid: |\n  :::+::::::::..\n  :::+::::::::..\n  ::::::::::::.."));

        Rect[] openings = ChunkOpenings.Of(ChunkLayout.Find("Room")!).Areas;

        Assert.Equal(isShown, openings.Any(area => area.Contains(Corner + (new Vector2(x, y) * ChunkLayout.CellSize))));
    }

    [Theory]
    [InlineData("grid: |\n  ....\n  .q..\n  ####", "Bad.chunk.yaml:3:1: the legend has no 'q'")]
    [InlineData("grid: |\n  ....\n  ....\n  ###", "Bad.chunk.yaml:4:1: this row has 3 cells")]
    [InlineData("style: places/kilns/kiln\ngrid: '#'", "places/kilns/kilns")]
    public void A_faulty_chunk_is_reported_with_its_line(string text, string complaint)
    {
        using var world = new TestWorld(("Bad.chunk.yaml", text));

        Assert.Contains(complaint, Assert.Single(ContentCheck.Run(file => file == "Bad.chunk.yaml")).Message);
    }

    /// <summary>
    /// Rounding to half cells absorbs small offsets: the lift of 0.1 on the letter a makes 1.31
    /// cells, which reads as 1.5.
    /// </summary>
    private static Vector2 InCells(Vector2 position) => Vector2.Round((position - Corner) / ChunkLayout.CellSize * 2f) / 2f;

    private static float FloorBeneath(float column)
    {
        var hits = new RaycastHit[1];
        Vector2 top = Corner + (new Vector2(column, 6f) * ChunkLayout.CellSize);
        Assert.Equal(1, Physics.Raycast(top, -Vector2.UnitY, 3f, Constants.Physics.LevelCollisionsContactFilter, hits));
        return InCells(hits[0].Point).Y;
    }
}
