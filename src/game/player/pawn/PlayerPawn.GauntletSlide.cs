using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

// Hooking the gauntlet into a scored back wall and sliding along it.
public sealed partial class PlayerPawn
{
    /// <summary>Velocity along a grip wall, forwards and up, in units a second, that the gauntlet slide turns towards.</summary>
    [Authored] private Vector2 _gauntletSlideTargetVelocity;
    /// <summary>Upward speed in units a second above which held jump does not hook the gauntlet onto a grip wall.</summary>
    [Authored] private float _gauntletManualHookMaximumVSpeed;
    /// <summary>Speed in units a second below which the gauntlet lets go of the wall.</summary>
    [Authored] private float _gauntletSlideMinimumSpeed;

    /// <summary>The most that one physics step turns his velocity, in radians, and the most that it changes its length, in units a second.</summary>
    [Authored] private Vector2 _gauntletSlideLerpCoeficients;

    /// <summary>Velocity of a jump off the gauntlet slide, forwards and up, in units a second.</summary>
    [Authored] private Vector2 _gauntletSlideJumpForce;
    /// <summary>Sparks that fly while the gauntlet slides.</summary>
    [Authored] private ParticleEmitter? _gauntletParticles;
    /// <summary>Seconds after a jump before the gauntlet can hook onto a grip wall.</summary>
    [Authored] private float _gauntletMinTimeAfterJump = 0.2f;
    /// <summary>His weight while the gauntlet slides, as a share of his ordinary gravity.</summary>
    [Authored] private float _gauntletSlideGravity = 0.3f;

    private GauntletSlideArea? _availableGauntletSlidingArea;
    private bool _gauntletRestrictedUntilGroundContact;

    public bool IsGauntletSliding { get; private set; }

    public static void UnlockGauntlet() => Progress.Upgrade_Gauntlet = true;

    public void SetGauntletSlidingAreaAvailable(GauntletSlideArea? area)
    {
        _availableGauntletSlidingArea = area;
        if (area is null && IsGauntletSliding)
            DetachFromGauntletSlidingArea();
    }

    private bool GetCanAttachToGauntletSlidingArea() =>
        _availableGauntletSlidingArea.Exists()
        && !_gauntletRestrictedUntilGroundContact
        && Now >= _jumpActionTimestamp + _gauntletMinTimeAfterJump
        && Progress.Upgrade_Gauntlet
        && IsSteeringForwards
        && !IsIn(Running, Roll, PhysicsOverride, Stunned, ScimitarMove, LongDash, Attacking, DoingSpell, Healing, AttackAir);

    private void TryHookGauntlet()
    {
        if (Velocity.Y >= _gauntletManualHookMaximumVSpeed || !IsJumpKeyDown || !InAir)
            return;

        Log.Info($"Gauntlet attach: jump key held mid-air - {Velocity.Y}");
        SetGauntletSliding(true);
    }

    private void SteerGauntletSlide()
    {
        float speed = Velocity.Length();
        if (!IsSteeringForwards)
        {
            DetachFromGauntletSlidingArea();
        }
        else if (speed < _gauntletSlideMinimumSpeed)
        {
            DetachFromGauntletSlidingArea();
            Log.Info($"GauntletRun: detached due to low speed: {speed} < {_gauntletSlideMinimumSpeed}");
        }
        else if (Velocity.Y < _gauntletSlideTargetVelocity.Y)
        {
            float turn = _gauntletSlideLerpCoeficients.X * MathUtil.RadiansToDegrees;
            Velocity =
                MathUtil.RotateTowards(Velocity, Forwards(_gauntletSlideTargetVelocity), turn, _gauntletSlideLerpCoeficients.Y);
        }
    }

    private void JumpOffGauntletSlide()
    {
        _animator.GauntletSlideJump();
        DetachFromGauntletSlidingArea();
        Velocity = Forwards(_gauntletSlideJumpForce);
    }

    private void DetachFromGauntletSlidingArea()
    {
        _gauntletRestrictedUntilGroundContact = true;
        SetGauntletSliding(false);
    }

    private void SetGauntletSliding(bool isSliding)
    {
        IsGauntletSliding = isSliding;
        _animator.SetIsGauntletSliding(isSliding);
        SetGravity(isSliding ? _gauntletSlideGravity : 1f);
        _gauntletParticles?.Emitting = isSliding;
    }
}
