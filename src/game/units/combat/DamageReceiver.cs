namespace Umbrawake.Units;

/// <summary>A hurtbox: it works out what a hit comes to, shows it, and passes it on to health, body and modifiers.</summary>
public partial class DamageReceiver : Component
{
    /// <summary>The layers it belongs to.</summary>
    public EDamageReceiverLayer MaskDamageType;

    /// <summary>Health that the hits reach; a hurtbox without one shows the hit and harms nothing.</summary>
    [Authored] protected HealthEntity? _healthEntity;
    /// <summary>Modifiers of the victim, whose factors change the damage taken.</summary>
    [Authored] protected UnitModifierController? _modifierController;
    /// <summary>Body that a hit pushes, flinches and stuns.</summary>
    [Authored] protected UnitPawn? _unitPawn;
    /// <summary>Whether hits here pay the hero no ichor.</summary>
    [Authored] protected bool _doNotRewardMana;
    /// <summary>Factor on the ichor that the hero's hits here pay him.</summary>
    [Authored] protected float _manaRewardMultiplier = 1f;
    /// <summary>Whether pulling hits, such as the gauntlet's, leave it where it is and do not make it flinch.</summary>
    [Authored] protected bool _shouldIgnoreGauntletCustomPush;
    /// <summary>Whether it stops the hero's long dash and the spike spell when they run into it.</summary>
    [Authored] protected bool _shouldAbortSuperDashOnContact;
    /// <summary>Whether the hero's hits here shake his ichor gauge.</summary>
    [Authored] protected bool _shouldShakeManabarOnBeingHit;
    /// <summary>Whether it starts in gilded armour, which turns all but spells until a spell breaks it.</summary>
    [Authored] protected bool _startGilded;
    /// <summary>Share of a blow's damage that gets through gilded armour.</summary>
    [Authored] protected float _gildedPhysDamageMultiplier = 0.0001f;

    private readonly List<HealthEntity> _healthEntitiesAdditional = [];

    /// <summary>Carries the impulse, how long it holds the body, and whether it replaces the velocity.</summary>
    public event Action<Vector2, float, bool>? OnPushForceReceived;

    public event Action? OnTriggerHurtAnimation;
    public event Action? OnTriggerHurtSimpleAnimation;
    public event Action<int>? OnReceivedMinistunStacks;
    public event Action<int, DamagingTrigger>? OnDamageReceived;
    public event Action<bool>? OnGildedStatusChanged;

    public UnitPawn? UnitPawn => _unitPawn;
    public HealthEntity? HealthEntity => _healthEntity;
    public bool IsDead => _healthEntity is { IsDead: true };

    /// <summary>Gilded armour turns all but spells, and the first spell breaks it.</summary>
    public bool IsGildedActive { get; private set; }

    public bool DoNotRewardMana => _doNotRewardMana;
    public float ManaRewardMultiplier => _manaRewardMultiplier;
    public bool ShouldIgnoreGauntletCustomPush => _shouldIgnoreGauntletCustomPush;
    public bool ShouldAbortSuperDashOnContact => _shouldAbortSuperDashOnContact;
    public bool ShouldShakeManabarOnBeingHit => _shouldShakeManabarOnBeingHit;

    /// <summary>Runs one hit, and reports the final damage and whether it killed.</summary>
    public virtual void ApplyDamage(DamagingTrigger sender, Action<DamageReceiver, int, bool>? callbackResults)
    {
        DamageTriggerProperties hit = GetModifiedProperties(sender);
        bool isFlipped = sender.IsFlippedX;
        int damage = IsGildedActive ? StrikeGildedArmour(hit, isFlipped) : hit.Damage;

        ShowImpact(hit, sender.BloodFXType, isFlipped);
        Vector2 push = isFlipped ? hit.PushForce.WithX(-hit.PushForce.X) : hit.PushForce;
        if (!push.IsZero())
            OnPushForceReceived?.Invoke(push, hit.PushPhysicsDuration, hit.PushForceOverrideVelocity);

        bool isCrit = Rng.Chance(hit.CritChance);
        if (isCrit)
        {
            damage = MathUtil.RoundToInt(damage * hit.CritMultiplier);
            ShowCrit();
        }

        if (_unitPawn is PlayerPawn)
            CollectIchorDebt(hit.IchorDebtApplyCount);
        Stagger(hit);

        bool wasKillingBlow = false;
        _healthEntity?.TakeDamage(damage, sender, out wasKillingBlow, hit.DeathAnimationIndex, isCrit);
        for (int i = 0; i < _healthEntitiesAdditional.Count; i++)
            _healthEntitiesAdditional[i].TakeDamage(damage, sender, out wasKillingBlow, hit.DeathAnimationIndex, isCrit);
        OnDamageReceived?.Invoke(damage, sender);

        ShowWound(hit, damage, isCrit, isFlipped);
        if (_modifierController is { } modifiers)
            sender.ApplyModifiersTo(modifiers);
        callbackResults?.Invoke(this, damage, wasKillingBlow);
    }

    public void ApplyHeal(HealingTrigger sender)
    {
        if (_healthEntity is null)
            return;

        int amount = GetModifiedProperties(sender).HealAmount;
        _healthEntity.TakeHeal(amount);
        _healthEntitiesAdditional.ForEach(entity => entity.TakeHeal(amount));
        _modifierController?.RegisterModifiersSelf(sender.ModifiersToApply);
    }

    public void SetGilded(bool value)
    {
        IsGildedActive = value;
        if (!value)
            ShowArmourBreak();
        OnGildedStatusChanged?.Invoke(value);
    }

    public void SetHealthEntity(HealthEntity? entity) => _healthEntity = entity;

    /// <summary>Adds another entity that takes the same hits and heals.</summary>
    public void AddHealthEntity(HealthEntity entity) => _healthEntitiesAdditional.Add(entity);

    public void ResetAdditionalHealthEntities() => _healthEntitiesAdditional.Clear();

    protected override void OnCreate()
    {
        if (_startGilded)
            SetGilded(true);
    }

    private static void CollectIchorDebt(int most)
    {
        int collected = Math.Min(most, PlayerInventory.ManaDebt);
        PlayerInventory.AddManaDebt(-collected);
        PlayerInventory.ModifyMana(-collected, affectDebt: true);
    }

    private int StrikeGildedArmour(in DamageTriggerProperties hit, bool isFlipped)
    {
        if (hit.IsSpellDamageType)
        {
            SetGilded(false);
            return hit.Damage;
        }

        ShowArmourGlance(isFlipped);
        return MathUtil.RoundToInt(hit.Damage * _gildedPhysDamageMultiplier);
    }

    private void Stagger(in DamageTriggerProperties hit)
    {
        if (hit.TriggerHurtAnimation)
            OnTriggerHurtAnimation?.Invoke();
        else if (hit.TriggerHurtSimpleAnimation)
            OnTriggerHurtSimpleAnimation?.Invoke();
        if (hit.MiniStunStacks > 0)
            OnReceivedMinistunStacks?.Invoke(hit.MiniStunStacks);
    }
}
