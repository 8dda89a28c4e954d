namespace Umbrawake.Enemies;

/// <summary>Irma's body: a walker that throws the hero's harpoon, wears the moon's armour and rises into the moon.</summary>
public sealed class UnitPawnBossIrma1 : UnitPawn
{
    private const float MergeRise = 0.96f;
    private const float MergeSeconds = 3f;

    /// <summary>Shown while the moon's armour covers her.</summary>
    [Authored] private SceneObject? _armorRenderer;
    /// <summary>Harpoon that she throws.</summary>
    [Authored] private PlayerHarpoon? _harpoonTemplate;
    /// <summary>Sound of a blow on the armour, in place of her own hurt.</summary>
    [Authored, SoundId] private string _moonArmorHitSoundID = "";
    /// <summary>Sound looped while the armour holds.</summary>
    [Authored, SoundId] private string _moonArmorLoopSoundID = "";
    /// <summary>Sound of the armour breaking or lifting.</summary>
    [Authored, SoundId] private string _moonArmorEndSoundID = "";

    private DamageReceiverBossIrma? _damageReceiverIrma;
    private SoundLoop _moonArmorLoopSound;
    private Routine? _mergeRoutine;

    public DamageReceiverBossIrma? DamageReceiverIrma => _damageReceiverIrma;

    public void OnAnimationCallbackThrowHarpoon()
    {
        if (_harpoonTemplate.Exists())
            _harpoonTemplate!.CreateCopy(BehaviourRaycastTarget.Position).Init(IsFlipX, BehaviourRaycastTarget);
    }

    /// <summary>While it is on, her hurtbox feeds the armour's health and not her own.</summary>
    public void SetMoonArmor(bool value, HealthEntity? armorHealthEntity)
    {
        if (_damageReceiverIrma is { } receiver)
        {
            receiver.SetHealthEntity(value && armorHealthEntity.Exists() ? armorHealthEntity : _healthEntity);
            if (value)
                receiver.OverrideHitSound(_moonArmorHitSoundID);
            else
                receiver.ResetHitSound();
        }
        _armorRenderer?.SetActive(value);
        bool wasOn = _moonArmorLoopSound.IsOn;
        _moonArmorLoopSound.Set(value, _moonArmorLoopSoundID, Owner);
        if (!value && wasOn)
            Audio.PlayAt(_moonArmorEndSoundID, Position);
    }

    public void SetMerging(SceneObject moonTransform)
    {
        StopRoutine(ref _mergeRoutine);
        _mergeRoutine = StartRoutine(CMerge());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _damageReceiverIrma = Owner.GetInChildren<DamageReceiverBossIrma>(includeInactive: true);
        _armorRenderer?.SetActive(false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _moonArmorLoopSound.Stop();
        _mergeRoutine = null;
    }

    protected override void OnPhysicsStep()
    {
        if (_mergeRoutine is null)
            base.OnPhysicsStep();
    }

    private IEnumerator<Wait> CMerge()
    {
        Rigidbody body = UnitRigidBody;
        (body.IsKinematic, body.Velocity) = (true, Vector2.Zero);
        Vector2 from = body.Position;
        foreach (float progress in Clock.Physics.Over(MergeSeconds))
        {
            body.MoveTo(from + new Vector2(0f, MergeRise * progress));
            yield return Wait.PhysicsStep;
        }
    }
}
