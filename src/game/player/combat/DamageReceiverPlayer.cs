namespace Umbrawake.Player;

/// <summary>
/// The hero's hurtbox: a hit can be parried or ignored, and one that lands is felt and gives a moment's respite.
/// </summary>
public sealed class DamageReceiverPlayer : DamageReceiver
{
    /// <summary>Whether a hit makes the pad vibrate.</summary>
    [Authored] private bool _runVibrationOnDamage;
    /// <summary>Seconds after a hit during which further hits do not hurt him.</summary>
    [Authored] private float _iframesDuration = 0.5f;
    /// <summary>Camera shake of a hit on him, to a random side.</summary>
    [Authored] private CameraShakeProperties? _shakeOnHurt;
    /// <summary>Slow motion of a hit on him.</summary>
    [Authored] private UnitAnimatorController.SlowMoProperties? _slowmoOnHurt;
    /// <summary>Sounds played together when he is hit.</summary>
    [Authored, SoundId] private string[] _soundIdsOnHurt = [];

    /// <summary>The parry window, which the parry's clip opens.</summary>
    [Authored] private bool _parryListeningModeEnabled;

    /// <summary>Hitbox switched on when he parries a blow, which staggers those around him.</summary>
    [Authored] private DamagingTrigger _parryStaggerDamager = null!;
    /// <summary>Modifier put on an attacker whose blow he parries.</summary>
    [Authored] private UnitModifierBase _parryStunModifier = null!;

    private Routine? _iFramesRoutine;

    public event Action<bool>? OnHitIframesChanged;
    public event Action? OnParryListenerTriggered;

    public override void ApplyDamage(DamagingTrigger sender, Action<DamageReceiver, int, bool>? callbackResults)
    {
        if (TryParry(sender) || _healthEntity!.IsIgnoringDamage)
            return;

        base.ApplyDamage(sender, callbackResults);
        PlayHurtFeedback();
        if (_iframesDuration > 0f)
            _iFramesRoutine ??= StartRoutine(CIframes());
    }

    protected override void OnDisable()
    {
        if (_iFramesRoutine is not null)
            CloseIframes();
    }

    private bool TryParry(DamagingTrigger sender)
    {
        if (!_parryListeningModeEnabled || sender.Properties.Unparriable || sender.IsFlippedX == _unitPawn!.IsFlipX)
            return false;
        if (sender.DamagingTriggerGroup?.ParentUnit.IfExists() is not { } attacker)
            return false;

        _parryStaggerDamager.Owner.SetActive(true);
        OnParryListenerTriggered?.Invoke();
        attacker.UnitPawn.ModifierController.RegisterModifierSelf(_parryStunModifier);
        return true;
    }

    private void PlayHurtFeedback()
    {
        if (_runVibrationOnDamage)
            GamepadVibrationController.Current?.RunVibration(
                AssetDatabaseSO.Instance.GamepadVibrations.PlayerHurt, useUnscaledTime: false);
        _shakeOnHurt?.Apply(Rng.Cosmetic.Range(0, 2) == 0);
        _slowmoOnHurt?.Apply();
        foreach (string sound in _soundIdsOnHurt)
            Audio.PlayAt(sound, Position);
        ScreenUIController.Current?.ShakeHealthBar();
    }

    private IEnumerator<Wait> CIframes()
    {
        _healthEntity!.IgnoreDamageRetain();
        OnHitIframesChanged?.Invoke(true);
        yield return Wait.Seconds(_iframesDuration);
        CloseIframes();
    }

    private void CloseIframes()
    {
        StopRoutine(ref _iFramesRoutine);
        OnHitIframesChanged?.Invoke(false);
        _healthEntity!.IgnoreDamageRelease();
    }
}
