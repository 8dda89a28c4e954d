namespace Umbrawake.World;

/// <summary>A sliding gate, moved by use or by a signal. It may need keys, remember its state and carry spikes.</summary>
public sealed class Door : Component
{
    private const float LongestSlideSeconds = 1f;
    private const float ArrivalDistance = 0.01f;

    [Authored] private PlayerTrigger? _trigger;
    [Authored] private TriggerReceiver? _triggerReceiver;
    [Authored] private PlayerItemBaseSO[] _requiredKeys = [];
    [Authored] private WorldText? _useFailedText;
    [Authored] private string _globalFlagUsed = "";
    [Authored] private Collider _collider = null!;
    [Authored] private bool _startOpen;
    [Authored] private SceneObject _doorSliding = null!;
    [Authored] private float _slideDistance = 0.64f;
    [Authored] private float _openSpeed = 1f;
    [Authored] private float _closeSpeed = 5f;
    [Authored] private SceneObject? _spikesLeft;
    [Authored] private SceneObject? _spikesRight;
    [Authored, SoundId] private string _soundOpen = "";
    [Authored, SoundId] private string _soundClose = "";
    [Authored, SoundId] private string _soundFail = "";
    [Authored, SoundId] private string _soundUnlock = "";
    [Authored, SoundId] private string _soundDistant = "";

    private bool _isOpen;
    private bool _spikesLeftEnabledOnStart;
    private bool _spikesRightEnabledOnStart;
    private Routine? _doorSlideRoutine;
    private Routine? _failTextShowRoutine;

    public bool IsDoorOpen => _isOpen;

    public string GlobalFlagUsed => _globalFlagUsed;

    private bool IsSliding => _doorSlideRoutine is not null;

    private bool HasLock => _requiredKeys.Length > 0;

    private Vector2 LeafTarget => new(0f, _isOpen ? _slideDistance : 0f);

    public void Toggle(bool writeToSave)
    {
        _isOpen = !_isOpen;
        _collider.Enabled = !_isOpen;
        Audio.PlayAt(_isOpen ? _soundOpen : _soundClose, Position);
        Audio.PlayAt(_soundDistant, Position);
        if (writeToSave)
            WorldFlags.Set(_globalFlagUsed, _isOpen);

        StopRoutine(ref _doorSlideRoutine);
        _doorSlideRoutine = StartRoutine(CSlide());
        RetireSpentLock();
    }

    protected override void OnCreate()
    {
        if (_spikesLeft.Exists() && _spikesRight.Exists())
            (_spikesLeftEnabledOnStart, _spikesRightEnabledOnStart) = (_spikesLeft.IsActive, _spikesRight.IsActive);
        else
            Log.Error("Door::Init() - one of the spikes is null");

        _trigger?.OnPlayerUseAction += OnPlayerUse;
        _isOpen = WorldFlags.Get<bool>(_globalFlagUsed) ?? _startOpen;
        _doorSliding.LocalPosition = LeafTarget;
        _collider.Enabled = !_isOpen;
        SetSpikesState(_isOpen);
        RetireSpentLock();
    }

    protected override void OnEnable()
    {
        _triggerReceiver?.OnReceivedTriggerSimple += OnSignal;
        _useFailedText?.Owner.SetActive(false);

        // Streaming can switch the chunk off mid-slide, which ends the routine without a word.
        if (_doorSlideRoutine is { IsRunning: false })
            FinishSlide();
    }

    protected override void OnDisable() => _triggerReceiver?.OnReceivedTriggerSimple -= OnSignal;

    protected override void OnDestroy() => _trigger?.OnPlayerUseAction -= OnPlayerUse;

    private void OnSignal()
    {
        if (!IsSliding)
            Toggle(writeToSave: true);
    }

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player)
    {
        if (IsSliding || (HasLock && _isOpen))
            return;

        if (!_requiredKeys.All(PlayerInventory.IsItemOwned))
        {
            Log.Info("Door - key missing in player inventory");
            Audio.PlayAt(_soundFail, Position);
            FailTextPulse.Restart(this, _useFailedText, ref _failTextShowRoutine);
            return;
        }

        if (HasLock)
            Audio.PlayAt(_soundUnlock, Position);
        Toggle(writeToSave: true);
    }

    /// <summary>A door with keys opens once and cannot be used again.</summary>
    private void RetireSpentLock()
    {
        if (_isOpen && HasLock)
            _trigger?.Owner.SetActive(false);
    }

    private IEnumerator<Wait> CSlide()
    {
        _triggerReceiver?.SetAcceptingTriggers(false);
        if (_isOpen)
            SetSpikesState(isOpen: true);

        float deadline = Clock.Game.Time + LongestSlideSeconds;
        while (Clock.Game.Time < deadline && Vector2.Distance(_doorSliding.LocalPosition, LeafTarget) >= ArrivalDistance)
        {
            yield return Wait.Frame;
            float step = (_isOpen ? _openSpeed : _closeSpeed) * Clock.Game.Delta;
            _doorSliding.LocalPosition = MathUtil.MoveTowards(_doorSliding.LocalPosition, LeafTarget, step);
        }

        FinishSlide();
    }

    private void FinishSlide()
    {
        _doorSliding.LocalPosition = LeafTarget;
        _triggerReceiver?.SetAcceptingTriggers(true);
        if (!_isOpen)
            SetSpikesState(isOpen: false);
        _doorSlideRoutine = null;
    }

    private void SetSpikesState(bool isOpen)
    {
        if (!_spikesLeft.Exists() || !_spikesRight.Exists())
        {
            Log.Error("Door::SetSpikesState() - at least one of the spikes is null");
            return;
        }

        _spikesLeft.SetActive(!isOpen && _spikesLeftEnabledOnStart);
        _spikesRight.SetActive(!isOpen && _spikesRightEnabledOnStart);
    }
}
