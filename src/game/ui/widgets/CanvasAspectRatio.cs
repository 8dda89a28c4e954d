namespace UmbrawakeUI;

/// <summary>Scales a canvas by the height of wide screens and by the width of narrow ones, to keep all of it in view.</summary>
public sealed class CanvasAspectRatio : Component
{
    private const float PerfectAspect = 1.77f;

    /// <summary>Canvas whose scaling it sets.</summary>
    [Authored] private UiCanvas _canvasScaler = null!;

    private float _previousAspect;

    protected override void OnEnable()
    {
        _previousAspect = 16f / 9f;
        OnUpdate();
    }

    // Checked every frame: a window is resized by dragging, and a late answer would show as a jump.
    protected override void OnUpdate()
    {
        float aspect = (float)Screen.Width / Screen.Height;
        if (aspect != _previousAspect)
        {
            _previousAspect = aspect;
            Log.Info($"new aspect detected: {aspect}");
            _canvasScaler.MatchHeight = aspect >= PerfectAspect ? 1f : 0f;
        }
    }
}
