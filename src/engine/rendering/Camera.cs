namespace Umbrawake.Engine;

/// <summary>Shows the world around its object, on the screen or in a texture.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    /// <summary>Just before and just after this camera draws.</summary>
    public event Action? BeforeDraw, AfterDraw;

    /// <summary>The camera that shows the world: the first that draws on the screen and is no overlay.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Target is null && !camera.IsOverlay);

    /// <summary>Half the height of the view, in world units.</summary>
    [Authored] public float HalfHeight { get; set; } = 2.2f;

    [Authored] public Color Background { get; set; } = Color.FromBytes(7, 7, 15);

    /// <summary>Cameras draw from the lowest order up. It is read when the camera is enabled.</summary>
    [Authored] public int Order { get; set; }

    /// <summary>An overlay draws over what is on the screen already, at the screen's own resolution.</summary>
    [Authored] public bool IsOverlay { get; set; }

    /// <summary>The hindmost sorting layer that is shown.</summary>
    [Authored] public ESortingLayer FirstLayer { get; set; } = ESortingLayer.Sky;

    [Authored] public ESortingLayer LastLayer { get; set; } = ESortingLayer.Interface;

    /// <summary>The material that the finished picture is copied to the screen through.</summary>
    [Authored] public Material? ScreenMaterial { get; set; }

    /// <summary>Where the camera draws instead of the screen.</summary>
    public RenderTexture? Target { get; set; }

    public float Aspect => Target is null ? Screen.Aspect : (float)Target.Width / Target.Height;

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.FromCenter(Owner.DrawnPosition, new Vector2(Aspect, 1f) * HalfHeight * 2f);

    internal static IReadOnlyList<Camera> All => Running;

    /// <summary>From (0, 0) at the bottom left of the view to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector2 world) => (world - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 viewport) => View.Min + viewport * View.Size;

    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vector2 WorldToScreen(Vector2 world) => WorldToViewport(world) * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 screen) => ViewportToWorld(screen / Screen.Size);

    internal static bool AnySees(Renderer renderer)
    {
        foreach (Camera camera in Running)
        {
            if (camera.Shows(renderer) && camera.View.Overlaps(renderer.Bounds))
                return true;
        }
        return false;
    }

    internal bool Shows(Renderer renderer) =>
        (renderer.SortingLayer >= FirstLayer && renderer.SortingLayer <= LastLayer)
        || (renderer.Masking == EMaskInteraction.Defines && !IsOverlay);

    internal void NotifyBeforeDraw() => Notify(BeforeDraw);

    internal void NotifyAfterDraw() => Notify(AfterDraw);

    protected override void OnEnable() => Running.Insert(Running.FindLastIndex(camera => camera.Order <= Order) + 1, this);

    protected override void OnDisable() => Running.Remove(this);

    private void Notify(Action? hook)
    {
        try
        {
            hook?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    [ResetOnBoot]
    private static void Reset() => Running.Clear();
}
