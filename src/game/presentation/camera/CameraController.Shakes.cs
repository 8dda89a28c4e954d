namespace Umbrawake.Presentation;

public sealed partial class CameraController
{
    // The frame step reads these itself, so each counts exactly once a frame, wherever in the frame it began.
    private readonly List<Shake> _shakes = [];

    public float CameraShakeStrengthFromOptions { get; set; } = 1f;

    /// <summary>Starts a shake of some game seconds. Shakes that overlap add their offsets and multiply their zooms.</summary>
    public void ApplyCameraShake(Curve x, Curve y, Curve zoom, float duration, float translateMultiplier, bool flipX)
    {
        if (CameraShakeStrengthFromOptions <= 0f || duration <= 0f)
            return;
        var reach = new Vector2(flipX ? -translateMultiplier : translateMultiplier, translateMultiplier);
        _shakes.Add(new Shake(x, y, zoom, reach, Clock.Game.Over(duration)));
    }

    private (Vector2 Offset, float Zoom) SumShakes()
    {
        _shakes.RemoveAll(static shake => !shake.Progress.MoveNext());
        float strength = CameraShakeStrengthFromOptions;
        (Vector2 offset, float zoom) = (Vector2.Zero, 1f);
        foreach (Shake shake in _shakes)
        {
            float t = shake.Progress.Current;
            offset += new Vector2(shake.X.Evaluate(t), shake.Y.Evaluate(t)) * shake.Reach * strength;
            zoom *= (shake.Zoom.Evaluate(t) - 1f) * strength + 1f;
        }
        return (offset, zoom);
    }

    private readonly record struct Shake(Curve X, Curve Y, Curve Zoom, Vector2 Reach, Clock.Progress Progress);
}
