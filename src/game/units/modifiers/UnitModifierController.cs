using static Umbrawake.Units.UnitModifierBase;

namespace Umbrawake.Units;

/// <summary>Holds the modifiers that are active on a unit, runs them and tells the unit's other components about them.</summary>
public class UnitModifierController : Component
{
    /// <summary>Hurtbox of the unit, whose hits the modifiers hear of.</summary>
    [Authored] protected DamageReceiver? _damageReceiver;
    /// <summary>Whether stuns are turned away, as bosses do.</summary>
    [Authored] private bool _ignoreStuns;

    private readonly List<ModifierApplication> _applications = [];

    // An expiry belongs to its application's modifier, not to the application: whatever else ends that application,
    // the expiry still ends one of the modifier's when it falls due. The latest of each modifier is kept apart, as a
    // refresh cancels it.
    private readonly List<Expiry> _expiries = [];
    private readonly Dictionary<UnitModifierBase, Expiry> _lateUnregisterRoutines = [];
    private readonly List<ModifierApplication> _updating = [];
    private readonly List<UnitModifierBase> _activeModifiers = [];
    private readonly List<UnitModifierBase> _onHitApplyModifiers = [];
    private UnitController? _unitController;
    private HealthEntity? _healthEntity;
    private bool _queueBuildupLateDamageRemove;

    public event Action<UnitModifierBase>? OnModifierSelfAppliedEvent;
    public event Action<UnitModifierBase>? OnModifierSelfRemovedEvent;

    /// <summary>In the order of their activation; a stackable modifier stands here once for each application.</summary>
    public List<UnitModifierBase> ActiveModifiers => _activeModifiers;

    /// <summary>What the unit's hits put on their victims.</summary>
    public List<UnitModifierBase> OnHitModifiers => _onHitApplyModifiers;

    public float BuffTimeMultiplier { get; private set; } = 1f;
    public float OnHitManaMultiplier { get; private set; } = 1f;
    public float OnDeathManaMultiplier { get; private set; } = 1f;

    public UnitController? Unit => _unitController ??= Get<UnitController>();
    public HealthEntity Health => _healthEntity ??= Require<HealthEntity>();
    public bool IsVanishing { get; private set; }

    public static PlayerPawn? FindPlayerPawn() => SceneController.Current?.Player.IfExists()?.PlayerPawn;

    protected override void OnStart() => _damageReceiver?.OnDamageReceived += OnDamageReceived;

    protected override void OnDestroy()
    {
        IsVanishing = true;
        _damageReceiver?.OnDamageReceived -= OnDamageReceived;
        while (_applications.Count > 0)
            DeactivateModifier(_applications[^1]);
    }

    protected override void OnUpdate()
    {
        if (_queueBuildupLateDamageRemove)
        {
            UnregisterAll(IsLateDamageBuildup);
            _queueBuildupLateDamageRemove = false;
        }

        ExpireDue();

        // A hook can kill the unit or set off other modifiers, which changes the list.
        _updating.AddRange(_applications);
        foreach (ModifierApplication application in _updating)
        {
            if (_applications.Contains(application))
                application.Modifier.OnUpdate(application);
        }

        _updating.Clear();
    }

    public bool Has<T>() where T : UnitModifierBase => _activeModifiers.Exists(static modifier => modifier is T);

    /// <summary>Applies a modifier to this unit. One that does not stack is ended first and so starts afresh.</summary>
    public void RegisterModifierSelf(UnitModifierBase modifier)
    {
        if (_ignoreStuns && modifier is UnitModifierStun)
            return;

        if (modifier.Is(EModifierFlags.NonStackable) && _activeModifiers.Contains(modifier))
        {
            UnregisterModifierSelf(modifier);
            if (_lateUnregisterRoutines.Remove(modifier, out Expiry? refreshed))
                _expiries.Remove(refreshed);
        }

        ActivateModifier(new ModifierApplication(modifier, this));
        if (modifier.Is(EModifierFlags.Timed))
        {
            var expiry = new Expiry(modifier, Clock.Game.Time + MathF.Max(DurationOf(modifier), 0f));
            _expiries.Add(expiry);
            _lateUnregisterRoutines[modifier] = expiry;
        }
    }

    public void RegisterModifiersSelf(IReadOnlyList<UnitModifierBase> modifiers)
    {
        for (int i = 0; i < modifiers.Count; i++)
            RegisterModifierSelf(modifiers[i]);
    }

    /// <summary>Ends the oldest application of a modifier, if there is one.</summary>
    public void UnregisterModifierSelf(UnitModifierBase modifier)
    {
        int index = _activeModifiers.IndexOf(modifier);
        if (index >= 0)
            DeactivateModifier(_applications[index]);
    }

    public void UnregisterModifiersSelf(IReadOnlyList<UnitModifierBase> modifiers)
    {
        for (int i = 0; i < modifiers.Count; i++)
            UnregisterModifierSelf(modifiers[i]);
    }

    public void RegisterModifierOnHit(UnitModifierBase modifier) => _onHitApplyModifiers.Add(modifier);

    public void UnregisterModifierOnHit(UnitModifierBase modifier) => _onHitApplyModifiers.Remove(modifier);

    /// <summary>Sets off every dormant damage modifier and ends it. A clip can call this.</summary>
    public void UnitModifierDamageEventRequest()
    {
        for (int i = 0; i < _activeModifiers.Count; i++)
        {
            if (_activeModifiers[i] is UnitModifierDamageOnEvent dormant && _damageReceiver?.UnitPawn is { } pawn)
                dormant.DealDamage(pawn);
        }

        UnregisterAll(static modifier => modifier is UnitModifierDamageOnEvent);
    }

    protected virtual void ActivateModifier(ModifierApplication application)
    {
        UnitModifierBase modifier = application.Modifier;
        _applications.Add(application);
        _activeModifiers.Add(modifier);
        Recount();
        modifier.OnStart(application);
        OnModifierSelfAppliedEvent?.Invoke(modifier);
        (modifier as UnitModifierOnHitApplyModifiers)?.ModifiersToApply.ForEach(RegisterModifierOnHit);
    }

    protected virtual void DeactivateModifier(ModifierApplication application)
    {
        UnitModifierBase modifier = application.Modifier;
        int index = _applications.IndexOf(application);
        _applications.RemoveAt(index);
        _activeModifiers.RemoveAt(index);
        Recount();
        modifier.OnEnd(application);
        OnModifierSelfRemovedEvent?.Invoke(modifier);
        _queueBuildupLateDamageRemove |= IsLateDamageBuildup(modifier);
        (modifier as UnitModifierOnHitApplyModifiers)?.ModifiersToApply.ForEach(UnregisterModifierOnHit);
    }

    protected virtual void OnDamageReceived(int damageAmount, DamagingTrigger sender)
    {
        for (int i = 0; i < _activeModifiers.Count; i++)
            (_activeModifiers[i] as UnitModifierBuildup)?.UnitReceivedDamage(this, sender);
    }

    /// <summary>
    /// Works the totals out afresh from what is active. Dividing a factor out again would fail for a factor of 0.
    /// </summary>
    protected virtual void Recount()
    {
        BuffTimeMultiplier = 1f + Sum<UnitModifierPlayerBuffDuration>(static m => m.BuffDurationAdd);
        OnHitManaMultiplier = Product<UnitModifierEnemyManaReward>(static m => m.MultiplierOnHit);
        OnDeathManaMultiplier = Product<UnitModifierEnemyManaReward>(static m => m.MultiplierOnDeath);
    }

    /// <summary>Adds up one value of all active modifiers of a kind.</summary>
    public float Sum<T>(Func<T, float> value) where T : UnitModifierBase
    {
        float sum = 0f;
        foreach (UnitModifierBase modifier in _activeModifiers)
            sum += modifier is T match ? value(match) : 0f;

        return sum;
    }

    /// <summary>Multiplies one value of all active modifiers of a kind.</summary>
    public float Product<T>(Func<T, float> factor) where T : UnitModifierBase
    {
        float product = 1f;
        foreach (UnitModifierBase modifier in _activeModifiers)
            product *= modifier is T match ? factor(match) : 1f;

        return product;
    }

    private static bool IsLateDamageBuildup(UnitModifierBase modifier) =>
        AssetDatabaseSO.Instance.BuildupsDamageAfterTime.Contains(modifier);

    private void ExpireDue()
    {
        for (int i = 0; i < _expiries.Count; i++)
        {
            Expiry expiry = _expiries[i];
            if (Clock.Game.Time <= expiry.Time)
                continue;

            // Ending a modifier may start others, and with them new expiries at the end of the list.
            _expiries.RemoveAt(i--);
            if (_lateUnregisterRoutines.GetValueOrDefault(expiry.Modifier) == expiry)
                _lateUnregisterRoutines.Remove(expiry.Modifier);
            UnregisterModifierSelf(expiry.Modifier);
        }
    }

    private float DurationOf(UnitModifierBase modifier)
    {
        float duration = modifier.Duration * BuffTimeMultiplier;
        return modifier.Is(EModifierFlags.PlayerBuildup) && FindPlayerPawn() is { } player
            ? duration * player.PlayerModifierController.BuildupDurationModifier
            : duration;
    }

    private void UnregisterAll(Predicate<UnitModifierBase> match) => UnregisterModifiersSelf(_activeModifiers.FindAll(match));

    private sealed class Expiry(UnitModifierBase modifier, float time)
    {
        public UnitModifierBase Modifier => modifier;
        public float Time => time;
    }
}
