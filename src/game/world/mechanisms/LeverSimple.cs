namespace Umbrawake.World;

/// <summary>A lever, pulled by use or by a blow, that signals its receivers. With a flag it works only once.</summary>
public sealed class LeverSimple : Component
{
    /// <summary>Flag that keeps the lever pulled in the save; a pulled lever cannot be pulled again.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _useFlag = "";
    /// <summary>Receivers that the lever signals.</summary>
    [Authored] private TriggerReceiver[] _triggerReceivers = [];
    /// <summary>Whether the lever refuses while none, or not all, of its receivers are ready.</summary>
    [Authored] private EReceiverCheckType _checkReceiversAvailable;
    /// <summary>Area in which the hero pulls the lever with use.</summary>
    [Authored] private PlayerTrigger? _playerTrigger;
    /// <summary>Handle that the pull moves.</summary>
    [Authored] private SceneObject _leverTransform = null!;
    /// <summary>Hurtbox by which a blow pulls the lever.</summary>
    [Authored] private DamageReceiver? _damageReceiver;
    /// <summary>Which side a blow must come from to pull it: from the left when set, from the right when not.</summary>
    [Authored] private bool _flipped;
    /// <summary>Height of the handle in units over the pull.</summary>
    [Authored] private Curve _leverPullingAnimation = Curve.Empty;
    /// <summary>Height of the handle in units over a refused pull.</summary>
    [Authored] private Curve _leverFailAnimation = Curve.Empty;
    /// <summary>Share of the pull after which the receivers are signalled.</summary>
    [Authored] private float _activationTimestamp;
    /// <summary>Seconds that the pull takes.</summary>
    [Authored] private float _pullAnimationDuration;
    /// <summary>Seconds that a refused pull takes.</summary>
    [Authored] private float _failAnimationDuration;
    /// <summary>Text that pulses when the pull is refused.</summary>
    [Authored] private WorldText? _useFailedText;
    /// <summary>Whether it is a hanging lever, struck from either side, with the air timings below.</summary>
    [Authored] private bool _isAirType;
    /// <summary>Height of a hanging lever's handle in units over the pull.</summary>
    [Authored] private Curve _leverPullingAnimationAir = Curve.Empty;
    /// <summary>Height of a hanging lever's handle in units over a refused pull.</summary>
    [Authored] private Curve _leverFailAnimationAir = Curve.Empty;
    /// <summary>Share of a hanging lever's pull after which the receivers are signalled.</summary>
    [Authored] private float _activationTimestampAir;
    /// <summary>Seconds that a hanging lever's pull takes.</summary>
    [Authored] private float _activationDurationAir;
    /// <summary>Seconds that a hanging lever's refused pull takes.</summary>
    [Authored] private float _failAnimationDurationAir;
    /// <summary>Sound of the pull.</summary>
    [Authored, SoundId] private string _soundSuccess = "";
    /// <summary>Sound of a refused pull.</summary>
    [Authored, SoundId] private string _soundFail = "";

    private Routine? _activityRoutine;
    private Routine? _failTextShowRoutine;

    public enum EReceiverCheckType { NoCheck, AnyAvailable, AllAvailable }

    private Curve PullCurve => _isAirType ? _leverPullingAnimationAir : _leverPullingAnimation;

    private bool AreReceiversReady => _triggerReceivers.Length > 0 && _checkReceiversAvailable switch
    {
        EReceiverCheckType.AnyAvailable => _triggerReceivers.Any(receiver => receiver.IsAcceptingTriggers),
        EReceiverCheckType.AllAvailable => _triggerReceivers.All(receiver => receiver.IsAcceptingTriggers),
        _ => true,
    };

    /// <summary>One attempt to pull.</summary>
    public void UseThis()
    {
        if (_activityRoutine is { IsRunning: true })
            return;

        if (!WorldFlags.IsTrue(_useFlag) && AreReceiversReady)
        {
            _activityRoutine = StartRoutine(CPull());
            return;
        }

        _activityRoutine = StartRoutine(CRefuse());
        FailTextPulse.Restart(this, _useFailedText, ref _failTextShowRoutine);
    }

    protected override void OnCreate() => _playerTrigger?.OnPlayerUseAction += OnPlayerUse;

    protected override void OnEnable()
    {
        PoseHandle(PullCurve.Evaluate(0f));
        _useFailedText?.Owner.SetActive(false);
        _damageReceiver?.OnDamageReceived += OnDamageReceived;
    }

    protected override void OnDisable() => _damageReceiver?.OnDamageReceived -= OnDamageReceived;

    protected override void OnDestroy() => _playerTrigger?.OnPlayerUseAction -= OnPlayerUse;

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player) => UseThis();

    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        if (_isAirType || sender.IsFlippedX != _flipped)
            UseThis();
    }

    private IEnumerator<Wait> CPull()
    {
        Audio.PlayAt(_soundSuccess, Position);
        float activationPoint = _isAirType ? _activationTimestampAir : _activationTimestamp;
        bool hasSignalled = false;
        foreach (float progress in Clock.Game.Over(_isAirType ? _activationDurationAir : _pullAnimationDuration))
        {
            PoseHandle(PullCurve.Evaluate(progress));
            if (!hasSignalled && progress > activationPoint)
            {
                hasSignalled = true;
                Signal();
            }

            yield return Wait.Frame;
        }

        PoseHandle(PullCurve.Evaluate(1f));
        if (!hasSignalled)
            Signal();
    }

    private IEnumerator<Wait> CRefuse()
    {
        Audio.PlayAt(_soundFail, Position);
        Curve curve = _isAirType ? _leverFailAnimationAir : _leverFailAnimation;
        foreach (float progress in Clock.Game.Over(_isAirType ? _failAnimationDurationAir : _failAnimationDuration))
        {
            PoseHandle(curve.Evaluate(progress));
            yield return Wait.Frame;
        }

        PoseHandle(curve.Evaluate(1f));
    }

    // The lever is spent together with its signal, so that a pull cut short by streaming counts wholly or not at all.
    private void Signal()
    {
        WorldFlags.Set(_useFlag, true);
        foreach (TriggerReceiver receiver in _triggerReceivers)
            receiver.TriggerSimple();
    }

    /// <param name="value">A height for a hanging lever, otherwise an angle.</param>
    private void PoseHandle(float value)
    {
        if (_isAirType)
            _leverTransform.LocalPosition = Vector2.UnitY * value;
        else
            _leverTransform.LocalRotation = _flipped ? -value : value;
    }
}
