namespace Umbrawake.Player;

/// <summary>A harpoon that flies out, brakes and comes home. It pushes on its way out and pulls on its way back.</summary>
public sealed class PlayerHarpoon : Component
{
    private const float AutoDestroyDuration = 10f;

    /// <summary>It counts as caught within this many steps of its thrower.</summary>
    private const float CatchSteps = 2f;

    [Authored] private Rigidbody _rigidBody = null!;
    [Authored] private Collider _physicsCollider = null!;
    [Authored] private DamagingTrigger _damagerOut = null!;
    [Authored] private DamagingTrigger _damagerIn = null!;
    [Authored] private SpriteRenderer _renderer = null!;
    [Authored] private float _startSpeed;
    [Authored] private float _brakePower;
    [Authored] private Curve _pushForcePerDistance = Curve.Empty;
    [Authored] private Curve _pullForcePerDistance = Curve.Empty;
    [Authored] private SceneObject? _onReturnFXtemplate;
    [Authored, SoundId] private string? _loopSoundID;
    [Authored, SoundId] private string? _returnSoundID;

    private Sound? _loopSoundObject;
    private SceneObject? _returnTarget;
    private Vector2 _velocity;
    private float _direction;
    private float _returnSpeed;
    private float _autoDestroyTime;

    public bool IsReturning { get; private set; }

    public void Init(bool isFlip, SceneObject returnTransform)
    {
        (_direction, _returnTarget) = (isFlip ? -1f : 1f, returnTransform);
        _renderer.FlipX = isFlip;
        _velocity = new Vector2(_direction * _startSpeed, 0f);
        _damagerOut.Owner.LocalScale = new Vector2(_direction, 1f);
        _damagerIn.Owner.LocalScale = new Vector2(-_direction, 1f);
        _loopSoundObject = Audio.PlayOn(_loopSoundID, Owner);
    }

    public void Return()
    {
        IsReturning = true;
        _damagerOut.Owner.SetActive(false);
        _damagerIn.Owner.SetActive(true);
        _physicsCollider.Enabled = false;
    }

    public void Die()
    {
        if (_returnTarget.Exists())
            _onReturnFXtemplate?.CreateCopy(_returnTarget.Position);
        _loopSoundObject?.Stop();
        Audio.PlayAt(_returnSoundID, Position);

        // Further physics steps may run before the frame ends and takes the object.
        Enabled = false;
        Owner.Destroy();
    }

    protected override void OnEnable() => _autoDestroyTime = Clock.Physics.Time + AutoDestroyDuration;

    protected override void OnPhysicsStep()
    {
        if (!_returnTarget.Exists() || Clock.Physics.Time > _autoDestroyTime)
        {
            Die();
            return;
        }

        Vector2 wayHome = _returnTarget.Position - Position;
        (DamagingTrigger damager, Curve force) =
            IsReturning ? (_damagerIn, _pullForcePerDistance) : (_damagerOut, _pushForcePerDistance);
        damager.OverridePushForce(damager.Properties.PushForce.WithX(force.Evaluate(wayHome.Length())));
        _rigidBody.Velocity = _velocity;
        if (IsReturning)
            SpeedHome(wayHome);
        else
            Brake();

        if (IsReturning && wayHome.Length() <= _returnSpeed * Clock.PhysicsStep * CatchSteps)
            Die();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsReturning)
            return;

        Return();
        _returnSpeed = MathF.Abs(_velocity.X);
        _velocity = Vector2.Zero;
    }

    private void SpeedHome(Vector2 wayHome)
    {
        _returnSpeed += _brakePower * Clock.PhysicsStep;
        _velocity = wayHome.Normalized() * _returnSpeed;
    }

    private void Brake()
    {
        _velocity.X -= _direction * _brakePower * Clock.PhysicsStep;

        // A standstill still counts as going right, the way of an unturned throw.
        if (_direction > 0f ? _velocity.X >= 0f : _velocity.X < 0f)
            return;

        Return();
        _velocity = Vector2.Zero;
    }
}
