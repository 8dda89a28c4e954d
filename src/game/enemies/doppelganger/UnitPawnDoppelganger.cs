namespace Umbrawake.Enemies;

/// <summary>A walker that can also throw the hero's harpoon and tumble with his scimitars.</summary>
public sealed class UnitPawnDoppelganger : UnitPawn
{
    /// <summary>Harpoon that it throws.</summary>
    [Authored] private PlayerHarpoon _harpoonTemplate = null!;

    /// <summary>With the next curve, the offset from where the tumble began, by seconds.</summary>
    [Authored] private Curve _scimitarsPositionXcurve = Curve.Empty;

    /// <summary>Height offset in units of its scimitars' thrust, over its seconds.</summary>
    [Authored] private Curve _scimitarsPositionYcurve = Curve.Empty;
    /// <summary>Seconds that its scimitars' thrust carries it along its curves.</summary>
    [Authored] private float _scimitarsTotalDuration;

    private Routine? _scimitarsMoveRoutine;

    public void OnAnimationCallbackThrowHarpoon() =>
        _harpoonTemplate.CreateCopy(BehaviourRaycastTarget.Position).Init(IsFlipX, BehaviourRaycastTarget);

    public void OnAnimationCallbackMoveScimitars()
    {
        StopRoutine(ref _scimitarsMoveRoutine);
        _scimitarsMoveRoutine = StartRoutine(CScimitarsMove());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _scimitarsMoveRoutine = null;
    }

    protected override void OnPhysicsStep()
    {
        if (_scimitarsMoveRoutine is null)
            base.OnPhysicsStep();
    }

    private IEnumerator<Wait> CScimitarsMove()
    {
        Vector2 previous = Vector2.Zero;
        foreach (float progress in Clock.Physics.Over(_scimitarsTotalDuration))
        {
            float time = progress * _scimitarsTotalDuration;
            Vector2 offset = new(AlongFacing(_scimitarsPositionXcurve.Evaluate(time)), _scimitarsPositionYcurve.Evaluate(time));
            UnitRigidBody.Velocity = (offset - previous) / Clock.PhysicsStep;
            previous = offset;
            yield return Wait.PhysicsStep;
        }
        _scimitarsMoveRoutine = null;
    }
}
