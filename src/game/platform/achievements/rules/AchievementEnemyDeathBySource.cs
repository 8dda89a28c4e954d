namespace Umbrawake.Platform;

/// <summary>Counts deaths of one cause.</summary>
public sealed class AchievementEnemyDeathBySource : AchievementBase
{
    public enum EDamageType { None, Spike, Effect }

    /// <summary>Kind of blow whose kills count.</summary>
    [Authored] private EDamageType _damageType;

    public void EnemyDied(EDamageType damageType)
    {
        if (damageType == _damageType)
        {
            Log.Info($"kill type achievement: <color=cyan>{damageType}</color>");
            IncrementProgress(1);
        }
    }
}
