/*
 * Checks that trigger contacts come in matched pairs of enter and exit, whatever ends them.
 * Recorders are attached before the steps that should produce events, and their lists are compared
 * afterwards. PhysicsRoom makes a frame one physics step, so stay calls can be counted exactly.
 */
namespace Umbrawake.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("teleport")]
    [InlineData("shrink")]
    [InlineData("layer")]
    public void An_overlap_at_rest_enters_once_stays_every_step_and_exits_however_it_ends(string ending)
    {
        TouchRecorder zone = _room.Zone(Vector2.Zero).Owner.Add<TouchRecorder>();
        _room.Step();
        // The zone reaches 0.25 from the origin, so the two overlap by 0.15 across and 0.25 up,
        // and neither moves.
        BoxCollider visitor = _room.Block(new Rect(0.1f, 0f, 1f, 1f), "Player");
        TouchRecorder visited = visitor.Owner.Add<TouchRecorder>();
        _room.Step(10);

        switch (ending)
        {
            case "disable": visitor.Enabled = false; break;
            case "deactivate": visitor.Owner.SetActive(false); break;
            case "destroy": visitor.Owner.Destroy(); break;
            case "teleport": visitor.Position = new Vector2(50f, 0f); break;
            // The box shrinks about its centre (0.6, 0.5), so its left edge goes to 0.55, outside
            // the zone.
            case "shrink": visitor.Size = new Vector2(0.1f); break;
            case "layer": visitor.Owner.Layer = Layers.IndexOf("HealthSystem"); break;
        }
        // Read before the ending is stepped; ten stays in ten steps mean that the step of the
        // enter counts too.
        Assert.Equal(10, zone.Stays);
        _room.Step(3);

        Assert.Equal(["enter", "exit"], zone.Events);
        Assert.Equal(["enter", "exit"], visited.Events);
    }

    [Fact]
    public void A_mirrored_child_trigger_changes_sides_and_reports_to_its_body_but_not_about_it()
    {
        Rigidbody body = _room.Walker(Vector2.Zero);
        body.GravityScale = 0f;
        TouchRecorder recorder = body.Owner.Add<TouchRecorder>();
        SceneObject facing = SceneObject.Create("Facing", body.Owner);
        // At x 0.05 to 0.55 this overlaps the body's own box, which must not be reported.
        // Mirrored, it spans -0.55 to -0.05 and meets the zone that ends at -0.45.
        _room.Zone(new Vector2(0.3f, 0.3f), facing);
        _room.Zone(new Vector2(-0.7f, 0.3f));
        _room.Step(2);
        Assert.Empty(recorder.Events);

        facing.LocalScale = new Vector2(-1f, 1f);
        _room.Step();
        // The exit is expected at once, with no step in between.
        body.IsSimulated = false;
        Assert.Equal(["enter", "exit"], recorder.Events);
    }

    [Fact]
    public void A_callback_that_switches_its_collider_off_leaves_no_enter_without_an_exit()
    {
        BoxCollider trap = _room.Zone(Vector2.Zero);
        TouchRecorder sprung = trap.Owner.Add(new TouchRecorder { Entered = _ => trap.Enabled = false });
        // Both neighbours overlap the trap by 0.1 but not each other. The trap goes off in its
        // first enter, so the neighbours must hear neither half of a contact.
        TouchRecorder[] others =
            [.. new[] { -0.4f, 0.4f }.Select(x => _room.Zone(new Vector2(x, 0f)).Owner.Add<TouchRecorder>())];
        _room.Step(2);

        Assert.Equal(["enter", "exit"], sprung.Events);
        Assert.All(others, other => Assert.Empty(other.Events));
    }
}
