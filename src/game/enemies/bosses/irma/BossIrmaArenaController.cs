namespace Umbrawake.Enemies;

/// <summary>
/// Stages the fight against Red Irma and the moon on the chapel's roof. Irma waits there as a woman who talks; the scene's trees
/// send the signals that start it. The moon slides down the sky and the screen fades to its light; Irma rises with the moon beside
/// her, which shields her at her call. Held at one hit point she merges with it, and the full moon fights on, calling her shadow
/// every so many attacks. Held at one in its turn, it is beaten, and the moon with it. Her end is recorded by the flags of the
/// death tree and of this arena, as neither form ever dies; the hero's death leaves the fight standing, immune, until the reload
/// of the room builds it anew.
/// </summary>
public sealed partial class BossIrmaArenaController : Component
{
    private const string SkyTag = "RooftopsSky";
    private const float UnitDepth = -1f;
    private const float SpawnWait = 1f;
    private const float ArmorHover = 1.15f;
    private const string ArmorTerm = "UI/BossHealthbars/MoonArmor";

    /// <summary>The framing of the fight, held from the introduction until the closing fade.</summary>
    [Authored] private CameraZoneArena _customCamera = null!;
    /// <summary>Signal that plays the opening sound and starts the music.</summary>
    [Authored] private TriggerReceiver _triggerStartAudio = null!;
    /// <summary>Signal that plays the introduction and brings out the first stage.</summary>
    [Authored] private TriggerReceiver _triggerStartAnim = null!;
    /// <summary>Signal that takes Irma's figure out of the beaten moon and the platforms away.</summary>
    [Authored] private TriggerReceiver _triggerDetachIrma = null!;
    /// <summary>Units that the moon in the sky slides by during the introduction.</summary>
    [Authored] private Vector2 _startMoonMoveDelta;
    /// <summary>The share of that slide made, over the introduction's share of time.</summary>
    [Authored] private Curve _startMoonMoveLerpCurve = Curve.Linear;
    /// <summary>Seconds of the introduction's slide.</summary>
    [Authored] private float _startDuration = 2f;
    /// <summary>Share of the slide after which the screen fades to the moon's light.</summary>
    [Authored] private float _fadeStartAt = 0.333f;
    /// <summary>Colour that the sky takes during the fight.</summary>
    [Authored] private Color _skyTargetColor = Color.White;
    /// <summary>Colour of every fade of the fight.</summary>
    [Authored] private Color _colorFade = Color.White;
    /// <summary>The fight's staged music: started by its signal, moved on at the merge, ended at the moon's fall.</summary>
    [Authored] private MusicPlayHorizontal _musicController = null!;
    /// <summary>Sound of the opening signal, if any.</summary>
    [Authored, SoundId] private string _startSoundID = "";
    /// <summary>Places Irma as she is met, while her end is not recorded.</summary>
    [Authored] private UnitSpawner _npcSpawner = null!;
    /// <summary>Irma on foot.</summary>
    [Authored] private UnitControllerBossIrma1 _irma1Template = null!;
    /// <summary>The id that she fights under.</summary>
    [Authored] private string _irmaID = "";
    /// <summary>The moon at her side.</summary>
    [Authored] private UnitControllerBossMoon1 _moon1Template = null!;
    /// <summary>Where that moon appears.</summary>
    [Authored] private SceneObject _moon1SpawnPos = null!;
    /// <summary>Where it hovers, and where the full moon appears.</summary>
    [Authored] private SceneObject _moon1IdlePos = null!;
    /// <summary>Where it shields her.</summary>
    [Authored] private SceneObject _moon1ArmorPos = null!;
    /// <summary>The light that runs from the moon to her while it shields her.</summary>
    [Authored] private ParticleEmitter _moonArmorTunnel = null!;
    /// <summary>The armour's own health, which her blows wear while it holds.</summary>
    [Authored] private HealthEntity _moonArmorHealth = null!;
    /// <summary>The scene played when she is held at one, before the merge.</summary>
    [Authored] private EventTreeSO? _eventTransition;
    /// <summary>Sound of the merge.</summary>
    [Authored, SoundId] private string _transferSoundID = "";
    /// <summary>The full moon.</summary>
    [Authored] private UnitControllerBossMoon2 _moon2Template = null!;
    /// <summary>The places of the full moon.</summary>
    [Authored] private BossMoon2PositionController _moonPositionController = null!;
    /// <summary>The platforms that stand in the second stage, but for a braker phase.</summary>
    [Authored] private SceneObject _platforms = null!;
    /// <summary>Where the full moon waits out a braker phase.</summary>
    [Authored] private SceneObject _brakerPosition = null!;
    /// <summary>Where it rains its needles from.</summary>
    [Authored] private SceneObject _needleRainPosition = null!;
    /// <summary>Irma's shadow, which must fall to end a braker phase.</summary>
    [Authored] private UnitControllerBossIrma1 _shadowIrmaTemplate = null!;
    /// <summary>Where the shadow appears.</summary>
    [Authored] private SceneObject _shadowIrmaSpawnPos = null!;
    /// <summary>Sound of the shadow's coming.</summary>
    [Authored, SoundId] private string _shadowSpawnSoundID = "";
    /// <summary>Sound of the shadow's fall.</summary>
    [Authored, SoundId] private string _shadowDefeatedSoundID = "";
    /// <summary>The scene played when the full moon is held at one.</summary>
    [Authored] private EventTreeSO? _onDeathEvent;
    /// <summary>Sound of the full moon's fall.</summary>
    [Authored, SoundId] private string _transiDeathSoundID = "";
    /// <summary>Global flag of her end, which keeps her from being met again; the spawner reads it.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _irmaDeadFlag = "";
    /// <summary>Global flag of her fall, which opens the way on.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _defeatedFlag = "";

    private PlayerController? _player;
    private UnitControllerNPCBossIrma? _irmaNpc;
    private UnitControllerBossIrma1? _irma1Instance;
    private UnitControllerBossMoon1? _moon1Instance;
    private UnitControllerBossMoon2? _moon2Instance;
    private UnitControllerBossIrma1? _shadowIrmaInstance;
    private MoonBackground? _moonBackground;
    private Vector2 _moonBackgroundInitialPosition;
    private SpriteRenderer? _skyBackground;
    private Routine? _braker;
    private bool _controlsLocked;
    private int _playerIgnoringDamage;
    private bool _introStarted;
    private bool _transferStarted;
    private bool _stage2Started;
    private bool _endingStarted;
    private bool _subscribedPlayer;
    private bool _subscribedSpawner;

    public enum EStage
    {
        Waiting,
        Introduction,
        Stage1,
        Transfer,
        Stage2,
        Ending,
        Done,
    }

    public EStage Stage { get; private set; }
    public bool IsBrakerPhase => _braker is not null;
    public int BrakerPhases { get; private set; }
    public UnitControllerNPCBossIrma? IrmaNpc => _irmaNpc.IfExists();
    public UnitControllerBossIrma1? Irma1 => _irma1Instance.IfExists();
    public UnitControllerBossMoon1? Moon1 => _moon1Instance.IfExists();
    public UnitControllerBossMoon2? Moon2 => _moon2Instance.IfExists();
    public UnitControllerBossIrma1? ShadowIrma => _shadowIrmaInstance.IfExists();
    public HealthEntity ArmorHealth => _moonArmorHealth;
    public bool IsArmorUp => !_moonArmorHealth.Invincible;
    public bool ArePlatformsUp => _platforms.IsActive;
    public Color SkyColor => _skyBackground.Exists() ? _skyBackground!.Color : Color.White;

    protected override void OnCreate()
    {
        _player = SceneController.Instance.Player;
        _triggerStartAudio.OnReceivedTriggerSimple += OnStartAudio;
        _triggerStartAnim.OnReceivedTriggerSimple += OnStartAnim;
        _triggerDetachIrma.OnReceivedTriggerSimple += OnDetachIrma;
        _npcSpawner.OnUnitSpawned += OnNpcSpawned;
        _subscribedSpawner = true;
        if (_npcSpawner.SpawnedUnit is { } spawned)
            OnNpcSpawned(_npcSpawner, spawned);

        _moonArmorHealth.EnableBuddhaMode(OnArmorDepleted);
        _moonArmorHealth.Invincible = true;
        _moonArmorTunnel.Emitting = false;
        _moonArmorTunnel.Owner.SetActive(false);
        _platforms.SetActive(false);
    }

    protected override void OnDisable()
    {
        // A routine ends without a word when its object goes; what it held must not outlive it.
        ReleaseControls();
        while (_playerIgnoringDamage > 0)
            PlayerIgnoresDamage(false);
    }

    protected override void OnDestroy()
    {
        _triggerStartAudio.IfExists()?.OnReceivedTriggerSimple -= OnStartAudio;
        _triggerStartAnim.IfExists()?.OnReceivedTriggerSimple -= OnStartAnim;
        _triggerDetachIrma.IfExists()?.OnReceivedTriggerSimple -= OnDetachIrma;
        UnsubscribePlayer();
        UnsubscribeSpawner();
        if (Irma1 is { } irma1)
        {
            irma1.OnMoonArmorTriggered -= OnMoonArmorTriggered;
            irma1.HealthEntity.EnableBuddhaMode();
        }
        if (Moon2 is { } moon2)
        {
            moon2.OnBrakerTriggered -= OnBrakerTriggered;
            moon2.HealthEntity.DisableBuddhaMode();
        }
        if (IsArmorUp)
            ScreenUIController.Current?.HideUnitHealthbar2();
        _moonArmorHealth.DisableBuddhaMode();
        if (_moonBackground.Exists())
        {
            _moonBackground!.Owner.LocalPosition = _moonBackgroundInitialPosition;
            _moonBackground.Owner.SetActive(true);
        }
        if (_skyBackground.Exists())
            _skyBackground!.Color = Color.White;
    }

    protected override void OnUpdate()
    {
        if (Irma1 is not { } irma || Moon1 is not { } moon || !_moonArmorTunnel.Owner.IsActive)
            return;

        _moonArmorTunnel.Owner.Position = moon.Position;
        _moonArmorTunnel.OrbitOffset = irma.BehaviourRaycastTarget.Position - moon.Position;

        // The shield hangs over her wherever she goes.
        if (moon.IsArmorActive)
        {
            _moon1ArmorPos.Position = irma.Position + new Vector2(0f, ArmorHover);
            moon.RefreshFlight();
        }
    }

    private void OnNpcSpawned(UnitSpawner spawner, UnitController unit)
    {
        if (unit is UnitControllerNPCBossIrma npc)
            _irmaNpc = npc;
    }

    private void OnStartAudio()
    {
        if (Stage != EStage.Waiting)
            return;
        Audio.Play(_startSoundID);
        _musicController.StartMusic();
    }

    private void OnStartAnim()
    {
        // Without her there is nobody to fight: a signal sent after her end, or before she stands there, is not obeyed.
        if (_introStarted || IrmaNpc is null)
        {
            Log.Warning("BossIrmaArenaController::OnStartAnim() - Irma is not waiting here; no fight starts");
            return;
        }

        _introStarted = true;
        StartRoutine(CIntroduction());
    }

    private void OnDetachIrma()
    {
        Moon2?.DetachIrma();
        _platforms.SetActive(false);
    }

    private IEnumerator<Wait> CIntroduction()
    {
        Stage = EStage.Introduction;
        PlayerInputFacade.Instance.RetainLockControls();
        _controlsLocked = true;
        _customCamera.Activate();

        _moonBackground = FindMoon();
        Vector2 moonFrom = _moonBackground.Exists() ? _moonBackground!.Owner.LocalPosition : Vector2.Zero;
        _moonBackgroundInitialPosition = moonFrom;
        Vector2 moonTo = moonFrom + _startMoonMoveDelta;
        _skyBackground = Scenes.FindByTag(SkyTag)?.Get<SpriteRenderer>();
        float start = Clock.Game.Time;
        float end = start + _startDuration;
        bool faded = false;
        while (Clock.Game.Time < end)
        {
            float t = Math.Clamp((Clock.Game.Time - start) / (end - start), 0f, 1f);
            float a = Math.Clamp(_startMoonMoveLerpCurve.Evaluate(t), 0f, 1f);
            if (_moonBackground.Exists())
                _moonBackground!.Owner.LocalPosition = moonFrom + ((moonTo - moonFrom) * a);
            _skyBackground?.Color = Color.Lerp(Color.White, _skyTargetColor, a);
            if (!faded && t > _fadeStartAt)
            {
                faded = true;
                Fader?.FadeIn((1f - _fadeStartAt) * _startDuration, _colorFade);
            }
            yield return Wait.Frame;
        }
        _skyBackground?.Color = _skyTargetColor;
        if (_moonBackground.Exists())
        {
            _moonBackground!.Owner.SetActive(false);
            _moonBackground.Owner.LocalPosition = _moonBackgroundInitialPosition;
        }
        yield return Wait.Seconds(SpawnWait);

        SpawnStage1();
        SubscribePlayer();
        ReleaseControls();
        Fader?.FadeOut(1f);
    }

    private void SpawnStage1()
    {
        Vector2 position = _npcSpawner.Position;
        bool facingLeft = true;
        if (IrmaNpc is { } npc)
            (position, facingLeft) = (npc.Position, npc.IsFlipX);
        _irmaNpc?.IfExists()?.Owner.Destroy();
        _irmaNpc = null;
        UnsubscribeSpawner();
        _npcSpawner.Owner.Destroy();

        UnitControllerBossIrma1 irma = _irma1Template.CreateCopy(position, UnitDepth, 0f, Owner);
        _irma1Instance = irma;
        irma.UnitID = _irmaID;
        irma.UnitPawn.SetFlipLeft(facingLeft, ignoreCheck: true);
        irma.OnMoonArmorTriggered += OnMoonArmorTriggered;
        irma.HealthEntity.EnableBuddhaMode(OnIrma1Depleted);
        ScreenUIController.Instance.ShowUnitHealthbar(irma, ((INamedBoss)irma).ShownName);

        UnitControllerBossMoon1 moon = _moon1Template.CreateCopy(_moon1SpawnPos.Position, UnitDepth, 0f, Owner);
        _moon1Instance = moon;
        moon.Init(irma, _moon1IdlePos, _moon1ArmorPos);
        _moonArmorTunnel.Owner.Position = moon.Position;
        _moonArmorTunnel.Owner.SetActive(true);
        Stage = EStage.Stage1;
    }

    private void OnMoonArmorTriggered()
    {
        if (Moon1 is not { } moon || Irma1 is not { } irma)
            return;

        _moonArmorHealth.SetHP(_moonArmorHealth.MaxHP);
        _moonArmorHealth.Invincible = false;
        moon.SetFlyArmor(true, _moonArmorHealth);
        irma.SetMoonArmor(true, _moonArmorHealth);
        _moonArmorTunnel.Emitting = true;
        ScreenUIController.Instance.ShowUnitHealthbar2(_moonArmorHealth, ArmorTerm.ToLocalized());
    }

    private void OnArmorDepleted(HealthEntity armor)
    {
        armor.Invincible = true;
        Moon1?.SetFlyArmor(false, armor);
        Irma1?.SetMoonArmor(false, armor);
        _moonArmorTunnel.Emitting = false;
        ScreenUIController.Current?.HideUnitHealthbar2();
    }

    private MoonBackground? FindMoon()
    {
        // Every room brings its region's backdrop, and so its own moon; the one that is drawn here is the chapel's.
        string? chunk = Owner.Scene?.Name.Replace(ChunkLayout.FunctionalSuffix, "");
        MoonBackground? first = null;
        foreach (MoonBackground moon in Scenes.FindComponents<MoonBackground>())
        {
            first ??= moon;
            if (moon.Owner.Scene?.Name == chunk)
                return moon;
        }
        return first;
    }

    private static BlackScreenController? Fader => ScreenUIController.Current?.BlackScreenController;

    private void SubscribePlayer()
    {
        if (_subscribedPlayer || !_player.Exists())
            return;
        _player!.OnDeathCallback += OnPlayerDeath;
        _subscribedPlayer = true;
    }

    private void UnsubscribePlayer()
    {
        if (!_subscribedPlayer)
            return;
        _subscribedPlayer = false;
        _player.IfExists()?.OnDeathCallback -= OnPlayerDeath;
    }

    private void UnsubscribeSpawner()
    {
        if (!_subscribedSpawner)
            return;
        _subscribedSpawner = false;
        _npcSpawner.IfExists()?.OnUnitSpawned -= OnNpcSpawned;
    }

    private void ReleaseControls()
    {
        if (!_controlsLocked)
            return;
        _controlsLocked = false;
        PlayerInputFacade.Current?.ReleaseLockControls();
    }

    // Counted here, so that the arena never releases more of the hero's immunity than it took.
    private void PlayerIgnoresDamage(bool ignores)
    {
        if (_player.IfExists()?.HealthEntity is not { } health)
        {
            _playerIgnoringDamage = 0;
            return;
        }
        if (ignores)
        {
            health.IgnoreDamageRetain();
            _playerIgnoringDamage++;
        }
        else if (_playerIgnoringDamage > 0)
        {
            health.IgnoreDamageRelease();
            _playerIgnoringDamage--;
        }
    }
}
