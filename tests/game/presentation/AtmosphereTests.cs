/*
 * Checks the scenery and small visual effects: water, looking glass, parallax, sprite sheets,
 * shaking, shading, veils, shadows and sparks. Tests that need only an object or two build a bare
 * TestWorld, often with a few lines of YAML as an asset, and step it by frames or seconds. Those
 * that depend on the hero's movement run a whole TestGame with keys held down. Results are read
 * from renderers, shader properties and positions, so an object must have been stepped before its
 * state means anything.
 */
namespace Umbrawake.Tests;

public sealed class AtmosphereTests
{
    /// <summary>
    /// Four sprites that play once and then repeat from index 2, which gives 0, 1, 2, 3, 2, 3.
    /// </summary>
    private const string Flame = """
        components:
          SpriteRenderer: {}
          SpritesheetController: { _spriteArray: effects/motes#star, _interval: 0.09, _loop: true, _loopFromFrame: 2 }
        """;

    /// <summary>
    /// The water keeps four ripples in a ring and moves on before it writes. The first splash
    /// therefore lands in slot 1 and the fourth in slot 0; the fifth overwrites slot 1, leaving 4,
    /// 5, 2, 3.
    /// </summary>
    [Fact]
    public void A_fifth_splash_takes_the_first_ones_place_and_all_die_away()
    {
        using var world = new TestWorld();
        SceneObject pool = Assets.Load<SceneObject>("atmosphere/water").CreateCopy(Vector2.Zero);
        for (int x = 1; x <= 5; x++)
            Assets.Load<SceneObject>("effects/splash").CreateCopy(new Vector2(x, 0f));
        world.Step(5);

        pool.GetInChildren<SpriteRenderer>()!.Material!.Properties.TryGet("_DistressInfo", out ShaderProperties.Entry entry);
        // This is the water's live array, updated in place, so the same reference shows the faded
        // strengths two seconds later.
        var ripples = (Vector4[])entry.Reference!;
        Assert.Equal([4f, 5f, 2f, 3f], ripples.Select(ripple => ripple.X));
        Assert.All(ripples, ripple => Assert.True(ripple.Z > 0f, "a ripple of the water had no strength"));

        world.StepSeconds(2f);
        Assert.All(ripples, ripple => Assert.Equal(0f, ripple.Z));
    }

    // The glass shows its view within its own small picture: the view's art pixels are all that it needs, and never more than
    // the screen's.
    [Theory]
    [InlineData(0.9f, 320, 180)]
    [InlineData(6f, 1280, 720)]
    public void A_looking_glass_draws_its_view_at_the_art_pixels_of_that_view(float zoom, int width, int height)
    {
        using var world = new TestWorld(("glass.yaml", $"{{ base: atmosphere/looking-glass, zoom: {zoom} }}"));
        SceneObject glass = Assets.Load<SceneObject>("glass").CreateCopy(Vector2.Zero);
        world.Step();

        RenderTexture target = glass.GetInChildren<Camera>()!.Target!;
        // The size grows with the zoom until the screen stops it: 0.9 gives 180 rows, and 6 would
        // give 1200 in proportion but is held to 720.
        Assert.Equal((width, height), (target.Width, target.Height));
    }

    /// <summary>
    /// The stay value is the share of the camera's offset that the layer ignores. Across, the
    /// camera is 4 away and a quarter stays, so the content moves 3, to 13. Upwards the share is 1,
    /// so it stays at 10.
    /// </summary>
    [Fact]
    public void A_parallax_layer_follows_its_share_of_a_camera_that_comes_later()
    {
        using var world = new TestWorld(("far.yaml", "{ base: atmosphere/parallax, stay: [0.25, 1] }"));
        ParallaxLayer layer = Assets.Load<ParallaxLayer>("far").CreateCopy(new Vector2(10f, 10f));
        // A step without any camera must neither fail nor spoil the starting point used later.
        world.Step();

        world.Add(new Camera(), new Vector2(14f, 12f));
        world.Step();

        Assert.Equal(new Vector2(13f, 10f), layer.Content!.Position);
    }

    /// <summary>
    /// The 0.09 s interval is counted afresh from each step, and what is left over is dropped. At
    /// 60 frames a second five frames are 0.083 s, so the sixth steps; at 144 the thirteenth does,
    /// at 0.0903 s. Carrying the remainder over would mix gaps of 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(30, 3)]
    [InlineData(60, 6)]
    [InlineData(144, 13)]
    public void A_sheet_steps_once_an_interval_has_passed_since_its_last_step_and_rests_while_unseen(int framesPerSecond, int perStep)
    {
        using var world = new TestWorld(("flame.yaml", Flame)) { FrameSeconds = 1f / framesPerSecond };
        Camera camera = world.Add(new Camera());
        SpritesheetController sheet = Assets.Load<SpritesheetController>("flame").CreateCopy(Vector2.Zero);
        SpriteRenderer renderer = sheet.Require<SpriteRenderer>();
        int passes = 0;
        sheet.OnLoopComplete += _ => passes++;

        var gaps = new HashSet<int>();
        var names = new List<string> { renderer.Sprite!.Name };
        int since = 0;
        for (int frame = 0; frame < 2 * framesPerSecond; frame++)
        {
            world.Step();
            since++;
            if (renderer.Sprite!.Name != names[^1])
            {
                gaps.Add(since);
                names.Add(renderer.Sprite.Name);
                since = 0;
            }
        }

        // The gaps are a set, so a single uneven step would add a second value and fail.
        Assert.Equal([perStep], gaps);
        Assert.Equal(["star.0", "star.1", "star.2", "star.3", "star.2", "star.3"], names.Take(6));
        int seen = passes;
        // Moves the camera far enough that the sheet is out of view. A second in view would
        // complete several passes, so an unchanged count shows that it rests.
        camera.Position = new Vector2(50f, 0f);
        world.StepSeconds(1f);
        Assert.Equal(seen, passes);
    }

    [Fact]
    public void A_shaker_comes_to_rest_and_plays_again_when_enabled()
    {
        using var world = new TestWorld(
            ("rattle.yaml", "components: { SimpleShaker: { _duration: 0.5, _disableOnFinish: true } }"));
        SimpleShaker shaker = Assets.Load<SimpleShaker>("rattle").CreateCopy(Vector2.Zero);
        // The second round shows that enabling starts the shake over, even after it has switched
        // itself off.
        for (int round = 0; round < 2; round++)
        {
            shaker.Enabled = true;
            world.StepSeconds(0.4f);
            Assert.NotEqual(Vector2.Zero, shaker.Position);
            world.StepSeconds(0.2f);
            Assert.Equal((Vector2.Zero, false), (shaker.Position, shaker.Enabled));
        }
    }

    /// <summary>
    /// The cage's 30 degrees must reach the shader as an angle, with its sign turned by a mirrored
    /// scale, while the sprite's quad stays upright.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(-1f, -30f)]
    public void A_pixel_rotated_sprite_turns_in_its_shader_and_not_its_quad(float scaleX, float angle)
    {
        using var world = new TestWorld();
        SceneObject cage = Assets.Load<SceneObject>("atmosphere/cage").CreateCopy(Vector2.Zero);
        // The cage's own rotator would change the angle before it is read.
        cage.Require<SimpleRotatorCurve2>().Enabled = false;
        (cage.LocalScale, cage.Rotation) = (new Vector2(scaleX, 1f), 30f);

        world.Step();

        SpriteRenderer drawn = cage.Find("RotationSprite")!.Require<SpriteRenderer>();
        Assert.Equal(angle, drawn.Properties.GetFloat("_Angle"), 0.001f);
        // In a 2D matrix this entry carries the sine of the turn; at 30 degrees it would be 0.5 in
        // size.
        Assert.Equal(0f, drawn.Owner.LocalToWorld.M12, 0.001f);
    }

    /// <summary>
    /// With a time of 5 s, the particles still play at 5.4 s and the object is gone by 6.1 s.
    /// </summary>
    [Fact]
    public void A_buff_outlasts_its_duration_by_a_second()
    {
        using var world = new TestWorld();
        BuffEffectController buff = Assets.Load<BuffEffectController>("effects/buff").CreateCopy(Vector2.Zero);
        buff.Init(5f);

        world.StepSeconds(5.4f);
        Assert.True(buff.Require<ParticleEmitter>().IsPlaying, "the buff's particles stopped before its time was up");
        world.StepSeconds(0.7f);
        Assert.False(buff.Exists(), "the buff's effect outlived its time");
    }

    [Fact]
    public void A_shade_zone_darkens_the_hero_only_while_inside_and_a_shade_point_for_good()
    {
        using var game = TestGame.In(
            "stage",
            ("dark.yaml", "{ base: camera/shade-zone, inside: Depths, outside: Regular }"),
            ("border.yaml", "{ base: camera/shade-point, mood: Depths }"));
        ShadingSettingsSO moods = AssetDatabaseSO.Instance.SceneShadingSettings;
        float dark = moods.DepthsPlayerShading.Exposure;
        float Exposure() => game.Hero.Require<SpriteRenderer>().Properties.GetFloat("_Exposure");
        game.Spawn<SceneObject>("dark", 2f);
        SceneObject border = game.Spawn<SceneObject>("border", 7f);

        // The key stays down, so the hero walks into the zone and out again. The exact comparisons
        // need the exposure to arrive at its value and not merely come near it.
        game.Hold(Key.D).Until(() => Exposure() == dark).Until(() => Exposure() == 1f);
        Assert.Equal(moods.RegularCameraBackgroundColor, Camera.Main!.Background);

        // Four units beyond the point show that its mood is not undone by walking on.
        game.Until(() => game.Hero.Position.X > border.Position.X + 4f);
        Assert.Equal((dark, moods.DepthsCameraBackgroundColor), (Exposure(), Camera.Main.Background));
    }

    [Fact]
    public void A_veil_lifts_while_the_hero_is_behind_it()
    {
        using var game = TestGame.In("stage");
        SpriteRenderer veil = game.Spawn<SpriteRenderer>("atmosphere/veil", 2f, 0.5f);

        // A fully lifted veil has its renderer switched off, and on its return it must be back at
        // full opacity.
        game.Hold(Key.D).Until(() => !veil.Enabled).Until(() => veil is { Enabled: true, Alpha: 1f });
    }

    [Fact]
    public void The_shadow_stays_on_the_ground_under_a_jump_and_pales()
    {
        using var game = TestGame.In("stage").Wait(0.5f);
        SpriteRenderer shadow = Scenes.FindComponent<ShadowController>()!.Require<SpriteRenderer>();
        // Read while the hero stands, as the height the shadow has to keep during the jump.
        float ground = shadow.Position.Y;

        game.Hold(Key.D, Key.Space).Until(() => game.Hero.Position.Y > ground + 0.5f);

        // The shadow follows the place where the hero is drawn, so it is compared with
        // DrawnPosition and not with his Position.
        Assert.Equal(game.Hero.Owner.DrawnPosition.X, shadow.Position.X, 0.001f);
        Assert.Equal(ground, shadow.Position.Y, 0.001f);
        Assert.InRange(shadow.Alpha, 0.1f, 0.8f);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Sword_sparks_fly_only_near_the_ground(float height, bool fly)
    {
        using var game = TestGame.In("stage").Wait(0.5f);
        SceneObject sparks = game.Spawn<SceneObject>("effects/sword-sparks", 1f, height);

        game.Wait(0.1f);

        Assert.Equal(fly, sparks.Find("Sparks")!.IsActive);
    }
}
