namespace Umbrawake.Enemies;

/// <summary>
/// The First One in the workshop: he comes to a broken mirror and mends it tick by tick, and only while he mends can he be
/// struck. His health is the arena's, shared by every time he comes; he vanishes when the mirror is whole.
/// </summary>
public sealed class UnitControllerBossTheFirstOne : UnitController
{
    /// <summary>Health that each tick gives back to the mirror.</summary>
    [Authored] private float _mirrorRepairTickValue = 10f;
    /// <summary>Seconds between two ticks.</summary>
    [Authored] private float _mirrorRepairTickInterval = 0.5f;

    private UnitPawnBossTheFirstOne _unitPawnFirstOne = null!;
    private SculptorMirror? _targetMirror;
    private Routine? _repairRoutine;

    public event Action<SculptorMirror>? OnMirrorRepairDone;

    public SculptorMirror? TargetMirror => _targetMirror;
    public HealthEntity? SharedHealth { get; private set; }
    public bool IsRepairing => _repairRoutine is not null;
    public bool IsHurtable => _unitPawnFirstOne.IsReceiverEnabled;

    public void Init(SculptorMirror mirror, HealthEntity healthEntity, string unitID)
    {
        _targetMirror = mirror;
        _unitPawnFirstOne.SetFlipLeft(mirror.Position.X < Position.X, true);
        _unitPawnFirstOne.QueueHealAction();
        _unitPawnFirstOne.SetHealthEntity(healthEntity);
        SharedHealth = healthEntity;
        UnitID = unitID;
    }

    public void ResetHealthEntity()
    {
        _unitPawnFirstOne.ResetHealthEntity();
        SharedHealth = null;
    }

    /// <summary>Told by the animator as he begins and ends mending.</summary>
    public void HealStateChanged(bool isHealing)
    {
        if (isHealing)
        {
            StopRoutine(ref _repairRoutine);
            if (_targetMirror.Exists())
                _repairRoutine = StartRoutine(CRepair(_targetMirror));
            _unitPawnFirstOne.SetDamageReceiverEnabled(true);
            return;
        }

        StopRoutine(ref _repairRoutine);
        _unitPawnFirstOne.SetDamageReceiverEnabled(false);
    }

    public void AbortHealAndKneel()
    {
        StopRoutine(ref _repairRoutine);
        _unitPawnFirstOne.FinishHeal();
        _unitPawnFirstOne.QueueKneel();
    }

    public void FallAndDie()
    {
        Log.Info("Health entity: " + (SharedHealth ?? _healthEntity).Owner.Name);
        _unitPawnFirstOne.Die();
    }

    public void Dissapear()
    {
        _unitPawnFirstOne.SetDamageReceiverEnabled(false);
        _unitPawnFirstOne.FinishHeal();
    }

    public void OnAnimationCallbackDissapearCompleted() => Owner.Destroy();

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnFirstOne = Require<UnitPawnBossTheFirstOne>();
    }

    private IEnumerator<Wait> CRepair(SculptorMirror mirror)
    {
        mirror.SwitchState(SculptorMirror.EMirrorState.Repairing);
        while (true)
        {
            bool isWhole = mirror.TakeHeal(_mirrorRepairTickValue);
            yield return Wait.Seconds(_mirrorRepairTickInterval);
            if (isWhole)
                break;
        }

        _repairRoutine = null;
        mirror.SwitchState(SculptorMirror.EMirrorState.Nominal);
        OnMirrorRepairDone?.Invoke(mirror);
        Dissapear();
    }
}

/// <summary>The First One's body: his mending, his kneeling, and a hurtbox that is on only while he mends.</summary>
public sealed class UnitPawnBossTheFirstOne : UnitPawn
{
    private const string k_animatorStartHeal = "doStartHeal";
    private const string k_animatorStopHeal = "doStopHeal";
    private const string k_animatorKneel = "doKneel";

    public bool IsReceiverEnabled => _damageReceiver.Owner.IsActive;

    public void SetHealthEntity(HealthEntity healthEntity) => _damageReceiver.AddHealthEntity(healthEntity);

    public void ResetHealthEntity() => _damageReceiver.ResetAdditionalHealthEntities();

    public void QueueHealAction() => _unitAnimatorController.TriggerOnce(k_animatorStartHeal);

    public void FinishHeal()
    {
        _damageReceiver.Owner.SetActive(false);
        _unitAnimatorController.TriggerOnce(k_animatorStopHeal);
    }

    public void QueueKneel() => _unitAnimatorController.SetBool(k_animatorKneel, true);

    public void SetDamageReceiverEnabled(bool isEnabled) => _damageReceiver.Owner.SetActive(isEnabled);

    public void Die() => _healthEntity.Die(0);

    // Off from the first: the animator may reach the mending before this body's first frame.
    protected override void OnCreate()
    {
        base.OnCreate();
        _damageReceiver.Owner.SetActive(false);
    }
}

/// <summary>Tells The First One, from the state of his animator in which he mends, when mending begins and ends.</summary>
public sealed class StateMachineBossTheFirstOneHeal : StateBehaviour
{
    private UnitControllerBossTheFirstOne? _unit;

    public override void OnStateEnter(Animator animator) => Unit(animator)?.HealStateChanged(true);

    public override void OnStateExit(Animator animator) => Unit(animator)?.HealStateChanged(false);

    private UnitControllerBossTheFirstOne? Unit(Animator animator) =>
        _unit ??= animator.Owner.Get<UnitControllerBossTheFirstOne>();
}
