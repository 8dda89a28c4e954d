using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>A band along the way that the object has lately come; its first point is the object itself.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private readonly List<Vector2> _points = [];
    private readonly List<float> _times = [];

    /// <summary>For how many game seconds a point stays.</summary>
    [Authored] public float Lifetime { get; set; } = 0.25f;

    /// <summary>How far the object moves before it leaves a new point.</summary>
    [Authored] public float Spacing { get; set; } = 0.04f;

    [Authored] public bool Emitting { get; set; } = true;

    protected internal override Matrix3x2 Placement => Matrix3x2.Identity;

    protected override ReadOnlySpan<Vector2> Path => CollectionsMarshal.AsSpan(_points);

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        float now = Clock.Game.Time;
        while (_times.Count > 0 && now - _times[^1] > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }
        if (!Emitting)
            return;

        if (_points.Count < 2 || Vector2.Distance(_points[0], _points[1]) >= Spacing)
        {
            _points.Insert(0, default);
            _times.Insert(0, default);
        }
        (_points[0], _times[0]) = (Owner.DrawnPosition, now);
    }
}
