/*
 * Gives achievements one shared backend to read and write progress through, created as the Steam
 * one on first use. ResetInstance disposes it, and the next read of Instance builds another.
 */
namespace Umbrawake.Platform;

/// <summary>The platform's side of the achievements. This one knows nothing and keeps nothing.</summary>
public class AchievementsControllerBase
{
    private static AchievementsControllerBase? _instance;

    public static AchievementsControllerBase Instance => _instance ??= new AchievementsControllerSteam();

    /// <summary>
    /// AchievementsManager waits for this to turn true before it listens to the game, so a backend
    /// must override it.
    /// </summary>
    public virtual bool AchievementDataInitialized => false;

    [ResetOnBoot]
    public static void ResetInstance()
    {
        _instance?.Dispose();
        _instance = null;
    }

    public virtual bool GetIsAchievementCompleted(AchievementBase achievement) => false;

    public virtual int GetAchievementStat(AchievementBase achievement) => 0;

    public virtual void UpdateAchievementStat(AchievementBase achievement)
    {
    }

    public virtual void CompleteAchievement(AchievementBase achievement)
    {
    }

    public virtual void UploadStats()
    {
    }

    public virtual void ResetAchievements()
    {
    }

    public virtual void Dispose()
    {
    }
}
