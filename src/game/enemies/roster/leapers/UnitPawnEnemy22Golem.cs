namespace Umbrawake.Enemies;

/// <summary>
/// A heavy that comes down on the ground beneath its quarry, wherever the way there was barred. Its steps grind, it groans while
/// it reels, and the ground shakes when it falls.
/// </summary>
public sealed class UnitPawnEnemy22Golem : UnitPawn
{
    private const string k_almostLanded = "onAlmostLanded";
    private const string k_jumpEnded = "onJumpEnded";
    private const float AimHeight = 0.24f;
    private const float GroundReach = 1f;

    /// <summary>Mover that carries it along its leap.</summary>
    [Authored] private RigidbodyBallisticLerp _jumper = null!;
    /// <summary>Fewest seconds that a leap takes.</summary>
    [Authored] private float _jumpDurationMinimum = 0.2f;
    /// <summary>Seconds of the leap for each unit of its length; never fewer than the least.</summary>
    [Authored] private float _jumpDurationMultiplier = 0.2f;
    /// <summary>Share of the leap's time after which it makes ready to land.</summary>
    [Authored] private float _prepareLandJumpDistance01 = 0.5f;
    /// <summary>Camera shake that its death clip calls first, as it sinks.</summary>
    [Authored] private CameraShakeProperties? _shakeOnDeathEarly;
    /// <summary>Camera shake that its death clip calls as its body hits the ground.</summary>
    [Authored] private CameraShakeProperties? _shakeOnDeath;
    /// <summary>Sounds played on it when it is stunned, cut off when the stun ends.</summary>
    [Authored, SoundId] private string[] _stunSoundIDs = [];
    /// <summary>Sound of each step, which its walking clip calls.</summary>
    [Authored, SoundId] private string _footstepSoundStoneID = "";
    /// <summary>Rumble that may come with a step.</summary>
    [Authored, SoundId] private string _footstepSoundVoiceID = "";
    /// <summary>Chance, as a share of 1, that a step comes with the rumble.</summary>
    [Authored] private float _footstepVoiceChance = 0.25f;

    private readonly List<Sound?> _stunObjects = [];
    /// <summary>Until the leap is nearly over: the body then tells its animator to make ready to land.</summary>
    private bool _isAwaitingLanding;

    private Action? _onJumpEnded;

    private float HalfWidth => ((BoxCollider)_physicsCollider).Size.X / 2f;

    private float Height => ((BoxCollider)_physicsCollider).Size.Y;

    public void JumpToPlayer()
    {
        if (_behaviourInstance is null || Target is not { } target)
            return;

        Vector2 landing = Aim(target);
        SetFlipLeft(landing.X < Position.X, ignoreCheck: true);

        _jumper.ArcScale = LeapLanding.ArcRoom(Position, landing, Height, _jumper.PeakHeight(Position, landing));
        float duration = MathF.Max(_jumpDurationMinimum, Vector2.Distance(landing, Position) * _jumpDurationMultiplier);
        _jumper.StartMove(Position, landing, duration, _onJumpEnded ??= OnJumpEnded);
        _isAwaitingLanding = true;
    }

    public void PlayFootstepSound()
    {
        Audio.PlayAt(_footstepSoundStoneID, Position);
        if (Rng.Value < _footstepVoiceChance)
            Audio.PlayAt(_footstepSoundVoiceID, Position);
    }

    public void OnAnimationCallbackDeathShakeEarly() => _shakeOnDeathEarly?.Apply(IsFlipX);

    public void OnAnimationCallbackDeathShake() => _shakeOnDeath?.Apply(IsFlipX);

    /// <summary>The ground under the quarry overrules the ray towards it, even through a wall.</summary>
    private Vector2 Aim(UnitController target)
    {
        Vector2 origin = Position + new Vector2(0f, AimHeight);
        Vector2 toTarget = target.Position - Position;
        Vector2 landing = toTarget.Length() > 0f
            && LeapLanding.Cast(origin, toTarget.Normalized(), toTarget.Length(), out RaycastHit hit)
                ? LeapLanding.ShortOfWall(hit, HalfWidth)
                : target.Position;

        Vector2 under = target.BehaviourRaycastTarget.Position;
        return LeapLanding.Cast(under, -Vector2.UnitY, GroundReach, out RaycastHit ground) ? ground.Point : landing;
    }

    private void OnJumpEnded() => _unitAnimatorController.TriggerOnce(k_jumpEnded);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!_isAwaitingLanding)
            return;

        if (!_jumper.IsRunning)
            _isAwaitingLanding = false;
        else if (_jumper.DistanceCovered01 >= _prepareLandJumpDistance01)
        {
            _isAwaitingLanding = false;
            _unitAnimatorController.TriggerOnce(k_almostLanded);
        }
    }

    protected override void OnPhaseChanged(EAnimationPhase phase, bool isOn)
    {
        if (phase != EAnimationPhase.Stunned)
            return;

        foreach (Sound? sound in _stunObjects)
            sound?.Stop();
        _stunObjects.Clear();
        if (!isOn)
            return;
        foreach (string id in _stunSoundIDs)
            _stunObjects.Add(Audio.PlayOn(id, Owner));
    }
}
