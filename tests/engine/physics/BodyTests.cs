/*
 * Checks rigid bodies, colliders and layers in a PhysicsRoom, which a test fills with ground and
 * bodies and then steps. BodyTests covers movement, contacts, sleeping, drawing between steps and
 * memory use. PhysicsRepeatTests runs one random scene twice and compares the end positions.
 * ParkedBodyTests switches a body off and on and looks at the solver objects underneath. xUnit
 * makes a new instance for each test, so a _room field is not shared between tests and is disposed
 * after its own.
 */
namespace Umbrawake.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_body_runs_over_200_tiles_without_catching_on_a_seam(bool asOutlines)
    {
        // Two tiles more than the loop below crosses keep ground under the body at the end.
        for (int i = 0; i < 202; i++)
        {
            var tile = new Rect(-140f + i * PhysicsRoom.Tile, -81f - PhysicsRoom.Tile, PhysicsRoom.Tile, PhysicsRoom.Tile);
            _ = asOutlines ? (Collider)_room.Terrain(tile) : _room.Block(tile);
        }
        Rigidbody body = _room.Walker(new Vector2(-139.8f, -80.7f));

        while (body.Position.X < -140f + 200 * PhysicsRoom.Tile)
        {
            // The speed is set anew before each step, so a loss seen afterwards comes from that
            // step alone, as when catching on a seam.
            body.Velocity = body.Velocity.WithX(2.3f);
            _room.Step();
            Assert.Equal(2.3f, body.Velocity.X, 0.01f);
        }
        Assert.InRange(body.Position.Y, -81f, -80.99f);
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(90f)]
    public void A_falling_body_neither_sinks_into_thin_ground_nor_passes_through(float speed)
    {
        // At speed 90 a body covers 1.8 units in a step of 0.02 seconds, ninety times the
        // thickness of this ground.
        _room.Block(new Rect(-50f, -0.02f, 100f, 0.02f));
        Rigidbody body = _room.Walker(new Vector2(0f, 3f));
        body.Velocity = new Vector2(1f, -speed);

        for (int step = 0; step < 60; step++)
        {
            _room.Step();
            Assert.True(body.Position.Y > -0.012f, $"sank to {body.Position.Y}");
        }
        Assert.InRange(body.Position.Y, 0f, 0.008f);
        // 60 steps of 0.02 seconds at a sideways speed of 1 give 1.2, so the landing must not
        // brake the body.
        Assert.Equal(1.2f, body.Position.X, 0.02f);
    }

    [Fact]
    public void A_one_way_platform_is_passed_from_below_carries_from_above_and_drops_when_its_layer_is_ignored()
    {
        _room.Block(new Rect(-1f, 0.9f, 2f, 0.1f), "GroundJumpable").IsOneWay = true;
        Rigidbody body = _room.Walker(Vector2.Zero);
        body.AddImpulse(new Vector2(0f, 60f));
        Assert.Equal(6f, body.Velocity.Y);

        _room.StepSeconds(3f);
        Assert.Equal(1f, body.Position.Y, 0.01f);
        Assert.True(body.IsSleeping, "the resting body never went to sleep");

        // The body is asleep, so ignoring the layer has to wake it as well.
        Physics.SetLayersCollide(Layers.IndexOf("GroundJumpable"), body.Owner.Layer, false);
        _room.RunUntil(() => body.Position.Y < 0f, 1f);
    }

    [Fact]
    public void A_kinematic_platform_carries_its_rider_and_stops_when_it_is_no_longer_sent_on()
    {
        Rigidbody platform = _room.Block(new Rect(-1f, -0.2f, 2f, 0.2f)).Owner.Add(new Rigidbody { Type = EBodyType.Kinematic });
        Rigidbody rider = _room.Walker(Vector2.Zero);
        rider.Require<Collider>().Friction = 1f;
        _room.StepSeconds(1f);

        for (int step = 0; step < 100; step++)
        {
            platform.MoveTo(platform.Position + new Vector2(0.01f, 0.02f));
            _room.Step();
        }
        Assert.Equal(1f, platform.Velocity.Y, 0.001f);
        Assert.Equal(1f, rider.Position.X, 0.05f);
        Assert.Equal(2f, rider.Position.Y, 0.02f);

        _room.Step(5);
        // The platform's centre began at -0.1 and rose by 100 times 0.02 to 1.9; had it kept its
        // speed of 1, five more steps would have brought it to 2.
        Assert.Equal(1.9f, platform.Position.Y, 0.001f);
    }

    [Fact]
    public void A_body_in_a_corner_feels_floor_and_wall_and_falls_once_the_floor_is_gone()
    {
        Collider floor = _room.Terrain(new Rect(-2f, -1f, 4f, 1f));
        _room.Terrain(new Rect(1f, 0f, 1f, 2f));
        Rigidbody body = _room.Walker(Vector2.Zero);
        TouchRecorder recorder = body.Owner.Add<TouchRecorder>();
        body.Velocity = new Vector2(4f, 0f);
        _room.StepSeconds(2f);

        var contacts = new Collision[5];
        int count = body.Require<Collider>().GetContacts(PhysicsRoom.Level, contacts);
        // Ordering by x puts the wall's normal (-1, 0) before the floor's (0, 1), whatever order
        // the contacts came in.
        Assert.Equal([-Vector2.UnitX, Vector2.UnitY], contacts[..count].Select(c => Vector2.Round(c.Normal)).OrderBy(n => n.X));

        floor.Enabled = false;
        // The parting is reported as soon as the floor is disabled, without another step, and the
        // wall's contact stays.
        Assert.Equal(["hit", "hit", "part"], recorder.Events);
        _room.RunUntil(() => body.Position.Y < -0.5f, 1f);
    }

    [Fact]
    public void Gravity_scale_type_and_simulation_change_at_run_time()
    {
        Rigidbody body = _room.Walker(Vector2.Zero);
        body.GravityScale = 0.5f;
        _room.StepSeconds(1f);
        Assert.Equal(Physics.Gravity.Y / 2f, body.Velocity.Y, 0.01f);

        (body.IsKinematic, body.Velocity) = (true, Vector2.UnitX);
        _room.StepSeconds(1f);
        Assert.Equal(Vector2.UnitX, body.Velocity);

        body.IsSimulated = false;
        _room.StepSeconds(1f);
        // The kinematic second moved the body from 0 to 1. While not simulated it stays there but
        // keeps its velocity, which takes it on to 2 afterwards.
        Assert.Equal(1f, body.Position.X, 0.001f);

        body.IsSimulated = true;
        _room.StepSeconds(1f);
        Assert.Equal(2f, body.Position.X, 0.001f);
    }

    [Fact]
    public void A_body_is_drawn_moving_evenly_between_steps()
    {
        // These frames are shorter than a physics step of 0.02 seconds, so without blending some
        // would show no movement and others a whole step.
        _room.FrameSeconds = 1f / 144f;
        Rigidbody body = _room.Add(new Rigidbody { GravityScale = 0f, Velocity = Vector2.UnitX });
        _room.Step(5);

        for (int frame = 0; frame < 20; frame++)
        {
            float before = body.Owner.DrawnPosition.X;
            _room.Step();
            Assert.Equal(1f / 144f, body.Owner.DrawnPosition.X - before, 0.0001f);
        }
    }

    [Fact]
    public void Steps_leave_no_garbage_with_300_walkers()
    {
        _room.Terrain(new Rect(-10f, -1f, 400f, 1f));
        Rigidbody[] walkers = [.. Enumerable.Range(0, 300).Select(i => _room.Walker(new Vector2(i, 0f)))];
        foreach (Rigidbody walker in walkers)
            _room.Zone(Vector2.Zero, walker.Owner);

        long before = 0;
        // Only the last 100 steps are measured; the 300 before them give reused storage time to
        // grow.
        for (int step = 0; step < 400; step++)
        {
            if (step == 300)
                before = GC.GetAllocatedBytesForCurrentThread();
            // Neighbours walk in opposite directions and turn round every 50 steps, so the
            // measured part includes the turns at 300 and 350.
            for (int i = 0; i < walkers.Length; i++)
                walkers[i].Velocity = walkers[i].Velocity.WithX((step / 50 + i) % 2 == 0 ? 1.5f : -1.5f);
            Physics.World.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public sealed class PhysicsRepeatTests
{
    /// <summary>
    /// The comparison is exact, so both runs must draw the same numbers from Rng and solve the
    /// contacts in the same way.
    /// </summary>
    [Fact]
    public void The_same_seed_gives_the_same_state_after_10000_frames() => Assert.Equal(Tumble(), Tumble());

    private static Vector2[] Tumble()
    {
        using var room = new PhysicsRoom { FrameSeconds = 1f / 60f };
        // The second loop is a hole in the first, 4 wide and 3 high, which shuts the bodies in;
        // the rectangle checked at the end is the same.
        room.Terrain(new Rect(-9f, -9f, 18f, 18f)).Loops =
            [[new(-9f, -9f), new(9f, -9f), new(9f, 9f), new(-9f, 9f)], [new(-2f, 0f), new(2f, 0f), new(2f, 3f), new(-2f, 3f)]];
        Rigidbody[] bodies = [.. Enumerable.Range(0, 9).Select(i =>
            room.Add(new Rigidbody { CanTumble = true }, new Vector2(i * 0.4f - 1.6f, 1f)))];
        // Bodies are taken in threes, one for each shape, so their number must be a multiple of 3.
        for (int i = 0; i < bodies.Length; i += 3)
        {
            bodies[i].Owner.Add(new CircleCollider { Radius = 0.1f, Bounciness = 0.5f });
            bodies[i + 1].Owner.Add(new CapsuleCollider { Size = new Vector2(0.15f, 0.3f) });
            bodies[i + 2].Owner.Add(new BoxCollider { Size = new Vector2(0.2f) });
        }

        for (int frame = 0; frame < 10_000; frame += 20)
        {
            Rng.Pick(bodies).AddImpulse(Rng.Direction * 12f);
            room.Step(20);
        }
        Assert.All(bodies, body => Assert.True(new Rect(-2f, 0f, 4f, 3f).Contains(body.Position), $"escaped to {body.Position}"));
        return [.. bodies.Select(body => body.Position)];
    }
}

public sealed class ParkedBodyTests : IDisposable
{
    private readonly PhysicsRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_body_put_away_and_brought_back_keeps_its_fixtures_but_not_its_motion_or_contacts()
    {
        _room.Block(new Rect(-5f, -1f, 10f, 1f));
        Rigidbody body = _room.Walker(new Vector2(0f, 0.2f));
        var shape = body.Owner.Get<BoxCollider>()!;
        _room.StepSeconds(1f);
        Assert.True(shape.IsTouching(LayerMask.Of("Ground")), "the walker never landed");
        (var solverBody, var fixture) = (body.SolverBody, body.SolverBody.FixtureList[0]);

        // The body is put away while moving and touching the ground, so that leftovers would show
        // when it returns.
        body.Velocity = new Vector2(3f, 0f);
        _room.Step();
        body.Owner.SetActive(false);
        (body.Owner.Position, body.Velocity) = (new Vector2(20f, 3f), Vector2.Zero);
        body.Owner.SetActive(true);
        _room.Step();

        Assert.Same(solverBody, body.SolverBody);
        Assert.Same(fixture, Assert.Single(body.SolverBody.FixtureList));
        Assert.Equal(20f, body.Position.X, 0.0001f);
        // One step from rest drops it by less than 0.01.
        Assert.InRange(body.Position.Y, 2.99f, 3f);
        Assert.Equal(0, shape.GetContacts(PhysicsRoom.Level, new Collision[4]));
        Assert.False(shape.IsTouching(LayerMask.Of("Ground")), "the old ground is still touched");

        // A shape changed while it was away is built anew.
        body.Owner.SetActive(false);
        shape.Size = new Vector2(1f, 0.6f);
        body.Owner.SetActive(true);
        _room.Step();
        Assert.NotSame(fixture, Assert.Single(body.SolverBody.FixtureList));
        // The solver's own vertices are measured, since shape.Size would show the new width even
        // if the fixture were stale.
        var corners = ((nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)body.SolverBody.FixtureList[0].Shape).Vertices;
        Assert.Equal(1f, corners.Max(corner => corner.X) - corners.Min(corner => corner.X), 0.05f);

        // A shape switched off while it was away leaves nothing on the body that comes back.
        body.Owner.SetActive(false);
        shape.Enabled = false;
        body.Owner.SetActive(true);
        _room.Step();
        Assert.Empty(body.SolverBody.FixtureList);

        body.Owner.SetActive(false);
        body.Owner.Destroy();
        // Destruction waits for the frame's end, and must take the solver body out of its world
        // even though the object is inactive.
        _room.Step();
        Assert.Null(solverBody.World);
    }
}
