using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

// The dash, and the long dash that holding the button turns it into.
public sealed partial class PlayerPawn
{
    private const float SlopeProbeDepth = 0.04f;
    private const float DashJumpMomentumSeconds = 0.2f;
    private const float SlowestLongDash = 3f;
    private const float LongDashJumpInput = 0.5f;

    /// <summary>Speed over seconds; the last key ends the dash.</summary>
    [Authored] private Curve _dashRegularVelocityXCurve = Curve.One;

    /// <summary>Seconds before a dash charge can be used again; with several charges each waits that many times longer.</summary>
    [Authored] private float _dashCooldown = 3f;
    /// <summary>Ichor that a dash takes, out of the gauge's 1000.</summary>
    [Authored] private int _dashManacost = 100;
    /// <summary>Hitbox carried during a dash while an amulet makes dashes hurt.</summary>
    [Authored] private SceneObject? _dashDamagerAmulet;
    /// <summary>Seconds that a dash keeps him from harm, from the frame that its clip calls for it.</summary>
    [Authored] private float _dashInvulnerabilityDuration = 0.3f;
    /// <summary>Speed in units a second with which the long dash sets off.</summary>
    [Authored] private float _longDashStartSpeed = 5f;
    /// <summary>His weight during the long dash, as a share of his ordinary gravity.</summary>
    [Authored] private float _longDashGravityMultiplier = 0.3f;
    /// <summary>Upward speed in units a second added when he jumps out of a long dash.</summary>
    [Authored] private float _longDashJumpAddVelocity = 0.1f;
    /// <summary>Upward speed in units a second that a jump out of a long dash eases towards.</summary>
    [Authored] private float _longDashJumpTargetVerticalVelocity = 1f;
    /// <summary>Seconds over which the jump out of a long dash eases to its target speed.</summary>
    [Authored] private float _longDashJumpDuration = 1f;
    /// <summary>Sound looped while the long dash goes on.</summary>
    [Authored, SoundId] private string? _longDashSoundLoopID;

    /// <summary>When each charge was last used; the second one needs an amulet.</summary>
    private readonly float[] _lastDashTimestamps = [float.NegativeInfinity, float.NegativeInfinity];

    private int _dashIndexUse;
    private bool _queueAbortDash;
    private bool _longDashing;
    private Routine? _dashRoutine;
    private Routine? _longDashJumpRoutine;
    private SoundLoop _longDashSoundLoop;

    public static void UnlockLongDash() => Progress.Upgrade_LongDash = true;

    public void Dash()
    {
        if (_scimitarsMoveRoutine is not null)
            return;
        if (IsAttachedToLadder)
        {
            DetachFromActiveLadder_Urgent();
            return;
        }

        int charges = PlayerModifierController.IsDashChainActive ? 2 : 1;
        for (int charge = 0; charge < charges; charge++)
        {
            if (Now <= _lastDashTimestamps[charge] + _dashCooldown * charges)
                continue;

            _dashIndexUse = charge;
            _animator.Dash();
            return;
        }
    }

    public void DoLongDash(bool isOn)
    {
        if (Progress.Upgrade_LongDash)
            _animator.DoLongDash(isOn);
    }

    public void OnAnimationCallbackDash()
    {
        _lastDashTimestamps[_dashIndexUse] = Now;
        PlayerInventory.ModifyMana(-_dashManacost, true);
        if (IsGauntletSliding)
            DetachFromGauntletSlidingArea();

        // A dash out of an attack goes where the player points, not where the sword did.
        FaceInput();
        SetWallSliding(false);
        EndDash();
        _dashRoutine = StartRoutine(CDash());
    }

    public void OnAnimationCallbackDashInvulnerability() => GrantImmunity(_dashInvulnerabilityDuration);

    private IEnumerator<Wait> CDash()
    {
        _dashDamagerAmulet?.SetActive(PlayerModifierController.DashShouldDamage);
        float start = Clock.Physics.Time;
        for (float time = 0f; time < _dashRegularVelocityXCurve.Keys[^1].X; time = Clock.Physics.Time - start)
        {
            bool isOnGround = Physics.Raycast(Position, -Vector2.UnitY, SlopeProbeDepth, Level, out RaycastHit ground);
            Vector2 alongSlope = isOnGround ? new Vector2(ground.Normal.Y, -ground.Normal.X) : Vector2.UnitX;
            Velocity = alongSlope * AlongFacing(_dashRegularVelocityXCurve.Evaluate(time));
            yield return Wait.PhysicsStep;
        }
        EndDash();
    }

    private void EndDash()
    {
        StopRoutine(ref _dashRoutine);
        _dashDamagerAmulet?.SetActive(false);
    }

    private void AbortInterruptedMoves()
    {
        if (_queueAbortDash && !IsIn(Roll))
        {
            if (_queueJump)
                _physicsPenaltyOverTimestamp = Now + DashJumpMomentumSeconds;
            EndDash();
        }
        if (_queueAbortScimitarMove && !IsIn(ScimitarMove))
            AbortScimitarMove();
        (_queueAbortDash, _queueAbortScimitarMove) = (false, false);
    }

    private void SetLongDashing(bool isOn)
    {
        _longDashing = isOn;
        SetGravity(isOn ? _longDashGravityMultiplier : 1f);
        _longDashSoundLoop.Set(isOn, _longDashSoundLoopID, Owner);
        if (isOn)
            Velocity = new Vector2(AlongFacing(_longDashStartSpeed), 0f);
        else
            StopRoutine(ref _longDashJumpRoutine);
    }

    private void AbortSlowLongDash()
    {
        if (!_longDashing || MathF.Abs(Velocity.X) >= SlowestLongDash)
            return;

        DoLongDash(false);
        Log.Info("abort long dash by lack of velocity");
    }

    private void AbortLongDashAgainst(Collider other)
    {
        if (!_longDashing || other.Owner.Layer != Constants.Physics.HealthSystemLayer
            || other.Get<DamageReceiver>() is not { ShouldAbortSuperDashOnContact: true })
            return;

        Log.Info("LongDash collision with enemy");
        StopRoutine(ref _longDashJumpRoutine);
        DoLongDash(false);
    }

    private void JumpDuringLongDash()
    {
        StopRoutine(_longDashJumpRoutine);
        _longDashJumpRoutine = StartRoutine(CLongDashJump());
    }

    private IEnumerator<Wait> CLongDashJump()
    {
        float startSpeed = Velocity.Y;
        foreach (float progress in Clock.Physics.Over(_longDashJumpDuration))
        {
            Velocity = Velocity.WithY(MathUtil.Lerp(startSpeed, _longDashJumpTargetVerticalVelocity, progress));
            yield return Wait.PhysicsStep;
        }
    }
}
