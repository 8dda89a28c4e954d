using ScriptedEvents;
using UmbrawakeUI;
using static UmbrawakeUI.AnnouncementsController;

namespace Umbrawake.Foundation;

public sealed partial class SceneController
{
    private const float SacrificeFadeSeconds = 3f;
    private const float SpecialGenerationDelay = 3f;

    /// <summary>The cloning machine's work: it takes the hero's body and makes a new one.</summary>
    public void CloneOriginal(PlayerController playerOriginal) => StartRoutine(CCloneOriginal(playerOriginal));

    /// <summary>Wakes the hero at the hub, once a corrupted save point has recorded the sacrifice.</summary>
    public void RespawnAfterSacrifice()
    {
        if (!Health.IsDead)
        {
            StartRoutine(CRespawnAfterSacrifice());
        }
    }

    /// <summary>The reward for beating the doppelganger: its bone powder, and a choice of special weapon.</summary>
    public void AbsorbClone()
    {
        PlayerInventory.TransferGold(toClone: false);
        DestroyClone();
        Hud.Announce(EAnnouncementType.DoppelgangerKilled);

        if (Save.WorldData.DoppelgangerCreationCount == 1 && _eventOnFirstDoppelgangerDeath is { } story)
        {
            EventTreeFacade.Instance.RunEventTree(story, (_, _) => StartRoutine(CSpecialGeneration(0f)));
        }
        else
        {
            StartRoutine(CSpecialGeneration(SpecialGenerationDelay));
        }
    }

    public void DestroyClone() => Save.PlayerData.DeleteCloneInstance();

    private static void OnSpecialGenerated(PlayerItemWeapon? weapon)
    {
        if (weapon is not null)
        {
            Hud.Announce(EAnnouncementType.SpecialAcquired, weapon.NameLocalized);
        }
        Save.SaveToDisk();
    }

    private IEnumerator<Wait> CCloneOriginal(PlayerController playerOriginal)
    {
        PlayerInputFacade.Instance.RetainLockControls();
        Save.PlayerData.PlayerOriginalData?.Position = _hubCloneSpawnPoint.Position;
        Save.PlayerData.PlayerOriginalData?.ClearMissing();
        BeginJourney();
        playerOriginal.Owner.Destroy();
        yield return Wait.Seconds(_cloneSpawnInterval);

        Save.BraveryData.ResetBravery(dueToDeath: false);
        Save.WorldData.CloneMachineUsedCount++;
        PlayerInventory.LoadReinforcementBonuses(Constants.Scenes.EvilCloneSpawnerHubGUID);
        Save.ResetUnitsDead();
        SpawnNewClone();
        yield return Wait.Frame;

        PlayerInputFacade.Instance.ReleaseLockControls();
        ScreenUIController.Instance.ShowSpecialGeneration();
    }

    private void SpawnNewClone()
    {
        CreateBody(_hubCloneSpawnPoint.Position + Constants.PlayerRelated.SavePointTeleportOffset, isOriginal: true);
        ApplyShading(ShadingSettingsSO.EShadingChoice.Regular);
        Pawn.DoSavePointExitAnimation();
        IntroduceBody();
    }

    private IEnumerator<Wait> CRespawnAfterSacrifice()
    {
        PlayerInputFacade.Instance.RetainLockControls();
        BeginJourney();
        Pawn.DoKneelAnimation();
        yield return FadeToBlack(SacrificeFadeSeconds);

        RespawnPlayer(isDeath: false);
        Pawn.DoSavePointExitAnimation();
        yield return Wait.Seconds(Constants.UI.GenericFadeWaitDuration);

        FadeFromBlack();
        PlayerInputFacade.Instance.ReleaseLockControls();
        PlayerInventory.ResetManaPenaltyCount();

        // Like every change of special weapon, this writes the save.
        PlayerInventory.AssignNullCloneWeapon();
        OnPlayerReturnedControl?.Invoke();
        yield return Wait.Seconds(AnnouncementDelay);
        Hud.Announce(EAnnouncementType.DoppelgangerCreated);
    }

    private IEnumerator<Wait> CSpecialGeneration(float delay)
    {
        yield return Wait.For(CIgnoreDamage(delay));
        ScreenUIController.Instance.ShowSpecialGeneration();
    }
}
