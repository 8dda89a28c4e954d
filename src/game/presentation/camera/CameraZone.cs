namespace Umbrawake.Presentation;

/// <summary>An area that takes the camera over while the player is inside.</summary>
public class CameraZone : Component
{
    [Authored] protected SceneObject _targetPositionTransform = null!;
    [Authored] private bool _affectZoom;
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
