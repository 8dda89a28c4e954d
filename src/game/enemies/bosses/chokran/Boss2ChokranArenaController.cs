namespace Umbrawake.Enemies;

/// <summary>Frames Chokran's fight from his transformation on, and announces its end. His spawner decides whether there is one.</summary>
public sealed class Boss2ChokranArenaController : Component
{
    private const float CameraReleaseSeconds = 7f;

    /// <summary>Camera framing of the arena, held from his transformation until seven seconds after his fall.</summary>
    [Authored] private CameraZoneArena _cameraZoneArena = null!;
    /// <summary>Spawner of Chokran in his first form, whose death is his transformation.</summary>
    [Authored] private UnitSpawner _npcSpawner = null!;

    private UnitControllerBoss2? _bossController;

    protected override void OnCreate() => _npcSpawner.OnUnitDeath += OnTransformed;

    protected override void OnDestroy()
    {
        _npcSpawner.OnUnitDeath -= OnTransformed;
        _bossController?.OnDeathCallback -= OnBossDeath;
    }

    private void OnTransformed(UnitSpawner spawner, UnitController npc)
    {
        _npcSpawner.OnUnitDeath -= OnTransformed;
        _bossController = Scenes.FindComponent<UnitControllerBoss2>();
        _bossController?.OnDeathCallback += OnBossDeath;
        _cameraZoneArena.Activate();
    }

    private void OnBossDeath(UnitController boss)
    {
        boss.OnDeathCallback -= OnBossDeath;
        EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.Chokran });
        Hud.Announce(AnnouncementsController.EAnnouncementType.PristineKilled);
        SavesHandler.ActiveSave.WorldData.SetMoonhungerActive(false);
        Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);
        StartRoutine(CReleaseCamera());
    }

    private IEnumerator<Wait> CReleaseCamera()
    {
        yield return Wait.Seconds(CameraReleaseSeconds);
        _cameraZoneArena.Deactivate();
    }
}
