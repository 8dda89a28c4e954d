namespace Umbrawake.Enemies;

/// <summary>
/// Wanda's second form's mind. Its behaviour asks which melee and which ranged attack are ready, and is offered the garden after a
/// drawn number of hits.
/// </summary>
public sealed class UnitControllerBossWanda2 : UnitController, INamedBoss
{
    private const string k_flagMeleeAvailable = "_meleeAttackAvailable";
    private const string k_flagRangedAvailable = "_rangedAttackAvailable";
    private const string k_updateCommand = "updateAttacksAvailability";
    private const string k_resetGardenCommand = "resetGarden";
    private const string k_flagGardenAvailable = "_gardenAvailable";
    private const string k_gardenAnimatorStopTrigger = "stopGarden";

    /// <summary>The behaviour flags of her close attacks, in the order of their numbers.</summary>
    [Authored] private AttackInfo[] _meleeAttacks = [];
    /// <summary>The behaviour flags of her far attacks, in the order of their numbers.</summary>
    [Authored] private AttackInfo[] _rangedAttacks = [];
    /// <summary>Least (included) and most (excluded) hits that bring the offer of her garden.</summary>
    [Authored] private Int2 _gardenDamageCounterRandom = new(6, 10);
    /// <summary>Where the hits that bring her garden are counted.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Her body.</summary>
    [Authored] private UnitPawnWanda2 _unitPawnWanda2 = null!;

    private readonly List<AttackFlags> _meleeFlags = [];
    private readonly List<AttackFlags> _rangedFlags = [];
    private readonly List<int> _readyIndices = [];
    private int _gardenDamageCounterGoal;
    private int _gardenDamageCounterCurrent;
    private float _spawnPosY;

    public event Action<Action>? OnDoGardenStart;

    public Constants.EBossNames BossName => Constants.EBossNames.Wanda;
    public int GardenDamageCounterGoal => _gardenDamageCounterGoal;
    public UnitPawnWanda2 PawnWanda2 => _unitPawnWanda2;

    public void SetJumpHorizontalLimits(float left, float right) => _unitPawnWanda2.SetJumpHorizontalLimits(left, right);

    public void OnAnimationCallbackDoGarden()
    {
        OnDoGardenStart?.Invoke(OnGardenFinished);
        Rigidbody body = _unitPawn.UnitRigidBody;
        body.IsKinematic = true;
        body.Velocity = Vector2.Zero;
        _unitPawn.Teleport(new Vector2(body.Position.X, _spawnPosY));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spawnPosY = Position.Y;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (IsDead)
            return;

        // Only the first form's steps show a bar; this one needs its own, or its fight would be fought blind.
        ScreenUIController.Instance.ShowUnitHealthbar(this, ((INamedBoss)this).ShownName);
        if (BehaviourInstance is { } behaviour)
        {
            BuildFlags(behaviour, _meleeAttacks, _meleeFlags);
            BuildFlags(behaviour, _rangedAttacks, _rangedFlags);
        }

        _gardenDamageCounterGoal = DrawGardenGoal();
        _damageReceiver.OnDamageReceived += OnDamageReceived;
    }

    protected override void OnDestroy()
    {
        _damageReceiver.OnDamageReceived -= OnDamageReceived;
        base.OnDestroy();
    }

    protected override void OnBehaviourMessage(string message)
    {
        switch (message)
        {
            case k_updateCommand when BehaviourInstance is { } behaviour:
                behaviour.SetFlag(k_flagMeleeAvailable, ChooseReady(_meleeFlags));
                behaviour.SetFlag(k_flagRangedAvailable, ChooseReady(_rangedFlags));
                break;
            case k_resetGardenCommand:
                _gardenDamageCounterGoal = DrawGardenGoal();
                _gardenDamageCounterCurrent = 0;
                BehaviourInstance?.SetFlag(k_flagGardenAvailable, 0f);
                break;
        }
    }

    private static void BuildFlags(BehaviourSO behaviour, AttackInfo[] attacks, List<AttackFlags> into)
    {
        into.Clear();
        foreach (AttackInfo attack in attacks)
        {
            if (behaviour.GetFlag(attack.CooldownKey) is { } cooldown && behaviour.GetFlag(attack.TimestampKey) is { } timestamp)
                into.Add(new AttackFlags(cooldown, timestamp));
            else
                Log.Warning($"UnitControllerBossWanda2::OnStart() - no flags for {attack.CooldownKey} and {attack.TimestampKey}");
        }
    }

    private int ChooseReady(List<AttackFlags> attacks)
    {
        _readyIndices.Clear();
        for (int i = 0; i < attacks.Count; i++)
        {
            if (attacks[i].IsCooldownReady)
                _readyIndices.Add(i);
        }
        return _readyIndices.Count == 0 ? -1 : Rng.Pick(_readyIndices);
    }

    private int DrawGardenGoal() => Rng.Range(_gardenDamageCounterRandom.X, _gardenDamageCounterRandom.Y);

    // Every hit counts alike, however light, so that a fast blade brings the garden sooner.
    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        if (++_gardenDamageCounterCurrent < _gardenDamageCounterGoal)
            return;

        _gardenDamageCounterGoal = DrawGardenGoal();
        _gardenDamageCounterCurrent = 0;
        BehaviourInstance?.SetFlag(k_flagGardenAvailable, 1f);
    }

    private void OnGardenFinished()
    {
        _unitPawn.UnitAnimatorController.TriggerOnce(k_gardenAnimatorStopTrigger);
        _unitPawn.UnitRigidBody.IsKinematic = false;
    }

    /// <summary>The behaviour flags that hold one attack's cooldown and the time of its last use.</summary>
    public sealed class AttackInfo
    {
        /// <summary>The behaviour flag that holds its cooldown in seconds.</summary>
        public string CooldownKey = "";
        /// <summary>The behaviour flag that holds the game time of its last use.</summary>
        public string TimestampKey = "";
    }

    private sealed class AttackFlags(BehaviourFlag cooldown, BehaviourFlag timestamp)
    {
        public BehaviourFlag Cooldown { get; } = cooldown;
        public BehaviourFlag Timestamp { get; } = timestamp;
        public bool IsCooldownReady => Clock.Game.Time > Timestamp.Value + Cooldown.Value;
    }
}

/// <summary>The skin that the second form sheds where it leaps from. Its behaviour tells it when to go.</summary>
public sealed class UnitControllerBossWanda2Skin : UnitController
{
    private const string k_destroyMessage = "destroySelf";

    private bool _queueDie;

    protected override void OnBehaviourMessage(string message)
    {
        if (message == k_destroyMessage)
            _queueDie = true;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_queueDie || IsDead)
            return;

        _queueDie = false;
        _healthEntity.Die(0);
    }
}

/// <summary>The shed skin's body.</summary>
public sealed class UnitPawnWanda2Skin : UnitPawn;
