namespace Umbrawake.Units;

/// <summary>
/// What hitboxes and healing areas share: a trigger that reaches each hurtbox of its layers, and may shake the view.
/// </summary>
public abstract class ReceiverTrigger : Component
{
    /// <summary>Kinds of hurtbox that it reaches; it meets a hurtbox when their kinds share one.</summary>
    public EDamageReceiverLayer MaskDamageType;

    /// <summary>Modifiers put on whatever it touches.</summary>
    [Authored] protected List<UnitModifierBase> _modifiersToApply = [];

    /// <summary>Whether it reaches each hurtbox only once until it is switched off and on again.</summary>
    [Authored] protected bool _oneTimePerActive = true;

    /// <summary>Camera shake that it sets off, at the occasion chosen.</summary>
    [Authored] protected CameraShakeProperties? _cameraShakeProperties;
    /// <summary>When it shakes the camera: never, when switched on, or when it touches something.</summary>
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
