namespace Umbrawake.Enemies;

/// <summary>A dark Chokran that a mirror sends: it turns to the hero, dashes once across the floor and is gone.</summary>
public sealed class UnitControllerBossSculptorChokranDash : UnitController;

/// <summary>The dashing Chokran's body; its clip says when it turns and when its dash is done.</summary>
public sealed class UnitPawnBossSculptorChokranDash : UnitPawn
{
    public void OnTurnToPlayer()
    {
        if (SceneController.Current?.Player.IfExists() is { } player)
            SetFlipLeft(player.Position.X < Position.X, true);
    }

    public void OnDashCompleted()
    {
        _healthEntity.Die(0);
        Owner.Destroy();
    }
}

/// <summary>A dark Wanda that a mirror sends: she leaps once to land beyond the hero, and crumbles.</summary>
public sealed class UnitControllerBossSculptorWandaDash : UnitController
{
    private UnitPawnBossSculptorWandaDash _pawnWanda = null!;

    public void SetJumpHorizontalLimits(Vector2 limits) => _pawnWanda.SetJumpHorizontalLimits(limits);

    protected override void OnCreate()
    {
        base.OnCreate();
        _pawnWanda = Require<UnitPawnBossSculptorWandaDash>();
    }
}

/// <summary>The leaping Wanda's body: where her one leap lands and when she readies for the landing.</summary>
public sealed class UnitPawnBossSculptorWandaDash : UnitPawn
{
    private const string k_animatorJumpEnded = "onJumpEnded";
    private const string k_animatorAlmostLanded = "onAlmostLanded";
    private const float JumpSeconds = 0.75f;

    /// <summary>Switched on as she leaps.</summary>
    [Authored] private SceneObject? _jumpParticles;
    /// <summary>Carries her leap.</summary>
    [Authored] private RigidbodyBallisticLerp _jumper = null!;
    /// <summary>Units beyond the hero that her leap lands.</summary>
    [Authored] private float _jumpOffset = 1.2f;
    /// <summary>The shortest leap, in units.</summary>
    [Authored] private float _jumpMinimumDistance = 2f;
    /// <summary>The share of the leap after which she readies her landing.</summary>
    [Authored] private float _prepareLandJumpDistance01 = 0.7f;
    /// <summary>Least and most x at which she may land.</summary>
    [Authored] private Vector2 _jumpHorizontalLimits = new(float.NegativeInfinity, float.PositiveInfinity);

    private Routine? _waitAlmostLandRoutine;

    public float LastJumpTarget { get; private set; }

    public void SetJumpHorizontalLimits(Vector2 limits) => _jumpHorizontalLimits = limits;

    public void OnAnimationCallbackShedSkinJump()
    {
        _jumpParticles?.SetActive(true);
        float from = _rigidBody2d.Position.X;
        float player = SceneController.Current?.Player.IfExists() is { } hero ? hero.UnitPawn.UnitRigidBody.Position.X : from;
        float target = UnitPawnWanda2.JumpTarget(from, player, _jumpOffset, _jumpMinimumDistance, _jumpHorizontalLimits);
        LastJumpTarget = target;
        SetFlipLeft(target < from, true);
        _jumper.StartMove(_rigidBody2d.Position, new Vector2(target, _rigidBody2d.Position.Y), JumpSeconds, OnJumpEnded);
        StopRoutine(ref _waitAlmostLandRoutine);
        _waitAlmostLandRoutine = StartRoutine(CWaitAlmostLand());
    }

    public void OnAttackCompleted() => _healthEntity.Die(0);

    private IEnumerator<Wait> CWaitAlmostLand()
    {
        bool hasReadied = false;
        while (_jumper.IsRunning)
        {
            if (!hasReadied && _jumper.DistanceCovered01 >= _prepareLandJumpDistance01)
            {
                hasReadied = true;
                _unitAnimatorController.TriggerOnce(k_animatorAlmostLanded);
                SetFlipLeft(!IsFlipX, true);
            }
            yield return Wait.Frame;
        }
        _waitAlmostLandRoutine = null;
    }

    private void OnJumpEnded() => _unitAnimatorController.TriggerOnce(k_animatorJumpEnded);
}
