/*
 * Moves and guards the Sculptor's body through a two-stage fight. OnCreate takes away his gravity,
 * his hurtbox and his spear, and InitStage2 gives them back in one step. Three things can drive
 * his position: a flight toward a target in OnPhysicsStep, the landing routine, and, from the
 * second stage, the base physics step. The first two keep the body kinematic and hold off the base
 * step, so a pace breaker should run from SetPaceBreakerFlyTransform to
 * SetPaceBreakerLandToTransform. The hover is separate: it shifts only the drawn picture, never
 * the position.
 */
namespace Umbrawake.Enemies;

/// <summary>
/// The Sculptor's body. Over the first stage it hovers out of reach and no blow harms it; at the second it lands, can be hurt,
/// and takes up its spear. A pace breaker flies it to a place and glides it back down.
/// </summary>
public sealed class UnitPawnBossSculptor : UnitPawn
{
    private const string k_animatorPaceBreaker = "doingPaceBreaker";
    private const string k_animatorPaceBreakerStart = "doPaceBreaker";
    private const string k_animatorKneel = "doKneel";
    private const string k_animatorLanded = "landed";
    private const float KneelSettleSeconds = 0.5f;

    /// <summary>The collider of his hurtbox, off while he hovers.</summary>
    [Authored] private Collider _damageReceiverCollider = null!;
    /// <summary>Units a second at which a pace breaker flies him.</summary>
    [Authored] private float _paceBreakerFlySpeed = 2f;
    /// <summary>Seconds of the glide back down after a pace breaker.</summary>
    [Authored] private float _paceBreakerLandDuration = 1f;
    /// <summary>His own spear, taken up when he lands.</summary>
    [Authored] private SceneObject _spear = null!;
    /// <summary>Units up and down that his picture drifts while he hovers.</summary>
    [Authored] private float _hoverAmplitude = 0.08f;
    /// <summary>Seconds of one drift up and down.</summary>
    [Authored] private float _hoverPeriod = 2.4f;

    private SceneObject? _paceBreakerFlyTransform;
    private Routine? _landRoutine;
    private Routine? _settleRoutine;
    private bool _isHovering = true;
    /// <summary>
    /// Gravity as OnCreate found it, kept so that InitStage2 can restore it.
    /// </summary>
    private float _gravityScale = 1f;

    public event Action? OnKneelingAction;
    public event Action? OnPaceBreakerLanded;

    public bool IsStage2 { get; private set; }
    public bool IsFlying => _paceBreakerFlyTransform is not null;
    public bool IsLanding => _landRoutine is not null;
    public bool IsSpearShown => _spear.IsActive;
    public bool IsHurtable => _damageReceiverCollider.Enabled && !HealthEntity.IsIgnoringDamage;

    /// <summary>
    /// Undoes what OnCreate set up, including its single hold on damage, so each release here
    /// answers one retain there.
    /// </summary>
    public void InitStage2()
    {
        IsStage2 = true;
        _damageReceiverCollider.Enabled = true;
        HealthEntity.IgnoreDamageRelease();
        (_rigidBody2d.IsKinematic, _rigidBody2d.GravityScale) = (false, _gravityScale);
        _spear.SetActive(true);
        _unitAnimatorController.SetBool(k_animatorLanded, true);
    }

    public void SetPaceBreakerFlyTransform(SceneObject? target)
    {
        _paceBreakerFlyTransform = target;
        _rigidBody2d.IsKinematic = target is not null;
        _rigidBody2d.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// The flight target is cleared first, or OnPhysicsStep would go on pulling him toward it
    /// during the glide. The landing place is read once, here, so he does not follow a target that
    /// moves afterwards.
    /// </summary>
    public void SetPaceBreakerLandToTransform(SceneObject target, Action? onLanded)
    {
        SetPaceBreakerFlyTransform(null);
        StopRoutine(ref _landRoutine);
        _landRoutine = StartRoutine(CLand(target.Position, onLanded));
    }

    public void SetPaceBreakerAnimation(bool isOn)
    {
        _unitAnimatorController.SetBool(k_animatorPaceBreaker, isOn);
        if (isOn)
            _unitAnimatorController.TriggerOnce(k_animatorPaceBreakerStart);
    }

    public void Kneel()
    {
        // Stops OnUpdate from writing the draw offset, which CSettle now eases to zero by itself.
        _isHovering = false;
        StopRoutine(ref _settleRoutine);
        _settleRoutine = StartRoutine(CSettle());
        _spear.SetActive(false);
        _unitAnimatorController.TriggerOnce(k_animatorKneel);
    }

    public void OnAnimationCallbackKneeling() => OnKneelingAction?.Invoke();

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        _spear.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        HealthEntity.IgnoreDamageRetain();
        _damageReceiverCollider.Enabled = false;
        // Must be read before the next line zeroes it, or the second stage would restore no
        // gravity.
        _gravityScale = _rigidBody2d.GravityScale;
        _rigidBody2d.GravityScale = 0f;
        _spear.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The period check also keeps the division below from zero. With 0.08 and 2.4, the picture
        // is 0.08 up at 0.6 s, level at 1.2 s and 0.08 down at 1.8 s.
        if (_isHovering && !IsStage2 && _hoverPeriod > 0f)
            Owner.DrawOffset = new Vector2(0f, _hoverAmplitude * MathF.Sin(Clock.Game.Time * MathF.Tau / _hoverPeriod));
        else if (_isHovering)
            Owner.DrawOffset = Vector2.Zero;
    }

    protected override void OnPhysicsStep()
    {
        // A target that no longer exists is passed over, and the rules below apply instead.
        if (_paceBreakerFlyTransform.IfExists() is { } target)
        {
            Vector2 way = target.Position - Position;
            float step = _paceBreakerFlySpeed * Clock.PhysicsStep;
            // Snapping within one step prevents overshoot and spares normalizing a zero vector. At
            // speed 2 and a step of 0.02 s, he snaps from 0.04 units or nearer.
            Position = way.Length() <= step ? target.Position : Position + way.Normalized() * step;
            return;
        }
        // CLand is writing the position now.
        if (_landRoutine is not null)
            return;

        if (IsStage2)
            base.OnPhysicsStep();
        else
            _rigidBody2d.Velocity = Vector2.Zero;
    }

    private IEnumerator<Wait> CLand(Vector2 to, Action? onLanded)
    {
        _rigidBody2d.IsKinematic = true;
        Vector2 from = Position;
        foreach (float progress in Clock.Game.Over(_paceBreakerLandDuration))
        {
            Position = Vector2.Lerp(from, to, progress);
            yield return Wait.Frame;
        }
        Position = to;
        (_rigidBody2d.IsKinematic, _rigidBody2d.Velocity) = (false, Vector2.Zero);
        SetPaceBreakerAnimation(false);
        // Cleared before the callbacks, so they see IsLanding as false and a landing they start is
        // not wiped out afterwards.
        _landRoutine = null;
        OnPaceBreakerLanded?.Invoke();
        onLanded?.Invoke();
    }

    private IEnumerator<Wait> CSettle()
    {
        // Starting from the current drift avoids a visible jump: from 0.08, he is at 0.04 halfway
        // through.
        Vector2 from = Owner.DrawOffset;
        foreach (float progress in Clock.Game.Over(KneelSettleSeconds))
        {
            Owner.DrawOffset = Vector2.Lerp(from, Vector2.Zero, progress);
            yield return Wait.Frame;
        }
        Owner.DrawOffset = Vector2.Zero;
        _settleRoutine = null;
    }
}
