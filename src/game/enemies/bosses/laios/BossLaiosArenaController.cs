namespace Umbrawake.Enemies;

/// <summary>
/// Stages a meeting with Laios: it starts on the hero's first entry, frames the camera, runs the staged music, and at his fall
/// sets its flag, turns the moon and tells the world. With its flag already set it does nothing at all.
/// </summary>
public sealed class BossLaiosArenaController : Component, IChecksContent
{
    private const float CameraReleaseSeconds = 2f;

    [Authored] private PlayerTrigger _playerTriggerArena = null!;
    [Authored] private CameraZoneArena _customCamera = null!;
    [Authored] private LaiosController _laiosController = null!;
    [Authored, SoundId] private string _spawnSoundID = "";
    [Authored] private float _spawnDelay = 3.7f;
    [Authored] private bool _setMoonStatusBlood;
    [Authored] private MusicPlayHorizontal? _musicController;
    [Authored] private float _musicIntroDuration = 3.7f;
    [Authored, GlobalFlag(Sets = true)] private string _useFlag = "";
    [Authored] private EventTreeSO? _beforeSpawnEvent;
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
