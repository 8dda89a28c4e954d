namespace Umbrawake.DevTools;

/// <summary>While the developer overlay is on, frames what a camera here would see, and marks the hero's feet.</summary>
public sealed class TEMP_CameraFrustum : Component
{
    private const float FeetMarkLength = 0.32f;

    [Authored] private float _cameraSize = 2.2f;
    [Authored] private float _aspectRatio = 16f / 9f;
    [Authored] private Vector2 _multiplier = Vector2.One;
    [Authored] private Color _color = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Negative: as the camera's settings have it.</summary>
    [Authored] private float _cameraHeightFromPlayer = -1f;
    [Authored] private LineRenderer _frame = null!;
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
