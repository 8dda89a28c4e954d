/*
 * Holds one static switch for the developer overlay, which any code can flip through Toggle.
 * Listeners hear of it at once, while the overlay object follows at the next update.
 */
namespace Umbrawake.DevTools;

/// <summary>The developer overlay's switch, and its frame-rate counter.</summary>
public sealed class OnGUIController : Component
{
    private const float UpdateIntervalFPS = 0.5f;

    /// <summary>The developer overlay, switched with its key.</summary>
    [Authored] private SceneObject _overlay = null!;
    /// <summary>Text that shows frames a second.</summary>
    [Authored] private UiText _fpsLabel = null!;

    private float _nextFPSUpdateTime;

    public static event Action<bool>? OnDevMenuToggled;

    public static bool DrawOnGUI { get; private set; }

    public static void Toggle()
    {
        DrawOnGUI = !DrawOnGUI;
        OnDevMenuToggled?.Invoke(DrawOnGUI);
    }

    protected override void OnUpdate()
    {
        _overlay.SetActive(DrawOnGUI);
        // The rate comes from the latest frame alone, not an average: a delta of 0.02 shows 50
        // FPS. A zero delta would divide by zero.
        if (DrawOnGUI && Clock.Real.Time > _nextFPSUpdateTime && Clock.Real.Delta > 0f)
        {
            _nextFPSUpdateTime = Clock.Real.Time + UpdateIntervalFPS;
            _fpsLabel.Text = $"{MathUtil.RoundToInt(1f / Clock.Real.Delta)} FPS";
        }
    }

    /// <summary>
    /// Static state outlives the scene's objects, so a new boot must clear it.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => (DrawOnGUI, OnDevMenuToggled) = (false, null);
}
