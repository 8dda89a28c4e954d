namespace Umbrawake.DevTools;

/// <summary>Fills the developer menu with the game's standing entries.</summary>
public sealed class DeveloperMenuActions : Component
{
    /// <summary>Takes the large screenshot that the menu offers.</summary>
    [Authored] private CameraLargeScreenshot _screenshot = null!;

    private int _nextTeleportPoint;

    protected override void OnStart()
    {
        DeveloperMenuData menu = DeveloperMenuData.Instance;
        menu.AddButton("Reset achievements", ResetAchievements);
        menu.AddButton("Sync cloud saves", SyncCloud);
        menu.AddButton("Toggle save on quit", ToggleSaveOnQuit);
        menu.AddButton("Next teleport point", Teleport);
        Add("Take screenshot", () => StartRoutine(CScreenshot()));
        Add("Frame rate and log", OnGUIController.Toggle);
        Add("Start activity", PlayStationActivityManager.RunActivityFromAnywhere);
        Add("Abort activity", PlayStationActivityManager.AbortActivityFromAnywhere);
        Add("Damage enemies", () => DeveloperMenuData.DamageAllEnemies(friendlies: false));
        Add("Damage allies", () => DeveloperMenuData.DamageAllEnemies(friendlies: true));

        void Add(string label, Action action) => menu.AddButton(label, () =>
        {
            action();
            return null;
        });
    }

    private static string ResetAchievements()
    {
        AchievementsManager.Instance.ResetAchievements();
        return Steam.Client.Stats is null ? "No platform service" : "Achievements reset";
    }

    private static string SyncCloud()
    {
        bool succeeded = false;
        SteamCloudManager.Instance.SyncSaveFiles(result => succeeded = result);
        string outcome = succeeded ? "Cloud saves synced" : "Sync failed: see the log";
        return Steam.Client.Storage is null ? "No platform service" : outcome;
    }

    private static string ToggleSaveOnQuit() =>
        SceneController.Instance.DEBUG_ToggleSaveOnQuitDisable() ? "Save on quit: off" : "Save on quit: on";

    private string Teleport()
    {
        if (TEMP_PlayerTeleporter.Current?.InterestPoints is not { Count: > 0 } points)
            return "No teleport points here";

        SceneObject point = points[_nextTeleportPoint++ % points.Count];
        SceneController.Instance.Player.PlayerPawn.Teleport(point.Position);
        return $"Teleported to {point.Name}";
    }

    // The picture is of the game, so the menu goes first.
    private IEnumerator<Wait> CScreenshot()
    {
        DeveloperMenuController.Instance.OnInput();
        yield return Wait.EndOfFrame;
        _screenshot.TakeScreen();
    }
}
