namespace Umbrawake.Enemies;

/// <summary>The upper pair of hands: a hammer blow that sends waves along the floor, and in the second stage a thrown boulder.</summary>
public sealed class LaiosHandTop : Component
{
    /// <summary>The zone in which the hero draws the hammer blow.</summary>
    [Authored] private PlayerTrigger _triggerZoneHammer = null!;
    /// <summary>The zone in which the hero draws the throw of the second stage; it may be the hammer's.</summary>
    [Authored] private PlayerTrigger? _triggerZoneBoulder;
    /// <summary>Seconds between two hammer blows in the first stage, and from their rising to the first.</summary>
    [Authored] private float _hammerCooldown = 5f;
    /// <summary>Seconds between two hammer blows in the second stage.</summary>
    [Authored] private float _hammerCooldownS2 = 15f;
    /// <summary>Seconds between two throws in the second stage.</summary>
    [Authored] private float _boulderCooldown = 10f;
    /// <summary>The wave that a hammer blow sends each way along the floor.</summary>
    [Authored] private LaiosHammerWave? _waveTemplate;
    /// <summary>Where the wave that runs left starts.</summary>
    [Authored] private SceneObject? _waveSpawnLeft;
    /// <summary>Where the wave that runs right starts.</summary>
    [Authored] private SceneObject? _waveSpawnRight;
    /// <summary>His head held in the hands in the second stage; gone for two seconds after each throw.</summary>
    [Authored] private SceneObject? _headStage2;
    /// <summary>What they throw at the hero: his head, as a stone.</summary>
    [Authored] private BossLaiosBoulderProjectile? _boulderTemplate;
    /// <summary>Where the throw leaves the hands.</summary>
    [Authored] private SceneObject? _boulderSpawnPos;

    private PlayerController? _player;
    private Animator _animator = null!;
    private float _hammerNextTime;
    private float _boulderNextTime;
    private bool _playerInHammerZone;
    private bool _playerInBoulderZone;
    private bool _spawnAnimOver;
    private bool _isStage2;
    private Vector2 _boulderTargetPosition;

    public event Action<LaiosHandTop, bool>? OnStartedAttack;

    public bool IsAttacking { get; private set; }

    public bool AttacksLocked { get; set; }

    /// <summary>While the second-stage heart is bare the hands hold still.</summary>
    public bool S2HeartUncovered { get; set; }

    public bool IsStage2 => _isStage2;

    private float HammerCooldown => _isStage2 ? _hammerCooldownS2 : _hammerCooldown;

    public void DoHammer()
    {
        IsAttacking = true;
        _animator.SetTrigger("doHammer");
        OnStartedAttack?.Invoke(this, true);
    }

    public void DoBoulder()
    {
        IsAttacking = true;
        _animator.SetTrigger("doBoulder");
        OnStartedAttack?.Invoke(this, true);
        if (_player is not null)
            Owner.LocalScale = new Vector2(Position.X >= _player.Position.X ? 1f : -1f, 1f);
    }

    public void DoChangeStage2()
    {
        _isStage2 = true;
        _animator.SetBool("isStage2", true);
        _headStage2?.SetActive(true);
    }

    public void Die()
    {
        _animator.SetBool("isDead", true);
        Owner.Destroy(7f);
    }

    public void OnSpawnAnimationOver()
    {
        _spawnAnimOver = true;
        _hammerNextTime = Clock.Game.Time + HammerCooldown;
        _boulderNextTime = Clock.Game.Time + _boulderCooldown;
    }

    public void OnAnimationSpawnWaves()
    {
        if (_waveTemplate is null)
            return;

        if (_waveSpawnLeft is not null)
            _waveTemplate.CreateCopy(_waveSpawnLeft.Position, rotation: 0f, parent: Owner).Init(flippedLeft: true);
        if (_waveSpawnRight is not null)
            _waveTemplate.CreateCopy(_waveSpawnRight.Position, rotation: 0f, parent: Owner).Init(flippedLeft: false);
    }

    public void OnAnimationAimHead()
    {
        if (_player is not null)
            _boulderTargetPosition = _player.BehaviourRaycastTarget.Position;
    }

    public void OnAnimationThrowHead()
    {
        if (_headStage2 is not null)
        {
            _headStage2.SetActive(false);
            StartRoutine(CShowHeadAgain());
        }
        if (_boulderTemplate is not null && _boulderSpawnPos is not null)
            _boulderTemplate.CreateCopy(_boulderSpawnPos.Position, rotation: 0f, parent: Owner.Parent).Init(_boulderTargetPosition);
    }

    public void OnAnimationHammerDone()
    {
        IsAttacking = false;
        _hammerNextTime = Clock.Game.Time + HammerCooldown;
        OnStartedAttack?.Invoke(this, false);
    }

    public void OnAnimationBoulderDone()
    {
        IsAttacking = false;
        _boulderNextTime = Clock.Game.Time + _boulderCooldown;
        Owner.LocalScale = Vector2.One;
        OnStartedAttack?.Invoke(this, false);
    }

    public void OnPlayerEnterZone(PlayerTrigger trigger, PlayerController player) => SetInZone(trigger, true);

    public void OnPlayerExitZone(PlayerTrigger trigger, PlayerController player) => SetInZone(trigger, false);

    protected override void OnCreate()
    {
        _player = SceneController.Current?.Player;
        _animator = Owner.GetInChildren<Animator>() ?? Require<Animator>();
        _triggerZoneHammer.OnPlayerEnter += OnPlayerEnterZone;
        _triggerZoneHammer.OnPlayerExit += OnPlayerExitZone;
        if (_triggerZoneBoulder is not null && _triggerZoneBoulder != _triggerZoneHammer)
        {
            _triggerZoneBoulder.OnPlayerEnter += OnPlayerEnterZone;
            _triggerZoneBoulder.OnPlayerExit += OnPlayerExitZone;
        }
    }

    protected override void OnDestroy()
    {
        _triggerZoneHammer.OnPlayerEnter -= OnPlayerEnterZone;
        _triggerZoneHammer.OnPlayerExit -= OnPlayerExitZone;
        if (_triggerZoneBoulder is not null)
        {
            _triggerZoneBoulder.OnPlayerEnter -= OnPlayerEnterZone;
            _triggerZoneBoulder.OnPlayerExit -= OnPlayerExitZone;
        }
    }

    protected override void OnUpdate()
    {
        if (!_spawnAnimOver || AttacksLocked || S2HeartUncovered || IsAttacking)
            return;

        if (_playerInHammerZone && Clock.Game.Time > _hammerNextTime)
            DoHammer();
        else if (_isStage2 && _playerInBoulderZone && Clock.Game.Time > _boulderNextTime)
            DoBoulder();
    }

    // One zone may serve for both.
    private void SetInZone(PlayerTrigger trigger, bool inside)
    {
        if (trigger == _triggerZoneHammer)
            _playerInHammerZone = inside;
        if (trigger == _triggerZoneBoulder)
            _playerInBoulderZone = inside;
    }

    private IEnumerator<Wait> CShowHeadAgain()
    {
        yield return Wait.Seconds(2f);
        _headStage2?.SetActive(true);
    }
}
