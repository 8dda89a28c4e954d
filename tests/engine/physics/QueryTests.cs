/*
 * Checks ray, box and circle casts and the circle overlap against shapes placed in a PhysicsRoom.
 * The tests share the form of one two-place hit buffer, which caps a count at two, and xUnit
 * builds the class anew for each test, so neither room nor hits carry over.
 */
namespace Umbrawake.Tests;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsRoom _room = new();
    private readonly RaycastHit[] _hits = new RaycastHit[2];

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_ray_fills_the_buffer_nearest_first_with_what_its_filter_accepts()
    {
        // Added out of order: 3 and 5 must be kept and 6 dropped, whatever was created first.
        foreach (float x in new[] { 6f, 3f, 5f })
            _room.Block(new Rect(x, -1f, 0.5f, 2f));
        // This and the trigger at 2 are nearer than the expected hits, so either would show up
        // first if let through.
        _room.Block(new Rect(1f, -1f, 0.5f, 2f), "Obstacles");
        _room.Block(new Rect(2f, -1f, 0.5f, 2f)).IsTrigger = true;

        Assert.Equal(2, Physics.Raycast(Vector2.Zero, Vector2.UnitX, 10f, PhysicsRoom.Level, _hits));
        Assert.Equal([3f, 5f], _hits.Select(hit => hit.Distance));
        Assert.Equal((new Vector2(3f, 0f), -Vector2.UnitX), (_hits[0].Point, _hits[0].Normal));
        // A reach of 2.9 stops short of the block at 3, leaving the trigger at 2.
        Assert.Equal(
            1, Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2.9f, PhysicsRoom.Level with { IncludesTriggers = true }, _hits));
    }

    [Fact]
    public void Shapes_are_cast_by_their_outline_and_hit_terrain_that_they_start_in()
    {
        _room.Terrain(new Rect(0f, -4f, 4f, 4f));

        // The box spans x -0.3 to 0.1, so it lands on the corner that a ray from its centre would
        // miss.
        Assert.Equal(1, Physics.BoxCast(new Vector2(-0.1f, 1f), new Vector2(0.4f), -Vector2.UnitY, 2f, PhysicsRoom.Level, _hits));
        Assert.Equal(0.8f, _hits[0].Distance, 0.001f);
        Assert.Equal((Vector2.Zero, Vector2.UnitY), (_hits[0].Point, _hits[0].Normal));

        // The corner is 0.3 to the side, so the centre stops sqrt(0.25 - 0.09) = 0.4 above it: 0.6
        // travelled, normal 0.4 / 0.5.
        Assert.Equal(1, Physics.CircleCast(new Vector2(-0.3f, 1f), 0.5f, -Vector2.UnitY, 2f, PhysicsRoom.Level, _hits));
        Assert.Equal(0.6f, _hits[0].Distance, 0.001f);
        Assert.Equal(0.8f, _hits[0].Normal.Y, 0.001f);

        Assert.Equal(1, Physics.CircleCast(new Vector2(2f, -2f), 0.16f, Vector2.UnitY, 0.01f, PhysicsRoom.Level, _hits));
        Assert.Equal(0f, _hits[0].Distance);
    }

    [Theory]
    [InlineData(0.5f, 1.5f, 1)]
    [InlineData(1.5f, 0.4f, 1)]
    [InlineData(1.2f, 1.2f, 0)]
    public void A_concave_polygon_does_not_cover_its_notch(float x, float y, int found)
    {
        _room.Add(
            new PolygonCollider { Points = [new(0f, 0f), new(0f, 2f), new(1f, 2f), new(1f, 1f), new(2f, 1f), new(2f, 0f)] });

        Assert.Equal(found, Physics.OverlapCircle(new Vector2(x, y), 0.1f, new ContactFilter(LayerMask.All), new Collider[1]));
    }
}
