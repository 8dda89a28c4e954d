namespace Umbrawake.World;

/// <summary>A lift that goes to its next stop when the player uses any of its handles.</summary>
public sealed class TEMP_Elevator : Component
{
    private const float SlowestShare = 0.25f;
    private const float ArrivalDistance = 0.01f;

    /// <summary>Body of the lift, which carries its riders.</summary>
    [Authored] private Rigidbody _elevator = null!;
    /// <summary>Top speed in units a second; it slows near each stop.</summary>
    [Authored] private float _speed = 1f;
    /// <summary>Stops that it travels between, in order.</summary>
    [Authored] private SceneObject[] _targetLocations = [];
    /// <summary>Areas in which the hero calls the lift or sends it on with use.</summary>
    [Authored] private PlayerTrigger[] _triggerZones = [];
    /// <summary>Handles that turn over at each use.</summary>
    [Authored] private SpriteRenderer?[] _handleSprites = [];
    /// <summary>Sound looped on the lift while it travels.</summary>
    [Authored, SoundId] private string _moveSoundID = "";
    /// <summary>Sound of the lift arriving.</summary>
    [Authored, SoundId] private string _stopSoundID = "";

    private int _currentLocation;
    private Routine? _moveRoutine;
    private Sound? _moveSound;

    private Vector2 Stop => _targetLocations[_currentLocation].Position;

    public void GoNextLocation()
    {
        if (_moveRoutine is not null)
            return;

        _currentLocation = (_currentLocation + 1) % _targetLocations.Length;
        FlipHandles();
        _moveSound = Audio.PlayOn(_moveSoundID, _elevator.Owner);
        _moveRoutine = StartRoutine(CMove());
    }

    public void JumpNextLocation()
    {
        EndMove();
        _currentLocation = (_currentLocation + 1) % _targetLocations.Length;
        _elevator.Position = Stop;
    }

    protected override void OnCreate()
    {
        foreach (PlayerTrigger zone in _triggerZones)
            zone.OnPlayerUseAction += OnPlayerUse;
    }

    // Streaming can switch the chunk off mid-journey, which ends the routine without a word.
    protected override void OnEnable()
    {
        if (_moveRoutine is { IsRunning: false })
            _moveRoutine = StartRoutine(CMove());
    }

    protected override void OnDestroy()
    {
        foreach (PlayerTrigger zone in _triggerZones)
            zone.OnPlayerUseAction -= OnPlayerUse;
    }

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player) => GoNextLocation();

    private IEnumerator<Wait> CMove()
    {
        Vector2 start = _elevator.Position;
        do
        {
            Vector2 here = _elevator.Position;
            float nearestEnd = MathF.Min(Vector2.Distance(here, Stop), Vector2.Distance(here, start));
            float speed = Math.Clamp(nearestEnd, SlowestShare * _speed, _speed);
            _elevator.MoveTo(MathUtil.MoveTowards(here, Stop, speed * Clock.PhysicsStep));
            yield return Wait.PhysicsStep;
        }
        while (Vector2.Distance(_elevator.Position, Stop) >= ArrivalDistance);

        _elevator.MoveTo(Stop);
        Audio.PlayAt(_stopSoundID, Stop);
        EndMove();
    }

    private void EndMove()
    {
        if (_moveRoutine is not null)
            FlipHandles();
        StopRoutine(ref _moveRoutine);
        _moveSound?.Stop();
    }

    private void FlipHandles()
    {
        foreach (SpriteRenderer? handle in _handleSprites)
            handle?.FlipX = !handle.FlipX;
    }
}
