using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

public sealed partial class PlayerPawn
{
    /// <summary>How squarely a contact must face a direction to count as a wall, or as a ceiling.</summary>
    private const float SquareNormal = 0.7f;

    private const float FastestRiseForSlide = 1f;

    /// <summary>Sensor that keeps him from sliding down walls next to spikes.</summary>
    [Authored] private SpikeProximityDetector _spikeProximityDetector = null!;
    /// <summary>Speed in units a second at which he slides down a wall.</summary>
    [Authored] private float _wallSlideTargetSpeed = 1f;
    /// <summary>How fast his fall eases to the sliding speed, as a share a second.</summary>
    [Authored] private float _wallSlideSpeedEaseFactor = 15f;

    /// <summary>Velocity of the jump away from a wall, away and up, in units a second.</summary>
    [Authored] private Vector2 _wallSlideJumpForce;

    /// <summary>Velocity of the jump that keeps facing the wall, in units a second, so a negative x leads away from it.</summary>
    [Authored] private Vector2 _wallSlideJumpUpForce;

    /// <summary>Wall jumps allowed between two landings.</summary>
    [Authored] private int _maxWallJumps = 3;
    /// <summary>Sound looped while he slides down a wall.</summary>
    [Authored, SoundId] private string? _wallSlideSound;

    /// <summary>Distance in units from a wall within which the hero can kick off it without sliding.</summary>
    [Authored] private float _wallslideFakeJumpDistance = 0.42f;

    /// <summary>Seconds after a hit without wall jumps.</summary>
    [Authored] private float _wallSlideDamageCooldown = 1f;

    private readonly Collision[] _mainColliderContacts = new Collision[5];
    private int _wallJumpCount;
    private float _wallSlideCooldownEndTime;
    private bool _wallSliding;
    private SoundLoop _wallSlideAudioObject;

    private ReadOnlySpan<Collision> Contacts(ContactFilter filter) =>
        _mainColliderContacts.AsSpan(0, _physicsCollider.GetContacts(filter, _mainColliderContacts));

    private void UpdateWallSlide()
    {
        if (_wallSliding)
        {
            Velocity =
                Velocity.WithY(MathUtil.Lerp(Velocity.Y, -_wallSlideTargetSpeed, _wallSlideSpeedEaseFactor * Clock.PhysicsStep));
            SetWallSliding(InAir && TouchesOnlyWalls());
        }
        else if (InAir && !IsIn(Attacking, AttackAir) && Velocity.Y < FastestRiseForSlide)
        {
            CatchWall();
        }
    }

    private bool TouchesOnlyWalls()
    {
        ReadOnlySpan<Collision> contacts = Contacts(Level);
        foreach (Collision contact in contacts)
        {
            if (MathF.Abs(contact.Normal.X) < SquareNormal)
                return false;
        }
        return contacts.Length > 0;
    }

    private void CatchWall()
    {
        float awayFromWall = _horizontalInput > 0f ? -1f : 1f;
        foreach (Collision contact in Contacts(Level))
        {
            if (contact.Normal.X * awayFromWall <= SquareNormal)
                continue;

            _gauntletRestrictedUntilGroundContact = false;
            SetFlipLeft(contact.Normal.X > 0f, ignoreCheck: true);
            SetWallSliding(true);
        }
    }

    private void SetWallSliding(bool isSliding)
    {
        if (_wallSliding == isSliding)
            return;

        _wallSliding = isSliding;
        _animator.SetIsSliding(isSliding);
        CameraController.Current?.IsPlayerWallsliding = isSliding;
        _wallSlideAudioObject.Set(isSliding, _wallSlideSound, Owner);
    }

    /// <summary>Returns whether there is a wall in reach, even if the hero may not jump off it.</summary>
    private bool TryKickOffNearbyWall()
    {
        bool toLeft = Velocity.X == 0f ? _flipX : Velocity.X < 0f;
        if (!Physics.Raycast(Position, toLeft ? -Vector2.UnitX : Vector2.UnitX, _wallslideFakeJumpDistance, Level, out _))
            return false;

        TryWallJump(toLeft);
        Log.Info("in air jump wallslide fake");
        return true;
    }

    private void TryWallJump(bool wallIsLeft)
    {
        if (_wallJumpCount >= _maxWallJumps || Now <= _wallSlideCooldownEndTime || _spikeProximityDetector.IsOverlappingSpikes)
            return;

        SetWallSliding(false);
        _wallJumpCount++;
        _animator.WallslideJump();
        SetFlipLeft(_horizontalInput < 0f, ignoreCheck: true);
        Velocity = Forwards(_flipX == wallIsLeft ? _wallSlideJumpUpForce : _wallSlideJumpForce);
    }
}
