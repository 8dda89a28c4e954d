namespace Umbrawake.Enemies;

/// <summary>
/// The Sculptor's mind. Two pools of attacks answer his behaviour: the blows of his own spear, and the spears and angels that
/// the workshop raises for him, which may follow one another. Every sixteenth attack queues a pace breaker. His health is held
/// at one hit point: the arena, not the blow, ends him.
/// </summary>
public sealed partial class UnitControllerBossSculptor : UnitController, INamedBoss
{
    private const string k_msgUpdateAttacks = "updateAttacksAvailability";
    private const string k_msgStartPaceBreaker = "startPaceBreaker";

    /// <summary>The blows of his own spear.</summary>
    [Authored] private AttackMeleeSettings[] _attacksMeleeSettings = [];
    /// <summary>What he calls on the workshop for.</summary>
    [Authored] private AttackGlobalSettings[] _attacksGlobalSettings = [];
    /// <summary>Chance, as a share of 1, that a call is at once followed by another of a different kind.</summary>
    [Authored] private float _repeatGlobalChance = 0.6f;
    /// <summary>Attacks after which, at the next, a pace breaker is queued.</summary>
    [Authored] private int _paceBreakerAttackCount = 15;

    private UnitPawnBossSculptor _unitPawnSculptor = null!;

    public event Action<EGlobalAttacks>? OnInvokedGlobal;
    public event Action? OnPaceBreakerStarted;
    public event Action? OnKneelingAction;
    public event Action? OnHealthReachedZeroAction;

    public Constants.EBossNames BossName => Constants.EBossNames.SculptorHimself;
    public UnitPawnBossSculptor PawnSculptor => _unitPawnSculptor;
    public bool IsStage2 => _unitPawnSculptor.IsStage2;

    public void InitStage2()
    {
        _unitPawnSculptor.InitStage2();
        _behaviourInstance?.SetFlag(k_flagStage2Started, 1f);
        float now = Clock.Game.Time;
        foreach (GlobalAttackInfo info in _globalInfos.Values)
        {
            info.TimestampFlag.Value = now - info.CooldownFlag.Value + info.Settings.InitialCooldown;
            _globalsAvailable.Remove(info);
        }
    }

    public void SetPaceBreakerFlyTransform(SceneObject? target) => _unitPawnSculptor.SetPaceBreakerFlyTransform(target);

    public void SetPaceBreakerLandToTransform(SceneObject target, Action? onLanded) =>
        _unitPawnSculptor.SetPaceBreakerLandToTransform(target, onLanded);

    public void Kneel() => _unitPawnSculptor.Kneel();

    public void OnAnimationCallbackInvokeSpearsVertical() => ProcessGlobal(EGlobalAttacks.SpearsVertical);

    public void OnAnimationCallbackInvokeSpearsFan() => ProcessGlobal(EGlobalAttacks.SpearsFan);

    public void OnAnimationCallbackInvokeSpearsHorizontal() => ProcessGlobal(EGlobalAttacks.SpearsHorizontal);

    public void OnAnimationCallbackInvokeSpearsLateral() => ProcessGlobal(EGlobalAttacks.SpearsLateral);

    public void OnAnimationCallbackInvokeSpearsBoomerang() => ProcessGlobal(EGlobalAttacks.SpearBoomerang);

    public void OnAnimationCallbackInvokeAngelsSummon() => ProcessGlobal(EGlobalAttacks.SummonAngel);

    public void OnAnimationCallbackPaceBreaker() => OnPaceBreakerStarted?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnSculptor = Require<UnitPawnBossSculptor>();
        _unitPawnSculptor.OnKneelingAction += OnPawnKneeling;
        _unitPawnSculptor.OnPaceBreakerLanded += OnPaceBreakerLanded;
        _healthEntity.EnableBuddhaMode(OnHealthReachedZero);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_behaviourInstance is not { } behaviour)
            return;

        behaviour.OnFlagChanged += OnFlagChanged;
        _repeatedIndexFlag = FlagOf(behaviour, k_flagGlobalRepeatedIndex, -1f);
        _attackCountFlag = FlagOf(behaviour, k_flagAttackCount, 0f);
        _paceBreakerQueuedFlag = FlagOf(behaviour, k_flagPaceBreakerQueued, 0f);
        BuildPools(behaviour);
    }

    protected override void OnDestroy()
    {
        _healthEntity.DisableBuddhaMode();
        _behaviourInstance?.OnFlagChanged -= OnFlagChanged;
        base.OnDestroy();
        _unitPawnSculptor.OnKneelingAction -= OnPawnKneeling;
        _unitPawnSculptor.OnPaceBreakerLanded -= OnPaceBreakerLanded;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        RefillPools();
    }

    protected override void OnBehaviourMessage(string message)
    {
        switch (message)
        {
            case k_msgUpdateAttacks:
                AnswerPools();
                break;
            case k_msgStartPaceBreaker:
                _behaviourInstance?.SetFlag(k_flagPaceBreaking, 1f);
                _unitPawnSculptor.SetPaceBreakerAnimation(true);
                break;
        }
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        _behaviourInstance?.OnFlagChanged -= OnFlagChanged;
        base.OnHealthEntityDeath(deathAnimationIndex);
    }

    private void OnHealthReachedZero(HealthEntity health)
    {
        if (health.Invincible)
            return;

        ScreenUIController.Current?.HideUnitHealthbar();
        health.Invincible = true;
        health.IgnoreDamageRetain();
        OnHealthReachedZeroAction?.Invoke();
    }

    private void OnPawnKneeling() => OnKneelingAction?.Invoke();

    private void OnPaceBreakerLanded() => _behaviourInstance?.SetFlag(k_flagPaceBreaking, 0f);
}
