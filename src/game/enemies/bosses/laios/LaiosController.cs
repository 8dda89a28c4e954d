namespace Umbrawake.Enemies;

/// <summary>
/// Laios's mind. It makes his parts from templates and couples them all to one health, keeps his hands from striking together,
/// opens the heart while the head recovers, and turns the fight to its second stage, or ends a first meeting early.
/// </summary>
public sealed partial class LaiosController : Component, INamedBoss
{
    private const float StageThreshold = 0.05f;

    /// <summary>His body, made at his place when the fight starts.</summary>
    [Authored] private LaiosTorso _torso1Template = null!;
    /// <summary>A lower hand, made on each side when the fight starts; the right one is mirrored.</summary>
    [Authored] private LaiosHandBottom _handBottomTemplate = null!;
    /// <summary>The upper pair of hands, made at his place when the fight starts.</summary>
    [Authored] private LaiosHandTop _handsTopTemplate = null!;
    /// <summary>The flying head of the first stage.</summary>
    [Authored] private UnitControllerLaiosHead _headTemplate = null!;
    /// <summary>A palm of the second stage, made at the middle of each side's zone.</summary>
    [Authored] private UnitControllerLaiosPalm _palmTemplate = null!;
    /// <summary>Where the head appears when the fight starts.</summary>
    [Authored] private SceneObject _headSpawnPos = null!;
    /// <summary>The left side: its palm appears at its middle, and signs while the hero is inside.</summary>
    [Authored] private PlayerTrigger _palmLeftZone = null!;
    /// <summary>The right side: its palm appears at its middle, and signs while the hero is inside.</summary>
    [Authored] private PlayerTrigger _palmRightZone = null!;
    /// <summary>Where the left palm waits between its signs.</summary>
    [Authored] private SceneObject _palmLeftIdlePos = null!;
    /// <summary>Where the left palm rises to bring down its side's stones.</summary>
    [Authored] private SceneObject _palmLeftSignPos = null!;
    /// <summary>Where the right palm waits between its signs.</summary>
    [Authored] private SceneObject _palmRightIdlePos = null!;
    /// <summary>Where the right palm rises to bring down its side's stones.</summary>
    [Authored] private SceneObject _palmRightSignPos = null!;
    /// <summary>The places in the air that the head flies between.</summary>
    [Authored] private BossLaiosHeadPositionController _positionController = null!;
    /// <summary>The ceiling's stones, brought down by his hands' blows in the first stage and by the palms in the second.</summary>
    [Authored] private BossLaiosStalactitesController _stalactiteController = null!;
    /// <summary>His one health, which the blows on all his parts go to, and whose bar is his boss bar.</summary>
    [Authored] private HealthEntity _bossHealth = null!;
    /// <summary>While one hand strikes, the others hold back.</summary>
    [Authored] private bool _lockSimultaneousAttacks = true;
    /// <summary>Seconds that the head lies dazed and the heart is open, once the head's health is spent in the first stage.</summary>
    [Authored] private float _stage1recoveryDuration = 8f;
    /// <summary>His health in the second stage, which he begins in full.</summary>
    [Authored] private int _stage2MaxHP = 400;
    /// <summary>A first meeting: below a twentieth of his health the fight ends, and his fall is not counted as a boss's defeat.</summary>
    [Authored] private bool _firstStageOnly;

    private LaiosTorso? _torso;
    private LaiosHandBottom? _handLeft;
    private LaiosHandBottom? _handRight;
    private LaiosHandTop? _handsTop;
    private UnitControllerLaiosHead? _head;
    private UnitControllerLaiosPalm? _palmLeft;
    private UnitControllerLaiosPalm? _palmRight;
    private bool _isRecovering;
    private int _stage;
    private bool _isWaitingStageChange;
    private PlayerController? _player;

    public event Action? OnDeath;
    public event Action? OnTransitioning;

    public Constants.EBossNames BossName => Constants.EBossNames.Laios;

    /// <summary>0 in the first stage, 1 in the second.</summary>
    public int Stage => _stage;

    public bool IsRecovering => _isRecovering;
    public bool IsWaitingStageChange => _isWaitingStageChange;
    public bool FirstStageOnly => _firstStageOnly;
    public HealthEntity BossHealth => _bossHealth;
    public LaiosTorso? Torso => _torso;
    public LaiosHandBottom? HandLeft => _handLeft;
    public LaiosHandBottom? HandRight => _handRight;
    public LaiosHandTop? HandsTop => _handsTop;
    public UnitControllerLaiosHead? Head => _head;
    public UnitControllerLaiosPalm? PalmLeft => _palmLeft;
    public UnitControllerLaiosPalm? PalmRight => _palmRight;
    public BossLaiosStalactitesController Stalactites => _stalactiteController;

    public void StartFight()
    {
        _torso = _torso1Template.CreateCopy(Position, rotation: 0f, parent: Owner);
        _torso.AddHealthEntity(_bossHealth);
        _torso.OnS2HandUncovered += OnTorsoS2HandUncovered;

        _handLeft = CreateHandBottom(mirrored: false);
        _handRight = CreateHandBottom(mirrored: true);

        _handsTop = _handsTopTemplate.CreateCopy(Position, rotation: 0f, parent: Owner);
        _handsTop.OnStartedAttack += OnHandTopAttackStartedEnded;

        _head = _headTemplate.CreateCopy(_headSpawnPos.Position, rotation: 0f, parent: Owner);
        _head.SetPositionController(_positionController);
        _head.AddHealthEntity(_bossHealth);
        _head.OnHeadEnoughDamgeTaken += OnHeadEnoughDamageTaken;

        _bossHealth.EnableBuddhaMode();
        ScreenUIController.Current?.ShowUnitHealthbar(_bossHealth, ((INamedBoss)this).ShownName);
    }

    private LaiosHandBottom CreateHandBottom(bool mirrored)
    {
        LaiosHandBottom hand = _handBottomTemplate.CreateCopy(Position, rotation: 0f, parent: Owner);
        if (mirrored)
            hand.Owner.LocalScale = new Vector2(-1f, 1f);
        hand.OnStartedSwipe += OnHandBottomAttackStartedEnded;
        hand.AddHealthEntity(_bossHealth);
        return hand;
    }

    public void OnHandBottomAttackStartedEnded(LaiosHandBottom hand, bool isStart) => OnAttackStartedEnded(isStart);

    public void OnHandTopAttackStartedEnded(LaiosHandTop hand, bool isStart) => OnAttackStartedEnded(isStart);

    public void OnTorsoS2HandUncovered(bool newState)
    {
        if (_handsTop.Exists())
            _handsTop.S2HeartUncovered = newState;
    }

    public void OnPlayerDeath(UnitController player) => _bossHealth.IgnoreDamageRetain();

    protected override void OnCreate()
    {
        _bossHealth.OnHealthChanged += OnHealthChanged;
        _bossHealth.OnDeath += OnBossDeath;
        _player = SceneController.Current?.Player;
        _player?.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        _bossHealth.OnHealthChanged -= OnHealthChanged;
        _bossHealth.OnDeath -= OnBossDeath;
        _player?.OnDeathCallback -= OnPlayerDeath;
        if (_torso.Exists())
            _torso.OnS2HandUncovered -= OnTorsoS2HandUncovered;
        if (_handLeft.Exists())
            _handLeft.OnStartedSwipe -= OnHandBottomAttackStartedEnded;
        if (_handRight.Exists())
            _handRight.OnStartedSwipe -= OnHandBottomAttackStartedEnded;
        if (_handsTop.Exists())
            _handsTop.OnStartedAttack -= OnHandTopAttackStartedEnded;
        if (_head.Exists())
            _head.OnHeadEnoughDamgeTaken -= OnHeadEnoughDamageTaken;
    }

    private void OnAttackStartedEnded(bool isStart)
    {
        if (_lockSimultaneousAttacks && !_isRecovering && !_isWaitingStageChange)
            LockHands(isStart);
        if (!isStart && _stage == 0 && !_isWaitingStageChange)
            _stalactiteController.IncrementTorsoAttackCountStage1();
    }

    private void LockHands(bool locked)
    {
        if (_handsTop.Exists())
            _handsTop.AttacksLocked = locked;
        if (_handLeft.Exists())
            _handLeft.AttacksLocked = locked;
        if (_handRight.Exists())
            _handRight.AttacksLocked = locked;
    }
}
