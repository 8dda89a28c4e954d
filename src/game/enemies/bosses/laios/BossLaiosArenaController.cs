namespace Umbrawake.Enemies;

/// <summary>
/// Stages a meeting with Laios: it starts on the hero's first entry, frames the camera, runs the staged music, and at his fall
/// sets its flag, turns the moon and tells the world. With its flag already set it does nothing at all.
/// </summary>
public sealed class BossLaiosArenaController : Component, IChecksContent
{
    private const float CameraReleaseSeconds = 2f;

    /// <summary>The zone whose first entry by the hero wakes him.</summary>
    [Authored] private PlayerTrigger _playerTriggerArena = null!;
    /// <summary>Camera framing of the arena, held from his waking until two seconds after his fall, or until the hero dies.</summary>
    [Authored] private CameraZoneArena _customCamera = null!;
    /// <summary>Laios himself, whose fight starts at the end of the spawn delay.</summary>
    [Authored] private LaiosController _laiosController = null!;
    /// <summary>Sound played at him as he wakes.</summary>
    [Authored, SoundId] private string _spawnSoundID = "";
    /// <summary>Seconds from his waking to the start of the fight, the music's intro included; no shorter than the intro.</summary>
    [Authored] private float _spawnDelay = 3.7f;
    /// <summary>At his fall the moon turns to blood; left off, his fall only lifts the moonhunger, and says so.</summary>
    [Authored] private bool _setMoonStatusBlood;
    /// <summary>The fight's staged music: started for his intro, moved on at the second stage, ended at his fall.</summary>
    [Authored] private MusicPlayHorizontal? _musicController;
    /// <summary>Seconds of real time that the music plays before the fight starts, taken from the end of the spawn delay.</summary>
    [Authored] private float _musicIntroDuration = 3.7f;
    /// <summary>Global flag set at his fall; once set, the arena does nothing.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _useFlag = "";
    /// <summary>Story run at the hero's first entry, if any; he wakes when it ends.</summary>
    [Authored] private EventTreeSO? _beforeSpawnEvent;
    /// <summary>Story run two seconds after his fall, if any.</summary>
    [Authored] private EventTreeSO? _onDeathEvent;

    private PlayerController? _player;
    private bool _subscribedEntry;
    private bool _spawnStarted;
    private bool _subscribedController;

    /// <summary>The spawn sequence has begun; the fight itself starts at its end.</summary>
    public bool SpawnStarted => _spawnStarted;

    public bool IsInert => !_subscribedEntry && _player is null;

    /// <summary>The music's intro is played out of the spawn delay, so a shorter delay would start him before his music.</summary>
    public void Check(ContentNode node, ContentReader reader)
    {
        if (_spawnDelay < _musicIntroDuration)
            reader.Report(node, $"the spawn delay of {_spawnDelay} s is shorter than the music's intro of {_musicIntroDuration} s");
    }

    public void OnPlayerTriggerArenaEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (_player is not null)
            return;

        _player = player;
        player.OnDeathCallback += OnPlayerDeath;
        if (_beforeSpawnEvent is null)
        {
            StartSpawn();
            return;
        }

        // A tree that is refused returns nothing, and one with no waits has ended inside the call: both count as done.
        EventTreeSO? running = EventTreeFacade.Instance.RunEventTree(_beforeSpawnEvent, (_, _) => StartSpawn());
        if (running is null || running.IsOver)
            StartSpawn();
    }

    public void OnPlayerDeath(UnitController player)
    {
        player.OnDeathCallback -= OnPlayerDeath;
        _customCamera.Deactivate();
    }

    public void OnBossDeath()
    {
        SavesHandler.ActiveSave.GlobalFlags.SetFlag(_useFlag, true);
        UnsubscribeController();
        _player?.OnDeathCallback -= OnPlayerDeath;
        _musicController?.EndMusic();
        WorldData world = SavesHandler.ActiveSave.WorldData;
        if (_setMoonStatusBlood)
        {
            world.SetMoonStatus(WorldData.EMoonStatus.BloodMoon);
        }
        else
        {
            world.SetMoonhungerActive(false);
            Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
            Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);
        }
        Hud.Announce(AnnouncementsController.EAnnouncementType.PristineKilled);
        StartRoutine(CAfterVictory());
    }

    public void OnTransitioning() => _musicController?.TransitionToNext();

    protected override void OnCreate()
    {
        if (_useFlag != "" && SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_useFlag))
            return;

        _playerTriggerArena.OnPlayerEnter += OnPlayerTriggerArenaEnter;
        _subscribedEntry = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribedEntry)
            _playerTriggerArena.OnPlayerEnter -= OnPlayerTriggerArenaEnter;
        _player?.OnDeathCallback -= OnPlayerDeath;
        UnsubscribeController();
    }

    private void StartSpawn()
    {
        if (_spawnStarted || !Owner.IsLive)
            return;

        _spawnStarted = true;
        StartRoutine(CSpawn());
    }

    private void UnsubscribeController()
    {
        if (!_subscribedController)
            return;

        _subscribedController = false;
        if (!_laiosController.Exists())
            return;

        _laiosController.OnDeath -= OnBossDeath;
        _laiosController.OnTransitioning -= OnTransitioning;
    }

    private IEnumerator<Wait> CSpawn()
    {
        Audio.PlayAt(_spawnSoundID, _laiosController.Position);
        CameraController.Current?.SetCameraTargetPosition(Vector2.Zero);
        _customCamera.Activate();
        yield return Wait.Seconds(MathF.Max(0f, _spawnDelay - _musicIntroDuration));

        _musicController?.StartMusic();
        yield return Wait.RealSeconds(_musicIntroDuration);

        _laiosController.StartFight();
        _laiosController.OnDeath += OnBossDeath;
        _laiosController.OnTransitioning += OnTransitioning;
        _subscribedController = true;
    }

    private IEnumerator<Wait> CAfterVictory()
    {
        yield return Wait.Seconds(CameraReleaseSeconds);
        if (_onDeathEvent is not null)
            EventTreeFacade.Instance.RunEventTree(_onDeathEvent);
        _customCamera.Deactivate();
    }
}
