/*
 * Checks the way of a sprite sheet from its files to a place on an atlas page. Some tests reserve
 * or admit places on an Atlas directly; others write a table and a picture into a TestWorld's
 * content, load through Assets or SpriteSheet, and look at the sprite or the logged error. The
 * last follows a sheet that is dropped from its page and called back by being drawn.
 */
namespace Umbrawake.Tests;

public sealed class SheetTests
{
    /// <summary>
    /// Two sprites of 4 by 8 side by side on a sheet of 8 by 8, each with its pivot at the middle
    /// of its lower edge.
    /// </summary>
    private const string Table = """
        {"sprites": {"run.0": {"rect": [0, 0, 4, 8], "pivot": [2, 8]}, "run.1": {"rect": [4, 0, 4, 8], "pivot": [2, 8]}}}
        """;

    [Fact]
    public void Sheets_share_a_page_without_overlapping_until_it_is_full()
    {
        var atlas = new Atlas(256);
        // A fixed seed gives the same sizes in each run. The upper bound of Next is exclusive, so
        // sides run from 1 to 59.
        var random = new Random(1);
        var placed = new List<(Texture Page, Rect Area)>();
        for (int i = 0; i < 200; i++)
        {
            (int width, int height) = (random.Next(1, 60), random.Next(1, 60));
            (Texture page, int x, int y) = atlas.Reserve(width, height);
            var area = new Rect(x, y, width, height);
            Assert.True(area.MaxX <= page.Width && area.MaxY <= page.Height, "a reserved area ran off its page");
            Assert.DoesNotContain(placed, other => other.Page == page && other.Area.Overlaps(area));
            placed.Add((page, area));
        }

        int pagesArea = placed.DistinctBy(entry => entry.Page).Sum(entry => entry.Page.Width * entry.Page.Height);
        // Sides average 30, so 200 sheets cover about 180,000 pixels, or 2.75 pages of 256 by 256.
        // Four pages is the most waste allowed.
        Assert.InRange(pagesArea / (256f * 256f), 2f, 4f);
        // Wider than a standard page, so it must get one as wide as itself.
        Assert.Equal(300, atlas.Reserve(300, 10).Texture.Width);
    }

    /// <summary>
    /// The second case misspells the name, and the error has to bring up the real one; the third
    /// leaves the picture unreadable, and the error has to name its file.
    /// </summary>
    [Theory]
    [InlineData("fox#run.1", true, null)]
    [InlineData("fox#rnu.1", true, "run.1")]
    [InlineData("fox#run.1", false, "fox.png")]
    public void A_sprite_is_found_or_the_error_says_what_is_wrong(string sprite, bool pictureIsSound, string? error)
    {
        using var world = new TestWorld(
            ("fox.json", Table), ("fox.png", "damaged"),
            ("den.yaml", $"components: {{ SpriteRenderer: {{ Sprite: {sprite} }} }}"));
        // Replaces the text that stood in for the picture.
        if (pictureIsSound)
            new Picture(8, 8, new byte[8 * 8 * Picture.BytesPerPixel]).Write(ContentFiles.FullPath("fox.png"));

        SpriteRenderer renderer = Assets.Load<SpriteRenderer>("den");

        // At 100 pixels to the unit, the pivot at (2, 8) leaves 0.02 on either side. It lies on
        // the lower edge, so the bounds start at 0 and go up 0.08.
        if (error is null)
            Assert.Equal(new Rect(-0.02f, 0f, 0.04f, 0.08f), renderer.Sprite!.Bounds);
        else
            Assert.Contains(error, Assert.Single(world.TakeErrors()));
    }

    /// <summary>
    /// A wrong count of numbers in a rect or border concerns one sprite, which the error names.
    /// Broken JSON, or a list in place of the named sprites, spoils the whole table, and the error
    /// names the picture.
    /// </summary>
    [Theory]
    [InlineData("""{"sprites": {"run.1": {"rect": [0, 0, 4], "pivot": [2, 8]}}}""", "'run.1' in")]
    [InlineData("""{"sprites": {"run.1": {"rect": [0, 0, 4, 8], "pivot": [2, 8], "border": [1, 1]}}}""", "'run.1' in")]
    [InlineData("""{"sprites": {"run.1": {"rect": [0, 0, 4, 8], "pivot": [2, """, "fox.png")]
    [InlineData("""{"sprites": ["run.1"]}""", "fox.png")]
    public void A_damaged_table_is_an_error_of_the_sheet(string table, string error)
    {
        using var world = new TestWorld(
            ("fox.json", table), ("fox.png", ""), ("den.yaml", "components: { SpriteRenderer: { Sprite: fox#run.1 } }"));
        // The picture is sound, so the one error can come from the table alone.
        new Picture(8, 8, new byte[8 * 8 * Picture.BytesPerPixel]).Write(ContentFiles.FullPath("fox.png"));

        Assets.Load<SpriteRenderer>("den");

        Assert.Contains(error, Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void A_sprite_as_a_pattern_holds_its_own_pixels_premultiplied()
    {
        using var world = new TestWorld(("fox.json", Table), ("fox.png", ""));
        byte[] pixels = new byte[8 * 8 * Picture.BytesPerPixel];
        // A row is 32 bytes, so i / 4 % 8 is the column and i / 32 the row. Red and green thus
        // tell where a pixel came from, and 7 * 30 still fits a byte.
        for (int i = 0; i < pixels.Length; i += Picture.BytesPerPixel)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(i / 4 % 8 * 30), (byte)(i / 32 * 30), 200, 102);
        new Picture(8, 8, pixels).Write(ContentFiles.FullPath("fox.png"));

        SpriteSheet sheet = SpriteSheet.Load("fox");
        using PixelBuffer pattern = sheet.PatternOf(sheet["run.1"]).GetPatch(0).Take();

        (int x, int y) = (6, 5);
        // Column 6 of the sheet is column 2 of the sprite, which starts at 4. In a pattern 4 wide
        // that is pixel 22, byte 88.
        int inPattern = ((y * 4) + x - 4) * Picture.BytesPerPixel;
        Assert.Equal((4, 8), (pattern.Width, pattern.Height));
        // Alpha 102 is 0.4 of 255, so 180, 150 and 200 become exactly 72, 60 and 80, and rounding
        // plays no part.
        byte[] expected = [(byte)(x * 30 * 102 / 255), (byte)(y * 30 * 102 / 255), 200 * 102 / 255, 102];
        Assert.Equal(expected, pattern.Pixels.Slice(inPattern, 4).ToArray());
    }

    [Fact]
    public void A_sheet_left_unused_gives_its_place_and_comes_back_when_it_is_drawn()
    {
        using var world = new TestWorld(("fox.png", ""));
        string picture = ContentFiles.FullPath("fox.png");
        new Picture(40, 40, new byte[40 * 40 * Picture.BytesPerPixel]).Write(picture);
        // Two sheets of 40 need 80 pixels in either direction, so a page of 64 holds one.
        var atlas = new Atlas(64);
        SheetPlace Admit()
        {
            var place = new SheetPlace(atlas, picture, 40, 40);
            place.Add(new Sprite("whole", Texture.White, new Rect(0, 0, 40, 40), default) { Sheet = place }, new Rect(0, 0, 40, 40));
            atlas.Admit(place);
            return place;
        }
        // Looked up anew on each call, as the sprite's texture changes when its sheet moves.
        Sprite SpriteOf(SheetPlace place) => place.Sprites[0];

        // Two sheets in use do not share a page that has room for one.
        SheetPlace first = Admit(), second = Admit();
        Assert.Equal(2, atlas.PageCount);
        Texture firstPage = SpriteOf(first).Texture;

        // Once the first has gone unused long enough, a newcomer takes its place rather than a new page.
        int until = Clock.Frame + Atlas.IdleFrames;
        // Use comes first in the condition, so the second sheet is marked as used in each frame
        // while the first goes idle.
        world.RunUntil(() => second.Use() && Clock.Frame > until, withinSeconds: 40f);
        SheetPlace third = Admit();
        Assert.Equal(2, atlas.PageCount);
        Assert.False(first.IsHere);
        Assert.Same(firstPage, SpriteOf(third).Texture);

        // Drawing a sprite of the sheet that left draws nothing, and calls it back: to a page of its own, as the others are in use.
        var list = new DrawList();
        list.Begin(64, 64);
        list.Sprite(SpriteOf(first), new Rect(0, 0, 1, 1), Color.White);
        Assert.Equal(0, list.Vertices.Length);
        // The sheet returns without the world being stepped, so the test polls for it, for ten
        // seconds at most.
        Assert.True(SpinWait.SpinUntil(() => first.IsHere, TimeSpan.FromSeconds(10)), "the sheet did not come back");
        Assert.Equal(3, atlas.PageCount);
        Assert.NotSame(firstPage, SpriteOf(first).Texture);
        // Alone on its new page, it lies at the corner again.
        Assert.Equal(new Rect(0, 0, 40, 40), SpriteOf(first).Rect);
        list.Sprite(SpriteOf(first), new Rect(0, 0, 1, 1), Color.White);
        Assert.Equal(DrawList.VerticesPerQuad, list.Vertices.Length);
    }
}
