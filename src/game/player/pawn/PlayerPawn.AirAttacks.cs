namespace Umbrawake.Player;

// Slashes in the air, and the drop that ends in a blow to the ground.
public sealed partial class PlayerPawn
{
    private const float InhibitedGravity = 0.7f;
    private const float LandingProbeDepth = 0.32f;
    private const float PlungeEffectDepth = -1.1f;
    private const float LandingEffectDepth = -1.2f;

    /// <summary>Share of his velocity that is left after each physics step while a clip holds him in the air (`OnAnimationCallbackInhibitPhysics`).</summary>
    [Authored] private float _physicsInhibitionPower = 0.9f;

    /// <summary>Velocity that the first air slash gives him, forwards and up, in units a second.</summary>
    [Authored] private Vector2 _airSlash1Impulse;
    /// <summary>Velocity that the second air slash gives him, forwards and up, in units a second.</summary>
    [Authored] private Vector2 _airSlash2Impulse;
    /// <summary>Velocity of the hop at the start of the plunge attack, forwards and up, in units a second.</summary>
    [Authored] private Vector2 _airDropImpulse1;
    /// <summary>Weight during the plunge's hop, as a share of his ordinary gravity.</summary>
    [Authored] private float _airDropTemporaryGravity = 1f;
    /// <summary>Velocity with which the plunge drives down, in units a second.</summary>
    [Authored] private Vector2 _airDropImpulse2;
    /// <summary>Fall in units from the plunge's start beyond which the landing is the hard quake rather than the light one.</summary>
    [Authored] private float _airDropDamageMinimumAltitudeDelta = 0.64f;
    /// <summary>Hitbox switched on when the plunge lands from a small height.</summary>
    [Authored] private DamagingTrigger _airDropSimpleDamager = null!;
    /// <summary>Hitbox switched on when the plunge lands from higher than the minimum altitude.</summary>
    [Authored] private DamagingTrigger _airDropBigDamager = null!;
    /// <summary>Effect left in the air where the plunge starts down.</summary>
    [Authored] private SpriteRenderer? _airDropAirFXTemplate;
    /// <summary>Effect left on the ground where the plunge lands.</summary>
    [Authored] private SpriteRenderer? _airDropLandFXTemplate;
    /// <summary>Sounds played together when the plunge lands from a small height.</summary>
    [Authored, SoundId] private string[] _sfxLandLightID = [];
    /// <summary>Sounds played together when the plunge lands hard.</summary>
    [Authored, SoundId] private string[] _sfxLandHardID = [];

    private bool _queueAirdrop;
    private float _airDropStartAltitude;
    private Routine? _physicsInhibitorRoutine;

    public void OnAnimationCallbackAirSlash1Impulse() => Velocity = Forwards(_airSlash1Impulse);

    public void OnAnimationCallbackAirSlash2Impulse() => Velocity = Forwards(_airSlash2Impulse);

    /// <summary>Lets the hero hang in the air for a moment.</summary>
    public void OnAnimationCallbackInhibitPhysics(float duration)
    {
        StopRoutine(_physicsInhibitorRoutine);
        _physicsInhibitorRoutine = StartRoutine(CVelocityInhibitor(duration));
    }

    public void OnAnimationCallbackAirDropImpulse1()
    {
        SetGravity(_airDropTemporaryGravity);
        Velocity = Forwards(_airDropImpulse1);
    }

    public void OnAnimationCallbackAirDropImpulse2() => (_queueAirdrop, _airDropStartAltitude) = (true, Position.Y);

    public void OnAnimationCallbackAirdrop() => _queueAirdrop = true;

    public void OnAnimationCallbackAirDropFX() => _airDropAirFXTemplate?.CreateCopy(Position, PlungeEffectDepth).FlipX = _flipX;

    public void OnAnimationCallbackAirDropLanded()
    {
        bool isHard = Position.Y < _airDropStartAltitude - _airDropDamageMinimumAltitudeDelta;
        if (isHard)
        {
            Vector2 place =
                Physics.Raycast(Position, -Vector2.UnitY, LandingProbeDepth, Level, out RaycastHit hit) ? hit.Point : Position;
            _airDropLandFXTemplate?.CreateCopy(place, LandingEffectDepth).FlipX = _flipX;
        }

        (isHard ? _airDropBigDamager : _airDropSimpleDamager).Owner.SetActive(true);
        foreach (string sound in isHard ? _sfxLandHardID : _sfxLandLightID)
            Audio.PlayAt(sound, Position);
    }

    private void RefreshAirSlash3() =>
        _animator.SetAirSlash3Available(_modifierController.Has<UnitModifierPlayerAirSlash3Available>());

    private void PerformQueuedAirDrop()
    {
        if (!_queueAirdrop)
            return;

        _queueAirdrop = false;
        StopPhysicsInhibitor();
        Velocity = Forwards(_airDropImpulse2);
    }

    private IEnumerator<Wait> CVelocityInhibitor(float duration)
    {
        SetGravity(InhibitedGravity);
        for (float end = Now + duration; Now < end;)
        {
            yield return Wait.PhysicsStep;
            Velocity *= _physicsInhibitionPower;
        }
        StopPhysicsInhibitor();
    }

    private void StopPhysicsInhibitor()
    {
        StopRoutine(ref _physicsInhibitorRoutine);
        SetGravity(1f);
    }
}
