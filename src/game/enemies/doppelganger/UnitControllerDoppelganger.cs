namespace Umbrawake.Enemies;

/// <summary>A copy of the hero: the body that a sacrifice left behind, or a short-lived one that a spell has shaped.</summary>
public sealed partial class UnitControllerDoppelganger : UnitController
{
    /// <summary>Whether killing the double gives the hero back its bone powder and ends his second body.</summary>
    [Authored] private bool _absorbOnDeath = true;

    /// <summary>The seconds that a copy lasts; for ever unless above zero.</summary>
    [Authored] private float _autoKillTimer = -1f;

    /// <summary>This much damage within <see cref="_damageReceiveForHealTime"/> seconds makes it want to heal.</summary>
    [Authored] private int _damageReceiveForHeal;

    /// <summary>Seconds within which the damage that makes it heal must be taken.</summary>
    [Authored] private float _damageReceiveForHealTime;
    /// <summary>Health that each tick of its heal restores.</summary>
    [Authored] private float _healTickValue;
    /// <summary>Most seconds that it heals for.</summary>
    [Authored] private float _healMaxDuration;

    private HealthEntityDoppelganger _healthEntityDoppelganger = null!;
    private PlayerController? _player;
    private Routine? _autoKillTimerRoutine;
    private CloneHeal _heal = null!;

    public bool IsHealing => _heal.IsHealing;

    public void OnAnimationCallbackHealStarted() => _heal.Start();

    public void OnAnimationCallbackHealTick() => _heal.Tick();

    protected override void OnCreate()
    {
        base.OnCreate();
        _healthEntityDoppelganger = Require<HealthEntityDoppelganger>();
        _heal = new CloneHeal(this, _healthEntity, _healthEntityDoppelganger, _healTickValue, _healMaxDuration);
        _healthEntityDoppelganger.Setup(_damageReceiveForHeal, _damageReceiveForHealTime);
        _player = SceneController.Current?.Player.IfExists();
        _player?.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_behaviourInstance is { } behaviour)
            SetUpRepertoire(behaviour);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_autoKillTimer <= 0f || IsDead)
            return;

        _autoKillTimerRoutine = StartRoutine(CAutoKill());
        UnitsHandler.Current?.RegisterDecoyOrFriendlyDoppel(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAutoKill();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _heal.Forget();
        ForgetPlayer();
        ForgetRepertoire();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _heal.Update();
        _repertoire?.Refill();
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        ForgetPlayer();
        if (_absorbOnDeath)
            SceneController.Instance.AbsorbClone();
        StopAutoKill();
    }

    // A dead hero cannot take his reward, so nothing may kill the doppelganger from here on.
    private void OnPlayerDeath(UnitController player)
    {
        _healthEntity.IgnoreDamageRetain();
        ForgetPlayer();
    }

    private void ForgetPlayer()
    {
        _player?.OnDeathCallback -= OnPlayerDeath;
        _player = null;
    }

    private IEnumerator<Wait> CAutoKill()
    {
        yield return Wait.Seconds(_autoKillTimer);
        _healthEntity.Die(0);
    }

    private void StopAutoKill()
    {
        if (_autoKillTimerRoutine is null)
            return;

        StopRoutine(ref _autoKillTimerRoutine);
        UnitsHandler.Current?.UnregisterDecoyOrFriendlyDoppel(this);
    }
}
