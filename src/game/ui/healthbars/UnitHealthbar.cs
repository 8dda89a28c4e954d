namespace UmbrawakeUI;

/// <summary>The health bar of one health entity, over a unit or inside a boss bar. It runs in game time.</summary>
public sealed class UnitHealthbar : Component
{
    [Authored] private UiGroup _canvasGroup = null!;
    [Authored] private float _fadeDuration = 0.2f;
    [Authored] private bool _fadeInOnEnable;
    [Authored] private UiRect? _backgroundRT;
    [Authored] private UiImage _delayedBar = null!;
    [Authored] private UiImage _healthBar = null!;
    [Authored] private float _delaySpeed = 1f;
    [Authored] private UiImage? _frameImage;
    [Authored] private Color _critBarColor = Color.White;
    [Authored] private Color _delayedBarColor = Color.White;
    [Authored] private float _critFadeDuration = 0.2f;
    [Authored] private BuildupIndicatorController? _buildupIndicatorController;
    [Authored] private SceneObject? _gildedIcon;
    [Authored] private SceneObject? _gildedIconBreak;

    private HealthEntity? _healthEntity;
    private bool _receivedFirstDamage;
    private Routine? _critRoutine;
    private Routine? _fadeRoutine;

    public bool IsEnraged { get; private set; }

    public void Init(HealthEntity healthEntity)
    {
        Clear();
        _healthEntity = healthEntity;
        _receivedFirstDamage = false;
        IsEnraged = false;
        healthEntity.OnDeath += OnDeath;
        healthEntity.OnHealthChanged += OnHealthChanged;
        healthEntity.OnGildedStatusChanged += OnHealthEntityGildedStatusChanged;

        ShowGilded(healthEntity.IsGilded);
        if (healthEntity.HealthbarAutoScale)
            _backgroundRT?.Width = healthEntity.MaxHP;
        _buildupIndicatorController?.Init(healthEntity);

        // A boss bar goes straight on to the next stage, while it is still empty and fading from the last one's death.
        if (IsRunning && _healthBar.FillAmount < 1f)
            OnEnable();
    }

    public void Clear()
    {
        _healthEntity?.OnDeath -= OnDeath;
        _healthEntity?.OnHealthChanged -= OnHealthChanged;
        _healthEntity?.OnGildedStatusChanged -= OnHealthEntityGildedStatusChanged;
        _healthEntity = null;
    }

    protected override void OnCreate() => _canvasGroup.Alpha = 0f;

    protected override void OnEnable()
    {
        _healthBar.FillAmount = 1f;
        _delayedBar.FillAmount = 1f;
        _delayedBar.Color = _delayedBarColor;
        if (_fadeInOnEnable)
            Fade(isIn: true);
    }

    protected override void OnDestroy() => Clear();

    protected override void OnUpdate() => _delayedBar.FillAmount =
        MathUtil.MoveTowards(_delayedBar.FillAmount, _healthBar.FillAmount, _delaySpeed * Clock.Game.Delta);

    private void OnHealthChanged(float current, int max, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        _healthBar.FillAmount = current / max;
        IsEnraged |= current / max < Constants.AI.EnragedThreshold && _healthEntity is { HealthbarShowEnraged: true };
        if (changeType != HealthEntity.EHealthChangeType.Ignore && !_receivedFirstDamage)
        {
            _receivedFirstDamage = true;
            if (!_fadeInOnEnable)
                Fade(isIn: true);
        }
        if (isCrit && IsRunning)
        {
            StopRoutine(_critRoutine);
            _critRoutine = StartRoutine(CFadeCrit());
        }
    }

    private void OnDeath(int deathAnimationIndex)
    {
        _healthBar.FillAmount = 0f;
        Clear();
        Fade(isIn: false);
    }

    private void OnHealthEntityGildedStatusChanged(bool newStatus)
    {
        ShowGilded(newStatus);
        if (!newStatus)
            _gildedIconBreak?.SetActive(true);
    }

    private void ShowGilded(bool gilded)
    {
        _frameImage?.Owner.SetActive(gilded);
        _gildedIcon?.SetActive(gilded);
    }

    private void Fade(bool isIn)
    {
        if (Owner.IsLive)
        {
            StopRoutine(_fadeRoutine);
            _fadeRoutine = StartRoutine(CFade(isIn));
        }
    }

    private IEnumerator<Wait> CFade(bool isIn)
    {
        foreach (float progress in Clock.Game.Over(_fadeDuration))
        {
            _canvasGroup.Alpha = isIn ? progress : 1f - progress;
            yield return Wait.Frame;
        }
        _canvasGroup.Alpha = isIn ? 1f : 0f;
        Owner.SetActive(isIn);
    }

    private IEnumerator<Wait> CFadeCrit()
    {
        foreach (float progress in Clock.Game.Over(_critFadeDuration))
        {
            _delayedBar.Color = Color.Lerp(_critBarColor, _delayedBarColor, progress);
            yield return Wait.Frame;
        }
        _delayedBar.Color = _delayedBarColor;
    }
}
