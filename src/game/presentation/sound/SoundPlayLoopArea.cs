namespace Umbrawake.Presentation;

/// <summary>A loop that sounds from the point of a rectangle nearest to the listener.</summary>
public sealed class SoundPlayLoopArea : SoundPlayLoop
{
    /// <summary>Lower left corner of the area, whose reach is added to the distance.</summary>
    [Authored] private SceneObject _boundLB = null!;
    /// <summary>Upper right corner of the area, whose reach is added to the distance.</summary>
    [Authored] private SceneObject _boundRT = null!;

    private float _additionalDistance;

    protected override void OnCreate()
    {
        Vector2 reach = Vector2.Max(Vector2.Abs(Position - _boundLB.Position), Vector2.Abs(Position - _boundRT.Position));
        _additionalDistance = MathF.Max(reach.X, reach.Y);
    }

    protected override bool GetIsListenerInRange(Vector2 listener) =>
        Vector2.Distance(listener, Position) < _distanceFromListener + _additionalDistance;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_sound is null || !_audioListener.Exists())
            return;

        var area = Rect.FromCorners(_boundLB.Position, _boundRT.Position);
        _sound.Position = Vector2.Clamp(_audioListener.Position, area.Min, area.Max);
    }
}
