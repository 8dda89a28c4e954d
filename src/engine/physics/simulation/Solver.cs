using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Umbrawake.Engine;

/// <summary>The rigid-body library, which is given the solids and nothing else.</summary>
internal sealed class Solver
{
    /// <summary>How deep the library lets shapes rest in each other.</summary>
    public const float Slop = Settings.LinearSlop;

    /// <summary>
    /// The library keeps a skin around its shapes. A dynamic body's are drawn in by this much, so that its feet rest on the
    /// ground and not a pixel or two above it.
    /// </summary>
    public const float Inset = 0.012f;

    /// <summary>How far a drawn-in shape rests from a surface.</summary>
    public const float RestDistance = 2f * Settings.PolygonRadius - Slop;

    /// <summary>A surface whose normal points up by more than this can be stood on.</summary>
    public const float FloorNormal = 0.7f;

    // Feet further below the top of a one-way platform than this have not got through it.
    private const float OneWayDepth = 0.04f;

    // Must stay below the inset, or a sweep would stop a body at a surface that then does not hold it.
    private const float SeamDepth = 0.011f;
    private const float SquareOn = 0.999f;

    // Bodies apply their own gravity, since each has a scale for it.
    private readonly World _world = new(SolverVector.Zero);

    public Solver()
    {
        // The library's continuous pass leaves garbage; Sweep does its work.
        Settings.ContinuousPhysics = false;
        _world.ContactManager.ContactFilter = static (a, b) =>
            Physics.LayersCollide(PieceOf(a).Collider.Owner.Layer, PieceOf(b).Collider.Owner.Layer);
        _world.ContactManager.PreSolve = Vet;
    }

    public static void Place(Body body, Vector2 position, float degrees)
    {
        body.SetTransform(position.ToSolver(), degrees * MathUtil.DegreesToRadians);
        body.Awake = true;
    }

    public Body CreateBody(Vector2 position, float degrees) =>
        _world.CreateBody(position.ToSolver(), degrees * MathUtil.DegreesToRadians);

    public void Step() => _world.Step(Clock.PhysicsStep);

    public void ReportContacts()
    {
        ContactListHead end = _world.ContactList;
        for (Contact contact = end.Next; contact != end; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;

            (Collider a, Collider b) = (PieceOf(contact.FixtureA).Collider, PieceOf(contact.FixtureB).Collider);
            contact.GetWorldManifold(out SolverVector fromAToB, out var points);
            Vector2 normal = fromAToB.ToVector();
            Vector2 point = (contact.Manifold.PointCount > 1 ? (points[0] + points[1]) / 2f : points[0]).ToVector();
            if (contact.Enabled || (a.IsOneWay && normal.Y < -FloorNormal) || (b.IsOneWay && normal.Y > FloorNormal))
            {
                Physics.World.AddContact(a, new Collision(b, point, -normal));
                Physics.World.AddContact(b, new Collision(a, point, normal));
            }
            if (contact.Enabled)
                Physics.World.Touches.Confirm(a, b, isSolid: true, point, normal);
        }
    }

    private static SolidShape.Piece PieceOf(Fixture fixture) => (SolidShape.Piece)fixture.Tag;

    private static void Vet(Contact contact, ref Manifold previous)
    {
        (SolidShape.Piece a, SolidShape.Piece b) = (PieceOf(contact.FixtureA), PieceOf(contact.FixtureB));
        contact.GetWorldManifold(out SolverVector fromAToB, out _);
        Vector2 normal = fromAToB.ToVector();
        if (IsPassing(a, b, normal) || IsPassing(b, a, -normal) || IsSeam(a.Shape, b.Shape, normal))
            contact.Enabled = false;
    }

    private static bool IsPassing(SolidShape.Piece platform, SolidShape.Piece rider, Vector2 normal) =>
        platform.Collider.IsOneWay && (normal.Y < FloorNormal || rider.Collider.Min.Y < platform.Shape.Max.Y - OneWayDepth);

    // A body that slides along a floor or a wall grazes the end of the next piece of it, which must not stop it.
    private static bool IsSeam(in Convex a, in Convex b, Vector2 normal)
    {
        Vector2 depth = Vector2.Min(a.Max - b.Min, b.Max - a.Min);
        return (MathF.Abs(normal.X) > SquareOn && depth.Y < SeamDepth) || (MathF.Abs(normal.Y) > SquareOn && depth.X < SeamDepth);
    }
}

internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this SolverVector vector) => new(vector.X, vector.Y);
}
