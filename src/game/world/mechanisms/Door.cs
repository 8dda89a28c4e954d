namespace Umbrawake.World;

/// <summary>A sliding gate, moved by use or by a signal. It may need keys, remember its state and carry spikes.</summary>
public sealed class Door : Component
{
    private const float LongestSlideSeconds = 1f;
    private const float ArrivalDistance = 0.01f;

    /// <summary>Area in which the hero uses the door.</summary>
    [Authored] private PlayerTrigger? _trigger;
    /// <summary>Receiver whose signals open and close the door.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>Items that the hero must own to open the door; a door with keys opens once and stays open.</summary>
    [Authored] private PlayerItemBaseSO[] _requiredKeys = [];
    /// <summary>Text that pulses when he lacks a key.</summary>
    [Authored] private WorldText? _useFailedText;
    /// <summary>Flag that keeps the door open or shut in the save.</summary>
    [Authored] private string _globalFlagUsed = "";
    /// <summary>Solid that bars the way while the door is shut.</summary>
    [Authored] private Collider _collider = null!;
    /// <summary>Whether the door is open until a use or the save says otherwise.</summary>
    [Authored] private bool _startOpen;
    /// <summary>Leaf that slides up when the door opens.</summary>
    [Authored] private SceneObject _doorSliding = null!;
    /// <summary>Distance in units that the leaf slides up.</summary>
    [Authored] private float _slideDistance = 0.64f;
    /// <summary>Speed in units a second at which the leaf opens.</summary>
    [Authored] private float _openSpeed = 1f;
    /// <summary>Speed in units a second at which the leaf shuts.</summary>
    [Authored] private float _closeSpeed = 5f;
    /// <summary>Spikes on the left that show only while the door is shut, if they were on at the start.</summary>
    [Authored] private SceneObject? _spikesLeft;
    /// <summary>Spikes on the right that show only while the door is shut, if they were on at the start.</summary>
    [Authored] private SceneObject? _spikesRight;
    /// <summary>Sound of the door opening.</summary>
    [Authored, SoundId] private string _soundOpen = "";
    /// <summary>Sound of the door shutting.</summary>
    [Authored, SoundId] private string _soundClose = "";
    /// <summary>Sound of a use without the key.</summary>
    [Authored, SoundId] private string _soundFail = "";
    /// <summary>Sound of a key turning.</summary>
    [Authored, SoundId] private string _soundUnlock = "";
    /// <summary>Sound played at the door whenever it opens or shuts, heard from afar.</summary>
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
