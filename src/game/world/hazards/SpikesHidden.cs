namespace Umbrawake.World;

/// <summary>Spikes that shoot out under a unit or on a signal, and draw back once nobody is left above them.</summary>
public sealed class SpikesHidden : Component
{
    /// <summary>Area whose units bring the spikes out, and whose emptying hides them.</summary>
    [Authored] private UnitTrigger? _triggerUnit;
    /// <summary>Receiver whose signal brings the spikes out.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>Hitbox of the spikes, live while they are out.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>Where the spikes rest when hidden.</summary>
    [Authored] private SceneObject _positionHidden = null!;
    /// <summary>Where the spikes rest when out.</summary>
    [Authored] private SceneObject _positionDeployed = null!;
    /// <summary>Picture of the spikes, shown only within the mask as they move.</summary>
    [Authored] private SpriteRenderer _spikeSprite = null!;
    /// <summary>Wall that keeps foes from walking in while the spikes are out.</summary>
    [Authored] private SceneObject? _aiBlocker;
    /// <summary>Whether that wall follows the spikes.</summary>
    [Authored] private bool _toggleAiBlocker;
    /// <summary>Seconds from the warning to the spikes moving out.</summary>
    [Authored] private float _deployDelay;
    /// <summary>Seconds that the spikes take to come out.</summary>
    [Authored] private float _deployDuration;
    /// <summary>Seconds after the area empties before the spikes go back.</summary>
    [Authored] private float _hideDelay;
    /// <summary>Seconds that the spikes take to go back.</summary>
    [Authored] private float _hideDuration;
    /// <summary>Sound of the warning before the spikes come out.</summary>
    [Authored, SoundId] private string _warnSoundID = "";
    /// <summary>Sound of the spikes coming out.</summary>
    [Authored, SoundId] private string _deploySoundID = "";
    /// <summary>Sound of the spikes going back.</summary>
    [Authored, SoundId] private string _hideSoundID = "";

    private Routine? _waitRoutine;
    private Routine? _moveRoutine;

    /// <summary>Out, or about to be.</summary>
    private bool _deployed;

    protected override void OnEnable()
    {
        _triggerUnit?.OnUnitEnter += OnUnitsChanged;
        _triggerUnit?.OnUnitExit += OnUnitsChanged;
        _triggerReceiver?.OnReceivedTriggerSimple += Deploy;

        // Streaming can switch the chunk off mid-motion, so the spikes begin again from the nearer end.
        SetDangerous(_deployed);
        FinishMotion(_deployed);
    }

    protected override void OnDisable()
    {
        _triggerUnit?.OnUnitEnter -= OnUnitsChanged;
        _triggerUnit?.OnUnitExit -= OnUnitsChanged;
        _triggerReceiver?.OnReceivedTriggerSimple -= Deploy;
        StopRoutine(ref _waitRoutine);
        StopRoutine(ref _moveRoutine);
    }

    private void OnUnitsChanged(UnitTrigger trigger, UnitController unit) => CheckActivity();

    private void CheckActivity()
    {
        if (_triggerUnit is null)
            return;

        bool isOccupied = _triggerUnit.TrackingUnitsCount > 0;
        if (isOccupied && !_deployed)
            Deploy();
        else if (!isOccupied && _deployed && _waitRoutine is null)
            MoveAfter(_hideDelay, deploys: false);
    }

    private void Deploy()
    {
        _deployed = true;
        Audio.PlayAt(_warnSoundID, Position);
        MoveAfter(_deployDelay, deploys: true);
    }

    private void MoveAfter(float delay, bool deploys)
    {
        StopRoutine(ref _waitRoutine);
        if (delay > 0f)
            _waitRoutine = StartRoutine(CWaitThenMove(delay, deploys));
        else
            StartMotion(deploys);
    }

    private IEnumerator<Wait> CWaitThenMove(float delay, bool deploys)
    {
        yield return Wait.Seconds(delay);
        _waitRoutine = null;
        StartMotion(deploys);
    }

    private void StartMotion(bool deploys)
    {
        StopRoutine(ref _moveRoutine);
        _moveRoutine = StartRoutine(CMove(deploys)) ?? _moveRoutine;
    }

    private IEnumerator<Wait> CMove(bool deploys)
    {
        _deployed = deploys;
        SetDangerous(deploys);
        Audio.PlayAt(deploys ? _deploySoundID : _hideSoundID, Position);
        _spikeSprite.Masking = EMaskInteraction.VisibleInside;

        Vector2 start = _spikeSprite.Owner.LocalPosition;
        foreach (float progress in Clock.Game.Over(deploys ? _deployDuration : _hideDuration))
        {
            _spikeSprite.Owner.LocalPosition = MathUtil.Lerp(start, RestingPlace(deploys), progress);
            yield return Wait.Frame;
        }

        FinishMotion(deploys);
    }

    private void FinishMotion(bool isOut)
    {
        _spikeSprite.Owner.LocalPosition = RestingPlace(isOut);
        _spikeSprite.Masking = isOut ? EMaskInteraction.None : EMaskInteraction.VisibleInside;
        CheckActivity();
    }

    private Vector2 RestingPlace(bool isOut) => (isOut ? _positionDeployed : _positionHidden).LocalPosition;

    private void SetDangerous(bool isDangerous)
    {
        _damager.SetActive(isDangerous);
        if (_toggleAiBlocker)
            _aiBlocker?.SetActive(isDangerous);
    }
}
