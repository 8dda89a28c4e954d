namespace Umbrawake.Presentation;

/// <summary>Turns its object by a curve of degrees over game seconds. Beyond its last key the curve repeats.</summary>
public sealed class SimpleRotatorCurve : Component
{
    /// <summary>Turn in degrees against game seconds since it was switched on.</summary>
    [Authored] private Curve _curve = Curve.Empty;

    /// <summary>Otherwise the curve is read at the game's own time, and all copies turn in step.</summary>
    [Authored] private bool _timeSinceEnabled;

    /// <summary>Otherwise the object stays as the last key leaves it.</summary>
    [Authored] private bool _repeats = true;

    private float _startTime;

    protected override void OnEnable()
    {
        if (_timeSinceEnabled)
            _startTime = Clock.Game.Time;
    }

    protected override void OnUpdate()
    {
        float time = Clock.Game.Time - _startTime;
        if (_repeats && _curve.Keys is [.., { X: > 0f } last])
            time %= last.X;
        Owner.LocalRotation = _curve.Evaluate(time);
    }
}
