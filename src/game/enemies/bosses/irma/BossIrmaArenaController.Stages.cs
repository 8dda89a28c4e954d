/*
 * Carries the fight from Irma's last hit point to the recorded end of the full moon. The health
 * entities call OnIrma1Depleted and then OnMoon2Depleted; each switches off its fighter's
 * behaviour, makes the hero immune and hands the next step to RunThen, which calls it when the
 * scene is over. The swap of bodies and the closing cleanup wait for a fade to turn solid, so that
 * neither is seen. Stage and the started flags keep a repeated callback from running a step twice.
 * The braker routine lives inside the second stage and is stopped by the ending.
 */
namespace Umbrawake.Enemies;

// The merge, the full moon with its braker phases, the ending and the hero's death.
public sealed partial class BossIrmaArenaController
{
    private const float BrakerCheckSeconds = 0.5f;

    private void OnIrma1Depleted(HealthEntity health)
    {
        if (_transferStarted || Irma1 is not { } irma)
            return;

        _transferStarted = true;
        Stage = EStage.Transfer;
        // Her call for armour is detached before the shield is taken down, so it cannot be raised
        // again during the scene. The shield goes through its own depletion handler, which also
        // hides the second health bar.
        irma.OnMoonArmorTriggered -= OnMoonArmorTriggered;
        if (IsArmorUp)
            OnArmorDepleted(_moonArmorHealth);
        health.Invincible = true;
        irma.StopHealing();
        irma.SetBehaviourActive(false);
        _moonArmorTunnel.Owner.SetActive(false);
        Moon1?.SetBehaviourActive(false);
        Moon1?.MoonPawn.AbortAttacks();
        ScreenUIController.Instance.HideUnitHealthbar();
        // Raises the arena's immunity count from 0 to 1; SetUpStage2 brings it back to 0, or
        // OnDisable does if the arena goes first.
        PlayerIgnoresDamage(true);
        RunThen(_eventTransition, OnTransitionCompleted);
    }

    private void OnTransitionCompleted()
    {
        if (_stage2Started || Irma1 is not { } irma)
            return;

        _stage2Started = true;
        Audio.Play(_transferSoundID);
        _musicController.TransitionToNext();
        if (Moon1 is { } moon)
        {
            irma.SetMerging(moon.Owner);
            moon.SetMerging();
        }
        Fader?.FadeInOut(2.5f, 1f, 1f, _colorFade, onFullSolid: SetUpStage2);
    }

    private void SetUpStage2()
    {
        // The fade is run by the screen's UI and may turn solid after this arena is gone.
        if (!Owner.IsLive)
            return;

        _irma1Instance.IfExists()?.Owner.Destroy();
        _moon1Instance.IfExists()?.Owner.Destroy();
        (_irma1Instance, _moon1Instance) = (null, null);

        UnitControllerBossMoon2 moon = _moon2Template.CreateCopy(_moon1IdlePos.Position, UnitDepth, 0f, Owner);
        _moon2Instance = moon;

        // She speaks from inside it, under her own id; it is never killed, so nothing is recorded under it.
        moon.UnitID = _irmaID;
        moon.Init(_moonPositionController, _brakerPosition, _needleRainPosition);
        moon.OnBrakerTriggered += OnBrakerTriggered;
        moon.HealthEntity.EnableBuddhaMode(OnMoon2Depleted);
        ScreenUIController.Instance.ShowUnitHealthbar(moon, ((INamedBoss)moon).ShownName);
        _platforms.SetActive(true);
        PlayerIgnoresDamage(false);
        Stage = EStage.Stage2;
    }

    private void OnBrakerTriggered()
    {
        // A set _braker means that a phase is running, so further triggers are dropped until the
        // routine clears it.
        if (_braker is null && Moon2 is not null && !_endingStarted)
            _braker = StartRoutine(CBraker());
    }

    private IEnumerator<Wait> CBraker()
    {
        BrakerPhases++;
        Moon2?.SetBrakerActive(true);
        Audio.Play(_shadowSpawnSoundID);
        Fader?.FadeInOut(1f, 1f, 1f, _colorFade);
        yield return Wait.Seconds(1f);

        _shadowIrmaInstance = _shadowIrmaTemplate.CreateCopy(_shadowIrmaSpawnPos.Position, UnitDepth, 0f, Owner);
        _platforms.SetActive(false);
        // ShadowIrma is null once its object is gone, so a shadow that is removed ends the wait
        // just as a dead one does. Its fall is noticed up to BrakerCheckSeconds late.
        while (ShadowIrma is { IsDead: false })
            yield return Wait.Seconds(BrakerCheckSeconds);

        Audio.Play(_shadowDefeatedSoundID);
        // _endingStarted is read when the screen turns solid, not here, so an ending that begins
        // during the fade keeps the platforms down. _braker is cleared at once, while the moon
        // leaves its braker state only when the screen is clear.
        Fader?.FadeInOut(1f, 1f, 1f, _colorFade, onFullSolid: () => _platforms.SetActive(!_endingStarted),
            onFullClear: () => Moon2?.SetBrakerActive(false));
        _braker = null;
    }

    private void OnMoon2Depleted(HealthEntity health)
    {
        if (_endingStarted || Moon2 is not { } moon)
            return;

        _endingStarted = true;
        Stage = EStage.Ending;
        // Stopped here, or the routine would go on to bring the shadow's defeat sound and fade
        // into the ending.
        StopRoutine(ref _braker);
        health.Invincible = true;
        moon.OnBrakerTriggered -= OnBrakerTriggered;
        moon.SetBehaviourActive(false);
        ScreenUIController.Instance.HideUnitHealthbar();
        PlayerIgnoresDamage(true);
        Audio.Play(_transiDeathSoundID);
        _musicController.EndMusic();

        // Neither of her forms dies, so her end is written here, before any scene that a quit could cut short.
        FlagsContainer flags = SavesHandler.ActiveSave.GlobalFlags;
        if (_irmaDeadFlag != "")
            flags.SetFlag(_irmaDeadFlag, true);
        if (_defeatedFlag != "")
            flags.SetFlag(_defeatedFlag, true);
        Hud.Announce(AnnouncementsController.EAnnouncementType.BossKilled);
        // Stage must already be Ending, as OnDeathTreeCompleted checks it and may run within this
        // call. In that case Stage is Done before the broadcast below.
        RunThen(_onDeathEvent, OnDeathTreeCompleted);
        EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.RedIrma });
    }

    private void OnDeathTreeCompleted()
    {
        if (Stage != EStage.Ending)
            return;

        Stage = EStage.Done;
        SavesHandler.ActiveSave.WorldData.SetMoonStatus(WorldData.EMoonStatus.Defeated);
        Fader?.FadeInOut(1.5f, 1f, 1.5f, _colorFade, onFullSolid: AtClosingFade);
    }

    private void AtClosingFade()
    {
        _moon2Instance.IfExists()?.Owner.Destroy();
        _moon2Instance = null;
        _platforms.SetActive(false);
        SavesHandler.ActiveSave.WorldData.SetMoonhungerActive(false);
        Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
        Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);
        _customCamera.Deactivate();
        PlayerIgnoresDamage(false);
        _skyBackground?.Color = Color.White;
    }

    // A tree that its conditions refuse returns nothing, and one without waits is over within the call: both count as done.
    private void RunThen(EventTreeSO? tree, Action then)
    {
        // Completion can be reported twice: a tree without waits may call back inside RunEventTree
        // and then also be found over below. The second report stops at this flag, so the next
        // step runs once.
        bool done = false;
        void Complete()
        {
            if (done)
                return;
            done = true;
            then();
        }

        EventTreeSO? running = tree.Exists() ? EventTreeFacade.Instance.RunEventTree(tree!, (_, _) => Complete()) : null;
        if (running is null || running.IsOver)
            Complete();
    }

    private void OnPlayerDeath(UnitController player)
    {
        // Detached first, so that a second death call cannot retain the immunities below again.
        UnsubscribePlayer();
        if (Irma1 is { } irma)
        {
            irma.OnMoonArmorTriggered -= OnMoonArmorTriggered;
            // Enabled here without a handler, unlike in SpawnStage1, so that her depletion no
            // longer leads to the merge.
            irma.HealthEntity.EnableBuddhaMode();
            irma.HealthEntity.IgnoreDamageRetain();
        }
        if (Moon2 is { } moon)
        {
            moon.OnBrakerTriggered -= OnBrakerTriggered;
            moon.HealthEntity.DisableBuddhaMode();
            moon.HealthEntity.IgnoreDamageRetain();
        }
        ShadowIrma?.HealthEntity.IgnoreDamageRetain();
        _moonArmorHealth.EnableBuddhaMode();
        UnsubscribeSpawner();
        _customCamera.Deactivate();
    }
}
