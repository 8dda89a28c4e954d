namespace Umbrawake.World;

/// <summary>Drives cogwheels together. A signal pauses or reverses them smoothly, for good or for a while.</summary>
public sealed class CogwheelGroup : Component
{
    /// <summary>Wheels that turn together.</summary>
    [Authored] private Cogwheel[] _cogwheels = [];
    /// <summary>Whether the wheels turn, stand still or turn backwards until a signal changes it.</summary>
    [Authored] private ECogsState _defaultState = ECogsState.Normal;
    /// <summary>Hitboxes between teeth, each live while its wheel's teeth are at the crushing angles.</summary>
    [Authored] private CrushDamagers[] _crushDamagers = [];
    /// <summary>Receiver whose signals change the wheels' state.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>What a signal does: stops or restarts the wheels, or turns them the other way.</summary>
    [Authored] private ETriggerBehaviour _triggerBehaviour;
    /// <summary>Flag that keeps the wheels' state in the save.</summary>
    [Authored] private string _globalFlagUsed = "";
    /// <summary>How fast the wheels reach a new speed, in shares of full speed a second.</summary>
    [Authored] private float _speedChangeSpeed = 1f;

    /// <summary>Above 0, a signal changes the state only for so many seconds.</summary>
    [Authored] private float _temporaryTriggerDuration = -1f;
    /// <summary>Sound of a signal changing the wheels.</summary>
    [Authored, SoundId] private string _triggerSoundId = "Cogwheel_Trigger";

    private ECogsState _currentState;
    private float _currentSpeedMultiplier;
    private Routine? _temporaryTriggerRoutine;

    /// <summary>Each value is also the wheels' speed factor.</summary>
    public enum ECogsState { Stopped = 0, Normal = 1, Reverse = -1 }

    public enum ETriggerBehaviour { PauseResume, Reverse }

    public IReadOnlyList<CrushDamagers> Damagers => _crushDamagers;

    private float TargetSpeedMultiplier => (int)_currentState;

    private bool IsTemporarilyChanged => _temporaryTriggerRoutine is { IsRunning: true };

    protected override void OnCreate()
    {
        _triggerReceiver?.OnReceivedTriggerSimple += OnSignal;
        foreach (CrushDamagers damager in _crushDamagers.Where(damager => damager.AngleRangesActive.Length == 0))
            damager.Setup();
    }

    protected override void OnEnable()
    {
        _currentState = (ECogsState?)WorldFlags.Get<int>(_globalFlagUsed) ?? _defaultState;
        SetSpeedMultiplier(TargetSpeedMultiplier);
    }

    protected override void OnDisable()
    {
        StopRoutine(ref _temporaryTriggerRoutine);
        SetSpeedMultiplier(TargetSpeedMultiplier);
    }

    protected override void OnDestroy() => _triggerReceiver?.OnReceivedTriggerSimple -= OnSignal;

    protected override void OnPhysicsStep()
    {
        float step = _speedChangeSpeed * Clock.PhysicsStep;
        bool arrives = MathF.Abs(TargetSpeedMultiplier - _currentSpeedMultiplier) <= step;
        float nearer = MathUtil.MoveTowards(_currentSpeedMultiplier, TargetSpeedMultiplier, step);
        SetSpeedMultiplier(arrives ? TargetSpeedMultiplier : nearer);
        foreach (CrushDamagers damager in _crushDamagers)
            damager.Damager.SetActive(damager.IsCrushing(_currentState));
    }

    private void OnSignal()
    {
        if (!IsRunning || IsTemporarilyChanged)
            return;

        if (_temporaryTriggerDuration > 0f)
            _temporaryTriggerRoutine = StartRoutine(CTemporaryChange());
        else
            ChangeState(isLasting: true);
        _triggerReceiver?.SetAcceptingTriggers(false);
    }

    private IEnumerator<Wait> CTemporaryChange()
    {
        ChangeState(isLasting: false);
        yield return Wait.Seconds(_temporaryTriggerDuration);
        ChangeState(isLasting: true);
    }

    private void ChangeState(bool isLasting)
    {
        _currentState = _triggerBehaviour == ETriggerBehaviour.PauseResume
            ? _currentState == ECogsState.Stopped ? ECogsState.Normal : ECogsState.Stopped
            : _currentState == ECogsState.Normal ? ECogsState.Reverse : ECogsState.Normal;
        if (isLasting)
            WorldFlags.Set(_globalFlagUsed, (int)_currentState);
        Audio.PlayAt(_triggerSoundId, Position);
    }

    /// <summary>Levers are refused until the wheels have settled.</summary>
    private void SetSpeedMultiplier(float multiplier)
    {
        _currentSpeedMultiplier = multiplier;
        foreach (Cogwheel wheel in _cogwheels)
            wheel.SpeedMultiplier = multiplier;
        _triggerReceiver?.SetAcceptingTriggers(multiplier == TargetSpeedMultiplier && !IsTemporarilyChanged);
    }

    /// <summary>A hazard that is live while a tooth of its wheel passes.</summary>
    public sealed class CrushDamagers
    {
        private const float FullTurn = 360f;

        /// <summary>Hitbox that crushes whoever is caught.</summary>
        public SceneObject Damager = null!;
        /// <summary>Wheel whose angle decides when the hitbox is live.</summary>
        public Cogwheel LinkedCogwheel = null!;
        /// <summary>States of the wheels in which the hitbox can be live.</summary>
        public ECogsState[] TargetStates = [];

        /// <summary>From and to, in degrees; a range may wrap through 0. Left empty, it is worked out from the teeth.</summary>
        public Vector2[] AngleRangesActive = [];

        /// <summary>Teeth of the wheel, evenly spread, each with a crushing range.</summary>
        [Authored] private int _teethCount;
        /// <summary>Degrees at which the first tooth's crushing range is centred.</summary>
        [Authored] private float _firstAngleMiddle;
        /// <summary>Degrees on either side of a tooth's middle within which it crushes.</summary>
        [Authored] private float _angleRadius;

        public void Setup()
        {
            AngleRangesActive = new Vector2[_teethCount];
            for (int tooth = 0; tooth < _teethCount; tooth++)
            {
                float middle = _firstAngleMiddle + tooth * FullTurn / _teethCount;
                AngleRangesActive[tooth] =
                    new Vector2(MathUtil.Wrap(middle - _angleRadius, FullTurn), MathUtil.Wrap(middle + _angleRadius, FullTurn));
            }
        }

        public bool IsCrushing(ECogsState state)
        {
            if (Array.IndexOf(TargetStates, state) < 0)
                return false;

            float angle = LinkedCogwheel.AngleClamped;
            foreach (Vector2 range in AngleRangesActive)
            {
                if (range.X < range.Y ? angle >= range.X && angle <= range.Y : angle >= range.X || angle <= range.Y)
                    return true;
            }

            return false;
        }
    }
}
