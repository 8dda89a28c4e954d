/*
 * Runs a single kill-count challenge: StartActivity opens it, UnitDied advances it, and
 * StopActivity closes it, with success at the target or with failure on a save point, the hero's
 * death or an abort. _tracking gates all three, so a call that comes out of turn does nothing.
 * Listeners such as PS4ActivityPanel follow it through the events. With no session loaded,
 * RunActivityFromAnywhere loads a save first and OnGameLoaded starts the activity.
 */
namespace Umbrawake.Platform;

/// <summary>The one activity: kill so many enemies without resting or dying.</summary>
public sealed class PlayStationActivityManager : Singleton<PlayStationActivityManager>
{
    private const string ActivitySlot = "Slot1_Rel";

    /// <summary>Foes to kill for the console activity to be complete.</summary>
    [Authored] private int _targetKillCount = 30;

    private bool _tracking;
    private int _currentKillCount;

    public event Action? OnStarted;
    public event Action<bool>? OnStop;
    public event Action<int>? OnProgress;

    public int TargetKillCount => _targetKillCount;

    public int CurrentKillCount => _currentKillCount;

    /// <summary>The platform's way in. Outside a session it first loads the first slot, or begins a game there.</summary>
    public static void RunActivityFromAnywhere()
    {
        if (SceneController.Current is not null)
        {
            Instance.StartActivity();
            return;
        }

        // A save already in the slot is kept and played; new data is made only when there is none.
        if (!SavesHandler.CheckSaveExists(ActivitySlot))
            SavesHandler.CreateNewSaveData(ActivitySlot);
        SavesHandler.SaveName = ActivitySlot;
        SceneObject.Create("GameSession waiter").Add(new SimpleLoadGameAndWaitForLoadComplete()).LoadRootScene(OnGameLoaded);
    }

    public static void AbortActivityFromAnywhere() => Current?.StopActivity(success: false);

    public void StartActivity()
    {
        if (_tracking)
            return;

        Log.Info("<color=yellow>Starting PS activity</color>");
        (_tracking, _currentKillCount) = (true, 0);
        OnStarted?.Invoke();
    }

    public void StopActivity(bool success)
    {
        if (!_tracking)
            return;

        Log.Info($"<color=yellow>Stopping PS activity</color>; Success: {success}");
        (_tracking, _currentKillCount) = (false, 0);
        // The state is already reset here, so a handler that calls StopActivity returns at once
        // and one that reads CurrentKillCount sees 0.
        OnStop?.Invoke(success);
    }

    /// <summary>Counts a hostile unit's death, except where saving is restricted, as in a boss's arena.</summary>
    public void UnitDied()
    {
        if (!_tracking || SceneController.Instance.SaveRestricted)
            return;

        _currentKillCount++;
        Log.Info($"<color=yellow>PS activity progress: </color>{_currentKillCount}");
        // Progress goes out before the target is checked: with a target of 30, the thirtieth kill
        // raises OnProgress(30) and then OnStop(true).
        OnProgress?.Invoke(_currentKillCount);
        if (_currentKillCount >= _targetKillCount)
            StopActivity(success: true);
    }

    public void SavePointUsed() => StopActivity(success: false);

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart() => SceneController.Instance.OnPlayerDeathCallback += OnPlayerDied;

    protected override void OnDestroy()
    {
        // The scene controller may be gone by now, and then there is nothing to detach from.
        SceneController.Current?.OnPlayerDeathCallback -= OnPlayerDied;
        ResetInstance();
    }

    private static void OnGameLoaded()
    {
        if (Current is null)
            Log.Error("PlayStationActivityManager::RunActivityFromAnywhere() - after scene load, Instance is still null");
        Current?.StartActivity();
    }

    private void OnPlayerDied(PlayerController player) => StopActivity(success: false);
}
