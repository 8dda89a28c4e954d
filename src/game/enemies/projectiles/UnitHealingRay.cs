namespace Umbrawake.Enemies;

/// <summary>A stream from one unit to another, which it heals once. Its template must give it an end.</summary>
public sealed class UnitHealingRay : ProjectileBase
{
    /// <summary>The child that is kept on the target; the particles fly to it.</summary>
    [Authored] private SceneObject _endingPos = null!;

    /// <summary>Stream of particles from the healer to the healed, kept stretched between them.</summary>
    [Authored] private ParticleEmitter _particles = null!;
    /// <summary>Health that the ray gives its target, once.</summary>
    [Authored] private int _healAmount = 20;
    /// <summary>Seconds from the ray's appearing until it heals.</summary>
    [Authored] private float _healDelay = 0.5f;
    /// <summary>Sound played on the target as the ray appears.</summary>
    [Authored, SoundId] private string _healSoundID = "";

    private UnitPawn? _parentUnit;
    private UnitPawn? _targetUnit;
    private float _healTime;

    public void Init(UnitPawn parentUnit, UnitPawn targetUnit)
    {
        (_parentUnit, _targetUnit) = (parentUnit, targetUnit);
        Stretch(parentUnit, targetUnit);
        _particles.Emitting = true;
        Audio.PlayOn(_healSoundID, targetUnit.BehaviourRaycastTarget);
    }

    protected override void OnCreate() => _healTime = Clock.Game.Time + _healDelay;

    protected override void OnUpdate()
    {
        if (!_parentUnit.Exists() || !_targetUnit.Exists())
        {
            Owner.Destroy();
            return;
        }

        Stretch(_parentUnit, _targetUnit);
        if (Clock.Game.Time > _healTime)
        {
            _healTime = float.PositiveInfinity;
            _targetUnit.HealthEntity.TakeHeal(_healAmount);
        }
    }

    private void Stretch(UnitPawn from, UnitPawn to)
    {
        _endingPos.Position = to.BehaviourRaycastTarget.Position;
        _particles.ShapePosition = from.BehaviourRaycastTarget.Position - _endingPos.Position;
    }
}
