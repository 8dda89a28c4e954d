namespace Umbrawake.Player;

/// <summary>A stream of particles from a caster to an enemy grave, which acts on the grave after a delay.</summary>
public abstract class GraveRay : ProjectileBase
{
    /// <summary>The child that is kept on the grave; the particles fly to it.</summary>
    [Authored] private SceneObject _endingPos = null!;
    /// <summary>Particles that stream from the caster to the grave.</summary>
    [Authored] private ParticleEmitter _particles = null!;

    private UnitPawn? _caster;
    private UnitSpawnerGrave? _grave;
    private float _actTime = float.PositiveInfinity;

    protected void Connect(UnitPawn caster, UnitSpawnerGrave grave, float delay)
    {
        _caster = caster;
        _grave = grave;
        _actTime = Clock.Game.Time + delay;
        Stretch();
    }

    protected abstract void ActOn(UnitSpawnerGrave grave);

    protected override void OnUpdate()
    {
        Stretch();
        if (Clock.Game.Time > _actTime && _grave.Exists())
        {
            UnitSpawnerGrave grave = _grave;
            _grave = null;
            ActOn(grave);
        }
    }

    private void Stretch()
    {
        _particles.Emitting = _grave.Exists() && _caster.Exists();
        if (_grave.Exists() && _caster.Exists())
        {
            _endingPos.Position = _grave.Position;
            _particles.ShapePosition = _caster.BehaviourRaycastTarget.Position - _endingPos.Position;
        }
    }
}
