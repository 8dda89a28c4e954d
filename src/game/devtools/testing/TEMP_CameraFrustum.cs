namespace Umbrawake.DevTools;

/// <summary>While the developer overlay is on, frames what a camera here would see, and marks the hero's feet.</summary>
public sealed class TEMP_CameraFrustum : Component
{
    private const float FeetMarkLength = 0.32f;

    /// <summary>Half the height in units of the view that it frames.</summary>
    [Authored] private float _cameraSize = 2.2f;
    /// <summary>Width of the view over its height.</summary>
    [Authored] private float _aspectRatio = 16f / 9f;
    /// <summary>Factor on the frame's width and height.</summary>
    [Authored] private Vector2 _multiplier = Vector2.One;
    /// <summary>Colour of the frame.</summary>
    [Authored] private Color _color = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Negative: as the camera's settings have it.</summary>
    [Authored] private float _cameraHeightFromPlayer = -1f;
    /// <summary>Line of the frame.</summary>
    [Authored] private LineRenderer _frame = null!;
    /// <summary>Line that marks where the hero's feet would be.</summary>
    [Authored] private LineRenderer _feetMark = null!;

    public float Size => _cameraSize * _multiplier.Y;

    public Rect Bounds => Rect.FromCenter(Position, Extents * 2f);

    private Vector2 Extents => new(_cameraSize * _aspectRatio * _multiplier.X, Size);

    protected override void OnStart()
    {
        (float x, float y) = (Extents.X, Extents.Y);
        float feet = _cameraHeightFromPlayer < 0f ? AssetDatabaseSO.Instance.CameraSettings.AddHeight : _cameraHeightFromPlayer;
        _frame.Points = [new(-x, -y), new(x, -y), new(x, y), new(-x, y), new(-x, -y)];
        _feetMark.Points = [new(-FeetMarkLength / 2f, -feet), new(FeetMarkLength / 2f, -feet)];
        _frame.Color = _feetMark.Color = _color;
    }

    protected override void OnUpdate() => _frame.Enabled = _feetMark.Enabled = OnGUIController.DrawOnGUI;
}
