namespace Umbrawake.Enemies;

/// <summary>
/// One spear of a group in the Sculptor's workshop. It waits where it appeared and cannot be struck; loosed, it glints, flies
/// along its point with growing speed, and turns about on what it meets as often as it is set to before it breaks.
/// </summary>
public sealed class SculptorArenaSpear : ProjectileBase
{
    private const float DeathEffectDepth = -1.3f;
    private const float BackOffSpeed = 0.5f;

    /// <summary>Seconds of glint between being loosed and flying.</summary>
    [Authored] private float _anticipationTime = 0.5f;
    /// <summary>The glint, kept upright whichever way the spear points.</summary>
    [Authored] private SceneObject _anticipationFX = null!;
    /// <summary>Units a second as it leaves.</summary>
    [Authored] private float _speed = 5f;
    /// <summary>Units a second added each second of flight.</summary>
    [Authored] private float _acceleration = 2f;
    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Its solid body, which meets the walls.</summary>
    [Authored] private Collider _collisionCollider = null!;
    /// <summary>Its hitbox, on only while it flies.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Left where it breaks, if anything.</summary>
    [Authored] private SceneObject? _spawnOnDeathTemplate;
    /// <summary>Its hurtbox, by which the hero can cut it down in flight.</summary>
    [Authored] private ProjectileDamageReceiver _projectileDamageReceiver = null!;
    /// <summary>How many times it turns about on an impact before the next one breaks it.</summary>
    [Authored] private int _boomerangingCount;
    /// <summary>Seconds it backs away from what it met.</summary>
    [Authored] private float _turnAroundTranslateDuration = 0.25f;
    /// <summary>Seconds its turn takes.</summary>
    [Authored] private float _turnAroundRotateDuration = 0.5f;
    /// <summary>Seconds it waits, glinting, after turning.</summary>
    [Authored] private float _turnAroundDelay = 0.25f;
    /// <summary>Played once as it breaks; destroys it at its end.</summary>
    [Authored] private SpritesheetController _despawnAnimation = null!;
    /// <summary>Heard as it appears.</summary>
    [Authored, SoundId] private string _spawnSoundID = "";
    /// <summary>Heard as it glints.</summary>
    [Authored, SoundId] private string _anticipationSoundID = "";
    /// <summary>Heard as it breaks.</summary>
    [Authored, SoundId] private string _despawnSoundID = "";
    /// <summary>Heard when it strikes something.</summary>
    [Authored, SoundId] private string _hitSoundID = "";

    private bool _launched;
    private int _turnAroundRemaining;
    private bool _isDying;

    public bool IsLaunched => _launched;
    public bool IsDying => _isDying;
    public int TurnAroundRemaining => _turnAroundRemaining;

    /// <summary>The way its point faces.</summary>
    public Vector2 Up
    {
        get
        {
            float radians = Owner.Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public void Launch()
    {
        if (_launched || _isDying)
            return;

        StartRoutine(CLaunch());
    }

    public override void DestroyThis()
    {
        if (!_isDying)
            StartRoutine(CDie(Position));
    }

    protected override void OnCreate()
    {
        _turnAroundRemaining = _boomerangingCount;
        _anticipationFX.Rotation = 0f;
        _anticipationFX.SetActive(false);
        _projectileDamageReceiver.Owner.SetActive(false);
        _damagingTrigger.Owner.SetActive(false);
        _despawnAnimation.Enabled = false;
        (_rb.IsKinematic, _rb.GravityScale) = (false, 0f);
        Audio.PlayAt(_spawnSoundID, Position);
    }

    protected override void OnPhysicsStep()
    {
        if (_launched)
            _rb.AddImpulse(Up * (_acceleration * Clock.PhysicsStep * _rb.Mass));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_launched)
            return;

        Audio.PlayAt(_hitSoundID, Position);
        (_rb.IsSimulated, _rb.Velocity) = (false, Vector2.Zero);
        if (_turnAroundRemaining <= 0)
        {
            StartRoutine(CDie(collision.Point));
            return;
        }

        _turnAroundRemaining--;
        StartRoutine(CTurnAround());
    }

    private IEnumerator<Wait> CLaunch()
    {
        ShowGlint();
        Audio.PlayOn(_anticipationSoundID, Owner);
        yield return Wait.Seconds(_anticipationTime);
        Fly();
        _projectileDamageReceiver.Owner.SetActive(true);
    }

    private IEnumerator<Wait> CTurnAround()
    {
        _launched = false;
        _damagingTrigger.Owner.SetActive(false);
        float side = Vector2.Dot(Up, Vector2.UnitX) >= 0f ? 1f : -1f;
        foreach (float _ in Clock.Game.Over(_turnAroundTranslateDuration))
        {
            Position += new Vector2(-side * BackOffSpeed * Clock.Game.Delta, 0f);
            yield return Wait.Frame;
        }

        float from = Owner.Rotation;
        foreach (float progress in Clock.Game.Over(_turnAroundRotateDuration))
        {
            Owner.Rotation = from + side * 180f * progress * progress;
            yield return Wait.Frame;
        }
        Owner.Rotation = from + side * 180f;
        ShowGlint();
        yield return Wait.Seconds(_turnAroundDelay);
        _rb.IsSimulated = true;
        Fly();
    }

    private IEnumerator<Wait> CDie(Vector2 where)
    {
        _isDying = true;
        _launched = false;
        _damagingTrigger.Owner.SetActive(false);
        _projectileDamageReceiver.Owner.SetActive(false);
        (_rb.IsSimulated, _rb.Velocity) = (false, Vector2.Zero);
        _collisionCollider.Enabled = false;
        _anticipationFX.SetActive(false);
        if (_spawnOnDeathTemplate.Exists())
            _spawnOnDeathTemplate.CreateCopy(where, DeathEffectDepth, 0f);
        yield return Wait.Frame;
        Audio.PlayAt(_despawnSoundID, Position);
        _despawnAnimation.Enabled = true;
    }

    private void ShowGlint()
    {
        _anticipationFX.SetActive(false);
        _anticipationFX.SetActive(true);
        _anticipationFX.Rotation = 0f;
    }

    private void Fly()
    {
        _launched = true;
        _damagingTrigger.Owner.SetActive(true);
        _rb.Velocity = Up * _speed;
    }
}
