namespace Umbrawake.Presentation;

/// <summary>Tells a pixel-art material where its object is on screen, so that a scaled sprite keeps to the art's grid.</summary>
public sealed class PixelShader : Component
{
    private Material _material = null!;

    protected override void OnCreate() => _material = Require<SpriteRenderer>().OwnMaterial;

    protected override void OnLateUpdate()
    {
        if (CameraController.Current is not { } view)
            return;
        _material.SetVector("_position", view.Camera.WorldToViewport(Owner.DrawnPosition));
        _material.SetVector("_pixelCount", view.PixelCount);
    }
}
