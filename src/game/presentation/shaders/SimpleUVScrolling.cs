namespace Umbrawake.Presentation;

/// <summary>Scrolls a sprite's picture through its frame.</summary>
public sealed class SimpleUVScrolling : Component
{
    /// <summary>In sprite lengths a second.</summary>
    [Authored] private Vector2 _speed;
    /// <summary>Shader property that holds the picture's offset.</summary>
    [Authored] private string _propertyID = "_AddUv";

    private Renderer _renderer = null!;

    protected override void OnCreate() => _renderer = Require<Renderer>();

    protected override void OnLateUpdate()
    {
        if (!_renderer.Enabled)
            return;
        Vector4 uv = _renderer.Properties.GetVector(_propertyID);
        Vector2 step = _speed * Clock.Game.Delta;
        _renderer.Properties.SetVector(_propertyID, uv with { X = (uv.X + step.X) % 1f, Y = (uv.Y + step.Y) % 1f });
    }
}
