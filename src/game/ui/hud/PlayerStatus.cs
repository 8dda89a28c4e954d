namespace UmbrawakeUI;

/// <summary>The player's health and ichor bars.</summary>
public sealed class PlayerStatus : Component
{
    // The authored frames are as wide as this much health and ichor.
    private const int ReferenceHealth = 100;
    private const int ReferenceMana = 1000;

    /// <summary>Frame of the health bar, which grows with his greatest health.</summary>
    [Authored] private UiRect _healthParentRT = null!;
    /// <summary>Shakes the health bar when he is hurt.</summary>
    [Authored] private SimpleShaker _healthShaker = null!;
    /// <summary>Health now.</summary>
    [Authored] private UiSlider _healthSlider = null!;
    /// <summary>Bar behind the health that drains after it.</summary>
    [Authored] private UiSlider _healthSliderDelayed = null!;
    /// <summary>Shares of the bar a second, in real time, at which the trailing bar drains.</summary>
    [Authored] private float _healthDelaySpeed = 0.3f;
    /// <summary>Part of the health bar that is locked away.</summary>
    [Authored] private UiSlider _healthSliderLocked = null!;
    /// <summary>Frame of the ichor gauge, which grows with its blocks.</summary>
    [Authored] private UiRect _manaParentRT = null!;
    /// <summary>Shakes the ichor gauge, as when his blow lands on a foe that shakes it.</summary>
    [Authored] private SimpleShaker _manaShaker = null!;
    /// <summary>Glow shown on the gauge with a shake that asks for it.</summary>
    [Authored] private SceneObject _manaShakerHighlight = null!;
    /// <summary>Ichor now.</summary>
    [Authored] private UiSlider _manaSlider = null!;
    /// <summary>Part of the gauge that heals have locked away.</summary>
    [Authored] private UiSlider _manaSliderLocked = null!;
    /// <summary>Ichor debt, drawn over the gauge.</summary>
    [Authored] private UiSlider _manaSliderDebt = null!;
    /// <summary>Mark shown where the debt begins, while there is any.</summary>
    [Authored] private UiImage _debtSeparator = null!;
    /// <summary>Share of his health below which the heal hint shows.</summary>
    [Authored] private float _healHintBelowHealth = 0.8f;
    /// <summary>Hint to heal.</summary>
    [Authored] private SceneObject _healHintGameobject = null!;

    private HealthEntityPlayer? _playerHealthEntity;
    private int _maxHealthVisible;
    private int _defaultHPbarWidth;
    private int _defaultMPbarWidth;

    public void Init(PlayerController playerController)
    {
        Unbind();
        _playerHealthEntity = playerController.HealthEntity as HealthEntityPlayer;
        if (_playerHealthEntity is not { } health)
            return;

        health.OnHealthChanged += OnPlayerHealthUpdated;
        health.OnNewPlayerHealthSetup += OnPlayerHealthSetupUpdated;
        SetHealthLimits(health.MaxHP, health.MaxHealthVisible);
        _healthSlider.Value = _healthSliderDelayed.Value = health.CurrentHP / _maxHealthVisible;
        OnPlayerManaMaxAvailabeUpdated();
    }

    public void ShakeHealthBar() => _healthShaker.Enabled = true;

    public void ShakeManaBar(bool highlight)
    {
        _manaShaker.Enabled = true;
        if (highlight)
            _manaShakerHighlight.SetActive(true);
    }

    protected override void OnCreate()
    {
        _defaultHPbarWidth = (int)_healthParentRT.Size.X;
        _defaultMPbarWidth = (int)_manaParentRT.Size.X;
        _manaSliderDebt.Rect.Width = _defaultMPbarWidth;
        _manaSlider.Value = PlayerInventory.Mana01;
        ShowDebt();
        _manaSliderLocked.Value = 1f - PlayerInventory.ManaMaxAvailable01;
    }

    protected override void OnStart()
    {
        if (SceneController.Instance.Player is { } player && player.Exists())
            Init(player);
        PlayerInventory.OnManaMaxAvailableChanged += OnPlayerManaMaxAvailabeUpdated;
        PlayerInventory.OnManaChanged += OnPlayerManaUpdated;
    }

    protected override void OnDestroy()
    {
        Unbind();
        PlayerInventory.OnManaMaxAvailableChanged -= OnPlayerManaMaxAvailabeUpdated;
        PlayerInventory.OnManaChanged -= OnPlayerManaUpdated;
    }

    protected override void OnUpdate() => _healthSliderDelayed.Value =
        MathUtil.MoveTowards(_healthSliderDelayed.Value, _healthSlider.Value, _healthDelaySpeed * Clock.Real.Delta);

    private static void SetLockedPart(UiSlider part, float value)
    {
        part.Value = value;
        part.Owner.SetActive(value > 0f);
    }

    private void Unbind()
    {
        _playerHealthEntity?.OnHealthChanged -= OnPlayerHealthUpdated;
        _playerHealthEntity?.OnNewPlayerHealthSetup -= OnPlayerHealthSetupUpdated;
    }

    private void OnPlayerHealthSetupUpdated(int maxHealthAvailable, int maxHealthVisible, float currentHealth)
    {
        SetHealthLimits(maxHealthAvailable, maxHealthVisible);
        SetHealth(currentHealth);
    }

    private void OnPlayerHealthUpdated(float current, int max, float delta, HealthEntity.EHealthChangeType type, bool isCrit) =>
        SetHealth(current);

    private void SetHealthLimits(int available, int visible)
    {
        _maxHealthVisible = visible;
        _healthParentRT.Width = visible * _defaultHPbarWidth / ReferenceHealth;
        SetLockedPart(_healthSliderLocked, 1f - ((float)available / visible));
    }

    private void SetHealth(float current)
    {
        bool wasLow = _healthSlider.Value < _healHintBelowHealth;
        _healthSlider.Value = current / _maxHealthVisible;
        bool isLow = _healthSlider.Value < _healHintBelowHealth;

        WorldData world = SavesHandler.ActiveSave.WorldData;
        if (isLow != wasLow && !world.TutorialHealHintFirstTimeShowed)
        {
            _healHintGameobject.SetActive(isLow);
            world.TutorialHealHintFirstTimeShowed = !isLow;
        }
    }

    private void OnPlayerManaMaxAvailabeUpdated()
    {
        _manaParentRT.Width = _defaultMPbarWidth * PlayerInventory.ManaMaxAvailable / ReferenceMana;
        OnPlayerManaUpdated();
    }

    private void OnPlayerManaUpdated()
    {
        _manaSlider.Value = PlayerInventory.Mana01;
        ShowDebt();
        SetLockedPart(_manaSliderLocked, (float)PlayerInventory.ManaPenalized / PlayerInventory.ManaMaxAvailable);
    }

    // Its gauge is as wide as the frame of the whole 1000, so that the debt is drawn as long as the ichor it ties up.
    private void ShowDebt()
    {
        _manaSliderDebt.Value = (float)PlayerInventory.ManaDebt / ReferenceMana;
        _debtSeparator.Enabled = _manaSliderDebt.Value > 0f;
    }
}
