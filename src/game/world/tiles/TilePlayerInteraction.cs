namespace Umbrawake.World;

/// <summary>Marks, on a trigger, an edge that the player can step up or a ledge that they can grab.</summary>
public sealed class TilePlayerInteraction : Component
{
    [Authored] private SceneObject _targetPos = null!;
    [Authored] private SceneObject? _delayedStartPos;
    [Authored] private float _delayedStartDuration;
    [Authored] private bool _toLeft;
    [Authored] private ETilePlayerInteractionType _interactionType;

    public enum ETilePlayerInteractionType { StepUpTile, LedgeGrab }

    /// <summary>Where the player ends up.</summary>
    public SceneObject TargetTransform => _targetPos;

    /// <summary>Where the player waits first.</summary>
    public SceneObject DelayedStartTransform => _delayedStartPos ?? _targetPos;

    public Vector2 TargetPosition => TargetTransform.Position;

    public Vector2 DelayedStartPosition => DelayedStartTransform.Position;

    public float DelayedStartDuration => _delayedStartDuration;

    public bool ToLeft => _toLeft;

    public ETilePlayerInteractionType InteractionType => _interactionType;
}
