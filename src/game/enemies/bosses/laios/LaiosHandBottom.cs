namespace Umbrawake.Enemies;

/// <summary>One of the two lower hands of the first stage: it sweeps the floor on its side when the hero comes near.</summary>
public sealed class LaiosHandBottom : Component
{
    /// <summary>The zone on its side; it sweeps while the hero is inside.</summary>
    [Authored] private PlayerTrigger _triggerZone = null!;
    /// <summary>Seconds between two sweeps, and from its rising to the first.</summary>
    [Authored] private float _swipeCooldown = 5f;
    /// <summary>Its hurtbox, whose blows go to his health.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Where the dust of its sweep rises.</summary>
    [Authored] private SceneObject? _swipeFxSpawnPos;
    /// <summary>Dust thrown up by its sweep, and as it sinks at the second stage.</summary>
    [Authored] private SceneObject? _swipeFxTemplate;

    private Animator _animator = null!;
    private float _swipeNextTime;
    private bool _playerInZoneSwipe;
    private bool _spawnAnimOver;

    public event Action<LaiosHandBottom, bool>? OnStartedSwipe;

    public bool IsAttacking { get; private set; }

    public bool AttacksLocked { get; set; }

    public void AddHealthEntity(HealthEntity entity) => _damageReceiver.AddHealthEntity(entity);

    public void DoSwipe()
    {
        IsAttacking = true;
        _animator.SetTrigger("doSwipe");
        OnStartedSwipe?.Invoke(this, true);
    }

    public void DoChangeStage2()
    {
        _animator.SetTrigger("changeStage2");
        Owner.Destroy(1f);
    }

    public void OnSpawnAnimationOver()
    {
        _spawnAnimOver = true;
        _swipeNextTime = Clock.Game.Time + _swipeCooldown;
    }

    public void SpawnSwipeFX()
    {
        if (_swipeFxTemplate is null || _swipeFxSpawnPos is null)
            return;

        SceneObject fx = _swipeFxTemplate.CreateCopy(_swipeFxSpawnPos.Position, rotation: 0f);
        if (_swipeFxSpawnPos.Scale.X < 0f)
            fx.LocalScale = new Vector2(-1f, 1f);
    }

    public void OnAnimationSwipeDone()
    {
        IsAttacking = false;
        _swipeNextTime = Clock.Game.Time + _swipeCooldown;
        OnStartedSwipe?.Invoke(this, false);
    }

    public void OnPlayerEnterZone(PlayerTrigger trigger, PlayerController player) => _playerInZoneSwipe = true;

    public void OnPlayerExitZone(PlayerTrigger trigger, PlayerController player) => _playerInZoneSwipe = false;

    protected override void OnCreate()
    {
        _animator = Owner.GetInChildren<Animator>() ?? Require<Animator>();
        _triggerZone.OnPlayerEnter += OnPlayerEnterZone;
        _triggerZone.OnPlayerExit += OnPlayerExitZone;
    }

    protected override void OnDestroy()
    {
        _triggerZone.OnPlayerEnter -= OnPlayerEnterZone;
        _triggerZone.OnPlayerExit -= OnPlayerExitZone;
    }

    protected override void OnUpdate()
    {
        if (!_spawnAnimOver || AttacksLocked || IsAttacking || !_playerInZoneSwipe)
            return;

        if (Clock.Game.Time > _swipeNextTime)
            DoSwipe();
    }
}
