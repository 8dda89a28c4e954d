namespace Umbrawake.Enemies;

/// <summary>
/// Stages the last fight. It begins when the talk with the Sculptor ends: he rises, and over the first stage he hovers out of
/// reach while the mirrors send the fight at the hero and The First One mends those he breaks. When The First One's health is
/// spent the Sculptor lands; his fall ends the game with a scene, the ending and the credits.
/// The hero's death leaves the fight where it stands, with nothing harmed any more; the reload of the room builds it anew.
/// </summary>
public sealed partial class BossSculptorArenaController : Component, IChecksContent
{
    private const float TheFirstOneDepth = -0.95f;

    /// <summary>Places the Sculptor as he is met.</summary>
    [Authored] private UnitSpawner _npcEncounterSpawner = null!;
    /// <summary>The way in, shut behind the hero as the fight begins; it keeps no flag, so a death opens it again.</summary>
    [Authored] private Door _doorEntrance = null!;
    /// <summary>The framing of the fight.</summary>
    [Authored] private CameraZoneArena _customCamera = null!;
    /// <summary>The fight's music: on at a signal, on to its second part when he lands, ended at his fall.</summary>
    [Authored] private MusicPlayHorizontal _musicController = null!;
    /// <summary>Its signal starts the music.</summary>
    [Authored] private TriggerReceiver _triggerStartMusic = null!;
    /// <summary>Its signal, sent by the scene after his fall, brings him to his knees.</summary>
    [Authored] private TriggerReceiver _triggerBossKneel = null!;
    /// <summary>The mirrors of the workshop.</summary>
    [Authored] private SculptorMirror[] _mirrors = [];
    /// <summary>Least and most seconds from a mirror's breaking to The First One coming to mend it.</summary>
    [Authored] private Vector2 _mirrorRepairCooldownRange = new(4f, 7f);
    /// <summary>The Wanda clones land no further left than this.</summary>
    [Authored] private SceneObject _wandaJumpLimitLeft = null!;
    /// <summary>The Wanda clones land no further right than this.</summary>
    [Authored] private SceneObject _wandaJumpLimitRight = null!;
    /// <summary>The Sculptor as he fights.</summary>
    [Authored] private UnitControllerBossSculptor _sculptorTemplate = null!;
    /// <summary>Id by which the save remembers his fall; his spawner carries the same, so that he is not met again.</summary>
    [Authored] private string _sculptorID = "";
    /// <summary>Where he hovers.</summary>
    [Authored] private SceneObject _sculptorSpawnPos = null!;
    /// <summary>The First One's health, shared by every time he comes, and shown in the second bar.</summary>
    [Authored] private HealthEntity _theFirstOneHealthEntity = null!;
    /// <summary>The First One as he comes to mend.</summary>
    [Authored] private UnitControllerBossTheFirstOne _theFirstOneTemplate = null!;
    /// <summary>Id given to The First One in the fight.</summary>
    [Authored] private string _theFirstOneID = "";
    /// <summary>Seconds into the first stage before the first garden.</summary>
    [Authored] private float _gardenInitialWait = 20f;
    /// <summary>Seconds that the mirrors are dark before a garden's first tentacle.</summary>
    [Authored] private float _gardenPrepareTime = 1.5f;
    /// <summary>Least and most seconds between two gardens.</summary>
    [Authored] private Vector2 _gardenCooldownRange = new(20f, 30f);
    /// <summary>One tentacle of a garden.</summary>
    [Authored] private BossWandaTentacle _tentacleTemplate = null!;
    /// <summary>Seconds between two tentacles of a garden.</summary>
    [Authored] private float _tentacleInterval = 0.6f;
    /// <summary>Least (included) and most (excluded) tentacles in a garden.</summary>
    [Authored] private Int2 _tentacleCountRange = new(4, 7);
    /// <summary>Its height is the floor that the tentacles rise from.</summary>
    [Authored] private SceneObject _tentacleSpawnPosY = null!;
    /// <summary>Spears that fall from the ceiling.</summary>
    [Authored] private GlobalSpearsGroup _spearsVertical = null!;
    /// <summary>Spears that spread from above; called and waiting as one with the falling spears.</summary>
    [Authored] private GlobalSpearsGroup _spearsFan = null!;
    /// <summary>Spears that cross the room level.</summary>
    [Authored] private GlobalSpearsGroup _spearsHorizontal = null!;
    /// <summary>Spears along the walls, loosed as the hero steps beneath them.</summary>
    [Authored] private GlobalSpearsGroup[] _spearsLateral = [];
    /// <summary>Spears that turn about on the walls.</summary>
    [Authored] private GlobalSpearsGroup[] _spearsBoomerang = [];
    /// <summary>The angel that he summons through a mirror.</summary>
    [Authored] private SceneObject _angelTemplate = null!;
    /// <summary>Where a pace breaker flies him.</summary>
    [Authored] private SceneObject _paceBreakerSculptorFlyPos = null!;
    /// <summary>Where a pace breaker sets him down.</summary>
    [Authored] private SceneObject _paceBreakerSculptorLandPos = null!;
    /// <summary>The spears of a pace breaker, loosed as the hero steps beneath them.</summary>
    [Authored] private GlobalSpearsGroup _paceBreakerLateralSpears = null!;
    /// <summary>Seconds from a pace breaker's falling spears appearing to their being loosed.</summary>
    [Authored] private float _paceBreakerWaitSpearsDeployToLaunch = 1f;
    /// <summary>Seconds after they are loosed.</summary>
    [Authored] private float _paceBreakerWaitSpearsAfterLaunch = 1f;
    /// <summary>The scene as The First One kneels; the Sculptor lands at its end.</summary>
    [Authored] private EventTreeSO? _eventBeforeTheFirstOneDeath;
    /// <summary>The scene after the Sculptor's fall; the ending waits for it, so it must run.</summary>
    [Authored] private EventTreeSO _eventOnSculptorDeath = null!;

    private readonly List<SculptorMirror> _mirrorsBroken = [];
    private readonly List<SculptorMirror> _summonable = [];
    private PlayerController? _player;
    private UnitControllerNPCSculptor? _npcSculptorEncounter;
    private UnitControllerBossSculptor? _sculptorInstance;
    private UnitControllerBossTheFirstOne? _theFirstOneInstance;
    private float _nextMirrorRepairTime;
    private Routine? _gardenRoutine;
    private bool _gardenActive;
    private Routine? _paceBreakerRoutine;
    private bool _paceBreakerStarted;
    private bool _playerHeld;

    public int Stage { get; private set; } = -1;
    public UnitControllerBossSculptor? Sculptor => _sculptorInstance;
    public UnitControllerBossTheFirstOne? TheFirstOne => _theFirstOneInstance;
    public HealthEntity TheFirstOneHealth => _theFirstOneHealthEntity;
    public IReadOnlyList<SculptorMirror> Mirrors => _mirrors;
    public IReadOnlyList<SculptorMirror> MirrorsBroken => _mirrorsBroken;
    public int MirrorsBrokenCount => _mirrorsBroken.Count;
    public float NextMirrorRepairTime => _nextMirrorRepairTime;
    public bool IsGardenActive => _gardenActive;
    public bool IsEnding { get; private set; }
    public bool HoldsHero => _playerHeld;

    /// <summary>How often each call has been answered, and the other turns of the fight have come, so far.</summary>
    public FightTally Tally { get; } = new();

    // The second bar shows The First One's shared health, which no named boss carries.
    void IChecksContent.Check(ContentNode node, ContentReader reader) =>
        reader.Try(() => NameTerms.Require(NameTerms.Of(Constants.EBossNames.SculptorFirstOne)!, node));

    protected override void OnCreate()
    {
        _player = SceneController.Instance.Player;
        _player.OnDeathCallback += OnPlayerDeath;
        _triggerStartMusic.OnReceivedTriggerSimple += OnTriggerStartMusic;
        _triggerBossKneel.OnReceivedTriggerSimple += OnTriggerBossKneel;
        _npcEncounterSpawner.OnUnitSpawned += OnEncounterNPCSpawned;
        Vector2 limits = new(_wandaJumpLimitLeft.Position.X, _wandaJumpLimitRight.Position.X);
        foreach (SculptorMirror mirror in _mirrors)
        {
            mirror.OnMirrorChangedState += OnMirrorStateChanged;
            mirror.WandaJumpLimitsX = limits;
        }
        _theFirstOneHealthEntity.OnDeath += OnTheFirstOneHealthDepleted;
        foreach (GlobalSpearsGroup group in AllSpearGroups())
            group.OnAvailabilityChanged += OnSpearsAvailabilityChanged;
    }

    protected override void OnDestroy()
    {
        _player?.OnDeathCallback -= OnPlayerDeath;
        _triggerStartMusic.OnReceivedTriggerSimple -= OnTriggerStartMusic;
        _triggerBossKneel.OnReceivedTriggerSimple -= OnTriggerBossKneel;
        _npcEncounterSpawner.OnUnitSpawned -= OnEncounterNPCSpawned;
        foreach (SculptorMirror mirror in _mirrors)
            mirror.OnMirrorChangedState -= OnMirrorStateChanged;
        _theFirstOneHealthEntity.OnDeath -= OnTheFirstOneHealthDepleted;
        foreach (GlobalSpearsGroup group in AllSpearGroups())
            group.OnAvailabilityChanged -= OnSpearsAvailabilityChanged;
        _npcSculptorEncounter?.OnEncounterComplete -= OnEncounterComplete;
        UnsubscribeSculptor();
        _theFirstOneInstance?.OnMirrorRepairDone -= OnMirrorRepairDone;
    }

    protected override void OnUpdate()
    {
        if (Stage != 0 || _gardenActive)
            return;

        if (_nextMirrorRepairTime > 1f && Clock.Game.Time > _nextMirrorRepairTime && _mirrorsBroken.Count > 0
            && _theFirstOneInstance is null)
        {
            _nextMirrorRepairTime = 0f;
            StartRepair(Rng.Pick(_mirrorsBroken));
        }
    }

    private IEnumerable<GlobalSpearsGroup> AllSpearGroups()
    {
        yield return _spearsVertical;
        yield return _spearsFan;
        yield return _spearsHorizontal;
        foreach (GlobalSpearsGroup group in _spearsLateral)
            yield return group;
        foreach (GlobalSpearsGroup group in _spearsBoomerang)
            yield return group;
    }

    private void OnEncounterNPCSpawned(UnitSpawner spawner, UnitController unit)
    {
        if (unit is not UnitControllerNPCSculptor sculptor)
        {
            Log.Warning($"BossSculptorArenaController::OnEncounterNPCSpawned() - {unit.Owner.Name} is not the Sculptor");
            return;
        }

        _npcSculptorEncounter?.OnEncounterComplete -= OnEncounterComplete;
        _npcSculptorEncounter = sculptor;
        sculptor.OnEncounterComplete += OnEncounterComplete;
    }

    private void OnEncounterComplete()
    {
        _npcSculptorEncounter?.OnEncounterComplete -= OnEncounterComplete;
        if (Stage != -1 || IsEnding)
            return;

        _doorEntrance.Toggle(true);
        StartRoutine(CFirstStageStart());
    }

    private void OnTriggerStartMusic() => _musicController.StartMusic();

    private void OnTriggerBossKneel()
    {
        if (_sculptorInstance is not { } sculptor || _player.IfExists() is not { } player)
            return;

        sculptor.FaceTarget(player.Position, ignoreCheck: true);
        sculptor.Kneel();
    }

    private void UnsubscribeSculptor()
    {
        if (_sculptorInstance is not { } sculptor)
            return;

        sculptor.OnHealthReachedZeroAction -= OnSculptorHealthReachedZero;
        sculptor.OnInvokedGlobal -= OnSculptorInvokedSpearsVertical;
        sculptor.OnPaceBreakerStarted -= OnSculptorPaceBreakerStarted;
    }

    private void OnPlayerDeath(UnitController player)
    {
        player.OnDeathCallback -= OnPlayerDeath;
        _player = null;
        _customCamera.Deactivate();
        if (_sculptorInstance is { } sculptor)
            sculptor.HealthEntity.IgnoreDamageRetain();
        if (_theFirstOneInstance is not null)
            _theFirstOneHealthEntity.IgnoreDamageRetain();
    }
}

/// <summary>What the last fight has shown so far; tests and the pilot read it.</summary>
public sealed class FightTally
{
    public int Vertical { get; internal set; }
    public int Fan { get; internal set; }
    public int Horizontal { get; internal set; }
    public int Lateral { get; internal set; }
    public int Boomerang { get; internal set; }
    public int Angels { get; internal set; }
    public int PaceBreakers { get; internal set; }
    public int Gardens { get; internal set; }
    public int Repairs { get; internal set; }
}
