namespace Umbrawake.Presentation;

/// <summary>Makes its camera draw into a texture, and hands that to a material.</summary>
public sealed class Camera2Script : Component
{
    private const string BufferProperty = "_CameraBuffer";

    /// <summary>Material that is given the camera's picture to draw.</summary>
    [Authored] private Material _camera2Material = null!;

    /// <summary>What shows the picture, if one thing does: the camera rests while that is out of sight.</summary>
    [Authored] private Renderer? _shownOn;

    private RenderTexture? _cameraBuffer;

    protected override void OnCreate()
    {
        // The picture is shown smaller than the view it holds, so the art pixels of that view are enough. One the size of the
        // screen drew the world a second time with more pixels than the main view has.
        Camera camera = Require<Camera>();
        int height = Math.Clamp((int)MathF.Ceiling(camera.HalfHeight * 2f * Sprite.PixelsPerUnit), 1, Screen.Height);
        _cameraBuffer = new RenderTexture(Math.Clamp((int)MathF.Round(height * Screen.Aspect), 1, Screen.Width), height);
        _camera2Material.SetTexture(BufferProperty, _cameraBuffer);
        Require<Camera>().Target = _cameraBuffer;
    }

    protected override void OnLateUpdate() => Require<Camera>().Enabled = _shownOn?.IsVisible ?? true;

    protected override void OnDestroy()
    {
        // The material outlives this camera, and another may have taken it over.
        if (_camera2Material.Properties.TryGet(BufferProperty, out var held) && held.Reference == _cameraBuffer)
            _camera2Material.SetTexture(BufferProperty, null);
        _cameraBuffer?.Dispose();
    }
}
