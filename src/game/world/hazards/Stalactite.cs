namespace Umbrawake.World;

/// <summary>Shakes on a signal, then drops and hurts what it hits; it shatters, or hangs again.</summary>
public sealed class Stalactite : Component
{
    /// <summary>Receiver whose signal shakes it loose.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>Hitbox of the falling stalactite.</summary>
    [Authored] private DamagingTrigger _damager = null!;
    /// <summary>Body that falls once it comes loose.</summary>
    [Authored] private Rigidbody _rigidbody = null!;
    /// <summary>Shakes it while it is coming loose.</summary>
    [Authored] private SimpleShaker _shaker = null!;
    /// <summary>Seconds that it shakes before it falls.</summary>
    [Authored] private float _anticipationTime = 0.5f;
    /// <summary>Whether it goes back up after it lands, to fall again, rather than being gone.</summary>
    [Authored] private bool _resetOnFall;
    /// <summary>Effect left where it lands.</summary>
    [Authored] private SceneObject? _fxOnImpact;
    /// <summary>Sound of it coming loose.</summary>
    [Authored, SoundId] private string _detachSoundID = "";
    /// <summary>Sound of it landing.</summary>
    [Authored, SoundId] private string _impactSoundID = "";

    private float _anticipationOverTime;
    private bool _activated;
    private bool _falling;
    private Vector2 _initialPosition;

    public bool IsBusy => _activated;

    public void Fall()
    {
        if (_activated)
            return;

        _activated = true;
        _shaker.Enabled = true;
        _anticipationOverTime = Clock.Game.Time + _anticipationTime;
        _damager.Owner.SetActive(true);
        _initialPosition = Position;
    }

    public void DoReset()
    {
        if (_activated)
            Position = _initialPosition;
        _activated = _falling = false;
        _rigidbody.Velocity = Vector2.Zero;
        _rigidbody.IsSimulated = false;
        _damager.Owner.SetActive(false);
    }

    protected override void OnEnable() => _triggerReceiver?.OnReceivedTriggerSimple += Fall;

    protected override void OnDisable() => _triggerReceiver?.OnReceivedTriggerSimple -= Fall;

    protected override void OnUpdate()
    {
        if (!_activated || _falling || Clock.Game.Time <= _anticipationOverTime)
            return;

        _falling = true;
        Audio.PlayAt(_detachSoundID, Position);
        _rigidbody.IsSimulated = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_falling)
            return;

        _falling = false;
        Audio.PlayAt(_impactSoundID, Position);
        _fxOnImpact?.CreateCopy(collision.Point, depth: 0f, rotation: 0f);
        DoReset();
        if (_resetOnFall)
            return;

        Owner.SetActive(false);
        Owner.Destroy();
    }
}
