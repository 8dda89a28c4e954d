namespace Umbrawake.Units;

/// <summary>A mover for leaps: it adds an arc to the path.</summary>
public class RigidbodyBallisticLerp : RigidbodyCurveLerp
{
    /// <summary>Height added to the straight path, over its length, as a share of the arc's height.</summary>
    [Authored] protected Curve _verticalAdd = Curve.Empty;
    /// <summary>Height of the arc in units for each unit of distance between its ends.</summary>
    [Authored] protected float _distanceAddMultiplier;

    /// <summary>Whether a longer leap is also a higher one.</summary>
    [Authored] protected bool _useDistanceInVerticalAdd;

    /// <summary>Takes the place of the path's end, unless it is zero.</summary>
    public Vector2 OverridEndPosition { get; set; }

    /// <summary>Lowers the arc of the next moves, for a leaper under a low ceiling: 1 is the arc as authored.</summary>
    public float ArcScale { get; set; } = 1f;

    /// <summary>The highest the arc rises over its path, at full scale.</summary>
    public float PeakHeight(Vector2 start, Vector2 end)
    {
        float peak = 0f;
        foreach (Vector2 key in _verticalAdd.Keys)
            peak = MathF.Max(peak, key.Y);
        return peak * (_useDistanceInVerticalAdd ? Vector2.Distance(start, end) * _distanceAddMultiplier : 1f);
    }

    public override Vector2 CalculatePos(Vector2 start, Vector2 end, float t)
    {
        if (!OverridEndPosition.IsZero())
            end = OverridEndPosition;
        float height = ArcScale * (_useDistanceInVerticalAdd ? Vector2.Distance(start, end) * _distanceAddMultiplier : 1f);
        return base.CalculatePos(start, end, t) + new Vector2(0f, _verticalAdd.Evaluate(t) * height);
    }
}
