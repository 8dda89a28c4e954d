using EDamageType = Umbrawake.Platform.AchievementEnemyDeathBySource.EDamageType;

namespace Umbrawake.Units;

/// <summary>The hit points of a unit or a breakable thing. It dies once.</summary>
[CallbackOrder(-2)]
public class HealthEntity : Component
{
    // The light of the moss ramp: a green of the game's own palette.
    private static readonly Color HealTextColor = Color.FromBytes(0x7f, 0xae, 0x6c);

    /// <summary>Greatest health, and health at the start.</summary>
    [Authored] protected int _maxHP;
    /// <summary>Whether it takes no damage at all.</summary>
    [Authored] protected bool _invincible;

    /// <summary>The first one carries the gilded armour.</summary>
    [Authored] protected List<DamageReceiver> _receivers = [];

    /// <summary>Sound of its death.</summary>
    [Authored, SoundId] protected string? _deathSoundID;
    /// <summary>Whether a health bar floats over it once it is hurt.</summary>
    [Authored] protected bool _useHealthbar;
    /// <summary>Point over which the health bar floats; its own object when empty.</summary>
    [Authored] protected SceneObject? _healthbarPosition;
    /// <summary>Whether the health bar turns to its enraged look below three quarters of health.</summary>
    [Authored] protected bool _healthbarShowEnraged = true;
    /// <summary>Whether the health bar grows with the greatest health.</summary>
    [Authored] protected bool _healthbarAutoScale = true;
    /// <summary>Whether the health that it regains floats up as a number.</summary>
    [Authored] protected bool _showHealText;
    /// <summary>Where that number appears, in units from its object.</summary>
    [Authored] protected Vector2 _offsetDamageText;

    protected float _currentHP;

    private bool _isFriendly;
    private int _ignoreDamageRetainCount;
    private UnitHealthbar? _healthBar;
    private Action<HealthEntity>? _onBuddhaSave;

    /// <summary>Carries the death animation's index.</summary>
    public event Action<int>? OnDeath;

    /// <summary>
    /// Carries the current and the maximum health, the amount asked for, the kind of change and whether it was critical.
    /// </summary>
    public event Action<float, int, float, EHealthChangeType, bool>? OnHealthChanged;

    public event Action<bool>? OnGildedStatusChanged;

    public enum EHealthChangeType
    {
        /// <summary>Set directly, or refilled.</summary>
        Ignore,
        Heal,
        Damage,
        DamagePoison,
    }

    public int MaxHP => _maxHP;
    public float CurrentHP => _currentHP;
    public bool IsDead { get; private set; }
    public bool IsBuddhaEnabled { get; private set; }
    public bool IsGilded { get; private set; }
    public bool IsIgnoringDamage => _ignoreDamageRetainCount > 0;
    public bool HealthbarShowEnraged => _healthbarShowEnraged;
    public bool HealthbarAutoScale => _healthbarAutoScale;
    public List<DamageReceiver> DamageReceivers => _receivers;

    /// <summary>It refills when it runs out.</summary>
    public bool Invincible
    {
        get => _invincible;
        set => _invincible = value;
    }

    private DamageReceiver? FirstReceiver => _receivers.Count > 0 ? _receivers[0] : null;

    public virtual void TakeDamage(
        float damage, DamagingTrigger? sender, out bool wasKillingBlow, int deathAnimationIndex = 0,
        bool isCrit = false, bool isPoison = false, bool isEffect = false)
    {
        wasKillingBlow = false;
        if (IsDead)
            return;

        if (IsIgnoringDamage)
            damage = 0f;
        Change(_currentHP - damage, damage, isPoison ? EHealthChangeType.DamagePoison : EHealthChangeType.Damage, isCrit);
        if (_currentHP > 0f)
            return;

        if (_invincible)
        {
            Change(_maxHP, damage, EHealthChangeType.Ignore, isCrit);
        }
        else if (IsBuddhaEnabled)
        {
            _currentHP = 1f;
            _onBuddhaSave?.Invoke(this);
        }
        else
        {
            Die(deathAnimationIndex, sender, isPoison, isEffect);
            wasKillingBlow = true;
        }
    }

    public void TakeHeal(float amount)
    {
        if (IsDead)
            return;

        float gained = MathF.Min(amount, MathF.Ceiling(_maxHP - _currentHP));
        Change(MathF.Min(_currentHP + amount, _maxHP), amount, EHealthChangeType.Heal);

        // Healing over time comes in fractions, which would show as a stream of zeros.
        if (_showHealText && gained >= 1f)
            DamageText.Show((int)gained, _offsetDamageText, HealTextColor, Owner);
    }

    public void Die(int deathAnimationIndex, DamagingTrigger? damageSender = null, bool isPoison = false, bool isEffect = false)
    {
        if (IsDead)
            return;

        IsDead = true;
        Audio.PlayAndForgetAt(_deathSoundID, Position);
        OnDeath?.Invoke(deathAnimationIndex);
        AchievementsManager.Current?.EnemyDied(
            damageSender is { IsSpike: true } ? EDamageType.Spike : isPoison || isEffect ? EDamageType.Effect : EDamageType.None);
    }

    public void SetMaxHP(int newMaxHP, bool keepRelativeCurrent)
    {
        float kept = _maxHP == 0 ? newMaxHP : _currentHP / _maxHP * newMaxHP;
        _maxHP = newMaxHP;
        if (keepRelativeCurrent)
            Change(kept, _currentHP - kept, EHealthChangeType.Ignore);
    }

    /// <summary>Neither stops at the maximum nor kills.</summary>
    public void SetHP(int newCurrentHP) => Change(newCurrentHP, _currentHP - newCurrentHP, EHealthChangeType.Ignore);

    public void IgnoreDamageRetain() => _ignoreDamageRetainCount++;

    public void IgnoreDamageRelease() => _ignoreDamageRetainCount--;

    /// <summary>Holds it at one hit point, and calls back whenever that has saved it.</summary>
    public void EnableBuddhaMode(Action<HealthEntity>? onSaveCallback = null) =>
        (IsBuddhaEnabled, _onBuddhaSave) = (true, onSaveCallback);

    public void DisableBuddhaMode() => (IsBuddhaEnabled, _onBuddhaSave) = (false, null);

    public void SetIsFriendly(bool isFriendly)
    {
        _isFriendly = isFriendly;
        if (isFriendly && _useHealthbar)
            SpawnHealthbar();
    }

    public void SpawnHealthbar(SceneObject? targetTransform = null)
    {
        DestroyHealthbar();
        SceneObject anchor = targetTransform ?? _healthbarPosition ?? Owner;
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        UnitHealthbar template = _isFriendly ? assets.FriendlyHealthbarTemplate : assets.HostileHealthbarTemplate;
        _healthBar = template.CreateCopy(anchor.Position, anchor.Depth, 0f, anchor);
        _healthBar.Init(this);
    }

    public void DestroyHealthbar()
    {
        _healthBar.IfExists()?.Owner.Destroy();
        _healthBar = null;
    }

    public void SetGilded(bool status) => FirstReceiver?.SetGilded(status);

    protected override void OnCreate()
    {
        _currentHP = _maxHP;
        IsGilded = FirstReceiver is { IsGildedActive: true };
        FirstReceiver?.OnGildedStatusChanged += OnFirstReceiverGildedStatusChanged;
        if (_useHealthbar)
            SpawnHealthbar();
    }

    protected override void OnDestroy() => FirstReceiver?.OnGildedStatusChanged -= OnFirstReceiverGildedStatusChanged;

    private void OnFirstReceiverGildedStatusChanged(bool newStatus)
    {
        IsGilded = newStatus;
        OnGildedStatusChanged?.Invoke(newStatus);
    }

    private void Change(float current, float delta, EHealthChangeType type, bool isCrit = false)
    {
        _currentHP = current;
        OnHealthChanged?.Invoke(current, _maxHP, delta, type, isCrit);
    }
}
