namespace Umbrawake.Units;

/// <summary>An egg that hatches a foe soon after the player comes near, unless the player corrupts it into an ally first.</summary>
public sealed partial class Cocoon : UnitSource<Cocoon>
{
    private const string k_hintCost = "Use: Corrupt";
    private const string k_hintCantAfford = "Not enough Ichor";
    private const float ShortestInterval = 0.2f;
    private const float LongestInterval = 0.5f;

    /// <summary>Area in which the hero can hold use on the cocoon to hatch an ally.</summary>
    [Authored] private PlayerTrigger _playerTriggerUse = null!;
    /// <summary>Area whose entry by the hero starts the timer after which a foe hatches.</summary>
    [Authored] private PlayerTrigger _playerTriggerTimer = null!;
    /// <summary>Receiver whose trigger hatches a foe at once.</summary>
    [Authored] private TriggerReceiver? _triggerReceiver;
    /// <summary>Picture of the cocoon on the ground, turned at random and hidden for one that hangs in the air.</summary>
    [Authored] private SpriteRenderer _egg = null!;
    /// <summary>Particles that rise from the cocoon while it waits.</summary>
    [Authored] private ParticleEmitter _loopParticles = null!;
    /// <summary>Particles shown when it hatches.</summary>
    [Authored] private SceneObject _spawnParticles = null!;
    /// <summary>Hint over the cocoon that says what hatching an ally costs.</summary>
    [Authored] private WorldText _hintTextConsume = null!;
    /// <summary>Hint shown over a locked cocoon, which no ally can be hatched from.</summary>
    [Authored] private SceneObject _hintTextLocked = null!;
    /// <summary>Button hint shown while the hero can use the cocoon.</summary>
    [Authored] private SceneObject _hintInteract = null!;
    /// <summary>Seconds after the hero comes near until a foe hatches by itself.</summary>
    [Authored] private float _enemySpawnTimer = 3f;
    /// <summary>Ichor debt that hatching an ally adds, and that he must have room for.</summary>
    [Authored] private int _friendlySpawnCost = 2;
    /// <summary>Distance in units from the hero beyond which its hatched foe is taken away; 10 when 0 or less.</summary>
    [Authored] private float _customDespawnRange = -1f;
    /// <summary>Chance, as a share of 1, that the cocoon is locked, so that only a foe can come out.</summary>
    [Authored] private float _chanceLocked = 0.1f;
    /// <summary>Chance, as a share of 1, that an unlocked cocoon drops bone powder when it hatches.</summary>
    [Authored] private float _chanceReward = 0.1f;
    /// <summary>Whether the cocoon hangs in the air, without its egg on the ground.</summary>
    [Authored] private bool _isInAir;

    private float _enemySpawnTime;
    private bool _timerTriggered;
    private bool _locked;
    private bool _reward;

    public event Action<Cocoon>? OnRewardDropped;

    /// <summary>Whether the hatched unit is on the player's side.</summary>
    public bool IsFriendly { get; private set; }

    public bool WillDropReward => _reward;

    private bool IsWhole => SpawnedUnit is null && !_spawnedUnitDead;

    public override void DeSpawn()
    {
        if (RemoveUnit())
            ReturnToWaiting();
        else
            Log.Warning("Cocoon::DeSpawn() - trying to despawn when there's no unit!");
    }

    public override void Reactivate()
    {
        base.Reactivate();
        ReturnToWaiting();
    }

    protected override void OnCreate()
    {
        _playerTriggerTimer.OnPlayerEnter += OnPlayerNear;
        _playerTriggerUse.OnPlayerEnter += OnPlayerInReach;
        _playerTriggerUse.OnPlayerExit += OnPlayerOutOfReach;
        _playerTriggerUse.OnHoldPerformed += OnUsed;

        if (!_isInAir)
            _egg.FlipX = Rng.Cosmetic.Chance(0.5f);
        _checkInterval = Rng.Range(ShortestInterval, LongestInterval);

        float roll = Rng.Value;
        _locked = roll < _chanceLocked;
        _reward = !_locked && roll < _chanceLocked + _chanceReward;
    }

    protected override void OnEnable()
    {
        _triggerReceiver.IfExists()?.OnReceivedTriggerSimple += HatchFoe;
        if (!MoonhungerAllows || !FlagAllows)
        {
            Owner.SetActive(false);
            return;
        }

        if (IsSavedDead(out bool forever))
        {
            Owner.SetActive(false);
            ListAsDead(!forever);
            return;
        }

        // Streaming takes the unit of a chunk that it switches off, which leaves the cocoon whole again.
        if (IsWhole)
            ReturnToWaiting();
        if (_locked)
            _hintInteract.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Clock.Game.Time <= _checkNextTime)
            return;

        _checkNextTime += _checkInterval;
        if (SpawnedUnit is { } unit)
            DespawnIfFar(unit);
        else if (_timerTriggered && Clock.Game.Time > _enemySpawnTime)
            HatchFoe();
    }

    protected override void OnDisable()
    {
        _triggerReceiver?.OnReceivedTriggerSimple -= HatchFoe;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        _playerTriggerTimer.OnPlayerEnter -= OnPlayerNear;
        _playerTriggerUse.OnPlayerEnter -= OnPlayerInReach;
        _playerTriggerUse.OnPlayerExit -= OnPlayerOutOfReach;
        _playerTriggerUse.OnHoldPerformed -= OnUsed;
        base.OnDestroy();
    }

    private void ReturnToWaiting()
    {
        _timerTriggered = false;
        _loopParticles.Emitting = false;
        _spawnParticles.SetActive(false);
        _egg.Owner.SetActive(!_isInAir);
        _playerTriggerUse.Owner.SetActive(true);
    }

    private void DespawnIfFar(UnitController unit)
    {
        float range = _customDespawnRange > 0f ? _customDespawnRange : DefaultDespawnRange;
        if (Player is { } player && Vector2.Distance(player.Position, unit.Position) <= range)
            return;

        DeSpawn();
        if (IsFriendly)
            Owner.Destroy();
    }

    private void OnPlayerNear(PlayerTrigger trigger, PlayerController player)
    {
        if (_timerTriggered || !IsWhole)
            return;

        _timerTriggered = true;
        _enemySpawnTime = Clock.Game.Time + _enemySpawnTimer;
        _loopParticles.Emitting = true;
    }

    private void OnPlayerInReach(PlayerTrigger trigger, PlayerController player)
    {
        if (!IsWhole)
            return;

        if (_locked)
            _hintTextLocked.SetActive(true);
        else
            ShowHint(k_hintCost);
    }

    private void OnPlayerOutOfReach(PlayerTrigger trigger, PlayerController player) => HideHints();

    private void OnUsed(PlayerTrigger trigger, PlayerController player)
    {
        if (_locked || !IsWhole)
            return;

        PlayerModifierController modifiers = player.PlayerPawn.PlayerModifierController;
        if (modifiers.CocoonExplodeOnUse)
        {
            Explode();
        }
        else if (PlayerInventory.ManaDebtAvailable < _friendlySpawnCost)
        {
            ShowHint(k_hintCantAfford);
        }
        else
        {
            SpawnEnemy(friendly: true, modifiers.CocoonRavenousOnUse);
            PlayerInventory.AddManaDebt(_friendlySpawnCost);
        }
    }

    private void ShowHint(string term)
    {
        _hintTextConsume.Text = term.ToLocalized();
        _hintTextConsume.Owner.SetActive(true);
    }

    private void HideHints()
    {
        _hintTextLocked.SetActive(false);
        _hintTextConsume.Owner.SetActive(false);
    }
}
