namespace Umbrawake.Player;

/// <summary>A harpoon that flies out, brakes and comes home. It pushes on its way out and pulls on its way back.</summary>
public sealed class PlayerHarpoon : ProjectileBase
{
    private const float AutoDestroyDuration = 10f;

    /// <summary>It counts as caught within this many steps of its thrower.</summary>
    private const float CatchSteps = 2f;

    /// <summary>Body that carries the harpoon out and back.</summary>
    [Authored] private Rigidbody _rigidBody = null!;
    /// <summary>Solid that stops the harpoon at walls.</summary>
    [Authored] private Collider _physicsCollider = null!;
    /// <summary>Hitbox of the harpoon on its way out, which pushes.</summary>
    [Authored] private DamagingTrigger _damagerOut = null!;
    /// <summary>Hitbox of the harpoon on its way back, which pulls.</summary>
    [Authored] private DamagingTrigger _damagerIn = null!;
    /// <summary>Picture of the harpoon, turned with its direction.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>Speed in units a second at which the harpoon is thrown.</summary>
    [Authored] private float _startSpeed;
    /// <summary>Slowing of the harpoon on its way out, and speeding up on its way back, in units a second each second.</summary>
    [Authored] private float _brakePower;
    /// <summary>Push of a hit on the way out, against the harpoon's distance from him in units.</summary>
    [Authored] private Curve _pushForcePerDistance = Curve.Empty;
    /// <summary>Pull of a hit on the way back, against the harpoon's distance from him in units.</summary>
    [Authored] private Curve _pullForcePerDistance = Curve.Empty;
    /// <summary>Effect shown on him when the harpoon comes back.</summary>
    [Authored] private SceneObject? _onReturnFXtemplate;
    /// <summary>Sound looped while the harpoon flies.</summary>
    [Authored, SoundId] private string? _loopSoundID;
    /// <summary>Sound played when the harpoon comes back.</summary>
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
