namespace Umbrawake.Enemies;

/// <summary>Chokran as he is met, speaking. At the end of his transformation the boss takes his place.</summary>
public sealed class UnitControllerNPCBossOC : UnitController
{
    /// <summary>Chokran's boss form, which takes the place of this first form when it dies.</summary>
    [Authored] private UnitControllerBoss2 _bossTemplate = null!;
    /// <summary>Id given to the boss form, by which the save remembers his death.</summary>
    [Authored] private string _unitIDoverride = "";
    /// <summary>Spawner settings passed on to the boss form.</summary>
    [Authored] private UnitPawnSpawnerSettings _customSettings = new();

    public void OnAnimationCallbackTransformed()
    {
        // Above the spawner and its holder stands the arena, which outlives them both.
        UnitControllerBoss2 boss = _bossTemplate.CreateCopy(Position, Owner.Depth, 0f, Owner.Parent?.Parent?.Parent);
        boss.UnitID = _unitIDoverride;
        boss.PermanentlyDead = true;
        boss.SetSpawnerSettings(_customSettings);
        HealthEntity.Die(0);
        Owner.Destroy();
    }
}
