namespace UmbrawakeUI;

/// <summary>The health bar of one health entity, over a unit or inside a boss bar. It runs in game time.</summary>
public sealed class UnitHealthbar : Component
{
    /// <summary>The bar's group, faded in and out.</summary>
    [Authored] private UiGroup _canvasGroup = null!;
    /// <summary>Seconds that the bar takes to fade in or out.</summary>
    [Authored] private float _fadeDuration = 0.2f;
    /// <summary>Whether the bar shows from the start rather than from the first hit.</summary>
    [Authored] private bool _fadeInOnEnable;
    /// <summary>Background of the bar, as wide as the greatest health when the bar grows with it.</summary>
    [Authored] private UiRect? _backgroundRT;
    /// <summary>Bar behind the health that drains after it, showing the last hit.</summary>
    [Authored] private UiImage _delayedBar = null!;
    /// <summary>Bar of the health now.</summary>
    [Authored] private UiImage _healthBar = null!;
    /// <summary>Shares of the whole bar a second at which the trailing bar drains.</summary>
    [Authored] private float _delaySpeed = 1f;
    /// <summary>Frame shown while the unit wears gilded armour.</summary>
    [Authored] private UiImage? _frameImage;
    /// <summary>Colour of the trailing bar just after a critical hit.</summary>
    [Authored] private Color _critBarColor = Color.White;
    /// <summary>Ordinary colour of the trailing bar.</summary>
    [Authored] private Color _delayedBarColor = Color.White;
    /// <summary>Seconds over which the trailing bar goes back from the critical colour.</summary>
    [Authored] private float _critFadeDuration = 0.2f;
    /// <summary>Row of the afflictions that build up on the unit.</summary>
    [Authored] private BuildupIndicatorController? _buildupIndicatorController;
    /// <summary>Icon shown while the unit wears gilded armour.</summary>
    [Authored] private SceneObject? _gildedIcon;
    /// <summary>Effect shown when the gilded armour breaks.</summary>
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
