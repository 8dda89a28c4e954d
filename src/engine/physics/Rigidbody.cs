namespace Umbrawake.Engine;

/// <summary>Moves its object in physics steps, together with the colliders on and beneath it.</summary>
public sealed partial class Rigidbody : Component
{
    private Vector2 _velocity;
    private float _angularVelocity;
    private Vector2? _moveTarget;
    private float? _turnTarget;

    // What the latest step's move or turn amounted to. It can be read, but does not carry the body on.
    private Vector2? _moveVelocity;
    private float? _turnVelocity;

    [Authored]
    public EBodyType Type
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            (_moveVelocity, _turnVelocity) = (null, null);
            if (value == EBodyType.Static)
                (_velocity, _angularVelocity) = (Vector2.Zero, 0f);
            InvalidateColliders();
        }
    }

    public bool IsKinematic
    {
        get => Type == EBodyType.Kinematic;
        set => Type = value ? EBodyType.Kinematic : EBodyType.Dynamic;
    }

    /// <summary>A body that is not simulated stands still, and its colliders are out of the world.</summary>
    [Authored]
    public bool IsSimulated
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                SyncPresence();
        }
    } = true;

    [Authored]
    public float Mass { get; set => Change(ref field, value); } = 1f;

    [Authored]
    public float GravityScale { get; set => Change(ref field, value); } = 1f;

    /// <summary>Whether collisions can make it tumble. It follows an angular velocity that it is given either way.</summary>
    [Authored]
    public bool CanTumble { get; set => Change(ref field, value); }

    /// <summary>Roughly the share of its velocity that it loses in a second.</summary>
    [Authored]
    public float Drag { get; set => Change(ref field, value); }

    [Authored]
    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;

    [Authored]
    public Vector2 Velocity
    {
        get => _moveVelocity ?? _velocity;
        set => (_velocity, _moveVelocity) = (Type == EBodyType.Static ? Vector2.Zero : value, null);
    }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Authored]
    public float AngularVelocity
    {
        get => _turnVelocity ?? _angularVelocity;
        set => (_angularVelocity, _turnVelocity) = (Type == EBodyType.Static ? 0f : value, null);
    }

    /// <summary>Setting this, or the position, puts the body there without passing the way between.</summary>
    public float Rotation
    {
        get => Owner.Rotation;
        set => Owner.Rotation = value;
    }

    /// <summary>A body that has lain still for a while sleeps until something moves it.</summary>
    public bool IsSleeping => _solverBody is { Awake: false } && _velocity == Vector2.Zero;

    /// <summary>Changes a dynamic body's velocity at once, by the impulse divided by the mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Type == EBodyType.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>Changes a dynamic body's spin at once, by the impulse divided by its moment of inertia.</summary>
    public void AddTorqueImpulse(float impulse)
    {
        if (Type != EBodyType.Dynamic || !CanTumble || !IsRunning || !IsSimulated)
            return;

        Physics.World.RefreshStale();
        ApplySettings();
        if (SolverBody.Inertia > 0f)
            AngularVelocity += impulse / SolverBody.Inertia * MathUtil.RadiansToDegrees;
    }

    /// <summary>Travels to a place in the next step, carrying and pushing what is in the way.</summary>
    public void MoveTo(Vector2 position) => _moveTarget = position;

    /// <summary>Turns to an angle, the shorter way round, in the next step.</summary>
    public void TurnTo(float degrees) => _turnTarget = degrees;

    /// <summary>The velocity of a point in the world that moves and turns with the body.</summary>
    public Vector2 VelocityAt(Vector2 point)
    {
        Vector2 arm = point - Position;
        return Velocity + new Vector2(-arm.Y, arm.X) * (AngularVelocity * MathUtil.DegreesToRadians);
    }

    protected override void OnEnable() => SyncPresence();

    protected override void OnDisable() => SyncPresence();

    protected override void OnDestroy() => RemoveParked();

    private void Change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        _hasNewSettings |= !setting.Equals(value);
        setting = value;
    }
}
