namespace UmbrawakeUI;

/// <summary>The player's health and ichor bars.</summary>
public sealed class PlayerStatus : Component
{
    // The authored frames are as wide as this much health and ichor.
    private const int ReferenceHealth = 100;
    private const int ReferenceMana = 1000;

    [Authored] private UiRect _healthParentRT = null!;
    [Authored] private SimpleShaker _healthShaker = null!;
    [Authored] private UiSlider _healthSlider = null!;
    [Authored] private UiSlider _healthSliderDelayed = null!;
    [Authored] private float _healthDelaySpeed = 0.3f;
    [Authored] private UiSlider _healthSliderLocked = null!;
    [Authored] private UiRect _manaParentRT = null!;
    [Authored] private SimpleShaker _manaShaker = null!;
    [Authored] private SceneObject _manaShakerHighlight = null!;
    [Authored] private UiSlider _manaSlider = null!;
    [Authored] private UiSlider _manaSliderLocked = null!;
    [Authored] private UiSlider _manaSliderDebt = null!;
    [Authored] private UiImage _debtSeparator = null!;
    [Authored] private float _healHintBelowHealth = 0.8f;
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
