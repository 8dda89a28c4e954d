namespace Umbrawake.Units;

/// <summary>A hitbox. Attack clips switch its object on and off.</summary>
public class DamagingTrigger : ReceiverTrigger, ISparePart
{
    private const float HitEffectDepth = -0.02f;

    /// <summary>What a hit from here does.</summary>
    [Authored] protected DamageTriggerProperties _properties;
    /// <summary>Whether the damage takes the factor that the current clip writes.</summary>
    [Authored] protected bool _useAnimationMultiplier;
    /// <summary>Group of the unit's hitboxes, whose modifiers and factors apply; found on the unit when empty.</summary>
    [Authored] protected DamagingTriggerGroup? _damagingGroup;

    /// <summary>Hits everything on its list again every second.</summary>
    [Authored] protected bool _repeatOverTime;

    /// <summary>Whether a hit slows the game for a moment.</summary>
    [Authored] protected bool _shouldApplyRegularSlowmo;
    /// <summary>Whether a hit freezes the game for a moment.</summary>
    [Authored] protected bool _shouldFreeze;
    /// <summary>Seconds of real time that the freeze lasts.</summary>
    [Authored] protected float _freezeDuration;
    /// <summary>Effect shown where a hit lands.</summary>
    [Authored] protected SceneObject? _onHitEffect;
    /// <summary>Where that effect appears, in units from the hitbox, along its facing.</summary>
    [Authored] protected Vector2 _onHitEffectOffset;
    /// <summary>Effect shown on the victim when a hit lands.</summary>
    [Authored] protected SceneObject? _onHitEffectReceiverLocal;
    /// <summary>Which way the victim's blood flies: every way, away from the blow, or not at all.</summary>
    [Authored] protected DamageReceiver.EBloodFXType _bloodFXType;

    private float _nextRepeatTime;

    /// <summary>The properties as they were authored, which a pull changes anew for every victim.</summary>
    private DamageTriggerProperties _authored;

    // Made once: in a crowd every blow would otherwise make one.
    private Action<DamageReceiver, int, bool>? _onDamageApplied;

    /// <summary>Carries the final damage and whether it killed.</summary>
    public event Action<DamagingTrigger, DamageReceiver, int, bool>? OnHitSomething;

    // Switched off, a plain hitbox forgets whom it has reached; what its users may change on it is left to their copies.
    bool ISparePart.IsReusable => GetType() == typeof(DamagingTrigger) && !_repeatOverTime && OnHitSomething is null;

    bool ISparePart.EndsItsObject => false;

    public DamageTriggerProperties Properties => _properties;
    public DamagingTriggerGroup? DamagingTriggerGroup => _damagingGroup.IfExists();
    public DamageReceiver.EBloodFXType BloodFXType => _bloodFXType;
    public bool IsSpike => (MaskDamageType & EDamageReceiverLayer.Spike) != 0;
    public float AnimationDamageModifier => _useAnimationMultiplier ? DamagingTriggerGroup?.AnimationDamageMultiplier ?? 1f : 1f;

    public Vector2 OnHitFXOffset
    {
        get => _onHitEffectOffset;
        set => _onHitEffectOffset = value;
    }

    public void OverrideDamage(int newDamage) => _properties.Damage = newDamage;

    public void OverridePushForce(Vector2 newForce) => _properties.PushForce = newForce;

    public void EnableDamageLayer(EDamageReceiverLayer layer) => MaskDamageType |= layer;

    public void DisableDamageLayer(EDamageReceiverLayer layer) => MaskDamageType &= ~layer;

    public void AssignDamageGroup(DamagingTriggerGroup? group) => _damagingGroup = group;

    /// <summary>Its own modifiers, then those that its attacker adds to every hit.</summary>
    public List<UnitModifierBase> GetModifiersToApply() =>
        [.. _modifiersToApply, .. DamagingTriggerGroup?.GetModifiersApplyOnHit() ?? []];

    /// <summary>Puts the same modifiers on a victim, in the same order, without a list for every blow.</summary>
    public void ApplyModifiersTo(UnitModifierController victim)
    {
        victim.RegisterModifiersSelf(_modifiersToApply);
        if (DamagingTriggerGroup?.GetModifiersApplyOnHit() is { Count: > 0 } onHit)
            victim.RegisterModifiersSelf(onHit);
    }

    /// <summary>For a hitbox that drags its victim to a point this far in front of the attacker, rather than pushing it.</summary>
    protected virtual float? PullDistance => null;

    public virtual void SendDamage(DamageReceiver receiver)
    {
        if (PullDistance is { } distance)
            Pull.Aim(ref _properties, _authored, this, receiver, distance);
        if (receiver.IsDead)
            return;

        if (_shouldApplyRegularSlowmo)
            SlowMoController.Current?.ApplyRegularAttackSlowmo();
        if (_shouldFreeze)
            SlowMoController.Current?.ApplyFreeze(_freezeDuration);
        Audio.Play(_properties.OnHitSound);

        Vector2 scale = Owner.Scale;
        Vector2 offset = _onHitEffectOffset.WithX(_onHitEffectOffset.X * scale.X);
        _onHitEffect?.CreateCopy(Position + offset, Owner.Depth + HitEffectDepth).LocalScale = scale;
        _onHitEffectReceiverLocal?.CreateCopy(receiver.Position, receiver.Owner.Depth).LocalScale = scale;
        receiver.ApplyDamage(this, _onDamageApplied ??= OnDamageApplied);
    }

    protected virtual void OnDamageApplied(DamageReceiver receiver, int finalDamage, bool wasKillingBlow)
    {
        DamagingTriggerGroup?.OnDamageDone(this, finalDamage, wasKillingBlow);
        OnHitSomething?.Invoke(this, receiver, finalDamage, wasKillingBlow);
    }

    protected override void OnCreate()
    {
        _authored = _properties;
        DamagingTriggerGroup?.RegisterDamagingTrigger(this);
    }

    protected override void OnDestroy() => DamagingTriggerGroup?.UnregisterDamagingTrigger(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<DamageReceiver>() is not { IsDead: false } receiver)
            return;

        ScheduleRepeat();
        if (!TryActivate(receiver))
            return;

        // Counted before the hit, which may switch this hitbox off and so empty the list.
        bool isFirst = _receiversActivated.Count == 1;
        SendDamage(receiver);
        if (isFirst)
            ShakeIf(EShakeTriggerOptions.OnHitOnly);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_oneTimePerActive && other.TryGet(out DamageReceiver? receiver))
            _receiversActivated.Remove(receiver);
    }

    protected override void OnUpdate()
    {
        if (!_repeatOverTime || Clock.Game.Time <= _nextRepeatTime)
            return;

        ScheduleRepeat();

        // A hit can take any number of entries off the list.
        for (int i = _receiversActivated.Count - 1; i >= 0; i = Math.Min(i, _receiversActivated.Count) - 1)
        {
            if (_receiversActivated[i].IfExists() is { IsDead: false } receiver)
                SendDamage(receiver);
            else
                _receiversActivated.RemoveAt(i);
        }
    }

    private void ScheduleRepeat() => _nextRepeatTime = Clock.Game.Time + Constants.Physics.DamagingTriggerRepeatInterval;
}
