/*
 * Steers the fight by his health and the head's. A spent head starts CRecovery, which locks the
 * hands and opens the torso for a while. Health below the threshold starts CStageChange, or
 * CPrematureEnd in a first meeting, and both calm the parts and wait for quiet before going on.
 * The flags _isRecovering and _isWaitingStageChange, with _stage, decide which routine may start
 * or finish, and the death of his health ends in OnBossDeath.
 */
namespace Umbrawake.Enemies;

// The head's recovery window, the turn to the second stage, the early end of a first meeting, and his death.
public sealed partial class LaiosController
{
    public void OnHeadEnoughDamageTaken()
    {
        if (_stage == 1 || _isWaitingStageChange || _isRecovering)
            return;

        StartRoutine(CRecovery());
    }

    /// <summary>
    /// The share left must fall below 0.05: of 200 health, 10 changes nothing and 9 starts the
    /// change. The flag goes up before the routine, so further blows cannot start a second one.
    /// </summary>
    public void OnHealthChanged(float current, int max, float delta, HealthEntity.EHealthChangeType type, bool wasCrit)
    {
        if (_stage != 0 || _isWaitingStageChange || current / max >= StageThreshold)
            return;

        _isWaitingStageChange = true;
        StartRoutine(_firstStageOnly ? CPrematureEnd() : CStageChange());
    }

    public void OnBossDeath(int deathAnimationIndex)
    {
        if (_firstStageOnly)
        {
            DropHead();
            DropHandsBottom();
        }
        else
        {
            KillPalm(ref _palmLeft);
            KillPalm(ref _palmRight);
        }
        if (_handsTop.Exists())
            _handsTop.Die();
        if (_torso.Exists())
            _torso.Die();

        OnDeath?.Invoke();
        // Ten seconds outlast the seven that the torso and upper hands, children of this owner,
        // stay after Die.
        Owner.Destroy(10f);
        if (!_firstStageOnly)
            EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.Laios });
        SceneController.Current?.DoTemporaryPlayerInvulAfterBossKilled();
    }

    private IEnumerator<Wait> CRecovery()
    {
        _isRecovering = true;
        _head?.SetRecovering(true);
        // A blow already under way runs on, and since _isRecovering is set, its end does not
        // unlock the hands.
        LockHands(true);
        _torso?.SetRecovery(true);

        yield return Wait.Seconds(_stage1recoveryDuration);

        // The stage change has closed the window already, and the hands are its to free.
        if (_isWaitingStageChange || _stage != 0)
            yield break;

        _isRecovering = false;
        if (_head.Exists())
            _head.SetRecovering(false);
        LockHands(false);
        if (_torso.Exists())
            _torso.SetRecovery(false);
    }

    /// <summary>No hand mid-blow, and a head that has nothing left to do: a stage may end on this.</summary>
    private bool IsQuiet =>
        !(_handLeft.Exists() && _handLeft.IsAttacking) && !(_handRight.Exists() && _handRight.IsAttacking)
        && !(_handsTop.Exists() && _handsTop.IsAttacking) && (!_head.Exists() || _head.IsDead || _head.IsIdling);

    /// <summary>
    /// Closes an open window early but leaves _isRecovering set; CRecovery, when it wakes, sees the
    /// waiting flag or the new stage and stops without freeing the hands.
    /// </summary>
    private void CalmForEnd()
    {
        LockHands(true);
        _head?.SetRestrictAttacking();
        if (!_isRecovering)
            return;

        _torso?.SetRecovery(false);
        _head?.SetRecovering(false);
    }

    private IEnumerator<Wait> CStageChange()
    {
        CalmForEnd();
        yield return Wait.Until(() => IsQuiet);

        Log.Info("waiting for music");
        OnTransitioning?.Invoke();
        yield return Wait.Seconds(1.5f);

        Log.Info("Changing stage now");
        _stage = 1;
        _head?.DoChangeStage2();
        DropHead();
        yield return Wait.Seconds(1f);

        ScreenUIController.Current?.BlackScreenController.FadeInOut(1f, 2f, 1f, Color.Black);
        yield return Wait.Seconds(1f);

        _torso?.DoChangeStage2();
        DropHandsBottom();
        _handsTop?.DoChangeStage2();
        _isRecovering = false;
        _isWaitingStageChange = false;
        // Healing by the whole old maximum fills him, and the full share carries over: with 400
        // set, he begins at 400. _stage is already 1, so these changes cannot start another stage
        // change.
        int oldMax = _bossHealth.MaxHP;
        _bossHealth.TakeHeal(oldMax);
        _bossHealth.SetMaxHP(_stage2MaxHP, keepRelativeCurrent: true);
        _bossHealth.DisableBuddhaMode();
        _palmLeft = _palmTemplate.CreateCopy(_palmLeftZone.Position, rotation: 0f, parent: Owner);
        _palmRight = _palmTemplate.CreateCopy(_palmRightZone.Position, rotation: 0f, parent: Owner);
        yield return Wait.Seconds(4f);

        if (_handsTop.Exists())
            _handsTop.AttacksLocked = false;
        // He may have died in those four seconds, and OnBossDeath clears the palm fields, so each
        // is checked again.
        if (_palmLeft.Exists())
            _palmLeft.Init(true, _palmLeftZone, _bossHealth, _palmLeftIdlePos, _palmLeftSignPos, _stalactiteController);
        if (_palmRight.Exists())
            _palmRight.Init(false, _palmRightZone, _bossHealth, _palmRightIdlePos, _palmRightSignPos, _stalactiteController);
    }

    private IEnumerator<Wait> CPrematureEnd()
    {
        CalmForEnd();
        yield return Wait.Until(() => IsQuiet);

        _bossHealth.DisableBuddhaMode();
        _bossHealth.Die(0);
    }

    private void DropHead()
    {
        if (_head.Exists())
        {
            // Unhooked here because OnDestroy reaches the head only through the field, which is
            // about to be cleared.
            _head.OnHeadEnoughDamgeTaken -= OnHeadEnoughDamageTaken;
            if (!_head.IsDead)
                _head.DoChangeStage2();
        }
        _head = null;
    }

    private void DropHandsBottom()
    {
        foreach (LaiosHandBottom? hand in (ReadOnlySpan<LaiosHandBottom?>)[_handLeft, _handRight])
        {
            if (!hand.Exists())
                continue;

            hand.OnStartedSwipe -= OnHandBottomAttackStartedEnded;
            hand.DoChangeStage2();
        }
        (_handLeft, _handRight) = (null, null);
    }

    /// <summary>
    /// Taken by reference so that the caller's own field is cleared.
    /// </summary>
    private static void KillPalm(ref UnitControllerLaiosPalm? palm)
    {
        if (palm.Exists())
            palm.Die();
        palm = null;
    }
}
