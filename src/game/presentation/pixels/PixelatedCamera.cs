namespace Umbrawake.Presentation;

/// <summary>Puts its camera on the grid of art pixels while it draws. The camera must stand at its parent's origin.</summary>
public sealed class PixelatedCamera : Component
{
    /// <summary>Whether the camera snaps to the grid of art pixels while it draws.</summary>
    [Authored] private bool _enabled;

    protected override void OnCreate()
    {
        Camera camera = Require<Camera>();
        camera.BeforeDraw += Snap;
        camera.AfterDraw += Restore;
    }

    private void Snap()
    {
        if (_enabled)
            Position = Vector2.Round(Position * Sprite.PixelsPerUnit, MidpointRounding.ToNegativeInfinity) / Sprite.PixelsPerUnit;
    }

    private void Restore()
    {
        if (_enabled)
            Owner.LocalPosition = Vector2.Zero;
    }
}
