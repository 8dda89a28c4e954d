/*
 * Turns a collider's local pieces into solver fixtures, placed in the frame of the body that
 * carries them. That body is the Rigidbody's solver body, or one made here when the collider has
 * none. AddFixtures records what it built from; FollowOwner compares the placement with that
 * record and rebuilds on a change, while TryReturn checks the rest before fixtures on a parked
 * body are used again. Each fixture carries a Piece as its tag, through which Solver finds its way
 * back to the collider.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Umbrawake.Engine;

/// <summary>A solid collider as the solver knows it: fixtures on its body, or on a static body of its own.</summary>
internal sealed class SolidShape
{
    /// <summary>
    /// The value cancels out for a dynamic body: ApplySettings scales the inertia by the wanted
    /// mass over the one computed from this. What counts is that all fixtures share it.
    /// </summary>
    private const float Density = 1f;
    /// <summary>
    /// Serves as the limit for a change of placement in FollowOwner and for a collapsed shape in
    /// AddFixtures.
    /// </summary>
    private const float SamePlace = 1e-3f;

    // A circle has no skin of its own, so it is drawn in by less than a polygon.
    private const float RoundInset = Solver.Inset - nkast.Aether.Physics2D.Settings.PolygonRadius;

    private readonly Collider _collider;
    private readonly Body _body;
    private readonly List<Fixture> _fixtures = [];
    private readonly List<Convex> _builtFrom = [];
    private Matrix3x2 _toBody;
    private bool _isDynamic;
    private float _friction;
    private float _bounciness;

    public SolidShape(Collider collider)
    {
        _collider = collider;
        // Reading SolverBody creates the solver body if the Rigidbody has none yet.
        _body = collider.Body?.SolverBody ?? Physics.World.Solver.CreateBody(collider.Position, collider.Owner.Rotation);
        AddFixtures();
    }

    public void FollowOwner()
    {
        if (_collider.Body is null)
            Solver.Place(_body, _collider.Position, _collider.Owner.Rotation);

        // The comparison is with the last build, not the last call, so slow drift adds up: at
        // 0.0004 a call, the third call rebuilds.
        Matrix3x2 change = ToBody() - _toBody;
        if (new Vector4(change.M11, change.M12, change.M21, change.M22).Length() + change.Translation.Length() < SamePlace)
            return;
        RemoveFixtures();
        AddFixtures();
    }

    public void Remove()
    {
        // A parked body that has been removed since took its fixtures with it.
        if (_body.World is null)
            return;

        // A Rigidbody's solver body stays, since the Rigidbody decides when it goes; only a body
        // made here is removed.
        RemoveFixtures();
        if (_collider.Body is null)
            _body.World.Remove(_body);
    }

    /// <summary>Takes up the fixtures that were left on a parked body, if they still fit the collider; else leaves them.</summary>
    public bool TryReturn()
    {
        // These are the values baked into the fixtures when they were built. Placement is not
        // among them, because FollowOwner rebuilds if that has changed.
        bool fits = _body.World is not null && _collider.Body is { } body && body.SolverBody == _body
            && (body.Type == EBodyType.Dynamic) == _isDynamic && _friction == _collider.Friction
            && _bounciness == _collider.Bounciness && IsBuiltFrom(_collider.LocalPieces);
        if (fits)
            FollowOwner();
        return fits;
    }

    private bool IsBuiltFrom(ReadOnlySpan<Convex> pieces)
    {
        if (pieces.Length != _builtFrom.Count)
            return false;
        // Order matters as well as shape, because each fixture's Piece refers to its convex by
        // index.
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].IsSameAs(_builtFrom[i]))
                return false;
        }
        return true;
    }

    private static PolygonShape Polygon(in Convex shape)
    {
        var corners = new Vertices(shape.Count);
        for (int i = 0; i < shape.Count; i++)
            corners.Add(shape[i].ToSolver());
        return new PolygonShape(corners, Density);
    }

    private Matrix3x2 ToBody()
    {
        SceneObject frame = _collider.Body?.Owner ?? _collider.Owner;
        // World position comes off before rotation: with the frame at (5, 0) turned by 90 degrees,
        // world point (5, 2) becomes (0, 2), then (2, 0). The frame's scale is not divided out, as
        // a solver body has none.
        return _collider.ShapeToWorld * Matrix3x2.CreateTranslation(-frame.Position)
            * Matrix3x2.CreateRotation(-frame.Rotation * MathUtil.DegreesToRadians);
    }

    private void AddFixtures()
    {
        _toBody = ToBody();
        bool isDynamic = _collider.Body is { Type: EBodyType.Dynamic };
        (_isDynamic, _friction, _bounciness) = (isDynamic, _collider.Friction, _collider.Bounciness);
        _builtFrom.Clear();
        _builtFrom.AddRange(_collider.LocalPieces);
        // The determinant is the factor by which area scales, so 0.03 by 0.03 gives 0.0009 and no
        // fixtures. The record above is already written, so FollowOwner tries again only once the
        // placement changes.
        if (MathF.Abs(_toBody.GetDeterminant()) < SamePlace)
            return;

        for (int i = 0; i < _collider.LocalPieces.Length; i++)
        {
            Convex shape = _collider.LocalPieces[i].Transformed(_toBody);
            var piece = new Piece(_collider, i);
            // Rounded pieces become circles and a box, two bare corners an edge, and the rest
            // polygons. An edge is not drawn in, even on a dynamic body.
            if (shape.Radius > 0f)
                AddRound(shape, isDynamic, piece);
            else if (shape.Count == 2)
                Add(new EdgeShape(shape[0].ToSolver(), shape[1].ToSolver()), piece);
            else
                Add(Polygon(isDynamic ? shape.Inset(Solver.Inset) : shape), piece);
        }
        // Makes ApplySettings work out the mass and inertia again before the next step.
        _collider.Body?.NoteShapesChanged();
    }

    private void AddRound(in Convex shape, bool isDynamic, Piece piece)
    {
        // A circle goes on each corner, and two corners also get a box between them. The box is
        // drawn in by the full inset because its skin adds PolygonRadius back, which brings its
        // sides level with a dynamic body's circles.
        float radius = shape.Inset(isDynamic ? RoundInset : 0f).Radius;
        for (int end = 0; end < shape.Count; end++)
            Add(new CircleShape(radius, Density) { Position = shape[end].ToSolver() }, piece);
        if (shape.Count == 1)
            return;

        Vector2 spine = shape[1] - shape[0];
        var size = new Vector2(spine.Length(), 2f * shape.Inset(Solver.Inset).Radius);
        Add(Polygon(Convex.Box(shape.Center, size, spine.Angle())), piece);
    }

    private void Add(Shape shape, Piece piece)
    {
        // Solver casts the tag of every fixture it filters or reports, so none may join a body
        // without its Piece.
        var fixture = new Fixture(shape) { Friction = _collider.Friction, Restitution = _collider.Bounciness, Tag = piece };
        _body.Add(fixture);
        _fixtures.Add(fixture);
    }

    private void RemoveFixtures()
    {
        // What rested on it must fall.
        foreach (Touch touch in _collider.Touches)
            touch.OtherThan(_collider).Body?.Wake();
        foreach (Fixture fixture in _fixtures)
            _body.Remove(fixture);
        _fixtures.Clear();
        _collider.Body?.NoteShapesChanged();
    }

    /// <summary>What a fixture stands for.</summary>
    public sealed record Piece(Collider Collider, int Index)
    {
        /// <summary>
        /// Looked up at each read, so it gives the collider's present piece and not the one the
        /// fixture was built from.
        /// </summary>
        public ref readonly Convex Shape => ref Collider.Pieces[Index];
    }
}
