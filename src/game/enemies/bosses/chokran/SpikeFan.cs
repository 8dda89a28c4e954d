namespace Umbrawake.Enemies;

/// <summary>A fan of spears, as Chokran and his shadow throw it: first a ray shows where each will go, then all are thrown.</summary>
public sealed class SpikeFan
{
    private const float RayRange = 30f;

    /// <summary>Point from which the spears fly.</summary>
    [Authored] private SceneObject _spikesOrigin = null!;
    /// <summary>Point from which the fan is aimed at the hero, where the warning lines start.</summary>
    [Authored] private SceneObject _spikesPredict = null!;
    /// <summary>Warning line drawn along each spear's path before the throw.</summary>
    [Authored] private BossOC_SpikeRay _spikeRayTemplate = null!;
    /// <summary>Spear thrown along each line.</summary>
    [Authored] private Enemy9Spear _spikeTemplate = null!;
    /// <summary>Spears in the fan.</summary>
    [Authored] private int _spikesCount = 5;
    /// <summary>Degrees between two neighbouring spears of the fan.</summary>
    [Authored] private float _spikesAngle = 15f;

    private readonly List<Vector2> _spikeTargetPoints = [];

    public void Prepare(UnitController? target)
    {
        _spikeTargetPoints.Clear();
        if (!target.Exists())
            return;

        Vector2 start = _spikesPredict.Position, aim = target.BehaviourRaycastTarget.Position - start;
        for (int i = 0; i < _spikesCount; i++)
        {
            Vector2 direction = aim.Rotated((i - (_spikesCount - 1) / 2f) * _spikesAngle);
            _spikeTargetPoints.Add(_spikeRayTemplate.CreateCopy(start).Init(direction, RayRange, 0f));
        }
    }

    public void Shoot()
    {
        foreach (Vector2 point in _spikeTargetPoints)
            _spikeTemplate.CreateCopy(_spikesOrigin.Position).Init(point);
    }
}
