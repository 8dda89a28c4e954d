namespace Umbrawake.Units;

/// <summary>
/// A unit's body: it faces, walks, attacks, is pushed and stunned, and dies. The unit's controller tells it when.
/// </summary>
[CallbackOrder(-1)]
public partial class UnitPawn : Component
{
    /// <summary>Written by clips: true while a parry strike would stagger it.</summary>
    [Authored] protected bool _animParryVulnerableWindow;
    /// <summary>Its picture, which clips and shading change.</summary>
    [Authored] protected SpriteRenderer _spriteRenderer = null!;
    /// <summary>Point that others aim at; the same as its controller's.</summary>
    [Authored] protected SceneObject _behaviourRaycastTarget = null!;
    /// <summary>Its solid body against the level.</summary>
    [Authored] protected Collider _physicsCollider = null!;

    /// <summary>The children that are mirrored with the facing.</summary>
    [Authored] protected List<SceneObject> _flippables = [];

    /// <summary>Its hurtbox.</summary>
    [Authored] protected DamageReceiver _damageReceiver = null!;
    /// <summary>Its hitboxes, whose damage and effects its modifiers change.</summary>
    [Authored] protected DamagingTriggerGroup _damagingTriggerGroup = null!;
    /// <summary>Holds its buffs, afflictions and amulets' effects.</summary>
    [Authored] protected UnitModifierController _modifierController = null!;
    /// <summary>Drives its shading, hurt flashes and fades.</summary>
    [Authored] protected UnitShaderController _shaderController = null!;
    /// <summary>Shadow cast beneath it on the ground.</summary>
    [Authored] protected ShadowController? _shadowTemplate;
    /// <summary>Point that the shadow follows; its own object when empty.</summary>
    [Authored] protected SceneObject? _shadowCustomOrigin;

    protected ShadowController? _shadowController;
    protected UnitAnimatorController _unitAnimatorController = null!;
    protected Rigidbody _rigidBody2d = null!;
    protected HealthEntity _healthEntity = null!;
    protected RigidbodySimpleLerp? _rigidbodyMover;
    protected UnitEffectsSpawner _effectsSpawner = null!;
    protected BehaviourSO? _behaviourInstance;
    protected bool _flipX;

    public event Action<UnitPawn>? OnDestroying;

    public SceneObject BehaviourRaycastTarget => _behaviourRaycastTarget;
    public UnitModifierController ModifierController => _modifierController;
    public DamagingTriggerGroup DamagingTriggerGroup => _damagingTriggerGroup;
    public UnitAnimatorController UnitAnimatorController => _unitAnimatorController;
    public Rigidbody UnitRigidBody => _rigidBody2d;
    public UnitEffectsSpawner EffectsSpawner => _effectsSpawner;
    public HealthEntity HealthEntity => _healthEntity;
    public UnitShaderController ShaderController => _shaderController;

    /// <summary>Attack clips open this window; a parry within it staggers the attacker.</summary>
    public bool IsParryVulnerable => _animParryVulnerableWindow;

    /// <summary>True when it faces left.</summary>
    public bool IsFlipX => _flipX;

    public bool IsFriendly { get; private set; }
    public virtual bool IsEngagedWithPlayer { get; set; }
    public ShadingSettingsSO.EShadingChoice SpawnerInjectedShading { get; private set; }

    /// <summary>Whom its behaviour fights, if it has one and there is anybody.</summary>
    protected UnitController? Target => _behaviourInstance?.PlayerTargetUnit.IfExists();

    /// <summary>Returns false when the animation forbids turning just now.</summary>
    public virtual bool SetFlipLeft(bool newState, bool ignoreCheck = false)
    {
        if (!ignoreCheck && !GetIsFlipAvailable())
            return false;
        if (_flipX == newState)
            return true;

        _flipX = newState;
        _spriteRenderer.FlipX = newState;
        foreach (SceneObject flippable in _flippables)
            flippable.LocalScale = new Vector2(AlongFacing(1f), 1f);
        return true;
    }

    public virtual bool GetIsFlipAvailable() =>
        !_unitAnimatorController.GetIsAnyPhaseEnabled(EAnimationPhase.Jump, EAnimationPhase.Attacking, EAnimationPhase.Stunned);

    /// <summary>A forward amount as an amount along the x axis.</summary>
    public float AlongFacing(float forward) => _flipX ? -forward : forward;

    public virtual void Attack(Vector2 targetPos, int customAnim = -1, bool doNotFlip = false)
    {
        if (!doNotFlip)
            SetFlipLeft(targetPos.X < Position.X);
        _unitAnimatorController.AttackCustomAnim(customAnim);
    }

    /// <summary>Starts the jump's animation, which does the jumping.</summary>
    public virtual void Jump()
    {
        if (!InAir)
            _unitAnimatorController.Jump();
    }

    public virtual void ApplyShading(ShadingSettingsSO.EShadingChoice type, float duration)
    {
        SpawnerInjectedShading = type;
        _shaderController.FadeTo(AssetDatabaseSO.Instance.SceneShadingSettings.GetPlayerShaderSettings(type), duration, true);
        bool isDark = type is ShadingSettingsSO.EShadingChoice.Depths or ShadingSettingsSO.EShadingChoice.DepthsLight;
        _shadowController.IfExists()?.Owner.SetActive(!isDark);
        _spawnerGrave?.SpawnShading = type;
    }

    /// <summary>The animation has reported a trigger; the body hears of it before the behaviour does.</summary>
    public virtual void BehaviourTriggerInvoked(EventInput.EStateTrigger trigger)
    {
    }

    public void _SetIsFriendlyController(bool isFriendly)
    {
        IsFriendly = isFriendly;
        _healthEntity.SetIsFriendly(isFriendly);
    }

    public void SetUsedBehaviourInstance(BehaviourSO? behaviour) => _behaviourInstance = behaviour;

    protected override void OnCreate()
    {
        _unitAnimatorController = Require<UnitAnimatorController>();
        _rigidBody2d = Require<Rigidbody>();
        _healthEntity = Require<HealthEntity>();
        _rigidbodyMover = Get<RigidbodySimpleLerp>();
        _effectsSpawner = Require<UnitEffectsSpawner>();
        RollMinistunStacks();

        _healthEntity.OnHealthChanged += ShowHealthChange;
        _damageReceiver.OnPushForceReceived += OnPushForceReceived;
        _damageReceiver.OnTriggerHurtAnimation += _unitAnimatorController.GetHit;
        _damageReceiver.OnTriggerHurtSimpleAnimation += _unitAnimatorController.GetHitSimple;
        _damageReceiver.OnReceivedMinistunStacks += OnReceivedMinistunStacks;
        _unitAnimatorController.OnPhaseStateChangedAction += OnPhaseChanged;
        _modifierController.OnModifierSelfAppliedEvent += OnModifierApplied;
        _modifierController.OnModifierSelfRemovedEvent += OnModifierRemoved;
        _spawnerGrave?.OnGraveSpawned += OnGraveSpawned;
        _spawnerGrave?.OnGraveDestroyed += OnGraveDestroyed;

        _shadowController = _shadowTemplate?.CreateCopy(Position, Owner.Depth);
        _shadowController?.Init(_shadowCustomOrigin ?? Owner, this);
        KeepShadowInScene();
    }

    /// <summary>One of the body's own animation phases began or ended: where its loop sounds start and stop.</summary>
    protected virtual void OnPhaseChanged(EAnimationPhase phase, bool isOn)
    {
    }

    // A spawner moves the unit into its own scene after creating it.
    protected override void OnStart() => KeepShadowInScene();

    protected override void OnDisable()
    {
        StopMoving();
        (_animHorizontalSpeed, _animHorizontalForcedSpeed) = (0f, 0f);
    }

    protected override void OnDestroy()
    {
        OnDestroying?.Invoke(this);
        _healthEntity.OnHealthChanged -= ShowHealthChange;
        _damageReceiver.OnPushForceReceived -= OnPushForceReceived;
        _damageReceiver.OnTriggerHurtAnimation -= _unitAnimatorController.GetHit;
        _damageReceiver.OnTriggerHurtSimpleAnimation -= _unitAnimatorController.GetHitSimple;
        _damageReceiver.OnReceivedMinistunStacks -= OnReceivedMinistunStacks;
        _unitAnimatorController.OnPhaseStateChangedAction -= OnPhaseChanged;
        _modifierController.OnModifierSelfAppliedEvent -= OnModifierApplied;
        _modifierController.OnModifierSelfRemovedEvent -= OnModifierRemoved;
        _spawnerGrave?.OnGraveSpawned -= OnGraveSpawned;
        _spawnerGrave?.OnGraveDestroyed -= OnGraveDestroyed;
        _shadowController.IfExists()?.Owner.Destroy();
    }

    protected override void OnUpdate() => ForgetOldMinistuns();

    private void KeepShadowInScene() => _shadowController.IfExists()?.Owner.MoveToScene(Owner.Scene);
}
