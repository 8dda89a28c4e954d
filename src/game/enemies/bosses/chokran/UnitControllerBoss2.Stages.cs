namespace Umbrawake.Enemies;

// The stages, the reinforcements that come from the second on, and what unlocks each special move.
public sealed partial class UnitControllerBoss2
{
    /// <summary>Share of his health below which the second stage begins, with chained attacks and the first wave.</summary>
    [Authored] private float _healthStage1;
    /// <summary>Share of his health below which the third stage begins.</summary>
    [Authored] private float _healthStage2;
    /// <summary>Event tree that sends both reinforcements at once from the third stage on.</summary>
    [Authored] private EventTreeSO? _stage3SpawnBoth;
    /// <summary>Least and most attacks in the first stage before his shadow is unlocked.</summary>
    [Authored] private Int2 _attackCountForShadow;
    /// <summary>Least and most attacks in the second stage before his leap is unlocked.</summary>
    [Authored] private Int2 _attackCountForJumpStage2;
    /// <summary>Least and most attacks in the third stage before his leap is unlocked.</summary>
    [Authored] private Int2 _attackCountForJumpStage3;

    private EventTreeSO? _runningWaveEvent;
    private int _attackCount;
    private int _attackCountTarget;

    /// <summary>From 0 to 2.</summary>
    public int StageCurrent { get; private set; }

    protected override void OnHealthChanged(float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        base.OnHealthChanged(current, total, delta, changeType, isCrit);
        if (StageCurrent == 0 && current / total < _healthStage1)
        {
            _actionsAvailable?.SetUnlocked(EAction.AttackSingle, false);
            _actionsAvailable?.SetUnlocked(EAction.AttackChain, true);
            _actionsAvailable?.Clear();
            _healthEntityChokran.ShouldIgnoreDamageRetaining = false;
            BeginNextStage();
            RunWave();
        }
        else if (StageCurrent == 1 && current / total < _healthStage2)
        {
            BeginNextStage();
        }
    }

    protected override void OnBehaviourMessage(string message)
    {
        switch (message)
        {
            case "updateActions":
                _actionsAvailable?.Answer();
                break;
            case "incrementAttackCount":
                CountAttack();
                break;
            case "shadowUsed" or "jumpUsed":
                _actionsAvailable?.SetUnlocked(message == "shadowUsed" ? EAction.Shadow : EAction.Jump, false);
                _attackCount = 0;
                break;
            case "airSpikesUsed":
                _actionsAvailable?.SetUnlocked(EAction.AirSpikes, false);
                break;
        }
    }

    private void BeginNextStage()
    {
        StageCurrent++;
        BehaviourInstance?.SetFlag("_stage", StageCurrent);
        BehaviourInstance?.SetFlag("_dashRandom", 0f);
        RestartAttackCount();
        _musicController?.TransitionToNext();
    }

    private void RestartAttackCount()
    {
        _attackCount = 0;
        DrawAttackCountTarget();
    }

    private void DrawAttackCountTarget()
    {
        Int2 range = StageCurrent switch { 0 => _attackCountForShadow, 1 => _attackCountForJumpStage2, _ => _attackCountForJumpStage3 };
        _attackCountTarget = Rng.Range(range.X, range.Y);
    }

    private void CountAttack()
    {
        _attackCount++;
        Log.Info($"count: {_attackCount} : {_attackCountTarget}");
        if (_attackCount < _attackCountTarget)
            return;

        DrawAttackCountTarget();
        _actionsAvailable?.SetUnlocked(EAction.Shadow, true);
        if (StageCurrent > 0)
            _actionsAvailable?.SetUnlocked(EAction.Jump, true);
    }

    private void OnDamageLimitAchieved()
    {
        if (StageCurrent > 0)
            _actionsAvailable?.SetUnlocked(EAction.AirSpikes, true);
    }

    // Listening only after the call means that a wave which ends inside it is not run again, and again, for ever.
    private void RunWave()
    {
        _runningWaveEvent = _stage3SpawnBoth.Exists() ? EventTreeFacade.Instance.RunEventTree(_stage3SpawnBoth) : null;
        _runningWaveEvent?.OnEventTreeCompleted += OnWaveEnded;
    }

    private void OnWaveEnded(EventTreeSO wave, bool completed)
    {
        wave.OnEventTreeCompleted -= OnWaveEnded;
        if (completed)
            RunWave();
    }
}
