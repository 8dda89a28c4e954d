/*
 * Derives the hero's greatest health from his authored maximum, flat bonuses, finds and
 * multipliers, and restores his wounds from the save on start. Modifiers deposit their bonuses and
 * multipliers here, which takes effect at the next CalculatePlayerMaxHealth. A find or a change of
 * a maximum-health modifier triggers that recalculation, and OnNewPlayerHealthSetup then reports
 * the result.
 */
namespace Umbrawake.Player;

/// <summary>The hero's health, whose maximum grows with finds and modifiers and whose wounds come from the save.</summary>
[CallbackOrder(-2)]
public sealed class HealthEntityPlayer : HealthEntity
{
    /// <summary>His modifiers, whose changes can raise or lower his greatest health.</summary>
    [Authored] private PlayerModifierController _playerModifierController = null!;

    /// <summary>
    /// Kept as single factors rather than one product, so that removing one leaves no rounding
    /// error and needs no division. The value removed must equal the one applied.
    /// </summary>
    private readonly List<float> _maxHealthMultipliers = [];
    private PlayerData? _progress;
    private int _originalMaxHealth;
    private int _maxHealthAdd;

    /// <summary>The maximum, the visible maximum and the current health, after every recalculation.</summary>
    public event Action<int, int, float>? OnNewPlayerHealthSetup;

    /// <summary>The maximum before multipliers, which is what the length of the bar shows.</summary>
    public int MaxHealthVisible { get; private set; }

    public void ApplyScMaxHealthMultiplier(float multiplier) => _maxHealthMultipliers.Add(multiplier);

    public void RemoveScMaxHealthMultiplier(float multiplier) => _maxHealthMultipliers.Remove(multiplier);

    public void ApplyMaxHealthBonus(int bonus) => _maxHealthAdd += bonus;

    public void RemoveMaxHealthBonus(int bonus) => _maxHealthAdd -= bonus;

    public void CalculatePlayerMaxHealth()
    {
        // An authored 100, a bonus of 20 and three finds worth 10 each make 150 visible;
        // multipliers of 0.5 and 1.2 then give a real maximum of 90.
        int finds = SavesHandler.ActiveSave.PlayerData.CollectiblesFoundCountMaxHP;
        int visible =
            _originalMaxHealth + _maxHealthAdd + AssetDatabaseSO.Instance.CloningSystemSettings.CollectibleBonusMaxHP * finds;
        float multiplier = _maxHealthMultipliers.Aggregate(1f, static (product, factor) => product * factor);
        SetupPlayerHealth(MathUtil.RoundToInt(multiplier * visible), visible);
    }

    public void SetupPlayerHealth(int maximum, int visible)
    {
        MaxHealthVisible = visible;
        SetMaxHP(maximum, keepRelativeCurrent: true);
        // Raised last, so that listeners receive the current health as it stands after the new
        // maximum is set.
        OnNewPlayerHealthSetup?.Invoke(maximum, visible, CurrentHP);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MaxHealthVisible = _originalMaxHealth = _maxHP;
    }

    protected override void OnStart()
    {
        _progress = SavesHandler.ActiveSave.PlayerData;
        CalculatePlayerMaxHealth();
        // Needs the maximum from the line before. With 150 and 40 missing he starts at 110; with
        // 200 missing, at 1, so he never starts dead. The inner Max keeps the upper bound from
        // falling below 1, which would make Clamp throw.
        SetHP(Math.Clamp(MaxHP - _progress.GetControlledPlayerInstanceData().CurrentHealthMissing, 1, Math.Max(MaxHP, 1)));
        _progress.OnCollectibleHealthBonusCountChanged += OnFindsChanged;
        _playerModifierController.OnModifierSelfAppliedEvent += OnModifierChanged;
        _playerModifierController.OnModifierSelfRemovedEvent += OnModifierChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Uses the stored progress, so the handler leaves the object it joined; it is null if the
        // hero is destroyed before starting.
        _progress?.OnCollectibleHealthBonusCountChanged -= OnFindsChanged;
        _playerModifierController.OnModifierSelfAppliedEvent -= OnModifierChanged;
        _playerModifierController.OnModifierSelfRemovedEvent -= OnModifierChanged;
    }

    private void OnFindsChanged(int count) => CalculatePlayerMaxHealth();

    private void OnModifierChanged(UnitModifierBase modifier)
    {
        if (modifier is UnitModifierSCMaxHealth or UnitModifierPlayerMaxHealth)
            CalculatePlayerMaxHealth();
    }
}
