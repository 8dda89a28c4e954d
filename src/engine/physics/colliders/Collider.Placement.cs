using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

// Changes are noted when they are made and carried out before the next step or query, so a new object can be set up freely.
public abstract partial class Collider : IRosterMember
{
    private const int NoNode = -1;

    // Every collider described itself into a list of its own that grew to four pieces, nearly always to hold one: described
    // into this one first, its own list holds just what it needs.
    private static readonly List<Convex> _described = [];

    private readonly List<Convex> _localPieces = [];
    private readonly List<Convex> _pieces = [];
    private SolidShape? _solid;

    // Fixtures left on a body that is out of the world for a while, to be taken up again if the shape is still the same.
    private SolidShape? _parked;
    private Rigidbody? _parkedOn;
    private int _node = NoNode;
    private int _poseStamp;
    private bool _isStale;

    int IRosterMember.Place { get; set; }

    /// <summary>Tells colliders apart in the table of touches; given when it is first placed.</summary>
    internal int Id { get; private set; }

    internal bool IsPlaced => _node != NoNode;

    /// <summary>Whether it has moved or changed since its overlaps were last looked for.</summary>
    internal bool HasMoved { get; set; }

    internal Vector2 Min { get; private set; }

    internal Vector2 Max { get; private set; }

    /// <summary>The shape in the world.</summary>
    internal ReadOnlySpan<Convex> Pieces => CollectionsMarshal.AsSpan(_pieces);

    internal ReadOnlySpan<Convex> LocalPieces => CollectionsMarshal.AsSpan(_localPieces);

    internal Matrix3x2 ShapeToWorld => Matrix3x2.CreateTranslation(Offset) * Owner.LocalToWorld;

    internal void Invalidate()
    {
        if (!IsRunning)
            return;
        if (!_isStale)
            Physics.World.StaleColliders.Add(this);
        _isStale = true;
    }

    /// <summary>Brings the world's picture of the collider up to date.</summary>
    internal void Refresh()
    {
        if (_isStale)
        {
            _isStale = false;
            if (IsRunning)
                Rebuild();
        }
        else if (IsPlaced && _poseStamp != Owner.PoseStamp)
        {
            FollowOwner();
            Physics.World.Tree.Move(_node, this);
            _solid?.FollowOwner();
        }
    }

    /// <summary>Takes the collider out of the world, and ends all that it touches at once.</summary>
    internal void Withdraw()
    {
        Unplace(parks: Body is { } body && !IsBeingRemoved && !Owner.IsBeingDestroyed && (body.IsParked || !body.Owner.IsLive));
        Contacts.Clear();
        while (Touches.Count > 0 && !IsPlaced)
            Physics.World.Touches.End(Touches[^1]);
    }

    internal bool Overlaps(Collider other)
    {
        if (_pieces.Count < other._pieces.Count)
            return other.Overlaps(this);

        foreach (ref readonly Convex piece in other.Pieces)
        {
            if (Overlaps(piece))
                return true;
        }
        return false;
    }

    internal bool Overlaps(in Convex shape)
    {
        if (!shape.BoundsMeet(Min, Max))
            return false;

        foreach (ref readonly Convex piece in Pieces)
        {
            if (piece.BoundsMeet(shape.Min, shape.Max) && ShapeTests.Overlap(piece, shape))
                return true;
        }
        return Encloses(shape.Center);
    }

    internal bool Cast(in Convex shape, Vector2 direction, float distance, out RaycastHit hit)
    {
        if (!Overlaps(shape))
            return CastAtSurface(shape, direction, distance, out hit);

        hit = new RaycastHit(this, shape.Center, -direction, 0f);
        return true;
    }

    /// <summary>The first piece that the shape runs into from outside.</summary>
    internal bool CastAtSurface(in Convex shape, Vector2 direction, float distance, out RaycastHit hit)
    {
        Vector2 min = shape.Min + Vector2.Min(direction * distance, Vector2.Zero);
        Vector2 max = shape.Max + Vector2.Max(direction * distance, Vector2.Zero);
        Vector2 normal = default;
        hit = default;
        foreach (ref readonly Convex piece in Pieces)
        {
            if (!piece.BoundsMeet(min, max) || !ShapeTests.Cast(shape, direction, piece, ref distance, ref normal))
                continue;

            Vector2 point = piece.NearestOnEdges(shape.Center + direction * distance) + normal * piece.Radius;
            hit = new RaycastHit(this, point, normal, distance);
        }
        return hit.Collider is not null;
    }

    private void Rebuild()
    {
        Unplace();
        _localPieces.Clear();
        _described.Clear();
        Describe(_described);
        if (_localPieces.Capacity < _described.Count)
            _localPieces.Capacity = _described.Count;
        _localPieces.AddRange(_described);
        Body = FindBody();
        if (_localPieces.Count == 0)
            DropParked();
        if (Body is { IsSimulated: false } || _localPieces.Count == 0)
        {
            // Its touches are left for the next step to end, since this may be the middle of a query.
            HasMoved = true;
            return;
        }

        if (Id == 0)
            Id = Physics.World.NextId();
        FollowOwner();
        _node = Physics.World.Tree.Add(this);
        Body?.Colliders.Add(this);
        if (!IsTrigger)
            _solid = TakeParked() ?? new SolidShape(this);
        DropParked();
    }

    /// <param name="parks">Its body leaves the world with it and comes back later, so the fixtures wait on it.</param>
    private void Unplace(bool parks = false)
    {
        if (!IsPlaced)
            return;

        Physics.World.Tree.Remove(_node);
        _node = NoNode;
        if (parks && _solid is not null && Body is { } body)
        {
            DropParked();
            (_parked, _parkedOn) = (_solid, body);
            body.ParkedColliders.Add(this);
        }
        else
        {
            _solid?.Remove();
        }
        _solid = null;
        Body?.Colliders.Remove(this);
    }

    private SolidShape? TakeParked()
    {
        SolidShape? parked = _parked;
        Unpark();
        if (parked is null || parked.TryReturn())
            return parked;

        parked.Remove();
        return null;
    }

    /// <summary>Takes the fixtures off a parked body for good, as when the collider does not come back with it.</summary>
    internal void DropParked()
    {
        SolidShape? parked = _parked;
        Unpark();
        parked?.Remove();
    }

    private void Unpark()
    {
        _parkedOn?.ParkedColliders.Remove(this);
        (_parked, _parkedOn) = (null, null);
    }

    private Rigidbody? FindBody()
    {
        for (SceneObject? holder = Owner; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<Rigidbody>() is { IsRunning: true } body)
                return body;
        }
        return null;
    }

    private void FollowOwner()
    {
        Matrix3x2 toWorld = ShapeToWorld;
        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        _pieces.Clear();
        if (_pieces.Capacity < LocalPieces.Length)
            _pieces.Capacity = LocalPieces.Length;
        foreach (ref readonly Convex local in LocalPieces)
        {
            Convex piece = local.Transformed(toWorld);
            _pieces.Add(piece);
            (min, max) = (Vector2.Min(min, piece.Min), Vector2.Max(max, piece.Max));
        }
        (Min, Max, _poseStamp, HasMoved) = (min, max, Owner.PoseStamp, true);
    }
}
