namespace Umbrawake.Enemies;

/// <summary>
/// Rains arrows down a fan of fixed angles from the air, and now and then stoops to the ground, walks, and takes off again.
/// Its clips say when it is grounded.
/// </summary>
public sealed class UnitPawnEnemy17Angel : UnitPawnAirborne
{
    private const float AimRange = 30f;

    /// <summary>Upward impulse, divided by its mass, of the lift with which it starts its drop to the ground.</summary>
    [Authored] private float _attack1PrelandImpulse = 30f;
    /// <summary>Upward impulse, divided by its mass, with which it takes off from the ground again.</summary>
    [Authored] private float _attack1TakeoffImpulse = 50f;
    /// <summary>Factor on the world's gravity for it while it takes off; none once it is aloft.</summary>
    [Authored] private float _attack1TakeoffGravity = 1f;
    /// <summary>Factor on the world's gravity for it while it is on the ground, and while it falls stunned.</summary>
    [Authored] private float _groundedGravity = 1f;
    /// <summary>Point from which the rays are drawn and the arrows fly.</summary>
    [Authored] private SceneObject _projectileSpawnPos = null!;
    /// <summary>Warning ray drawn along each arrow's path.</summary>
    [Authored] private BossOC_SpikeRay _rayTemplate = null!;
    /// <summary>Arrows, one picked at random for each ray.</summary>
    [Authored] private Enemy17Projectile[] _projectileTemplates = [];
    /// <summary>Most arrows in one rain; never more than there are angles.</summary>
    [Authored] private int _projectileCount = 6;

    /// <summary>Degrees from straight down, one for each arrow.</summary>
    [Authored] private float[] _projectileAngles = [];

    /// <summary>Sound of a stun catching it in the air, as loud wherever it is, until the stun ends.</summary>
    [Authored, SoundId] private string _airStunSoundID = "";
    /// <summary>Sound looped while it is aloft.</summary>
    [Authored, SoundId] private string _presenceSoundID = "";
    /// <summary>Sound looped while it is on the ground, from its landing until it takes off.</summary>
    [Authored, SoundId] private string _groundedSoundID = "";
    /// <summary>Sound of a rain being loosed.</summary>
    [Authored, SoundId] private string _shootArrowsSoundID = "";

    private readonly List<Vector2> _spikeTargetPoints = [];
    private bool _grounded;
    private SoundLoop _presenceSound;
    private SoundLoop _groundedSound;

    /// <summary>Heard alike wherever the angel is.</summary>
    private Sound? _airStunSound;

    public bool IsGrounded => _grounded;

    /// <summary>Where the arrows of the next shot go.</summary>
    public IReadOnlyList<Vector2> TargetPoints => _spikeTargetPoints;

    public void OnAnimationCallbackDrawArrows()
    {
        _spikeTargetPoints.Clear();
        Vector2 start = _projectileSpawnPos.Position;
        int count = Math.Min(_projectileCount, _projectileAngles.Length);
        for (int i = 0; i < count; i++)
        {
            BossOC_SpikeRay ray = _rayTemplate.CreateCopy(start);
            if (ray.TryInit((-Vector2.UnitY).Rotated(_projectileAngles[i]), AimRange, 0f, out Vector2 point))
                _spikeTargetPoints.Add(point);
        }
    }

    public void OnAnimationCallbackShootArrows()
    {
        if (_projectileTemplates.Length == 0)
            return;

        foreach (Vector2 point in _spikeTargetPoints)
            Rng.Pick(_projectileTemplates).CreateCopy(_projectileSpawnPos.Position).Init(point);
        Audio.PlayOn(_shootArrowsSoundID, Owner);
    }

    public void OnAnimationCallbackAttack1Jump()
    {
        _rigidBody2d.GravityScale = _groundedGravity;
        _rigidBody2d.AddImpulse(new Vector2(0f, _attack1PrelandImpulse));
        _grounded = true;
    }

    public void OnAnimationCallbackStopGrounded() => (_grounded, _rigidBody2d.GravityScale) = (false, 0f);

    /// <summary>A stunned angel falls.</summary>
    public void OnAnimationCallbackStunStartAir()
    {
        _rigidBody2d.GravityScale = _groundedGravity;
        _grounded = true;
    }

    public void OnAnimationCallbackStartTakingOffAnimation() => _groundedSound.Stop();

    public void OnAnimationCallbackTakeoff()
    {
        _rigidBody2d.GravityScale = _attack1TakeoffGravity;
        _rigidBody2d.AddImpulse(new Vector2(0f, _attack1TakeoffImpulse));
        _presenceSound.Set(true, _presenceSoundID, Owner);
    }

    public void OnAnimationCallbackLanded()
    {
        _presenceSound.Stop();
        _groundedSound.Set(true, _groundedSoundID, Owner);
    }

    public override void SetStunned(bool state)
    {
        bool wasGrounded = _grounded;
        base.SetStunned(state);
        if (state && !wasGrounded)
        {
            _airStunSound?.Stop();
            _airStunSound = Audio.Play(_airStunSoundID);
            _presenceSound.Stop();
            return;
        }

        StopAirStun();
        if (!_grounded && !IsDead)
            _presenceSound.Set(true, _presenceSoundID, Owner);
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        _presenceSound.Stop();
        StopAirStun();
        _groundedSound.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Its clips, not its feet, say whether it is aloft.
        _unitAnimatorController.IgnoreNewSetInAir = true;
        _presenceSound.Set(true, _presenceSoundID, Owner);
    }

    protected override void OnPhysicsStep()
    {
        if (!_grounded)
        {
            base.OnPhysicsStep();
            return;
        }

        if (IsDead || InAir || Clock.Game.Time <= _physicsPenaltyOverTimestamp)
            return;

        float walk = AlongFacing(_animHorizontalForcedSpeed * _moveSpeedModifierMultiplier) + _groundMovableVelocity.X;
        _rigidBody2d.Velocity = _rigidBody2d.Velocity.WithX(walk);
        ResetGroundContacts();
    }

    private void StopAirStun()
    {
        _airStunSound?.Stop();
        _airStunSound = null;
    }
}
