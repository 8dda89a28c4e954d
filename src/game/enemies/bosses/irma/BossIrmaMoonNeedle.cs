namespace Umbrawake.Enemies;

/// <summary>
/// A needle of moonlight: it hangs where it was made, turning after the hero while its glint plays, then flies at where he stood
/// and sticks in what it meets, harmless, until its life ends and it bursts.
/// </summary>
public sealed class BossIrmaMoonNeedle : ProjectileBase
{
    /// <summary>Speed of its flight in units a second.</summary>
    [Authored] private float _speed = 2f;
    /// <summary>Least and most seconds from its making until it bursts.</summary>
    [Authored] private Vector2 _lifeTimeRandom = new(3f, 4f);
    /// <summary>Turned to point at the hero, and along the flight.</summary>
    [Authored] private SceneObject _rendererTransform = null!;
    /// <summary>What is left where it bursts, if anything.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Its glint, whose first loop's end fires it.</summary>
    [Authored] private SpritesheetController? _anticipAnimation;
    /// <summary>Its look in flight.</summary>
    [Authored] private SpritesheetController? _flyAnimation;
    /// <summary>The picture that the two animations play on.</summary>
    [Authored] private SpriteRenderer? _spriteRenderer;
    /// <summary>Its picture once it has stuck.</summary>
    [Authored] private Sprite? _staticSprite;
    /// <summary>Body that carries it along its flight.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid body against the level, switched on only near the point that it flies at.</summary>
    [Authored] private Collider _collisionCollider = null!;
    /// <summary>Distance in units from the point aimed at within which it turns solid.</summary>
    [Authored] private float _collisionEnableDistanceFromTarget = 0.24f;
    /// <summary>Its hitbox, off once it has stuck.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Sounds played where it sticks.</summary>
    [Authored, SoundId] private string[] _hitSoundIDs = [];
    /// <summary>Sounds played where it bursts.</summary>
    [Authored, SoundId] private string[] _dieSoundIDs = [];

    private SceneObject? _target;
    private Vector2 _targetPosAimed;
    private float _dieTime = float.PositiveInfinity;
    private bool _shouldAim;
    private bool _isStuck;

    public bool IsAiming => _shouldAim;
    public bool IsStuck => _isStuck;
    public bool IsHarmful => _damagingTrigger.Owner.IsActive && _damagingTrigger.Enabled;

    public void Init(SceneObject target)
    {
        (_target, _shouldAim) = (target, true);
        FaceTarget();
        _dieTime = Clock.Game.Time + Rng.Range(_lifeTimeRandom.X, _lifeTimeRandom.Y);
        _collisionCollider.Enabled = false;
        _rb.Velocity = Vector2.Zero;
        if (_anticipAnimation is null)
            Shoot();
    }

    public void Shoot()
    {
        if (!_shouldAim)
            return;

        _anticipAnimation?.Enabled = false;
        _flyAnimation?.Enabled = true;
        _targetPosAimed = _target.Exists() ? _target!.Position : Position + new Vector2(0f, -1f);
        _rb.Velocity = (_targetPosAimed - Position).Normalized() * _speed;
        _rendererTransform.Rotation = _rb.Velocity.Angle();
        _shouldAim = false;
    }

    public override void DestroyThis()
    {
        foreach (string sound in _dieSoundIDs)
            Audio.PlayAt(sound, Position);
        Owner.Destroy();
    }

    protected override void OnEnable() => _anticipAnimation?.OnLoopComplete += OnAnticipationLoopComplete;

    protected override void OnDisable() => _anticipAnimation?.OnLoopComplete -= OnAnticipationLoopComplete;

    protected override void OnPhysicsStep()
    {
        if (_shouldAim)
            FaceTarget();
        else if (!_collisionCollider.Enabled && !_isStuck
            && Vector2.Distance(Position, _targetPosAimed) < _collisionEnableDistanceFromTarget)
            _collisionCollider.Enabled = true;

        if (Clock.Game.Time <= _dieTime)
            return;
        if (_explosionTemplate.Exists())
            _explosionTemplate!.CreateCopy(Position, null, 0f);
        DestroyThis();
        _dieTime = float.PositiveInfinity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_isStuck)
            return;

        _isStuck = true;
        _flyAnimation?.Enabled = false;
        if (_spriteRenderer is not null && _staticSprite is not null)
            _spriteRenderer.Sprite = _staticSprite;
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
        _damagingTrigger.Owner.SetActive(false);
        foreach (string sound in _hitSoundIDs)
            Audio.PlayAt(sound, Position);
    }

    private void OnAnticipationLoopComplete(SpritesheetController animation) => Shoot();

    private void FaceTarget()
    {
        if (_target.Exists())
            _rendererTransform.Rotation = (_target!.Position - Position).Angle();
    }
}
