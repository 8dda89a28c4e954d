namespace Umbrawake.DevTools;

/// <summary>Fills the developer menu with the game's standing entries.</summary>
public sealed class DeveloperMenuActions : Component
{
    /// <summary>Takes the large screenshot that the menu offers.</summary>
    [Authored] private CameraLargeScreenshot _screenshot = null!;

    private const float LongestRebuildSeconds = 10f;

    private int _nextTeleportPoint;

    protected override void OnStart()
    {
        DeveloperMenuData menu = DeveloperMenuData.Instance;
        menu.AddButton("Reset achievements", ResetAchievements);
        menu.AddButton("Sync cloud saves", SyncCloud);
        menu.AddButton("Toggle save on quit", ToggleSaveOnQuit);
        menu.AddButton("Next teleport point", Teleport);
        menu.AddButton("Reload content", ReloadContent);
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

    /// <summary>The room in view, its enemies and the hero, built again from the content as it is on disk now.</summary>
    private string ReloadContent()
    {
        if (SceneController.Current is not { Player: { } player } session || SceneStreamerController.Current is not { } streamer)
            return "Nothing to reload here";

        int changed = Assets.Reload().Count;
        StartRoutine(CRebuildRoom(session, streamer, player.Position));
        return changed == 1 ? "Reloaded 1 changed file" : $"Reloaded {changed} changed files";
    }

    // The hero waits out of the world while the rooms come back, or he would fall through the floor that has gone. A place in
    // no room at all, or a room that no longer loads, keeps him waiting no longer than that.
    private static IEnumerator<Wait> CRebuildRoom(SceneController session, SceneStreamerController streamer, Vector2 place)
    {
        session.Player.Owner.SetActive(false);
        streamer.UnloadAllForReload();
        yield return Wait.Frame;
        foreach (float _ in Clock.Real.Over(LongestRebuildSeconds))
        {
            if (!streamer.LoadingInProgress && streamer.GetSceneAtPoint(place) is { FunctionalSceneLoaded: true })
                break;
            yield return Wait.Frame;
        }

        if (session.Exists())
            session.ReplaceBody();
    }

    // The picture is of the game, so the menu goes first.
    private IEnumerator<Wait> CScreenshot()
    {
        DeveloperMenuController.Instance.OnInput();
        yield return Wait.EndOfFrame;
        _screenshot.TakeScreen();
    }
}
