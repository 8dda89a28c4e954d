/*
 * Passes achievement progress on to the Steam client's statistics. The constructor subscribes to
 * the callbacks and requests the current values, and the data counts as initialised only once they
 * arrive with an OK result. Counters are merely set, while a completion or a reset is also stored
 * at once. Without a statistics object, reads give false or 0 and writes do nothing.
 */
namespace Umbrawake.Platform;

/// <summary>Keeps progress in Steam's user statistics. Failures are only logged.</summary>
public sealed class AchievementsControllerSteam : AchievementsControllerBase
{
    /// <summary>
    /// Read once, so a client plugged in later is noticed only by a new controller, after
    /// ResetInstance.
    /// </summary>
    private readonly ISteamStats? _stats = Steam.Client.Stats;

    private bool _userStatsReceived;
    private bool _absenceTold;

    public AchievementsControllerSteam()
    {
        Log.Info("AchievementsControllerSteam::Constructor");
        if (_stats is null)
        {
            Log.Warning("Steam not available, achievements are disabled");
            return;
        }

        // Subscribes before the request, so that its answer cannot be missed.
        _stats.StatsStored += OnCallResultStatsStored;
        _stats.StatsReceived += OnCallbackStatsReceived;
        bool isRequested = _stats.RequestCurrentStats();
        Log.Info($"req user stats: {isRequested}");
    }

    public override bool AchievementDataInitialized => _userStatsReceived;

    public override bool GetIsAchievementCompleted(AchievementBase achievement) =>
        _stats?.GetAchievement(achievement.ID_Steam) ?? false;

    public override int GetAchievementStat(AchievementBase achievement) =>
        achievement.StatID_Steam == "" ? 0 : _stats?.GetStat(achievement.StatID_Steam) ?? 0;

    public override void UpdateAchievementStat(AchievementBase achievement)
    {
        // Sets the value without storing it; that waits for the next UploadStats.
        if (achievement.StatID_Steam != "")
            _stats?.SetStat(achievement.StatID_Steam, achievement.CurrentValue);
    }

    public override void CompleteAchievement(AchievementBase achievement)
    {
        _stats?.SetAchievement(achievement.ID_Steam);
        UploadStats();
    }

    public override void UploadStats()
    {
        // Every kill uploads: without Steam, one line says it all.
        if (_stats is null)
        {
            if (!_absenceTold)
                Log.Warning("AchievementsControllerSteam - the Steam client is not initialised yet");
            _absenceTold = true;
            return;
        }
        _stats.StoreStats();
    }

    public override void ResetAchievements()
    {
        _stats?.ResetAll();
        UploadStats();
    }

    public override void Dispose()
    {
        // A disposed controller would otherwise go on receiving callbacks beside its successor.
        _stats?.StatsStored -= OnCallResultStatsStored;
        _stats?.StatsReceived -= OnCallbackStatsReceived;
    }

    private static void OnCallResultStatsStored(ESteamResult result)
    {
        Log.Info("OnCallResultStatsStored");
        if (result != ESteamResult.OK)
            Log.Warning($"AchievementsControllerSteam::OnCallResultStatsStored() - failure {result}");
    }

    private void OnCallbackStatsReceived(ESteamResult result)
    {
        Log.Info("OnCallbackStatsReceived");
        if (result != ESteamResult.OK)
        {
            Log.Warning($"AchievementsControllerSteam::OnCallbackStatsReceived() - failure {result}");
            // The flag is left as it was and nothing is requested again, so whoever waits for the
            // data keeps waiting.
            return;
        }
        _userStatsReceived = true;
        Log.Info("AchievementsControllerSteam::OnCallbackStatsReceived() - success");
    }
}
