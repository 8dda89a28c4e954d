namespace Umbrawake.Units;

/// <summary>A mover whose progress along each axis follows a curve.</summary>
public class RigidbodyCurveLerp : RigidbodySimpleLerp
{
    /// <summary>Share of the way across covered, over the move's length.</summary>
    [Authored] protected Curve _horizontal = Curve.Empty;
    /// <summary>Share of the way up covered, over the move's length.</summary>
    [Authored] protected Curve _vertical = Curve.Empty;

    public override Vector2 CalculatePos(Vector2 start, Vector2 end, float t) =>
        start + (end - start) * new Vector2(_horizontal.Evaluate(t), _vertical.Evaluate(t));
}
