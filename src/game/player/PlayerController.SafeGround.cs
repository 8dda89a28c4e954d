namespace Umbrawake.Player;

/// <summary>Where the hero last stood steadily, and the short way back there after falling into a pit.</summary>
public sealed partial class PlayerController
{
    private const float SafeGroundSampleSeconds = 0.25f;
    private const float SafeGroundFadeSeconds = 0.25f;
    private const float SafeGroundBlackSeconds = 0.15f;

    private float _steadySince = float.NaN;
    private Vector2 _steadySample;
    private Routine? _returning;

    /// <summary>The last place where the hero stood for a moment on still, lasting ground, hurt by nothing.</summary>
    public Vector2 LastSafeGround { get; private set; }

    public bool IsReturningToSafeGround => _returning != null;

    /// <summary>Fades out, puts the hero back on the last safe ground and fades in; a pit costs a blow, not the way back.</summary>
    public void ReturnToSafeGround()
    {
        if (_returning != null || IsDead || LastSafeGround == Vector2.Zero)
            return;
        _returning = StartRoutine(CReturnToSafeGround());
    }

    // Samples a quarter of a second apart on ground held all the while; the older of two is kept, so that the place is
    // never the step that led into the hazard.
    private void TrackSafeGround()
    {
        PlayerPawn pawn = PlayerPawn;
        bool steady = !IsDead && _returning == null && !pawn.InAir && !pawn.IsTouchingJumpableTimedGround &&
            !pawn.IsTouchingMovableGround;
        if (!steady)
        {
            _steadySince = float.NaN;
            return;
        }

        float now = Clock.Game.Time;
        if (float.IsNaN(_steadySince))
            (_steadySince, _steadySample) = (now, Position);
        else if (now - _steadySince >= SafeGroundSampleSeconds)
            (_steadySince, LastSafeGround, _steadySample) = (now, _steadySample, Position);
    }

    private IEnumerator<Wait> CReturnToSafeGround()
    {
        PlayerInputFacade.Instance.RetainLockControls();
        BlackScreenController? blackScreen = ScreenUIController.Current?.BlackScreenController;
        blackScreen?.FadeIn(SafeGroundFadeSeconds, Color.Black);
        yield return Wait.Seconds(SafeGroundFadeSeconds + SafeGroundBlackSeconds);

        if (!IsDead)
            PlayerPawn.Teleport(LastSafeGround);
        blackScreen?.FadeOut(SafeGroundFadeSeconds);
        EndReturnToSafeGround();
    }

    // Also when the body is switched off mid-fade, which ends the routine without a word.
    private void EndReturnToSafeGround()
    {
        if (_returning == null)
            return;
        _returning = null;
        _steadySince = float.NaN;
        PlayerInputFacade.Current?.ReleaseLockControls();
    }
}
