namespace Umbrawake.Units;

/// <summary>Drives the material of a unit's sprite: shading fades, the flash of a hit, invulnerability and redness.</summary>
public sealed class UnitShaderController : Component
{
    private const float FlashFadeSeconds = 0.1f;

    /// <summary>Picture whose shading it drives.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>Shading when no room or zone asks for another.</summary>
    [Authored] private UnitShaderSettings _defaultSettings = new();

    /// <summary>Radians a second.</summary>
    [Authored] private float _invulFlashSpeed = 45f;

    private Routine? _fade;
    private Vector3 _currentValues;
    private bool _invulActive;

    /// <summary>What it returns to after a flash or a temporary tint.</summary>
    public UnitShaderSettings TargetSettings { get => field ?? _defaultSettings; private set; }

    public void Apply(UnitShaderSettings settings) => Apply(settings.Values);

    public void FadeTo(UnitShaderSettings target, float duration, bool setAsTarget)
    {
        if (setAsTarget)
            TargetSettings = target;
        Play(CFade(target, duration));
    }

    public void SetTemporary(UnitShaderSettings settings, float duration) => FadeTo(settings, duration, setAsTarget: false);

    public void UnsetTemporary(float duration) => FadeTo(TargetSettings, duration, setAsTarget: false);

    public void FlashHurt() => Play(CFlash());

    public void SetFlashingInvulnerable(bool isFlashing)
    {
        _invulActive = isFlashing;
        if (!isFlashing)
            SetInvert(false);
    }

    public void SetInvert(bool isInverted) => _renderer.Properties.SetFloat("_Invert", isInverted ? 1f : 0f);

    public void SetRedness(bool isRed) => _renderer.Properties.SetFloat("_Redness", isRed ? 1f : 0f);

    // Also makes up for a fade that was cut short by the unit being switched off.
    protected override void OnEnable() => Apply(TargetSettings);

    protected override void OnUpdate()
    {
        if (_invulActive)
            SetInvert(MathF.Sin(Clock.Game.Time * _invulFlashSpeed) >= 0f);
    }

    private void Apply(Vector3 values)
    {
        _currentValues = values;
        _renderer.Properties.SetFloat("_Exposure", values.X);
        _renderer.Properties.SetFloat("_Saturation", values.Y);
        _renderer.Properties.SetFloat("_Brightness", values.Z);
    }

    private void Play(IEnumerator<Wait> fade)
    {
        StopRoutine(ref _fade);
        _fade = StartRoutine(fade);
    }

    private IEnumerator<Wait> CFade(UnitShaderSettings target, float duration)
    {
        Vector3 start = _currentValues;
        foreach (float progress in Clock.Game.Over(duration))
        {
            Apply(Vector3.Lerp(start, target.Values, progress));
            yield return Wait.Frame;
        }
        Apply(target);
    }

    private IEnumerator<Wait> CFlash()
    {
        Apply(AssetDatabaseSO.Instance.SceneShadingSettings.HitFlashUnitShading);
        yield return Wait.Frame;
        yield return Wait.For(CFade(TargetSettings, FlashFadeSeconds));
    }
}
