namespace Umbrawake.World;

/// <summary>Marks, on a trigger, an edge that the player can step up or a ledge that they can grab.</summary>
public sealed class TilePlayerInteraction : Component
{
    /// <summary>Where the hero ends up: on top of the step, or hanging from the ledge.</summary>
    [Authored] private SceneObject _targetPos = null!;
    /// <summary>Where the hero would wait before he reaches the target; the target when empty, and no move waits today.</summary>
    [Authored] private SceneObject? _delayedStartPos;
    /// <summary>Seconds that he would wait there; no move waits today.</summary>
    [Authored] private float _delayedStartDuration;
    /// <summary>Whether the edge is met heading left; he grabs it only facing that way.</summary>
    [Authored] private bool _toLeft;
    /// <summary>Whether it is a step that he walks up or a ledge that he grabs in the air.</summary>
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
