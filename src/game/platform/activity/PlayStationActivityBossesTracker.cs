/*
 * Writes one log line with the boss type for each EventBossDefeated that arrives while the
 * component is enabled, since it subscribes in OnEnable and unsubscribes in OnDisable; it keeps no
 * count.
 */
namespace Umbrawake.Platform;

/// <summary>Notes in the log each boss that falls.</summary>
public sealed class PlayStationActivityBossesTracker : Singleton<PlayStationActivityBossesTracker>
{
    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnEnable() => EventMessenger.Subscribe<EventBossDefeated>(OnBossDefeated);

    protected override void OnDisable() => EventMessenger.Unsubscribe<EventBossDefeated>(OnBossDefeated);

    protected override void OnDestroy() => ResetInstance();

    private void OnBossDefeated(EventBossDefeated message) => Log.Info($"PS Activity - boss killed: {message.BossType}");
}
