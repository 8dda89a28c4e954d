namespace Umbrawake.Presentation;

/// <summary>Moves its content with a share of the camera's motion, which makes it seem far or near.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>With the camera here, the content is where it was placed.</summary>
    [Authored] private SceneObject? _origin;
    /// <summary>Object that the layer moves.</summary>
    [Authored] private SceneObject? _content;
    /// <summary>For each axis, how much the content keeps its place in the world: 1 stays put, 0 travels with the camera, above 1 is in front.</summary>
    [Authored] private Vector2 _parallaxCoeficient = Vector2.One;

    private Vector2? _deltaInitial;

    public SceneObject? Content => _content;

    /// <summary>For each axis: 1 stays put in the world, 0 travels with the camera, above 1 is in front.</summary>
    public Vector2 ParallaxCoeficient => _parallaxCoeficient;

    protected override void OnLateUpdate()
    {
        if (!_origin.Exists() || !_content.Exists() || Camera.Main is not { } camera)
            return;
        _deltaInitial ??= _origin.Position - _content.Position;
        _content.Position = camera.Position - _deltaInitial.Value - (camera.Position - _origin.Position) * _parallaxCoeficient;
    }
}
