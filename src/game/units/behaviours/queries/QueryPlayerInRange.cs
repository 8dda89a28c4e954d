namespace BehaviourStateMachine;

public enum ECheckShape
{
    Circle,
    Rectangle,
}

/// <summary>The keys of the two flags that give an x and a y.</summary>
public sealed class StringPair
{
    /// <summary>The first name.</summary>
    public string String1 = "";
    /// <summary>The second name.</summary>
    public string String2 = "";
}

/// <summary>Whether the target is strictly inside a circle or a rectangle round the unit.</summary>
public class QueryPlayerInRange : QueryBase
{
    /// <summary>Whether the range is a circle or a rectangle around the unit.</summary>
    [Authored] private ECheckShape _checkShape;
    /// <summary>Radius of the circle in units.</summary>
    [Authored, ShortForm] private float _distance = 2f;
    /// <summary>Half the width and height of the rectangle in units.</summary>
    [Authored] private Vector2 _rectHalfSize;
    /// <summary>Whether the sizes are read from behaviour flags instead.</summary>
    [Authored] private bool _compareWithFlag;
    /// <summary>Behaviour flag that holds the radius.</summary>
    [Authored] private string _comparatorFlagKey = "";
    /// <summary>Behaviour flags that hold the rectangle's half width and half height.</summary>
    [Authored] private StringPair _comparatorFlagKeyRect = new();

    protected override bool Test(UnitController unit, BehaviourSO behaviour) =>
        TryGetWayToTarget(unit, behaviour, out Vector2 way) && Overshoot(way, behaviour) < 0f;

    /// <summary>How far the way leads out of the shape: negative inside, 0 on its edge.</summary>
    protected float Overshoot(Vector2 way, BehaviourSO behaviour)
    {
        if (_checkShape == ECheckShape.Circle)
            return way.Length() - (_compareWithFlag ? behaviour.GetFlagValue(_comparatorFlagKey) : _distance);

        Vector2 halfSize = _compareWithFlag
            ? new Vector2(behaviour.GetFlagValue(_comparatorFlagKeyRect.String1), behaviour.GetFlagValue(_comparatorFlagKeyRect.String2))
            : _rectHalfSize;
        Vector2 beyond = Vector2.Abs(way) - halfSize;
        return MathF.Max(beyond.X, beyond.Y);
    }
}

/// <summary>Whether the target is inside the shape or on its edge, with no terrain in between.</summary>
public sealed class QueryPlayerLineOfSight : QueryPlayerInRange
{
    protected override bool Test(UnitController unit, BehaviourSO behaviour) =>
        TryGetWayToTarget(unit, behaviour, out Vector2 way)
        && Overshoot(way, behaviour) <= 0f
        && Physics.Raycast(unit.BehaviourRaycastTarget.Position, way.Normalized(), way.Length(),
            Constants.Physics.LevelCollisionsContactFilter, Constants.Physics.RaycastHit2DPool) == 0;
}
