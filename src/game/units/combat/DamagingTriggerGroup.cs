namespace Umbrawake.Units;

/// <summary>Shared by all hitboxes of one attacker: it turns the attacker's modifiers into factors on what they deal.</summary>
public class DamagingTriggerGroup : Component
{
    /// <summary>Modifiers of the unit, whose factors change its damage and add effects to its hits.</summary>
    [Authored] protected UnitModifierController _modifierController = null!;
    /// <summary>Health of the unit, which some modifiers read.</summary>
    [Authored] protected HealthEntity _healthEntity = null!;
    /// <summary>Unit whose hitboxes, beneath it, the group gathers.</summary>
    [Authored] protected UnitController _unitController = null!;

    /// <summary>Written by attack clips: the factor on the damage of hitboxes that take the clip's multiplier.</summary>
    [Authored] protected float _animDamageMultiplier;

    protected readonly List<DamagingTrigger> _registeredDamagingTriggers = [];

    private float _lastingDamageFactor = 1f;
    private float _damageModifier = 1f;
    private float _damageSpellModifier = 1f;
    private float _damageSpecialModifier = 1f;
    private float _damageParryModifier = 1f;
    private float _animDamageMultiplierCached;

    public UnitController ParentUnit => _unitController;
    public int RawDamageAdd { get; private set; }

    /// <summary>The general factor without whatever a subclass adds to it; special attacks start from this.</summary>
    public float BaseDamageModifier => _damageModifier * _lastingDamageFactor;

    public virtual float OutputDamageModifier => BaseDamageModifier;
    public virtual float OutputDamageSpellModifier => _damageSpellModifier;
    public virtual float OutputDamageSpecialModifier => _damageSpecialModifier;
    public virtual float OutputDamageParryModifier => _damageParryModifier;

    /// <summary>The share of the damage dealt that heals the attacker.</summary>
    public float VampirismMultiplier { get; private set; }

    /// <summary>The latest positive value that a clip has written.</summary>
    public float AnimationDamageMultiplier => _animDamageMultiplier > 0f ? _animDamageMultiplier : _animDamageMultiplierCached;

    public float CritChanceMultiplier { get; private set; } = 1f;
    public float CritChanceAdd { get; private set; }
    public float CritDamageMultiplier { get; private set; } = 1f;

    public virtual void RegisterDamagingTrigger(DamagingTrigger trigger) => _registeredDamagingTriggers.Add(trigger);

    public virtual void UnregisterDamagingTrigger(DamagingTrigger trigger) => _registeredDamagingTriggers.Remove(trigger);

    public void OnDamageDone(DamagingTrigger sender, int damage, bool wasKillingBlow)
    {
        if (VampirismMultiplier > 0f)
            _healthEntity.TakeHeal(VampirismMultiplier * damage);
    }

    public void ApplyDamageMultiplier(float multiplier) => _lastingDamageFactor *= multiplier;

    /// <summary>Becomes the group of every hitbox beneath the unit, also of those that are switched off.</summary>
    public void AssignToChildren() =>
        _unitController.Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true)
            .ForEach(hitbox => hitbox.AssignDamageGroup(this));

    public List<UnitModifierBase> GetModifiersApplyOnHit() => _modifierController.OnHitModifiers;

    protected virtual void OnModifierApplied(UnitModifierBase modifier) => Recount(_modifierController);

    protected virtual void OnModifierRemoved(UnitModifierBase modifier) => Recount(_modifierController);

    protected override void OnCreate()
    {
        _modifierController.OnModifierSelfAppliedEvent += OnModifierApplied;
        _modifierController.OnModifierSelfRemovedEvent += OnModifierRemoved;
    }

    protected override void OnDestroy()
    {
        _modifierController.OnModifierSelfAppliedEvent -= OnModifierApplied;
        _modifierController.OnModifierSelfRemovedEvent -= OnModifierRemoved;
    }

    protected override void OnUpdate() => _animDamageMultiplierCached = AnimationDamageMultiplier;

    protected override void OnDisable()
    {
        foreach (DamagingTrigger hitbox in Owner.GetAllInChildren<DamagingTrigger>(includeInactive: true))
            hitbox.Owner.SetActive(false);
    }

    private void Recount(UnitModifierController active)
    {
        RawDamageAdd = (int)active.Sum<UnitModifierDamageOutput>(static m => m.RawDamageAdd);
        _damageModifier = active.Product<UnitModifierDamageOutput>(static m => m.OutputDamageModifier);
        _damageSpellModifier = active.Product<UnitModifierSpellDamageOutput>(static m => m.SpellOutputDamageModifier);
        _damageSpecialModifier = active.Product<UnitModifierSpecialDamageOutput>(static m => m.SpecialOutputDamageModifier);
        _damageParryModifier = active.Product<UnitModifierParryDamageOutput>(static m => m.ParryOutputDamageModifier);
        CritChanceMultiplier = active.Product<UnitModifierCritChance>(static m => m.ChanceMultiplier);
        CritChanceAdd = active.Sum<UnitModifierCritChance>(static m => m.ChanceAdd);
        CritDamageMultiplier = active.Product<UnitModifierCritDamage>(static m => m.CritDamageMultiplier);
        VampirismMultiplier = active.Sum<UnitModifierVampirism>(static m => m.VampirismMultiplier);
    }
}
