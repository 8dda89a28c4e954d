namespace Umbrawake.Engine;

/// <summary>Turns the frame into batches for the host's device: each camera in turn, then the overlay.</summary>
/// <remarks>
/// The world is drawn into a buffer where an art pixel is a whole number of pixels, and that buffer is stretched over the
/// screen once. So pixels are crisp and do not shimmer at any window size, and layer upon layer costs little fill.
/// </remarks>
public static class Graphics
{
    private const int MostPixelsPerArtPixel = 4;

    // The world's buffer grows in steps, so that a zoom does not make a new one every frame.
    private const int BufferStep = 256;

    // In pixels: a stretch that differs from the screen's size by less than this leaves every pixel as it was.
    private const float PixelForPixelTolerance = 0.01f;

    // Shaders lose precision on large numbers.
    private const float ShaderTimePeriod = 3600f;

    private static readonly DrawList List = new();
    private static readonly Material Copy = new() { Blend = EBlend.Opaque };
    private static RenderTexture? _worldBuffer;
    private static RenderTexture? _scaledScreen;

    /// <summary>Draws over all cameras, in pixels from the bottom left of the screen.</summary>
    public static event Action<DrawList>? Overlay;

    /// <summary>Set by a host with a window. Without a device nothing is drawn.</summary>
    public static IGraphicsDevice? Device
    {
        get;
        set => (field, _worldBuffer, _scaledScreen) = (value, null, null);
    }

    /// <summary>
    /// The texture that nearly every frame draws from, the first page of the shared atlas, for a device to make room for
    /// ahead of the first frame: the pictures come later.
    /// </summary>
    public static Texture SharedPage => Atlas.Shared.FirstPage;

    /// <summary>How many pages the shared sheets take.</summary>
    public static int SharedPages => Atlas.Shared.PageCount;

    /// <summary>Set by a host that runs frames which nobody will see.</summary>
    public static bool IsSuspended { get; set; }

    /// <summary>How many draw calls the latest frame took.</summary>
    public static int DrawCalls { get; private set; }

    public static float ShaderTime => Clock.Game.Time % ShaderTimePeriod;

    /// <summary>Draws the frame once more, at a multiple of the screen's size. There is no picture without a window.</summary>
    public static Picture? Capture(int scale = 1)
    {
        if (Device is null)
            return null;
        using var target = new RenderTexture(Screen.Width * scale, Screen.Height * scale);
        DrawScreen(new DrawPass(target, target.Width, target.Height, default, Color.Black, Smooth: true));
        return Device.Read(target);
    }

    public static void SaveScreenshot(string file, int scale = 1) => Capture(scale)?.Write(file);

    internal static void DrawFrame()
    {
        if (Device is null || IsSuspended)
            return;
        var window = new DrawPass(null, Screen.WindowWidth, Screen.WindowHeight, default, Color.Black, Smooth: true);
        if (Screen.Width == window.Width && Screen.Height == window.Height)
        {
            DrawScreen(window);
            return;
        }

        RenderTexture scaled = Provide(ref _scaledScreen, Screen.Width, Screen.Height);
        DrawScreen(window with { Target = scaled, Width = Screen.Width, Height = Screen.Height });
        Stretch(scaled, new Rect(Vector2.Zero, Screen.Size), Copy, window);
    }

    private static void DrawScreen(DrawPass screen)
    {
        DrawCalls = 0;
        for (int i = 0; i < Camera.All.Count; i++)
        {
            Camera camera = Camera.All[i];
            camera.NotifyBeforeDraw();
            if (camera.Target is { } target)
                DrawDirectly(camera, new DrawPass(target, target.Width, target.Height, default, camera.Background, Smooth: true));
            else if (camera.IsOverlay)
                DrawDirectly(camera, screen);
            else
                DrawThroughBuffer(camera, screen with { Clear = null });
            camera.NotifyAfterDraw();
            if (camera.Target is null)
                screen = screen with { Clear = null };
        }

        List.Begin(Screen.Width, Screen.Height);
        try
        {
            Overlay?.Invoke(List);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        Submit(screen);
    }

    private static void DrawDirectly(Camera camera, DrawPass pass)
    {
        Rect view = camera.View;
        List.Begin(pass.Width, pass.Height);
        RenderQueue.Draw(List, camera, view.Center, pass.Height / view.Height);
        Submit(pass with { View = view });
    }

    private static void DrawThroughBuffer(Camera camera, DrawPass screen)
    {
        Rect view = camera.View;
        Vector2 centre = camera.Owner.DrawnPosition;
        float pixelsPerUnit = BufferDensity(screen.Height / view.Height);
        Vector2 shown = new Vector2(camera.Aspect, 1f) * camera.HalfHeight * 2f * pixelsPerUnit;
        bool isPixelForPixel = Vector2.Distance(shown, new Vector2(screen.Width, screen.Height)) < PixelForPixelTolerance;
        int width = isPixelForPixel ? screen.Width : ((int)(shown.X / 2f) + 2) * 2;
        int height = isPixelForPixel ? screen.Height : ((int)(shown.Y / 2f) + 2) * 2;

        List.Begin(width, height, snaps: true);
        RenderQueue.Draw(List, camera, centre, pixelsPerUnit);
        var covered = Rect.FromCenter(DrawList.Snap(centre * pixelsPerUnit) / pixelsPerUnit, List.Viewport.Size / pixelsPerUnit);
        var world = new DrawPass(null, width, height, covered, camera.Background, Smooth: false);

        // A view with a buffer pixel to each screen pixel, as a zoomed-out room has on a software rasteriser, would be copied
        // over unchanged: it is drawn on the screen itself, unless its copy is tinted or something in it masks, which needs
        // a stencil that the window lacks.
        if (isPixelForPixel && camera.ScreenMaterial is null && !Masks(List))
        {
            Submit(world with { Target = screen.Target });
            return;
        }
        RenderTexture buffer = Provide(ref _worldBuffer, width, height);
        Submit(world with { Target = buffer });
        Stretch(buffer, Rect.FromCenter(List.Viewport.Center, shown), camera.ScreenMaterial ?? Copy, screen with { View = view });
    }

    private static bool Masks(DrawList list)
    {
        foreach (ref readonly Batch batch in list.Batches)
        {
            if (batch.Masking != EMaskInteraction.None)
                return true;
        }
        return false;
    }

    /// <summary>The buffer's pixels to a world unit. A graphics card affords several an art pixel, for finer motion.</summary>
    private static float BufferDensity(float screenPixelsPerUnit)
    {
        float magnification = screenPixelsPerUnit / Sprite.PixelsPerUnit;
        if (magnification < 0.5f)
            return screenPixelsPerUnit * 2f;
        return Sprite.PixelsPerUnit * (Device!.IsSoftware ? 1f : MathF.Min(MathF.Ceiling(magnification), MostPixelsPerArtPixel));
    }

    private static void Stretch(RenderTexture source, Rect texels, Material material, DrawPass pass)
    {
        List.Begin(pass.Width, pass.Height);
        List.SetMaterial(material);
        List.Quad(source, texels, List.Viewport, Color.White);
        Submit(pass);
    }

    private static void Submit(DrawPass pass)
    {
        DrawCalls += List.Batches.Length;
        Device!.Draw(List, pass);
    }

    private static RenderTexture Provide(ref RenderTexture? buffer, int width, int height)
    {
        if (buffer is null || buffer.Width < width || buffer.Height < height)
        {
            buffer?.Dispose();
            buffer = new RenderTexture((width / BufferStep + 1) * BufferStep, (height / BufferStep + 1) * BufferStep);
        }
        return buffer;
    }

    [ResetOnBoot]
    private static void Reset() => (Overlay, IsSuspended, DrawCalls) = (null, false, 0);
}
