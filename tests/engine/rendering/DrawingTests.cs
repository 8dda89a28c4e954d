/*
 * Checks what is drawn by looking at the batches and quads that reach a RecordingDevice. Creating
 * the device makes it the one Graphics draws to, so a test adds renderers to the world, steps it
 * and reads what the latest frame left in the device. Clipping and triangulation are tested
 * directly on DrawList and ShapeRenderer. World, device and camera are new for each test, while
 * the page and the sprite are shared.
 */
namespace Umbrawake.Tests;

public sealed class DrawingTests : IDisposable
{
    private static readonly Texture Page = new(256, 256);
    /// <summary>
    /// An odd side of 31 puts the central pivot at half a pixel, and the border of 4 leaves a
    /// middle of 23 for slicing and tiling.
    /// </summary>
    private static readonly Sprite Block = new("block", Page, new Rect(0, 0, 31, 31), new Vector2(15.5f), new Vector4(4f));

    private readonly TestWorld _world = new();
    private readonly RecordingDevice _device = new();
    private readonly Camera _camera;

    public DrawingTests() => _camera = _world.Add(new Camera());

    /// <summary>
    /// Graphics loses its device first, so the world is torn down with none set.
    /// </summary>
    public void Dispose()
    {
        _device.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void Two_thousand_sprites_of_one_atlas_are_one_draw_call_even_with_glows_and_equal_material_copies()
    {
        // Half the sprites share an additive material and the others get a new default one each,
        // so batching can rest neither on the same blend nor on the same material object.
        var glow = new Material { Blend = EBlend.Additive };
        for (int i = 0; i < 2000; i++)
            _world.Add(new SpriteRenderer { Sprite = Block, Material = i % 2 == 0 ? glow : new() }, Rng.InsideUnitCircle);
        // Far out of view: the count of 2000 also shows that it was culled.
        _world.Add(new SpriteRenderer { Sprite = Block }, new Vector2(50f, 0f));

        _world.Step();

        Assert.Equal(2000, Assert.Single(_device.Batches).QuadCount);
    }

    [Fact]
    public void Changing_one_renderers_material_leaves_the_others_alone()
    {
        var shared = new Material();
        // OwnMaterial has to part from the shared material before the write, or the second sprite
        // would read 2 as well. As the two now differ, they come in two batches.
        _world.Add(new SpriteRenderer { Sprite = Block, Material = shared }).OwnMaterial.SetFloat("_Exposure", 2f);
        _world.Add(new SpriteRenderer { Sprite = Block, Material = shared });

        _world.Step();

        Assert.Equal([2f, 0f], _device.Batches.Select(batch => batch.Material.GetFloat("_Exposure")));
    }

    /// <summary>
    /// The list is in the expected order. Order 9 on Props still comes before order 0 on Default,
    /// and at equal layer and order depth 1 comes before depth -30, so the larger depth lies
    /// further back.
    /// </summary>
    [Fact]
    public void Things_are_drawn_by_layer_then_order_then_depth()
    {
        (ESortingLayer Layer, int Order, float Depth)[] backToFront =
        [
            (ESortingLayer.Props, 9, -9f), (ESortingLayer.Default, 0, 1f), (ESortingLayer.Default, 0, -30f),
            (ESortingLayer.Default, 1, 5f), (ESortingLayer.Terrain, -1, 9f),
        ];
        // Added in reverse, so that drawing in order of creation would fail. Each place becomes an
        // x position, which lets the left edges tell the order in which the quads came.
        foreach ((int place, var (layer, order, depth)) in backToFront.Index().Reverse())
        {
            var renderer = new SpriteRenderer { Sprite = Block, SortingLayer = layer, SortingOrder = order };
            _world.Add(renderer, new Vector2(place * 0.5f, 0f)).Owner.Depth = depth;
        }

        _world.Step();

        float[] lefts = [.. _device.Quads.Select(quad => quad[0].Position.X)];
        Assert.Equal(backToFront.Length, lefts.Length);
        Assert.Equal(lefts.Order(), lefts);
    }

    [Theory]
    [InlineData(true, 1280, 720, 1)]
    [InlineData(false, 1280, 720, 2)]
    [InlineData(false, 1917, 1041, 3)]
    public void While_the_camera_glides_nothing_shimmers_or_jitters(bool software, int width, int height, int pixelsPerArtPixel)
    {
        _device.IsSoftware = software;
        Screen.ReportWindow(width, height);
        _world.Add(new SpriteRenderer { Sprite = Block }, new Vector2(0.123f, 0f));
        _world.Add(new SpriteRenderer { Sprite = Block }, new Vector2(0.7771f, 0f));
        _world.Add(new SpriteRenderer { Sprite = Block }, new Vector2(0.3012f, 0f), _camera.Owner);
        _world.Step(2);

        var seen = new HashSet<(float Width, float Gap, float Follower)>();
        for (int frame = 0; frame < 100; frame++)
        {
            // At 100 art pixels to the unit this is 0.731 of a pixel a frame, so the camera passes
            // through many different fractions of a pixel.
            _camera.Position += new Vector2(0.00731f, 0f);
            _world.Step();
            float[] lefts = [.. _device.Quads.Select(quad => quad[0].Position.X)];
            // Width and gap are differences, so they may not change as the sprites slide by; the
            // camera's child moves along with it, so its own position may not change either. The
            // set compares floats exactly, so the slightest wobble adds a second entry.
            seen.Add((_device.Quads[0][1].Position.X - lefts[0], lefts[1] - lefts[0], lefts[2]));
        }

        Assert.Equal(Block.Size.X * pixelsPerArtPixel, Assert.Single(seen).Width);
    }

    [Fact]
    public void A_view_with_a_buffer_pixel_to_each_screen_pixel_is_drawn_on_the_screen_just_as_the_buffer_would_show_it()
    {
        Screen.ReportWindow(1280, 720);
        // 720 pixels over 7.2 units are 100 to the unit, the same as the sprite's own pixels, so
        // no buffer is needed in between.
        _camera.HalfHeight = 3.6f;
        _camera.Position = new Vector2(0.1234f, -0.0456f);
        _world.Add(new SpriteRenderer { Sprite = Block }, new Vector2(0.3012f, 0.777f));

        // From its second frame the sprite stands still, and is rounded in the world.
        _world.Step(2);
        Assert.Null(_device.WorldTarget);
        Vector2 onScreen = _device.Quads[0][0].Position;

        // A mask needs a stencil, which only the buffer has; the buffer is then copied over texel for texel.
        _world.Add(new SpriteMask { Sprite = Block }, new Vector2(-1f, 0f));
        _world.Step();
        Assert.NotNull(_device.WorldTarget);
        // The copy starts at the corner's texel within the buffer, so taking that away turns a
        // place in the buffer into one on the screen. The sprite is the last quad, after anything
        // the mask draws.
        Assert.Equal(onScreen, _device.Quads[^1][0].Position - _device.Stretch!.Value.Texel);

        _camera.HalfHeight = 3f;
        _world.Step();
        Assert.NotNull(_device.WorldTarget);
    }

    /// <summary>
    /// The size is 100 by 50 pixels. Sliced, it is 3 by 3 parts. Tiled, the middle 92 takes four
    /// tiles of 23 and the middle 42 takes two, the second cut short; with the borders that makes 6
    /// columns and 4 rows.
    /// </summary>
    [Theory]
    [InlineData(ESpriteMode.Sliced, 9)]
    [InlineData(ESpriteMode.Tiled, 6 * 4)]
    public void A_resized_sprite_covers_its_size_and_keeps_its_corners(ESpriteMode mode, int quads)
    {
        _world.Add(new SpriteRenderer { Sprite = Block, Mode = mode, Size = new Vector2(1f, 0.5f) });

        _world.Step();

        Vector2[] sizes = [.. _device.Quads.Select(quad => quad[2].Position - quad[0].Position)];
        Assert.Equal(quads, sizes.Length);
        // The first quad is a corner, which keeps its 4 by 4 pixels however the sprite is
        // stretched.
        Assert.Equal(new Vector2(4f), sizes[0]);
        // Together with the count, the full area shows that no part was left out or drawn at the
        // wrong size.
        Assert.Equal(100 * 50, sizes.Sum(size => size.X * size.Y));
    }

    [Fact]
    public void A_huge_tilemap_draws_all_that_is_in_view_and_little_more()
    {
        var grid = new TileGrid(300, 300);
        for (int i = 0; i < 300 * 300; i++)
            grid.Set(i % 300, i / 300, Block);
        // The shift lets a view at the origin look into the map instead of at its first corner.
        _world.Add(new TilemapRenderer { Grid = grid }, new Vector2(-40f));

        _world.Step();

        // Of 90,000 tiles, 350 must be drawn to fill the view; the upper bound of 476 allows three
        // more columns and three more rows.
        Assert.InRange(_device.Quads.Length, 25 * 14, 28 * 17);
    }

    [Fact]
    public void Nested_clips_intersect_and_unwind()
    {
        var list = new DrawList();
        list.Begin(100, 100);
        list.PushClip(new Rect(10, 10, 50, 50));
        list.PushClip(new Rect(40, 0, 50, 30));
        // The clips span x 10 to 60 and 40 to 90, y 10 to 60 and 0 to 30, so 40 to 60 by 10 to 30
        // is left. The second fill has no clip, and that difference alone makes it a batch of its
        // own.
        list.Fill(list.Viewport, Color.White);
        list.PopClip();
        list.PopClip();
        list.Fill(list.Viewport, Color.White);

        Assert.Equal([new Rect(40, 10, 20, 20), null], list.Batches.ToArray().Select(batch => batch.Clip));
    }

    [Fact]
    public void A_hollow_shape_is_filled_without_covering_its_hollow()
    {
        Vector2[] points = [new(0, 0), new(0, 3), new(1, 3), new(1, 1), new(2, 1), new(2, 3), new(3, 3), new(3, 0)];

        // Three indices make a triangle. The square of 9 less a hollow of 2 gives 7.
        float area = ShapeRenderer.Triangulate(points).Chunk(3).Sum(corners =>
        {
            (Vector2 a, Vector2 b) = (points[corners[1]] - points[corners[0]], points[corners[2]] - points[corners[0]]);
            // Without the absolute value, a triangle wound the other way could cancel one that
            // covers the hollow.
            return MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        });

        Assert.Equal(7f, area);
    }

    [Fact]
    public void A_burst_comes_where_its_caller_put_it_and_then_clears_itself_away()
    {
        ParticleEmitter sparks = _world.Add(
            new ParticleEmitter { Loop = false, Duration = 0.1f, Burst = 12, Lifetime = 0.5f, DestroyWhenDone = true });
        // Moved after it was added but before the first step, so the burst must wait for that step
        // to take its place.
        sparks.Position = new Vector2(30f, 0f);

        // Past the duration of 0.1 but within the lifetime of 0.5, so all twelve are still there;
        // 0.2 later they are gone.
        _world.StepSeconds(0.4f);
        Assert.Equal((12, sparks.Position), (sparks.Count, sparks.Bounds.Center));

        _world.StepSeconds(0.2f);
        Assert.False(sparks.Exists(), "the sparks outlived their particles");
    }

    [Fact]
    public void An_emptied_emitter_hands_its_list_on_without_its_particles()
    {
        var burst = new ParticleEmitter { Loop = false, Duration = 0.1f, Burst = 70, Lifetime = 0.2f };
        _world.Add(burst);
        _world.StepSeconds(0.5f);
        ParticleEmitter next = _world.Add(new ParticleEmitter { PlayOnEnable = false });

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Sixty fit in the list that grew to hold the first emitter's seventy, so nothing needs to
        // be allocated.
        next.Emit(60);

        Assert.Equal((0, 60, 0L), (burst.Count, next.Count, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void Drawing_a_frame_leaves_no_garbage()
    {
        // Recording copies batches and vertices into new arrays, which would count as garbage
        // here.
        _device.Records = false;
        _world.Add(new SpriteRenderer { Sprite = Block, Mode = ESpriteMode.Tiled, Size = Vector2.One })
            .OwnMaterial.SetFloat("_A", 1f);
        _world.Add(new SpriteRenderer { Sprite = Block }).OwnMaterial.SetFloat("_A", 1f);
        _world.Add(new ParticleEmitter { Rate = 50f });
        _world.Add(new LightPool());
        // Gives lists and caches time to reach their full size, and the emitter a steady number of
        // particles, before measuring.
        _world.StepSeconds(3f);

        // The count is of this thread alone, and the loop draws without stepping, so updates are
        // not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            Graphics.DrawFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
