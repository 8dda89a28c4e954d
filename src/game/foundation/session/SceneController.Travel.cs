using UmbrawakeUI;

namespace Umbrawake.Foundation;

public sealed partial class SceneController
{
    private bool _isOnJourney;

    /// <summary>The body's record already names where the hero is bound: quitting before he arrives leaves it so.</summary>
    public void BeginJourney() => _isOnJourney = true;

    public void TeleportPlayerToSavePoint(string savePointGUID)
    {
        if (AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(savePointGUID) is { } info)
            TeleportPlayerToSavePoint(info);
        else
            Log.Warning("SceneController::TeleportPlayerToSavePoint() - can't find SavePointInfo");
    }

    public void TeleportPlayerToSavePoint(SavePointInfo info)
    {
        _isOnJourney = false;
        Player.TeleportToSafeGround(info.PositionTeleport);
        Pawn.SetFlipLeft(false, true);
        Pawn.DoSavePointExitAnimation();
        CameraController.Instance.RecenterOnPlayer(Player);
        StartRoutine(CShadeOnArrival(info.Shading));
    }

    /// <summary>The way out for a player who is stuck: back to the last save point, with the world as after a death.</summary>
    public void TeleportPlayerToLastSavePoint() => StartRoutine(CRecover());

    // A hero who has rested at no mirror yet goes back to where the game began: the way out must work from anywhere.
    private void ReturnToLastMirror()
    {
        if (AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(ControlledBody.SavePointGUID) is { } mirror)
        {
            TeleportPlayerToSavePoint(mirror);
            return;
        }
        _isOnJourney = false;
        Player.TeleportToSafeGround(_playerDefaultSpawnPos.Position);
        CameraController.Instance.RecenterOnPlayer(Player);
        StartRoutine(CShadeOnArrival(_spawnShading));
    }

    private static Wait FadeToBlack(float seconds)
    {
        ScreenUIController.Current?.BlackScreenController.FadeIn(seconds, Color.Black);
        return Wait.Seconds(seconds);
    }

    private static void FadeFromBlack() =>
        ScreenUIController.Current?.BlackScreenController.FadeOutWhenLoadingStops(Constants.UI.GenericFadeOutDuration);

    /// <summary>Unloads the enemies and pickups around the hero, and returns the chunks that they belong to.</summary>
    private static List<AdditiveSceneController> EmptyTheWorld()
    {
        SceneStreamerController.Instance.UnloadScenesForReload();
        List<AdditiveSceneController> chunks = SceneStreamerController.Instance.GetActiveSceneControllers();
        chunks.ForEach(chunk => chunk.UnloadFunctionalScene());
        ProjectileBase.ClearAll();
        Save.ResetUnitsDead();
        return chunks;
    }

    /// <summary>Chunks that were streamed in meanwhile have brought their own, and those streamed out need none.</summary>
    private static void RefillTheWorld(List<AdditiveSceneController> emptiedChunks)
    {
        foreach (AdditiveSceneController chunk in SceneStreamerController.Instance.GetActiveSceneControllers())
        {
            if (emptiedChunks.Contains(chunk))
                chunk.LoadFunctionalScene();
        }
    }

    private static void SetOneWayGroundSolid(bool isSolid)
    {
        Physics.SetLayersCollide(Constants.Physics.PlayerLayer, Constants.Physics.GroundJumpableLayer, isSolid);
        Physics.SetLayersCollide(Constants.Physics.PlayerLayer, Constants.Physics.GroundMovableJumpableLayer, isSolid);
        Physics.SetLayersCollide(Constants.Physics.PlayerLayer, Constants.Physics.PlayerTriggerLedgesLayer, isSolid);
    }

    private static IEnumerator<Wait> CFallThroughOneWayGround()
    {
        SetOneWayGroundSolid(false);
        yield return Wait.Seconds(Constants.Physics.PlatformDisableDelay);
        SetOneWayGroundSolid(true);
    }

    private void OnPlayerJumpdown(EventPlayerJumpDown message) => StartRoutine(CFallThroughOneWayGround());

    private IEnumerator<Wait> CShadeOnArrival(ShadingSettingsSO.EShadingChoice shading)
    {
        // The shading zone that the hero has left has its say in the next step, and must not have the last word.
        yield return Wait.PhysicsStep;
        ApplyShading(shading);
    }

    private IEnumerator<Wait> CRecover()
    {
        HealthEntity health = Health;
        health.IgnoreDamageRetain();
        PlayerInputFacade.Instance.RetainLockControls();
        yield return FadeToBlack(Constants.UI.GenericFadeInDuration);

        Pawn.DetachFromActiveLadder_Urgent();
        List<AdditiveSceneController> emptiedChunks = EmptyTheWorld();
        ReturnToLastMirror();
        yield return Wait.Seconds(Constants.UI.GenericFadeWaitDuration);

        FadeFromBlack();
        RefillTheWorld(emptiedChunks);
        PlayerInputFacade.Instance.ReleaseLockControls();
        health.IgnoreDamageRelease();
    }
}
