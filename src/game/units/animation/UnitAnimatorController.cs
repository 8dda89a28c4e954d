namespace Umbrawake.Units;

/// <summary>A unit's one way to its animator: sets parameters, lets triggers lapse and knows which phases are on.</summary>
public partial class UnitAnimatorController : Component
{
    private const int ActionTriggerFrames = 2;

    /// <summary>How many attack clips there are, `attack-0` on, for one to be picked at random; no more than the clips that exist.</summary>
    [Authored] private int _attackAnimCount = 1;
    /// <summary>Camera shakes that a clip's `OnAnimationCallbackShakeScreen(i)` sets off by index.</summary>
    [Authored] private List<CameraShakeProperties?> _cameraShakes = [];
    /// <summary>Slow motions that a clip's `OnAnimationCallbackDoSlowmo(i)` sets off by index.</summary>
    [Authored] private List<SlowMoProperties> _slowMoProperties = [];

    private readonly List<TriggerKeyFramePair> _triggerQueue = [];
    private Animator? _animator;
    private UnitPawn? _unitPawn;
    private int _phaseStates;

    public event Action<EAnimationPhase, bool>? OnPhaseStateChangedAction;

    public Animator Animator => _animator ??= Require<Animator>();
    public bool IgnoreNewSetInAir { get; set; }
    public bool IsStunned { get; private set; }

    protected override void OnCreate() => _unitPawn = Get<UnitPawn>();

    protected override void OnDisable() => ClearStatePhases();

    protected override void OnLateUpdate()
    {
        for (int i = _triggerQueue.Count - 1; i >= 0; i--)
        {
            (string key, int framesLeft) = _triggerQueue[i];
            if (framesLeft > 1)
            {
                _triggerQueue[i] = new TriggerKeyFramePair(key, framesLeft - 1);
            }
            else
            {
                Animator.ResetTrigger(key);
                _triggerQueue.RemoveAt(i);
            }
        }
    }

    public virtual void SetInAir(bool isInAir)
    {
        if (!IgnoreNewSetInAir)
            SetBool("isInAir", isInAir);
    }

    public virtual void SetRunning(bool isRunning) => SetBool("isRunning", isRunning);

    public virtual void SetDead(bool newState, int deathAnimationIndex)
    {
        Animator.SetFloat("indexDeathAnim", deathAnimationIndex);
        SetBool("isDead", newState);
    }

    public virtual void SetStunned(bool isStunned)
    {
        IsStunned = isStunned;
        SetBool("isStunned", isStunned);
    }

    /// <summary>
    /// Starts the attack clip of that index, or a random one for a negative index. An attack never restarts itself.
    /// </summary>
    public virtual void AttackCustomAnim(int customAnimation)
    {
        if (GetPhaseState(EAnimationPhase.Attacking))
            return;

        Animator.SetFloat("indexAttackAnim", customAnimation < 0 ? Rng.Range(0, _attackAnimCount) : customAnimation);
        Attack1();
    }

    public virtual void Attack1() => TriggerCustomFrameCount("doAttack1", ActionTriggerFrames);

    public virtual void GetHit() => TriggerCustomFrameCount("doGetHit", ActionTriggerFrames);

    public virtual void GetHitSimple() => TriggerOnce("doGetHitSimple");

    public virtual void Jump() => TriggerOnce("doJump");

    public virtual void DoSpell(int spellID)
    {
        Animator.SetInt("spellID", spellID);
        TriggerOnce("doSpell");
    }

    /// <summary>Sets a trigger that lapses at the end of this frame.</summary>
    public void TriggerOnce(string trigger) => TriggerCustomFrameCount(trigger, 1);

    public void TriggerCustomFrameCount(string trigger, int frameCount)
    {
        Animator.SetTrigger(trigger);
        _triggerQueue.Add(new TriggerKeyFramePair(trigger, frameCount));
    }

    /// <summary>Sets a trigger that stays until the animator consumes it, or resets one.</summary>
    public void SetTrigger(string name, bool value)
    {
        if (value)
            Animator.SetTrigger(name);
        else
            Animator.ResetTrigger(name);
    }

    public void SetBool(string name, bool value) => Animator.SetBool(name, value);

    public bool GetPhaseState(EAnimationPhase phase) => (_phaseStates & Bit(phase)) != 0;

    public bool GetIsAnyPhaseEnabled() => _phaseStates != 0;

    public bool GetIsAnyPhaseEnabled(params ReadOnlySpan<EAnimationPhase> phases)
    {
        foreach (EAnimationPhase phase in phases)
        {
            if (GetPhaseState(phase))
                return true;
        }

        return false;
    }

    public void OnStatePhaseChange(EAnimationPhase phase, bool newStatus)
    {
        if (GetPhaseState(phase) != newStatus)
        {
            _phaseStates ^= Bit(phase);
            OnPhaseStateChangedAction?.Invoke(phase, newStatus);
        }
    }

    /// <summary>Switches every phase off without telling anyone.</summary>
    public void ClearStatePhases() => _phaseStates = 0;

    public void OnAnimationCallbackShakeScreen(int index)
    {
        if (_cameraShakes.ElementAtOrDefault(index) is { } shake)
        {
            shake.Apply(_unitPawn.Exists() && _unitPawn.IsFlipX);
            return;
        }

        Log.Error($"UnitAnimatorController::OnAnimationCallbackShakeScreen() - Can't find CameraShake property at index {index}");
    }

    public void OnAnimationCallbackDoSlowmo(int index)
    {
        if (_slowMoProperties.ElementAtOrDefault(index) is { } slowMotion)
        {
            slowMotion.Apply();
            return;
        }

        Log.Error(
            "UnitAnimatorController::OnAnimationCallbackDoSlowmo() - Can't find SlowMoProperties property at index " + index);
    }

    private static int Bit(EAnimationPhase phase) => 1 << (int)phase;

    /// <summary>A time-scale curve and the real seconds it lasts.</summary>
    public sealed class SlowMoProperties
    {
        /// <summary>Time scale over the slow motion, as a share of ordinary speed along its length.</summary>
        public Curve Curve = Curve.One;
        /// <summary>Seconds of real time that it lasts.</summary>
        public float Duration;

        public void Apply() => SlowMoController.Current?.ApplySlowmo(Curve, Duration);
    }

    private readonly record struct TriggerKeyFramePair(string Key, int FramesLeft);
}
