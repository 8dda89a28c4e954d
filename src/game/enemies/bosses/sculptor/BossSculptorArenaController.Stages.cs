/*
 * Drives the course of a boss fight through routines and event handlers, with Stage as the guard
 * between its phases. CFirstStageStart creates the boss, sets Stage to 0 and starts the garden
 * loop, which takes turns with the mirror repairs that OnUpdate begins. When the shared health of
 * the healer is spent, StartStageTransfer moves Stage to 1 once and CStageTransfer readies the
 * second phase behind a black screen. When the boss's own health is spent, control runs through
 * DeathStart and the death event to CEndGame. HoldPlayer and ReleasePlayer bracket the spans in
 * which the hero must not be hurt.
 */
using EMirrorState = Umbrawake.Enemies.SculptorMirror.EMirrorState;
using EGlobalAttacks = Umbrawake.Enemies.UnitControllerBossSculptor.EGlobalAttacks;

namespace Umbrawake.Enemies;

// The order of the fight: its start, the mirrors and their mending, the gardens, the calls on the workshop, the pace breakers,
// the landing, and the end.
public sealed partial class BossSculptorArenaController
{
    private const float LevitateHeight = 1.5f;
    private const float LevitateSeconds = 3f;
    private const int CutsceneIndex = 3;

    /// <summary>
    /// Mirror states from before a garden, held in the order of _mirrors so that the same index
    /// restores each one.
    /// </summary>
    private readonly List<EMirrorState> _gardenRememberedStates = [];

    private static ScreenUIController Screen => ScreenUIController.Instance;

    private IEnumerator<Wait> CFirstStageStart()
    {
        yield return Wait.For(Screen.BlackScreenController.FadeIn(3f, Color.Black));
        bool hasRisen = false;
        _npcSculptorEncounter?.StartLevitation(LevitateHeight, LevitateSeconds, () => hasRisen = true);
        // Also ends when the risen figure is gone, as its callback might then never come and the
        // screen would stay black.
        yield return Wait.Until(() => hasRisen || !_npcSculptorEncounter.Exists());
        yield return Wait.Seconds(1f);

        // The met figure and its spawner are replaced by the fighting one while the screen is
        // black, so the swap is not seen.
        _npcSculptorEncounter.IfExists()?.Owner.Destroy();
        _npcSculptorEncounter = null;
        _npcEncounterSpawner.Owner.Destroy();
        UnitControllerBossSculptor sculptor = _sculptorTemplate.CreateCopy(_sculptorSpawnPos.Position, null, 0f, Owner);
        sculptor.UnitID = _sculptorID;
        sculptor.PermanentlyDead = true;
        _sculptorInstance = sculptor;
        Screen.ShowUnitHealthbar(sculptor, ((INamedBoss)sculptor).ShownName);
        Screen.ShowUnitHealthbar2(_theFirstOneHealthEntity, NameTerms.Of(Constants.EBossNames.SculptorFirstOne)!.ToLocalized());
        foreach (SculptorMirror mirror in _mirrors)
            mirror.Activate();
        // From here OnUpdate may send The First One to mend mirrors; before it, Stage is -1 and no
        // repair can start.
        Stage = 0;
        // UnsubscribeSculptor takes off these same three handlers, so one added here must be
        // removed there.
        sculptor.OnHealthReachedZeroAction += OnSculptorHealthReachedZero;
        sculptor.OnInvokedGlobal += OnSculptorInvokedSpearsVertical;
        sculptor.OnPaceBreakerStarted += OnSculptorPaceBreakerStarted;
        _gardenRoutine = StartRoutine(CGarden());
        _customCamera.Activate();
        yield return Wait.Seconds(0.5f);

        yield return Wait.For(Screen.BlackScreenController.FadeOut(1f));
    }

    /// <summary>
    /// Keeps _mirrorsBroken in step with the mirrors. Any state but Broken takes a mirror off the
    /// list, including the Inactive that a garden sets.
    /// </summary>
    private void OnMirrorStateChanged(SculptorMirror mirror, EMirrorState state)
    {
        if (state != EMirrorState.Broken)
        {
            _mirrorsBroken.Remove(mirror);
            return;
        }

        // A mirror may report Broken more than once; a second entry would outlast its removal and
        // weight the random pick.
        if (!_mirrorsBroken.Contains(mirror))
            _mirrorsBroken.Add(mirror);
        // Only the first broken mirror sets the clock, so a second one does not put the repair
        // off. With the default range, a break at 100 seconds brings the healer between 104 and
        // 107.
        if (_mirrorsBroken.Count == 1)
            _nextMirrorRepairTime = Clock.Game.Time + Rng.Range(_mirrorRepairCooldownRange.X, _mirrorRepairCooldownRange.Y);
    }

    private void StartRepair(SculptorMirror mirror)
    {
        Vector2 place = mirror.TheFirstOnePosition.Position;
        UnitControllerBossTheFirstOne healer = _theFirstOneTemplate.CreateCopy(place, TheFirstOneDepth, 0f, Owner);
        // Each healer is a new copy, but all are given the one health entity, so damage carries
        // over from visit to visit.
        healer.Init(mirror, _theFirstOneHealthEntity, _theFirstOneID);
        healer.OnMirrorRepairDone += OnMirrorRepairDone;
        // While this is set, OnUpdate starts no other repair and CGarden waits before its next
        // garden.
        _theFirstOneInstance = healer;
        Tally.Repairs++;
    }

    private void OnMirrorRepairDone(SculptorMirror mirror)
    {
        if (_theFirstOneInstance is { } healer)
        {
            healer.OnMirrorRepairDone -= OnMirrorRepairDone;
            // Parts the leaving healer from the shared health, which the next one will be given.
            healer.ResetHealthEntity();
        }
        _theFirstOneInstance = null;
        // Zero means that no repair is due, since OnUpdate asks for a time above 1. The next
        // mirror to break then sets the clock through OnMirrorStateChanged.
        _nextMirrorRepairTime = _mirrorsBroken.Count == 0
            ? 0f
            : Clock.Game.Time + Rng.Range(_mirrorRepairCooldownRange.X, _mirrorRepairCooldownRange.Y);
    }

    /// <summary>
    /// Runs without end until OnTheFirstOneHealthDepleted stops it. Gardens and repairs exclude
    /// each other: this waits while a healer is present, and _gardenActive keeps OnUpdate from
    /// sending one.
    /// </summary>
    private IEnumerator<Wait> CGarden()
    {
        yield return Wait.Seconds(_gardenInitialWait);
        while (true)
        {
            while (_theFirstOneInstance is not null)
                yield return Wait.Seconds(0.5f);

            _gardenActive = true;
            Tally.Gardens++;
            _gardenRememberedStates.Clear();
            // All states are read before any mirror is switched, so the record is of the room as
            // it stood before the garden.
            foreach (SculptorMirror mirror in _mirrors)
                _gardenRememberedStates.Add(mirror.CurrentState);
            foreach (SculptorMirror mirror in _mirrors)
                mirror.SwitchState(EMirrorState.Inactive);
            yield return Wait.Seconds(_gardenPrepareTime);

            // The upper bound is excluded, so the default range of 4 and 7 gives 4, 5 or 6
            // tentacles.
            int count = Rng.Range(_tentacleCountRange.X, _tentacleCountRange.Y);
            for (int i = 0; i < count; i++)
            {
                // The hero's place is read afresh for each tentacle, so they follow him; with no
                // hero the beat passes without one.
                if (_player.IfExists() is { } player)
                {
                    float y = _tentacleSpawnPosY.Position.Y;
                    BossWandaTentacle tentacle = _tentacleTemplate.CreateCopy(new Vector2(player.Position.X, y), null, 0f, Owner);
                    tentacle.Init(player.Position.X, y, false, false, true);
                }
                yield return Wait.Seconds(_tentacleInterval);
            }

            for (int i = 0; i < _mirrors.Length; i++)
                _mirrors[i].SwitchState(_gardenRememberedStates[i]);
            _gardenActive = false;
            yield return Wait.Seconds(Rng.Range(_gardenCooldownRange.X, _gardenCooldownRange.Y));
        }
    }

    /// <summary>
    /// Answers every global attack and not only the vertical spears. The tally grows by what the
    /// helper returns, 1 for a group that was free and 0 for one that was not.
    /// </summary>
    private void OnSculptorInvokedSpearsVertical(EGlobalAttacks attack)
    {
        switch (attack)
        {
            case EGlobalAttacks.SpearsVertical:
                Tally.Vertical += DeployIfAvailable(_spearsVertical);
                break;
            case EGlobalAttacks.SpearsFan:
                Tally.Fan += DeployIfAvailable(_spearsFan);
                break;
            case EGlobalAttacks.SpearsHorizontal:
                Tally.Horizontal += DeployIfAvailable(_spearsHorizontal);
                break;
            case EGlobalAttacks.SpearsLateral:
                // A random pick needs at least one group, so an empty array leaves the call
                // unanswered.
                if (_spearsLateral.Length > 0)
                    Tally.Lateral += DeployFrom(_spearsLateral);
                break;
            case EGlobalAttacks.SpearBoomerang:
                if (_spearsBoomerang.Length > 0)
                    Tally.Boomerang += DeployFrom(_spearsBoomerang);
                break;
            case EGlobalAttacks.SummonAngel:
                SummonAngel();
                break;
        }
    }

    // The set-up keeps at least one mirror for the second stage; without one there is nowhere for an angel to come through.
    private void SummonAngel()
    {
        // The list is a field that is used again for each call, so it must be emptied first.
        _summonable.Clear();
        foreach (SculptorMirror mirror in _mirrors)
        {
            if (!mirror.ShouldBreakOnStage2)
                _summonable.Add(mirror);
        }
        if (_summonable.Count == 0)
        {
            Log.Warning("BossSculptorArenaController::SummonAngel() - no mirror is kept for the angels");
            return;
        }
        Rng.Pick(_summonable).Spawn(_angelTemplate);
        Tally.Angels++;
    }

    private static int DeployIfAvailable(GlobalSpearsGroup group)
    {
        if (!group.IsAvailable)
            return 0;

        group.Deploy();
        return 1;
    }

    // The group itself refuses, with an error, when its spears still wait.
    private static int DeployFrom(GlobalSpearsGroup[] groups)
    {
        GlobalSpearsGroup group = Rng.Pick(groups);
        // Read before Deploy, which makes the group unavailable; read afterwards, a successful
        // call would be counted as 0.
        bool wasAvailable = group.IsAvailable;
        group.Deploy();
        return wasAvailable ? 1 : 0;
    }

    /// <summary>
    /// Passes a group's availability on to the Sculptor, who calls the attacks. Reports that come
    /// before he is created are dropped.
    /// </summary>
    private void OnSpearsAvailabilityChanged(GlobalSpearsGroup group, bool available)
    {
        if (_sculptorInstance is not { } sculptor)
            return;

        if (group == _spearsVertical || group == _spearsFan)
        {
            // The two groups count as one attack here: when the fan is out, the vertical spears
            // are closed to him as well.
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsVertical, available);
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsFan, available);
        }
        else if (group == _spearsHorizontal)
        {
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsHorizontal, available);
        }
        else if (Array.IndexOf(_spearsLateral, group) >= 0)
        {
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearsLateral, available);
        }
        else if (Array.IndexOf(_spearsBoomerang, group) >= 0)
        {
            sculptor.SetGlobalAvailable(EGlobalAttacks.SpearBoomerang, available);
        }
    }

    private void OnSculptorPaceBreakerStarted()
    {
        // A pace breaker still running is stopped first, so that two routines never deploy the
        // same spears.
        StopRoutine(ref _paceBreakerRoutine);
        // Stays true after the routine ends; CDelayedSculptorHealthReachedZero reads it to choose
        // how he comes down.
        _paceBreakerStarted = true;
        Tally.PaceBreakers++;
        _paceBreakerRoutine = StartRoutine(CPaceBreaker());
    }

    private IEnumerator<Wait> CPaceBreaker()
    {
        _sculptorInstance?.SetPaceBreakerFlyTransform(_paceBreakerSculptorFlyPos);
        // Groups that still wait must be loosed first, because a volley deploys the vertical
        // spears and a waiting group refuses that. The second that follows gives them time to
        // clear.
        if (!_spearsVertical.IsAvailable)
            _spearsVertical.LaunchExpedite();
        if (!_spearsFan.IsAvailable)
            _spearsFan.LaunchExpedite();
        yield return Wait.Seconds(1f);

        // With the default waits a volley takes two seconds, so the lateral spears appear about
        // seven seconds after the start: one of waiting and three volleys.
        for (int i = 0; i < 3; i++)
            yield return Wait.For(CPaceBreakerVolley());

        _paceBreakerLateralSpears.Deploy();
        // No time limit: the last volley and the landing wait until these spears have been loosed
        // and are available again.
        while (!_paceBreakerLateralSpears.IsAvailable)
            yield return Wait.Frame;

        yield return Wait.For(CPaceBreakerVolley());
        _sculptorInstance?.SetPaceBreakerLandToTransform(_paceBreakerSculptorLandPos, null);
        _paceBreakerRoutine = null;
    }

    private IEnumerator<Wait> CPaceBreakerVolley()
    {
        _spearsVertical.Deploy();
        yield return Wait.Seconds(_paceBreakerWaitSpearsDeployToLaunch);
        _spearsVertical.LaunchExpedite();
        yield return Wait.Seconds(_paceBreakerWaitSpearsAfterLaunch);
    }

    /// <summary>
    /// Ends the first stage's machinery before the scene plays. The Stage check ignores a depletion
    /// that comes after the transfer has begun.
    /// </summary>
    private void OnTheFirstOneHealthDepleted(int deathAnimationIndex)
    {
        if (Stage != 0)
            return;

        // Taken off before the healer is aborted, so that nothing it reports can clear the
        // instance, which CStageTransfer still needs, or set a new repair time.
        _theFirstOneInstance?.OnMirrorRepairDone -= OnMirrorRepairDone;
        foreach (SculptorMirror mirror in _mirrors)
        {
            mirror.SwitchState(EMirrorState.Inactive);
            mirror.KillUnits();
            mirror.HideHealthbar();
        }
        StopRoutine(ref _gardenRoutine);
        // The stopped routine can no longer reset this itself if it was in the middle of a garden.
        _gardenActive = false;
        _theFirstOneInstance?.AbortHealAndKneel();
        Screen.HideUnitHealthbar2();

        // A tree that its conditions refuse, or one that is over within the call, has nothing left to wait for.
        EventTreeSO? running = _eventBeforeTheFirstOneDeath.Exists()
            ? EventTreeFacade.Instance.RunEventTree(_eventBeforeTheFirstOneDeath, OnBeforeTheFirstOneDeathCompleted)
            : null;
        if (running is null)
            StartStageTransfer();
    }

    private void OnBeforeTheFirstOneDeathCompleted(EventTreeSO tree, bool success) => StartStageTransfer();

    /// <summary>
    /// May be reached twice for one event: a tree that ends within the call fires its callback and
    /// also returns null. The first arrival sets Stage to 1, so the second finds it changed and
    /// returns.
    /// </summary>
    private void StartStageTransfer()
    {
        if (Stage != 0)
            return;

        Stage = 1;
        StartRoutine(CStageTransfer());
    }

    private IEnumerator<Wait> CStageTransfer()
    {
        _musicController.TransitionToNext();
        HoldPlayer();
        _theFirstOneInstance?.FallAndDie();
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Screen.BlackScreenController.FadeIn(2f, Color.Black));

        // Removal of the healer, the change of mirrors and InitStage2 all happen between the two
        // fades, out of sight.
        _theFirstOneInstance.IfExists()?.Owner.Destroy();
        _theFirstOneInstance = null;
        foreach (SculptorMirror mirror in _mirrors)
        {
            // Mirrors marked to break stay Inactive as the first stage left them; the others open
            // again, and SummonAngel draws from those.
            if (mirror.ShouldBreakOnStage2)
                continue;

            mirror.SwitchState(EMirrorState.Nominal);
            mirror.ClearSpawnList();
        }
        _sculptorInstance?.InitStage2();
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Screen.BlackScreenController.FadeOut(1f));
        ReleasePlayer();
    }

    /// <summary>
    /// Marks the ending and announces the defeat at once; the slower steps are left to the routine.
    /// </summary>
    private void OnSculptorHealthReachedZero()
    {
        IsEnding = true;
        StartRoutine(CDelayedSculptorHealthReachedZero());
        EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.Sculptor });
    }

    private IEnumerator<Wait> CDelayedSculptorHealthReachedZero()
    {
        _musicController.EndMusic();
        // From here he can call no more spears or angels, start no pace breaker and set off no
        // second ending.
        UnsubscribeSculptor();
        HoldPlayer();
        _sculptorInstance?.SetBehaviourActive(false);
        yield return Wait.Seconds(2f);

        foreach (SculptorMirror mirror in _mirrors)
        {
            if (mirror.CurrentState != EMirrorState.Nominal)
                continue;

            mirror.KillUnits();
            mirror.SwitchState(EMirrorState.Inactive);
        }

        // After a pace breaker he is first brought to the landing place, and DeathStart runs as
        // the callback of that landing. Otherwise it is called directly.
        if (_paceBreakerStarted)
        {
            StopRoutine(ref _paceBreakerRoutine);
            // AllSpearGroups does not include this group, so the loop below would leave it waiting
            // for the hero.
            if (!_paceBreakerLateralSpears.IsAvailable)
                _paceBreakerLateralSpears.LaunchExpedite();
            _sculptorInstance?.SetPaceBreakerLandToTransform(_paceBreakerSculptorLandPos, DeathStart);
        }
        else
        {
            DeathStart();
        }

        foreach (GlobalSpearsGroup group in AllSpearGroups())
        {
            if (!group.IsAvailable)
                group.LaunchExpedite();
        }
    }

    /// <summary>
    /// Gives back the hold taken when he fell, then runs the death event. The ending hangs on that
    /// event's completion, so a refused event is completed by hand.
    /// </summary>
    private void DeathStart()
    {
        ReleasePlayer();
        EventTreeSO? running = EventTreeFacade.Instance.RunEventTree(_eventOnSculptorDeath, OnSculptorDeathEventCompleted);
        if (running is null)
        {
            Log.Error("BossSculptorArenaController::DeathStart() - the death event did not run; the fight ends without it");
            OnSculptorDeathEventCompleted(_eventOnSculptorDeath, false);
        }
    }

    private void OnSculptorDeathEventCompleted(EventTreeSO tree, bool success)
    {
        // The spears loosed at his fall may still be flying; nothing is to harm the hero between this and the ending.
        HoldPlayer();
        // Death is given only if the event has not already brought it about.
        if (_sculptorInstance is { IsDead: false } sculptor)
            sculptor.HealthEntity.Die(0);
        Hud.Announce(AnnouncementsController.EAnnouncementType.BossKilled);
        // The hold taken above is not released again in this class; it lasts until CEndGame leaves
        // the scene.
        StartRoutine(CEndGame());
    }

    private IEnumerator<Wait> CEndGame()
    {
        yield return Wait.Seconds(2f);
        yield return Wait.For(Screen.BlackScreenController.FadeIn(3f, Color.Black));
        _customCamera.Deactivate();
        bool isOver = false;
        // The scene plays while the screen is still black from the fade, and the black is lifted
        // at once when it is over, just before the credits.
        CutsceneManager.Instance.RunCutscene(CutsceneIndex, false, () => isOver = true);
        yield return Wait.Until(() => isOver);
        Screen.IfExists()?.BlackScreenController.SetFadeInstant(0f);
        SceneController.Instance.GoToMainMenuCredits();
    }

    /// <summary>
    /// Retains at most once however often it is called, so that a single ReleasePlayer undoes it.
    /// With no hero nothing is retained and the flag stays false.
    /// </summary>
    private void HoldPlayer()
    {
        if (_playerHeld || _player.IfExists() is not { } player)
            return;

        _playerHeld = true;
        player.HealthEntity.IgnoreDamageRetain();
    }

    private void ReleasePlayer()
    {
        if (!_playerHeld)
            return;

        // Cleared even when the hero is gone, so that the flag does not outlive the hold.
        _playerHeld = false;
        _player.IfExists()?.HealthEntity.IgnoreDamageRelease();
    }
}
