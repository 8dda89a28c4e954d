namespace Umbrawake.Presentation;

/// <summary>Frames the Infant's fight, and when it lands slides the framing's corners to where the landed fight is best seen.</summary>
public sealed class BossInfantCameraController : Component
{
    /// <summary>The arena's camera zone.</summary>
    [Authored] private CameraZoneArena _cameraZone = null!;
    /// <summary>Lower left corner that bounds the camera.</summary>
    [Authored] private SceneObject _camBoundsLB = null!;
    /// <summary>Upper right corner that bounds the camera.</summary>
    [Authored] private SceneObject _camBoundsRT = null!;
    /// <summary>Where the lower left corner slides to once the boss lands.</summary>
    [Authored] private SceneObject _camBoundsLB_Stage1 = null!;
    /// <summary>Where the upper right corner slides to once the boss lands.</summary>
    [Authored] private SceneObject _camBoundsRT_Stage1 = null!;
    /// <summary>Seconds the corners take to slide.</summary>
    [Authored] private float _camBoundsMoveDuration = 3f;

    private Routine? _boundsMove;

    public bool IsMovingBounds => _boundsMove is { IsRunning: true };

    public void BossSpawned()
    {
        if (SceneController.Current?.Player.IfExists() is { } player)
            _cameraZone.AddTargetTrack(player.Owner);
    }

    public void BossStage1()
    {
        StopRoutine(ref _boundsMove);
        _boundsMove = StartRoutine(CMoveBounds());
    }

    public void BossDeath() => Clear();

    public void Clear()
    {
        _cameraZone.Clear();
        Owner.Destroy();
    }

    private IEnumerator<Wait> CMoveBounds()
    {
        float start = Clock.Game.Time, end = start + _camBoundsMoveDuration;
        Vector2 fromLB = _camBoundsLB.Position, fromRT = _camBoundsRT.Position;
        Vector2 toLB = _camBoundsLB_Stage1.Position, toRT = _camBoundsRT_Stage1.Position;
        while (Clock.Game.Time <= end)
        {
            float progress = Math.Clamp((Clock.Game.Time - start) / _camBoundsMoveDuration, 0f, 1f);
            _camBoundsLB.Position = Vector2.Lerp(fromLB, toLB, progress);
            _camBoundsRT.Position = Vector2.Lerp(fromRT, toRT, progress);
            yield return Wait.Frame;
        }
        (_camBoundsLB.Position, _camBoundsRT.Position) = (toLB, toRT);
        _boundsMove = null;
    }
}
