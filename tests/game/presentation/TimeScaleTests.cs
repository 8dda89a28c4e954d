/*
 * Checks what freezes, slow motions, pauses and missing ground do to Clock.TimeScale, by stepping
 * a world or a whole game and reading the scale afterwards.
 */
namespace Umbrawake.Tests;

public sealed class TimeScaleTests
{
    [Fact]
    public void Slow_motions_multiply_a_freeze_holds_without_flicker_and_all_end_in_real_time()
    {
        using var world = new TestWorld { FrameSeconds = 0.1f };
        SlowMoController time = world.Add(new SlowMoController());
        time.ApplySlowmo(Curve.Constant(0.5f), 0.55f);
        time.ApplySlowmo(Curve.Constant(0.5f), 0.45f);
        time.ApplyFreeze(0.25f);

        float[] scales = new float[7];
        for (int frame = 0; frame < scales.Length; frame++)
        {
            world.Step();
            scales[frame] = Clock.TimeScale;
        }

        // At 0.1 and 0.2 s the 0.25 s freeze holds. At 0.3 and 0.4 s both slow motions run, 0.5 ×
        // 0.5 = 0.25. At 0.5 s the 0.45 s one is over, and from 0.6 s neither is left.
        Assert.Equal([0f, 0f, 0.25f, 0.25f, 0.5f, 1f, 1f], scales);
    }

    [Fact]
    public void A_pause_ends_with_its_scene()
    {
        using var world = new TestWorld();
        SlowMoController time = world.Add(new SlowMoController());
        time.SetPause(true);
        world.Step();
        Assert.Equal(0f, Clock.TimeScale);

        time.Owner.Destroy();
        world.Step();
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Time_all_but_stops_where_no_ground_is_loaded()
    {
        using var game = TestGame.In("stage");

        game.Hero.Position += new Vector2(0f, 40f);

        game.Frames(2);
        Assert.Equal(0.01f, Clock.TimeScale);
    }
}
