namespace Umbrawake.Enemies;

/// <summary>A thin line that shows, for a moment, where a spear is about to fly.</summary>
public sealed class BossOC_SpikeRay : ProjectileBase
{
    /// <summary>Line that marks where a spear will fly.</summary>
    [Authored] private LineRenderer _lineRenderer = null!;
    /// <summary>Seconds that the warning line shows.</summary>
    [Authored] private float _duration = 1f;
    /// <summary>Opacity of the warning line over its seconds, as a share of 1.</summary>
    [Authored] private Curve _alphaCurve = Curve.One;
    /// <summary>Share of the way to the wall that the line starts from, so that it does not begin inside the thrower.</summary>
    [Authored] private float _lengthCut;

    /// <summary>Returns where the ray meets the level. One that meets nothing is not shown, and returns its far end.</summary>
    public Vector2 Init(Vector2 direction, float maxRaycastRange, float minRaycastRange)
    {
        TryInit(direction, maxRaycastRange, minRaycastRange, out Vector2 point);
        return point;
    }

    /// <summary>As <see cref="Init"/>, and says whether the ray met the level at all, for shooters that then hold their shot.</summary>
    public bool TryInit(Vector2 direction, float maxRaycastRange, float minRaycastRange, out Vector2 point)
    {
        direction = direction.Normalized();
        RaycastHit[] hits = Constants.Physics.RaycastHit2DPool;
        Vector2 start = Position + direction * minRaycastRange;
        if (Physics.Raycast(start, direction, maxRaycastRange - minRaycastRange, Constants.Physics.LevelCollisionsContactFilter, hits) == 0)
        {
            _lineRenderer.Enabled = false;
            Owner.Destroy();
            point = Position + direction * maxRaycastRange;
            return false;
        }

        _lineRenderer.Points[0] = MathUtil.Lerp(Position, hits[0].Point, _lengthCut);
        _lineRenderer.Points[1] = hits[0].Point;
        point = hits[0].Point;
        return true;
    }

    protected override void OnEnable() => StartRoutine(CFade());

    private IEnumerator<Wait> CFade()
    {
        foreach (float progress in Clock.Game.Through(_duration))
        {
            _lineRenderer.Alpha = _alphaCurve.Evaluate(progress);
            yield return Wait.Frame;
        }
        Owner.Destroy();
    }
}
