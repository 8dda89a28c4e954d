namespace Umbrawake.Enemies;

/// <summary>Chokran as he is met, speaking. At the end of his transformation the boss takes his place.</summary>
public sealed class UnitControllerNPCBossOC : UnitController
{
    [Authored] private UnitControllerBoss2 _bossTemplate = null!;
    [Authored] private string _unitIDoverride = "";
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
