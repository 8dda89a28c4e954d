namespace Umbrawake.Enemies;

/// <summary>
/// A mirror on the walls of the Sculptor's workshop. While whole it sends foes, clones and tears into the fight; broken by the
/// hero, it waits for The First One to mend it. Its health is held at one hit point: the blow that would end it breaks it.
/// </summary>
public sealed class SculptorMirror : Component
{
    private const float SpawnDepth = -1f;
    private const float SpawnEffectSeconds = 0.45f;
    private const float SpawnSoundSeconds = 0.25f;

    public enum EMirrorState
    {
        Nominal,
        Broken,
        Repairing,
        Inactive,
    }

    /// <summary>One thing that the mirror may send.</summary>
    public sealed class SpawnSetting
    {
        /// <summary>What comes out: a foe, a clone, a shadow or a pack of tears.</summary>
        public SceneObject? Template;
        /// <summary>Seconds the mirror rests after sending it.</summary>
        public float Cooldown = 4f;
    }

    /// <summary>The state it takes when the fight begins.</summary>
    [Authored] private EMirrorState _startingState;
    /// <summary>Its health; what is left of it shows over the mirror.</summary>
    [Authored] private HealthEntity _healthEntity = null!;
    /// <summary>Its hurtbox's collider, on only while it can be struck.</summary>
    [Authored] private Collider _damageReceiverCollider = null!;
    /// <summary>Its picture.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>The shimmer of a whole mirror.</summary>
    [Authored] private SpritesheetController _spriteSheetController = null!;
    /// <summary>Its picture while broken or being mended.</summary>
    [Authored] private Sprite? _brokenSprite;
    /// <summary>Its picture while dark.</summary>
    [Authored] private Sprite? _inactiveSprite;
    /// <summary>Where The First One stands to mend it.</summary>
    [Authored] private SceneObject _theFirstOnePosition = null!;
    /// <summary>Least and most seconds before its first sending.</summary>
    [Authored] private Vector2 _startDelayRange = new(1f, 3f);
    /// <summary>What it may send, one at random each time.</summary>
    [Authored] private SpawnSetting[] _spawnSettings = [];
    /// <summary>Whether it goes dark for good when the Sculptor lands, rather than staying to bring his angels.</summary>
    [Authored] private bool _breakOnStage2 = true;
    /// <summary>Heard as something comes out.</summary>
    [Authored, SoundId] private string _spawnSoundID = "";
    /// <summary>Shown as a sending begins.</summary>
    [Authored] private SceneObject? _spawnFx;
    /// <summary>Heard while it is mended.</summary>
    [Authored, SoundId] private string[] _healSoundID = [];
    /// <summary>Shown while it is mended.</summary>
    [Authored] private SceneObject? _healingFX;
    /// <summary>Heard as it breaks.</summary>
    [Authored, SoundId] private string _breakSoundID = "";

    private readonly List<UnitController> _activeUnits = [];
    private readonly List<Sound> _healSounds = [];
    private EMirrorState _currentState = EMirrorState.Inactive;
    private Routine? _spawnCycleRoutine;
    private Routine? _spawnSingleRoutine;
    private SculptorProjectilePack? _activeProjectilePack;
    private Sprite? _wholeSprite;

    public event Action<SculptorMirror, EMirrorState>? OnMirrorChangedState;

    public EMirrorState CurrentState => _currentState;
    public SceneObject TheFirstOnePosition => _theFirstOnePosition;
    public bool ShouldBreakOnStage2 => _breakOnStage2;
    public HealthEntity HealthEntity => _healthEntity;
    public IReadOnlyList<UnitController> ActiveUnits => _activeUnits;
    public SculptorProjectilePack? ActiveProjectilePack => _activeProjectilePack.IfExists();
    public bool IsSpawnCycleRunning => _spawnCycleRoutine is { IsRunning: true };
    public bool IsSpawning => _spawnSingleRoutine is { IsRunning: true };
    public int SpawnSettingsCount => _spawnSettings.Length;
    public bool IsHittable => _damageReceiverCollider.Enabled;

    /// <summary>Least and most x at which the Wanda clones that it sends may land.</summary>
    public Vector2 WandaJumpLimitsX { get; set; } = new(float.NegativeInfinity, float.PositiveInfinity);

    public void Activate()
    {
        SwitchState(_startingState);
        _damageReceiverCollider.Enabled = true;
        _healthEntity.SpawnHealthbar();
    }

    /// <summary>Mends it; true when it is whole again.</summary>
    public bool TakeHeal(float amount)
    {
        _healthEntity.TakeHeal(amount);
        return _healthEntity.CurrentHP == _healthEntity.MaxHP;
    }

    public void KillUnits()
    {
        for (int i = _activeUnits.Count - 1; i >= 0; i--)
        {
            if (i >= _activeUnits.Count)
                continue;

            Log.Info(string.Format("Trying to remove unit for mirror {0} at index {1}", Owner.Name, i));
            _activeUnits[i].HealthEntity.Die(0);
        }
    }

    public void HideHealthbar()
    {
        _damageReceiverCollider.Enabled = false;
        _healthEntity.DestroyHealthbar();
    }

    public void ClearSpawnList() => _spawnSettings = [];

    public void Spawn(SceneObject template)
    {
        StopRoutine(ref _spawnSingleRoutine);
        _spawnSingleRoutine = StartRoutine(CSpawnSingle(template));
    }

    public void SwitchState(EMirrorState newState)
    {
        switch (newState)
        {
            case EMirrorState.Nominal:
                _spriteSheetController.Enabled = true;
                _damageReceiverCollider.Enabled = true;
                _spriteRenderer.Sprite = _wholeSprite;
                _healingFX?.SetActive(false);
                StopHealSounds();
                if (_spawnCycleRoutine is not { IsRunning: true } && _spawnSettings.Length > 0)
                    _spawnCycleRoutine = StartRoutine(CSpawnCycle());
                break;
            case EMirrorState.Broken:
                _spriteSheetController.Enabled = false;
                _damageReceiverCollider.Enabled = false;
                _spriteRenderer.Sprite = _brokenSprite;
                _healthEntity.SetHP(1);
                _healingFX?.SetActive(false);
                StopHealSounds();
                ActiveProjectilePack?.AbortSpawn();
                StopSpawning();
                break;
            case EMirrorState.Repairing:
                _spriteRenderer.Sprite = _brokenSprite;
                _spriteSheetController.Enabled = false;
                _damageReceiverCollider.Enabled = false;
                _healingFX?.SetActive(true);
                StopHealSounds();
                foreach (string sound in _healSoundID)
                {
                    if (Audio.PlayOn(sound, Owner) is { } playing)
                        _healSounds.Add(playing);
                }
                break;
            case EMirrorState.Inactive:
                _spriteSheetController.Enabled = false;
                _spriteRenderer.Sprite = _inactiveSprite;
                _healingFX?.SetActive(false);
                StopHealSounds();
                ActiveProjectilePack?.AbortSpawn();
                StopSpawning();
                break;
        }

        _currentState = newState;
        OnMirrorChangedState?.Invoke(this, newState);
    }

    protected override void OnCreate()
    {
        _wholeSprite = _spriteRenderer.Sprite;
        SwitchState(EMirrorState.Inactive);
        _healthEntity.EnableBuddhaMode(OnMirrorDamagedEnough);
        _damageReceiverCollider.Enabled = false;
    }

    protected override void OnDestroy()
    {
        _healthEntity.DisableBuddhaMode();
        StopHealSounds();
    }

    private void OnMirrorDamagedEnough(HealthEntity health)
    {
        if (_currentState == EMirrorState.Broken)
            return;

        Audio.PlayAt(_breakSoundID, Position);
        SwitchState(EMirrorState.Broken);
    }

    private void StopSpawning()
    {
        StopRoutine(ref _spawnCycleRoutine);
        StopRoutine(ref _spawnSingleRoutine);
        _spawnFx?.SetActive(false);
    }

    private void StopHealSounds()
    {
        foreach (Sound sound in _healSounds)
            sound.Stop();
        _healSounds.Clear();
    }

    private IEnumerator<Wait> CSpawnCycle()
    {
        yield return Wait.Seconds(Rng.Range(_startDelayRange.X, _startDelayRange.Y));
        while (_spawnSettings.Length > 0)
        {
            SpawnSetting setting = Rng.Pick(_spawnSettings);
            if (setting.Template.Exists())
                Spawn(setting.Template);
            yield return Wait.Seconds(setting.Cooldown);
        }
        _spawnCycleRoutine = null;
    }

    private IEnumerator<Wait> CSpawnSingle(SceneObject template)
    {
        _spawnFx?.SetActive(false);
        _spawnFx?.SetActive(true);
        yield return Wait.Seconds(SpawnEffectSeconds);
        if (_spawnSoundID != "")
            Audio.PlayAt(_spawnSoundID, Position);
        yield return Wait.Seconds(SpawnSoundSeconds);

        SceneObject made = template.CreateCopy(Position, SpawnDepth, 0f, Owner);
        if (made.Get<UnitControllerBossSculptorWandaDash>() is { } wanda)
            wanda.SetJumpHorizontalLimits(WandaJumpLimitsX);
        if (made.Get<BossOC_Shadow>() is { } shadow && SceneController.Current?.Player.IfExists() is { } player)
            shadow.Init(player);
        if (made.Get<SculptorProjectilePack>() is { } pack)
        {
            _activeProjectilePack = pack;
            pack.OnFinished += OnProjectilePackFinished;
        }
        if (made.Get<UnitController>() is { } unit)
        {
            _activeUnits.Add(unit);
            unit.OnDeathCallback += OnUnitDeath;
        }
        _spawnSingleRoutine = null;
    }

    private void OnProjectilePackFinished(SculptorProjectilePack pack) => pack.OnFinished -= OnProjectilePackFinished;

    private void OnUnitDeath(UnitController unit)
    {
        unit.OnDeathCallback -= OnUnitDeath;
        _activeUnits.Remove(unit);
    }
}

/// <summary>A mirror's hurtbox: every blow, spell or not, lands at a share of its damage.</summary>
public sealed class DamageReceiverBossMirror : DamageReceiver
{
    /// <summary>Share of each blow's damage that reaches the mirror.</summary>
    [Authored] private float _inputDamageMultiplier = 0.5f;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        hit.Damage = MathUtil.RoundToInt(hit.Damage * _inputDamageMultiplier);
        return hit;
    }
}
