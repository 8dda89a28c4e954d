using ScriptedEvents;
using UmbrawakeUI;
using static UmbrawakeUI.AnnouncementsController;

namespace Umbrawake.Foundation;

public sealed partial class SceneController
{
    private const float SacrificeFadeSeconds = 3f;
    private const float SpecialGenerationDelay = 3f;

    /// <summary>True from when a choice of special weapon is earned until it is made, so that quitting cannot lose it.</summary>
    private const string SpecialOwedFlag = "specialWeaponOwed";

    /// <summary>The cloning machine's work: it takes the hero's body and makes a new one.</summary>
    public void CloneOriginal(PlayerController playerOriginal) => StartRoutine(CCloneOriginal(playerOriginal));

    /// <summary>Wakes the hero at the hub, once a corrupted save point has recorded the sacrifice.</summary>
    public void RespawnAfterSacrifice()
    {
        if (!Health.IsDead)
            StartRoutine(CRespawnAfterSacrifice());
    }

    /// <summary>The reward for beating the doppelganger: its bone powder, and a choice of special weapon.</summary>
    public void AbsorbClone()
    {
        PlayerInventory.TransferGold(toClone: false);
        DestroyClone();
        OweSpecial();
        Hud.Announce(EAnnouncementType.DoppelgangerKilled);

        if (Save.WorldData.DoppelgangerCreationCount == 1 && _eventOnFirstDoppelgangerDeath is { } story)
            EventTreeFacade.Instance.RunEventTree(story, (_, _) => StartRoutine(CSpecialGeneration(0f)));
        else
            StartRoutine(CSpecialGeneration(SpecialGenerationDelay));
    }

    public void DestroyClone() => Save.PlayerData.DeleteCloneInstance();

    /// <summary>Has a choice of special weapon offered after every load and death, until one is taken.</summary>
    public static void OweSpecial() => WorldFlags.Set(SpecialOwedFlag, true);

    private void OfferOwedSpecial()
    {
        if (WorldFlags.IsTrue(SpecialOwedFlag))
            StartRoutine(COfferSpecialOnWaking());
    }

    // The weapon is picked where the doppelganger fell, far from the hub where the body's record was parked: the save
    // keeps the hero where he stands, or a crash before the next rest would wake him at the hub.
    private void OnSpecialGenerated(PlayerItemWeapon? weapon)
    {
        if (weapon is not null)
        {
            WorldFlags.Set(SpecialOwedFlag, false);
            Hud.Announce(EAnnouncementType.SpecialAcquired, weapon.NameLocalized);
        }
        if (Player.Exists() && !Health.IsDead)
            SaveOnSafeGround();
        else
            Save.SaveToDisk();
    }

    private IEnumerator<Wait> CCloneOriginal(PlayerController playerOriginal)
    {
        PlayerInputFacade.Instance.RetainLockControls();
        Save.PlayerData.PlayerOriginalData?.Position = _hubCloneSpawnPoint.Position;
        Save.PlayerData.PlayerOriginalData?.ClearMissing();

        // Booked before the wait: the tutorial has moved on already, and a save made meanwhile must agree with it.
        Save.WorldData.CloneMachineUsedCount++;
        OweSpecial();
        BeginJourney();
        playerOriginal.Owner.Destroy();
        yield return Wait.Seconds(_cloneSpawnInterval);

        Save.BraveryData.ResetBravery(dueToDeath: false);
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

        // The change of weapon writes through whoever listens to it; the waking writes for itself.
        PlayerInventory.AssignNullCloneWeapon();
        Save.SaveToDisk();
        OnPlayerReturnedControl?.Invoke();
        yield return Wait.Seconds(AnnouncementDelay);
        Hud.Announce(EAnnouncementType.DoppelgangerCreated);
    }

    private IEnumerator<Wait> COfferSpecialOnWaking()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => PlayerInputFacade.Instance.GameInputEnabled);
        yield return Wait.For(CSpecialGeneration(Constants.UI.GenericFadeOutDuration));
    }

    private IEnumerator<Wait> CSpecialGeneration(float delay)
    {
        yield return Wait.For(CIgnoreDamage(delay));

        // A dead hero is asked when he wakes.
        if (!Health.IsDead && WorldFlags.IsTrue(SpecialOwedFlag))
            ScreenUIController.Instance.ShowSpecialGeneration();
    }
}
