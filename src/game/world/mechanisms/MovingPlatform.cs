namespace Umbrawake.World;

/// <summary>Travels a loop of waypoints: always, a leg or a lap for each signal, or switched on and off.</summary>
public sealed class MovingPlatform : Component, IChecksContent
{
    private const float ArrivalDistance = 0.01f;

    /// <summary>How it moves: on its own, one waypoint a signal, a whole round a signal, or on its own between signals that stop and start it.</summary>
    [Authored] private EMovingType _movingType;
    /// <summary>Body of the platform, which carries its riders.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Receiver whose signals move it.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>Points that it travels between, in order.</summary>
    [Authored] private SceneObject[] _waypoints = [];
    /// <summary>Seconds that it waits at each waypoint.</summary>
    [Authored] private float _waitAtWaypointDuration = 1f;
    /// <summary>Top speed in units a second.</summary>
    [Authored] private float _maxSpeed = 2f;

    /// <summary>Share of the top speed by the distance from the leg's start.</summary>
    [Authored] private Curve _accelerationCurve = Curve.One;

    /// <summary>Share of the top speed by the distance to the leg's end.</summary>
    [Authored] private Curve _deccelerationCurve = Curve.One;
    /// <summary>Flag that keeps its waypoint, or whether it runs, in the save.</summary>
    [Authored] private string _globalFlagUsed = "";
    /// <summary>Ledges that are switched off while the platform covers them.</summary>
    [Authored] private TilePlayerInteraction[] _ledgesToCheck = [];
    /// <summary>Sound looped while a self-moving platform travels.</summary>
    [Authored, SoundId] private string _soundLoop = "";
    /// <summary>Sound played while a signalled platform travels.</summary>
    [Authored, SoundId] private string _soundCombined = "";
    /// <summary>Sound of arriving at a waypoint.</summary>
    [Authored, SoundId] private string _soundEnd = "";
    /// <summary>Sound played on it when a signal reaches it, heard from afar.</summary>
    [Authored, SoundId] private string _soundDistant = "";
    /// <summary>Pitch of the travel sound against the platform's speed in units a second.</summary>
    [Authored] private Curve _soundLoopSpeedToPitch = Curve.One;

    private readonly Collider[] _collider2DCache = new Collider[1];
    private int _currentWaypoint;
    private int _targetWaypoint;
    private Vector2 _posStart;
    private Vector2 _posEnd;
    private bool _isMoving;
    private float _waypointReachedTimestamp;
    private bool _manualActivated;
    private bool _automaticToggleEnabled;
    private Sound? _loopSound;

    public enum EMovingType { Automatic, ManualWaypoint, ManualCycle, AutomaticToggle }

    public SceneObject PlatformTransform => _rb.Owner;

    public IReadOnlyList<SceneObject> Waypoints => _waypoints;

    public string FlagUsed => _globalFlagUsed;

    private bool IsDueToLeave => (_movingType == EMovingType.Automatic || _manualActivated)
        && (_movingType == EMovingType.ManualWaypoint
            || Clock.Physics.Time >= _waypointReachedTimestamp + _waitAtWaypointDuration);

    private bool IsJourneyOver => _movingType switch
    {
        EMovingType.ManualWaypoint => true,
        EMovingType.ManualCycle => _currentWaypoint == 0,
        EMovingType.AutomaticToggle => !_automaticToggleEnabled,
        _ => false,
    };

    public void ResetSave()
    {
        if (_globalFlagUsed != "")
            SavesHandler.ActiveSave.GlobalFlags.DeleteFlag(_globalFlagUsed);
    }

    public void Check(ContentNode node, ContentReader reader)
    {
        if (_waypoints.Length < 2)
            reader.Report(node, "a moving platform needs two waypoints");
        if (_accelerationCurve.Evaluate(0f) <= 0f || _deccelerationCurve.Evaluate(0f) <= 0f)
            reader.Report(node, "a platform's easing must be above 0 at distance 0, or it never starts or arrives");
    }

    protected override void OnEnable()
    {
        int? saved = WorldFlags.Get<int>(_globalFlagUsed);
        if (_movingType == EMovingType.ManualWaypoint)
            (_currentWaypoint, _manualActivated) = (Math.Clamp(saved ?? 0, 0, _waypoints.Length - 1), false);
        else if (_movingType == EMovingType.AutomaticToggle)
            _manualActivated = _automaticToggleEnabled = saved is not (null or 0);

        _isMoving = false;
        BeginLegAt(_currentWaypoint);
        PlatformTransform.Position = _posStart;
        RefuseSignalsWhileBusy();
        _triggerReceiver?.OnReceivedTriggerSimple += OnSignal;
    }

    protected override void OnStart() => SwitchCoveredLedges();

    protected override void OnDisable()
    {
        _triggerReceiver?.OnReceivedTriggerSimple -= OnSignal;
        _loopSound?.Stop();
        _loopSound = null;
    }

    protected override void OnPhysicsStep()
    {
        if (!_isMoving)
        {
            if (!IsDueToLeave)
                return;

            _isMoving = true;
            _loopSound ??= Audio.PlayOn(_movingType == EMovingType.Automatic ? _soundLoop : _soundCombined, PlatformTransform);
        }

        if (StepAlongLeg())
            Arrive();
    }

    private void OnSignal()
    {
        if (_movingType == EMovingType.AutomaticToggle)
            WorldFlags.Set(_globalFlagUsed, _automaticToggleEnabled ? 0 : 1);
        else if (_movingType == EMovingType.ManualWaypoint)
            WorldFlags.Set(_globalFlagUsed, _targetWaypoint);

        _manualActivated = true;
        _automaticToggleEnabled = !_automaticToggleEnabled;
        RefuseSignalsWhileBusy();
        Audio.PlayOn(_soundDistant, PlatformTransform);
    }

    private void RefuseSignalsWhileBusy() => _triggerReceiver?.SetAcceptingTriggers(
        !_manualActivated || _movingType is EMovingType.Automatic or EMovingType.AutomaticToggle);

    private void BeginLegAt(int waypoint)
    {
        (_currentWaypoint, _targetWaypoint) = (waypoint, (waypoint + 1) % _waypoints.Length);
        (_posStart, _posEnd) = (_waypoints[_currentWaypoint].Position, _waypoints[_targetWaypoint].Position);
    }

    /// <summary>True when this step ends the leg.</summary>
    private bool StepAlongLeg()
    {
        Vector2 from = _rb.Position;
        float speed = _maxSpeed * MathF.Min(
            _accelerationCurve.Evaluate(Vector2.Distance(from, _posStart)),
            _deccelerationCurve.Evaluate(Vector2.Distance(from, _posEnd)));
        Vector2 to = MathUtil.MoveTowards(from, _posEnd, speed * Clock.PhysicsStep);
        bool arrives = Vector2.Distance(to, _posEnd) < ArrivalDistance;

        _rb.MoveTo(arrives ? _posEnd : to);
        _loopSound?.Pitch = _soundLoopSpeedToPitch.Evaluate(speed);
        SwitchCoveredLedges();
        return arrives;
    }

    private void Arrive()
    {
        BeginLegAt(_targetWaypoint);
        _isMoving = false;
        _waypointReachedTimestamp = Clock.Physics.Time;
        if (!IsJourneyOver)
            return;

        _manualActivated = false;
        RefuseSignalsWhileBusy();
        if (_loopSound is null)
            return;

        _loopSound.Stop();
        Audio.PlayOn(_soundEnd, PlatformTransform)?.Pitch = _loopSound.Pitch;
        _loopSound = null;
    }

    /// <summary>A ledge whose standing place is inside a wall must not be grabbed.</summary>
    private void SwitchCoveredLedges()
    {
        foreach (TilePlayerInteraction ledge in _ledgesToCheck)
        {
            int covers =
                Physics.OverlapPoint(ledge.TargetPosition, Constants.Physics.LevelCollisionsContactFilter, _collider2DCache);
            ledge.Owner.SetActive(covers == 0);
        }
    }
}
