/*
 * Carries out a rest: it restores the hero, records his body here, saves and brings units back,
 * then opens the mirror's menu or moves the tutorial on. Two tutorial branches go through
 * TravelTo, which saves again and starts a teleport routine that locks the controls.
 * _holdsControls notes that lock, so that ReleaseControls can be called from the routine, from a
 * new rest or on disabling.
 */
using UmbrawakeUI;

namespace Umbrawake.World;

// Resting at an unlocked mirror, and what the tutorial's three mirrors do instead of opening the menu.
public sealed partial class SavePoint
{
    private const float RestHealing = 1000f;
    private const float TeleportFadeSeconds = 1f;
    private const float LoadingCheckInterval = 0.25f;

    private bool _holdsControls;

    // The teleport's routine ends without a word if this chunk is switched off, or if resting stops it.
    protected override void OnDisable() => ReleaseControls();

    private void Rest(PlayerController player)
    {
        player.HealthEntity.TakeHeal(RestHealing);
        PlayerInventory.RefillMana();
        PlayerInventory.RefillSpellsCooldowns();
        StopAllRoutines();
        ReleaseControls();

        RecordBodyHere(Save.PlayerData.GetControlledPlayerInstanceData());
        // Reset before SaveToDisk, so that the written save already has the dead units cleared.
        Save.ResetUnitsDead();
        bool isSaved = Save.SaveToDisk();
        UnitsHandler.Instance.RespawnAliveUnits();
        UnitsHandler.Instance.ReactivateSpawnersDead();

        OpenMenuOrContinueTutorial();
        if (isSaved)
            Hud.Message(SystemMessagesSO.EMessageTemplate.GameSaved);
    }

    private void OpenMenuOrContinueTutorial()
    {
        // The first two cases also accept earlier stages, while the third needs HubCloneCreated
        // exactly. A mirror whose stage has passed falls through to the ordinary panel.
        WorldData.ETutorialStage stage = Save.WorldData.TutorialStage;
        if (_tutorialSkillTree && stage <= WorldData.ETutorialStage.HubCloneCreated)
        {
            TutorialController.Instance.SavePointSpellLearnUsed();
            ScreenUIController.Instance.ShowCharacterScreenLearnSpells(isTutorial: true);
        }
        else if (_tutorialHub && stage <= WorldData.ETutorialStage.HubStart)
        {
            TutorialController.Instance.TriggeredSavePointToHub();
            TravelTo(Database.HubSavePointInfo);
        }
        else if (_isHub && stage == WorldData.ETutorialStage.HubCloneCreated)
        {
            TutorialController.Instance.TriggeredSavePointFromHub();
            TravelTo(Database.PostHubTutorialInfo);
        }
        else
        {
            StopLoopSound();
            ScreenUIController.Instance.ShowSavePointPanel(_savePointGUID);
        }
    }

    private void TravelTo(SavePointInfo destination)
    {
        PlayerInstanceData body = Save.PlayerData.GetControlledPlayerInstanceData();
        // The destination is recorded and saved before the fade, so the save doesn't depend on the
        // routine reaching its end.
        RecordRestedBody(body, destination.Position);
        BindToMirror(body, destination.GUID);
        SaveActiveSave();
        SceneController.Instance.BeginJourney();
        StartRoutine(CTeleportWithFade(destination));
    }

    private IEnumerator<Wait> CTeleportWithFade(SavePointInfo destination)
    {
        BlackScreenController blackScreen = ScreenUIController.Instance.BlackScreenController;
        _holdsControls = true;
        PlayerInputFacade.Instance.RetainLockControls();
        blackScreen.FadeIn(TeleportFadeSeconds, Color.Black, false, null, false);
        // Waits as long as the fade lasts, so the teleport starts once the screen is black.
        yield return Wait.Seconds(TeleportFadeSeconds);

        SceneController.Instance.TeleportPlayerToSavePoint(destination);
        blackScreen.FadeOutWhenLoadingStops(TeleportFadeSeconds, null, false, LoadingCheckInterval);
        ReleaseControls();
    }

    private void ReleaseControls()
    {
        // A second call finds the flag false and releases nothing, which keeps one release to each
        // retain.
        if (_holdsControls)
            PlayerInputFacade.Current?.ReleaseLockControls();
        _holdsControls = false;
    }
}
