/*
 * Checks where the camera looks, how far it zooms and how shakes and blows change the picture.
 * Each case gets its own game, already run for a second, and reads the camera through the current
 * CameraController instance. Camera movement is gradual, so most tests wait some seconds before
 * comparing the frame, and AssertShows holds the comparison that several of them share.
 */
namespace Umbrawake.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestGame _game = TestGame.In("stage").Wait(1f);

    private static CameraController View => CameraController.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_camera_leads_a_running_hero_without_judder_and_settles_above_him()
    {
        _game.Hold(Key.D).Wait(2f);
        var steps = new List<float>();
        for (int frame = 0; frame < 30; frame++)
        {
            float before = View.Position.X;
            _game.Frames(1);
            steps.Add(View.Position.X - before);
        }
        Assert.True(View.Position.X > _game.Hero.Position.X, "the camera did not lead the running hero");
        // Compares the longest and shortest step of 30 frames. A frame in which the camera stood
        // still would make the ratio infinite and fail too.
        Assert.InRange(steps.Max() / steps.Min(), 1f, 1.05f);

        _game.Release(Key.D).Wait(4f);
        Assert.Equal(_game.Hero.Position.X, View.Position.X, 0.01f);
        Assert.Equal(_game.Hero.Position.Y + AssetDatabaseSO.Instance.CameraSettings.AddHeight, View.Position.Y, 0.01f);
    }

    [Fact]
    public void The_view_stops_at_a_side_of_the_room_that_leads_nowhere()
    {
        Rect stage = ChunkLayout.Find("stage")!.Bounds;
        _game.Wait(4f);

        // The hero has to stand closer to the side than half a frame; otherwise a camera that
        // merely centred him would pass the next check as well.
        Assert.True(_game.Hero.Position.X - stage.X < View.CameraFrustum.Width / 2f - 0.3f,
            "the hero stood at the edge of the arena's frame");
        Assert.Equal(stage.X, View.CameraFrustum.X, 0.01f);
        Assert.True(View.CameraFrustum.Contains(_game.Hero.Position), "the arena's frame lost the hero");
    }

    [Fact]
    public void A_scripted_point_beats_a_zone_and_a_zone_beats_the_hero()
    {
        // Taken before the zone exists, since a scripted point must bring back this zoom and not
        // keep the zone's.
        float usualZoom = View.Camera.HalfHeight;
        Vector2 point = _game.Hero.Position + new Vector2(12f, 0f);
        CameraZone zone = _game.Spawn<CameraZone>("camera/zone", 1f, 1.5f);
        // The field is found by its name, so renaming it breaks this test only when it runs.
        AuthoredMember.Find(typeof(CameraZone), "_targetZoom")!.Set(zone, 3f);

        _game.Wait(4f);
        AssertShows(zone.TargetPos, 3f);

        View.SetCameraTargetPosition(point);
        _game.Wait(4f);
        AssertShows(point, usualZoom);

        // Zero withdraws the scripted point, and with the zone gone as well only the hero is left
        // to show.
        View.SetCameraTargetPosition(Vector2.Zero);
        zone.Owner.Destroy();
        _game.Frames(2);
        Assert.True(View.CameraFrustum.Contains(_game.Hero.Position), "the camera lost the hero when its zone went away");
    }

    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(960, 720, 2.2f * (16f / 9f - 4f / 3f))]
    public void An_arena_keeps_its_sides_in_view_on_a_narrow_window(int width, int height, float extraTravel)
    {
        Screen.ReportWindow(width, height);
        CameraZoneArena arena = _game.Spawn<CameraZoneArena>("camera/arena", 5f);

        arena.Activate();
        _game.Wait(3f);

        Assert.Equal(arena.Position.X - 1f - extraTravel, View.Position.X, 0.01f);
        Assert.Equal((float)width / height, View.CameraFrustum.Width / View.CameraFrustum.Height, 0.001f);
    }

    /// <summary>
    /// The offsets add: 0.4 and a mirrored 0.1 make 0.3. The zooms multiply, 1.2 × 0.9, whatever
    /// the strengths are. At half the option the offset halves and each zoom goes half its way to
    /// 1, giving 1.1 × 0.95.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f, 1.2f * 0.9f)]
    [InlineData(0.5f, 0.15f, 1.1f * 0.95f)]
    [InlineData(0f, 0f, 1f)]
    public void Shakes_add_up_once_a_frame_by_the_players_option_and_leave_nothing_behind(float option, float offset, float zoom)
    {
        (Vector2 rest, float restZoom) = (View.Position, View.Camera.HalfHeight);
        View.CameraShakeStrengthFromOptions = option;
        View.ApplyCameraShake(Curve.One, Curve.Empty, Curve.Constant(1.2f), 0.5f, 0.4f, flipX: false);
        View.ApplyCameraShake(Curve.One, Curve.Empty, Curve.Constant(0.9f), 0.5f, 0.1f, flipX: true);

        // Twenty frames stay within the shakes' 0.5 s. The same offset on each one shows that it
        // does not pile up from frame to frame.
        for (int frame = 0; frame < 20; frame++)
        {
            _game.Frames(1);
            AssertShows(rest + new Vector2(offset, 0f), restZoom * zoom);
        }
        _game.Wait(0.3f);
        AssertShows(rest, restZoom);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_shake_that_is_not_in_the_table_is_an_error(int index)
    {
        AssetDatabaseSO.Instance.ScreenShakesDatabase.RunCameraShake(index);

        Assert.EndsWith($"at index {index}", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void A_blow_reddens_the_picture_for_a_moment()
    {
        _game.Spawn<SceneObject>("enemies/husk/husk", 1f);

        // While there is no material the comparison with null is false, so the wait simply goes
        // on.
        _game.Until(() => View.Camera.ScreenMaterial?.GetFloat("_RedMultiplier") > 1.5f);
        _game.Until(() => View.Camera.ScreenMaterial is null, within: 1.5f);
    }

    private static void AssertShows(Vector2 centre, float zoom)
    {
        Assert.InRange(Vector2.Distance(centre, View.CameraFrustum.Center), 0f, 0.01f);
        Assert.Equal(zoom, View.Camera.HalfHeight, 0.01f);
        // The interface camera must match exactly, shakes included, or the two pictures would
        // drift apart.
        Assert.Equal(View.Camera.HalfHeight, View.CameraUI.HalfHeight);
    }
}
