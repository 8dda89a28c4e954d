namespace Umbrawake.Presentation;

/// <summary>An area that takes the camera over while the player is inside.</summary>
public class CameraZone : Component
{
    /// <summary>Point that the camera holds while the zone is active.</summary>
    [Authored] protected SceneObject _targetPositionTransform = null!;
    /// <summary>Whether the zone also sets the camera's view.</summary>
    [Authored] private bool _affectZoom;
    /// <summary>Half the height of the view in units while the zone is active.</summary>
    [Authored] private float _targetZoom;

    public Vector2 TargetPos => _targetPositionTransform.Position;

    public bool AffectZoom => _affectZoom;

    public float TargetZoom => _targetZoom;

    public virtual void Activate() => CameraController.Current?.CameraZoneEnter(this);

    public virtual void Deactivate() => CameraController.Current?.CameraZoneExit(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer == Constants.Physics.PlayerLayer)
            Activate();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Layer == Constants.Physics.PlayerLayer)
            Deactivate();
    }
}
