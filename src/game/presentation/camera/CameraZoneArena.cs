namespace Umbrawake.Presentation;

/// <summary>A zone for boss fights, whose target slides between limits as the tracked objects cross the arena.</summary>
public sealed class CameraZoneArena : CameraZone
{
    private const float DesignedAspect = 16f / 9f;

    private readonly List<SceneObject> _targetsTrack = [];

    /// <summary>Lower left corner of where the camera may go in the arena.</summary>
    [Authored] private SceneObject _cameraLimitLeftBottom = null!;
    /// <summary>Upper right corner of where the camera may go in the arena.</summary>
    [Authored] private SceneObject _cameraLimitRightTop = null!;
    /// <summary>Lower left corner of the fighters' ground, which the camera's limits stand for.</summary>
    [Authored] private SceneObject _playerBoundsLeftBottom = null!;
    /// <summary>Upper right corner of the fighters' ground, which the camera's limits stand for.</summary>
    [Authored] private SceneObject _playerBoundsRightTop = null!;
    /// <summary>Whether the camera follows the fighters sideways, rather than holding the zone's point.</summary>
    [Authored] private bool _useX = true;
    /// <summary>Whether the camera follows the fighters up and down, rather than holding the zone's point.</summary>
    [Authored] private bool _useY = true;

    // How much further a narrow screen must travel to keep the arena's sides in view.
    private float _aspectRatioOffset;

    public override void Activate()
    {
        AddTargetTrack(SceneController.Instance.Player!.Owner);
        base.Activate();
    }

    public override void Deactivate()
    {
        if (SceneController.Current?.Player is { } player)
            RemoveTargetTRack(player.Owner);
        base.Deactivate();
    }

    public void AddTargetTrack(SceneObject target)
    {
        Log.Info($"Camera tracking add: {target.Name}");
        _targetsTrack.Add(target);

        Camera camera = CameraController.Instance.Camera;
        float designed = camera.HalfHeight * DesignedAspect;
        float shown = camera.HalfHeight * camera.Aspect;
        _aspectRatioOffset = MathF.Max(designed - shown, 0f);
        Log.Info($"<color=blue>RATIO</color> targetW: {designed}; currentW: {shown}; ratio offset: {_aspectRatioOffset}");

        if (_targetsTrack.Count == 1)
            base.Activate();
    }

    public void RemoveTargetTRack(SceneObject target)
    {
        Log.Info($"Camera tracking remove: {target.Name}");
        if (!_targetsTrack.Remove(target))
            Log.Warning("CameraZoneArena::RemoveTargetTrack() - was unable to remove as it isn't contained");
        if (_targetsTrack.Count == 0)
            base.Deactivate();
    }

    public void Clear()
    {
        _targetsTrack.Clear();
        base.Deactivate();
    }

    protected override void OnUpdate()
    {
        if (_targetsTrack.Count == 0)
            return;
        Vector2 average = Vector2.Zero;
        foreach (SceneObject target in _targetsTrack)
            average += target.DrawnPosition / _targetsTrack.Count;

        (Vector2 from, Vector2 to) = (_playerBoundsLeftBottom.Position, _playerBoundsRightTop.Position);
        (Vector2 least, Vector2 most) = (_cameraLimitLeftBottom.Position, _cameraLimitRightTop.Position);
        float across = MathUtil.InverseLerp(from.X, to.X, average.X);
        float up = MathUtil.InverseLerp(from.Y, to.Y, average.Y);
        _targetPositionTransform.Position = new Vector2(
            _useX ? MathUtil.Lerp(least.X - _aspectRatioOffset, most.X + _aspectRatioOffset, across) : TargetPos.X,
            _useY ? MathUtil.Lerp(least.Y, most.Y, up) : TargetPos.Y);
    }
}
