using nkast.Aether.Physics2D.Dynamics;

namespace Umbrawake.Engine;

// The component holds the truth. It is handed to the solver before each step and read back afterwards.
public sealed partial class Rigidbody : IRosterMember
{
    private Body? _solverBody;
    private bool _isInWorld;
    private bool _hasNewSettings;
    private Vector2 _placedAt;
    private float _turnedTo;

    int IRosterMember.Place { get; set; }

    /// <summary>The colliders that are in the world with it.</summary>
    internal List<Collider> Colliders => field ??= [];

    /// <summary>The colliders whose fixtures wait on its parked solver body.</summary>
    internal List<Collider> ParkedColliders => field ??= [];

    /// <summary>How far the latest step took it.</summary>
    internal Vector2 Travelled { get; private set; }

    internal Body SolverBody
    {
        get
        {
            if (_solverBody is null)
            {
                (_placedAt, _turnedTo, _hasNewSettings) = (Position, Rotation, true);
                _solverBody = Physics.World.Solver.CreateBody(_placedAt, _turnedTo);
            }
            return _solverBody;
        }
    }

    internal void NoteShapesChanged() => _hasNewSettings = true;

    internal void Wake() => _solverBody?.Awake = true;

    internal void BeforeStep()
    {
        // Those that came back have taken their fixtures up by now; one that stays switched off must not leave them here.
        while (ParkedColliders.Count > 0)
            ParkedColliders[^1].DropParked();

        Body body = SolverBody;
        ApplySettings();
        if (Position != _placedAt || Rotation != _turnedTo)
            PlaceSolverBody();
        if (Type == EBodyType.Static)
            return;

        if (Type == EBodyType.Dynamic && body.Awake)
            _velocity += Physics.Gravity * (GravityScale * Clock.PhysicsStep);
        _moveVelocity = (_moveTarget - _placedAt) / Clock.PhysicsStep;
        _turnVelocity = _turnTarget is { } angle ? MathUtil.DeltaAngle(_turnedTo, angle) / Clock.PhysicsStep : null;
        body.LinearVelocity = Velocity.ToSolver();
        body.AngularVelocity = AngularVelocity * MathUtil.DegreesToRadians;
    }

    internal void AfterStep()
    {
        Body body = SolverBody;
        Vector2 from = _placedAt;
        if (Type != EBodyType.Static && body.Awake)
        {
            Position = body.Position.ToVector();
            if (body.AngularVelocity != 0f || CanTumble)
                Rotation = body.Rotation * MathUtil.RadiansToDegrees;
            (_placedAt, _turnedTo) = (Position, Rotation);
        }

        // The solver limits the length of a step, but a kinematic body arrives wherever it was sent.
        if (IsKinematic && _moveTarget is { } target && Vector2.Distance(target, _placedAt) > Solver.Slop)
        {
            Position = target;
            PlaceSolverBody();
        }

        // A body that is held still in the air is not at rest: asleep, it would hang there once it is let go.
        if (_moveTarget is not null)
            Wake();
        if (Type == EBodyType.Dynamic && _moveTarget is null)
            _velocity = body.LinearVelocity.ToVector();
        if (Type == EBodyType.Dynamic && _turnTarget is null)
            _angularVelocity = body.AngularVelocity * MathUtil.RadiansToDegrees;
        (Travelled, _moveTarget, _turnTarget) = (_placedAt - from, null, null);
    }

    /// <summary>Changes where the latest step ended.</summary>
    internal void Correct(Vector2 offset)
    {
        Position += offset;
        Travelled += offset;
        PlaceSolverBody();
        foreach (Collider collider in Colliders)
            collider.Refresh();
    }

    /// <summary>Draws the body part of the way along its latest step, unless it has been put elsewhere since.</summary>
    internal void Interpolate(float fraction) =>
        Owner.DrawOffset = Position == _placedAt ? Travelled * (fraction - 1f) : Vector2.Zero;

    private void PlaceSolverBody()
    {
        (_placedAt, _turnedTo) = (Position, Rotation);
        Solver.Place(SolverBody, _placedAt, _turnedTo);
    }

    private void ApplySettings()
    {
        Body body = SolverBody;
        BodyType type = Type switch
        {
            EBodyType.Dynamic => BodyType.Dynamic,
            EBodyType.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (!_hasNewSettings && body.BodyType == type)
            return;

        _hasNewSettings = false;
        (body.BodyType, body.FixedRotation, body.LinearDamping, body.AngularDamping) = (type, !CanTumble, Drag, AngularDrag);
        body.Awake = true;
        if (type != BodyType.Dynamic)
            return;

        body.ResetMassData();
        float inertia = body.Inertia * Mass / body.Mass;
        body.Mass = Mass;
        if (CanTumble && inertia > 0f)
            body.Inertia = inertia;
    }

    /// <summary>Whether it is out of the world only for a while, and keeps its solver body and its colliders' fixtures.</summary>
    internal bool IsParked => !_isInWorld && _solverBody is not null;

    // A body that leaves the world for a while, such as a thrown piece that is put away, keeps its solver body and the fixtures
    // on it, switched off: made again at every return, they were most of the garbage of a burst. Switching a solver body off
    // ends its contacts, and its velocity is the component's again at the next step.
    private void SyncPresence()
    {
        bool belongs = IsRunning && IsSimulated;
        if (belongs && !_isInWorld)
        {
            Physics.World.Bodies.Add(this);
            if (_solverBody is { Enabled: false } parked)
            {
                (_placedAt, _turnedTo, _hasNewSettings) = (Position, Rotation, true);
                Solver.Place(parked, _placedAt, _turnedTo);
                parked.Enabled = true;
            }
        }
        if (!belongs && _isInWorld)
            Physics.World.Bodies.Remove(this);
        _isInWorld = belongs;
        InvalidateColliders();
        if (belongs)
            return;

        (Travelled, Owner.DrawOffset, _moveTarget, _turnTarget) = (Vector2.Zero, Vector2.Zero, null, null);
        Body? leaving = _solverBody;
        bool parks = !IsBeingRemoved && !Owner.IsBeingDestroyed;
        if (!parks)
            _solverBody = null;
        while (Colliders.Count > 0 && !_isInWorld)
            Colliders[^1].Withdraw();
        if (leaving is null)
            return;
        if (parks)
            leaving.Enabled = false;
        else
            leaving.World?.Remove(leaving);
    }

    private void RemoveParked()
    {
        if (_solverBody is not { } parked || _isInWorld)
            return;

        _solverBody = null;
        parked.World?.Remove(parked);
        while (ParkedColliders.Count > 0)
            ParkedColliders[^1].DropParked();
    }

    private void InvalidateColliders()
    {
        if (Owner is not { IsLive: true })
            return;

        using var colliders = Scratch<Collider>.Borrow();
        Owner.GetAllInChildren(colliders.List);
        foreach (Collider collider in colliders.List)
            collider.Invalidate();
    }
}
