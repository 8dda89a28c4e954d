namespace Umbrawake.Units;

/// <summary>
/// What hitboxes and healing areas share: a trigger that reaches each hurtbox of its layers, and may shake the view.
/// </summary>
public abstract class ReceiverTrigger : Component
{
    public EDamageReceiverLayer MaskDamageType;

    [Authored] protected List<UnitModifierBase> _modifiersToApply = [];

    /// <summary>Whether it reaches each hurtbox only once until it is switched off and on again.</summary>
    [Authored] protected bool _oneTimePerActive = true;

    [Authored] protected CameraShakeProperties? _cameraShakeProperties;
    [Authored] protected EShakeTriggerOptions _shakerTriggerType;

    protected readonly List<DamageReceiver> _receiversActivated = [];

    public enum EShakeTriggerOptions
    {
        None,
        OnEnable,
        OnHitOnly,
    }

    /// <summary>Whether it is mirrored with its unit.</summary>
    public bool IsFlippedX => Owner.Scale.X < 0f;

    protected override void OnEnable() => ShakeIf(EShakeTriggerOptions.OnEnable);

    protected override void OnDisable() => _receiversActivated.Clear();

    /// <summary>Notes a hurtbox as reached, unless it is of another layer or has had its turn.</summary>
    protected bool TryActivate(DamageReceiver receiver)
    {
        if ((MaskDamageType & receiver.MaskDamageType) == 0 || (_oneTimePerActive && _receiversActivated.Contains(receiver)))
            return false;

        _receiversActivated.Add(receiver);
        return true;
    }

    protected void ShakeIf(EShakeTriggerOptions occasion)
    {
        if (_shakerTriggerType == occasion)
            _cameraShakeProperties?.Apply(IsFlippedX);
    }
}
