using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;
using Texture = Umbrawake.Engine.Texture;

namespace Umbrawake.Desktop;

/// <summary>The window with its OpenGL context, kept in step with what the game asks of <see cref="Screen"/>.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int SmallestWidth = 480;
    private const int SmallestHeight = 270;
    private const float UsualRefreshRate = 60f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private EWindowMode _mode = EWindowMode.Windowed;
    private int _swapInterval = -1;

    public GameWindow(int width, int height)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || FellBackToNoScreen())
            throw new NoDisplayException(NoDisplayException.NoScreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        _window = SDL_CreateWindow(
            UmbrawakeGame.Title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw new NoDisplayException(NoDisplayException.NoOpenGl);
        SDL_SetWindowMinimumSize(_window, SmallestWidth, SmallestHeight);
        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GlDevice Device { get; }

    public SDL_Window* Handle => _window;

    public float RefreshRate
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>Carries out a change of mode and tells the game the window's size.</summary>
    public void Synchronise()
    {
        if (Screen.WindowMode != _mode)
            SetMode(Screen.WindowMode);

        int width, height, pointsWide, pointsHigh;
        SDL_Rect safe;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        SDL_GetWindowSize(_window, &pointsWide, &pointsHigh);
        Vector4 insets = SDL_GetWindowSafeArea(_window, &safe) && safe.w > 0 && safe.h > 0
            ? new Vector4(safe.x, safe.y, pointsWide - safe.x - safe.w, pointsHigh - safe.y - safe.h)
                / new Vector4(pointsWide, pointsHigh, pointsWide, pointsHigh)
            : Vector4.Zero;
        Screen.ReportWindow(width, height, insets);
    }

    /// <summary>Follows the desktop when it, and not the game, takes the window in or out of full screen.</summary>
    public void NoteFullScreen(bool isFullScreen)
    {
        if (isFullScreen == (_mode == EWindowMode.Windowed))
            Screen.WindowMode = _mode = isFullScreen ? EWindowMode.FullScreenWindow : EWindowMode.Windowed;
    }

    /// <summary>
    /// Has other threads make room for the atlas page and warm the device while this one boots the game. On macOS a context
    /// made current on another thread asks the main thread to update it, which would wait for them: there it is done here.
    /// </summary>
    public void ReadyDevice(Texture page)
    {
        if (OperatingSystem.IsMacOS())
            Device.Ready(page);
        else
            Device.ReadyAside(page, () => MakeCurrent(true), () => MakeCurrent(false), OpenHelperContext);
    }

    public void Present(int swapInterval)
    {
        Device.Settle();
        if (swapInterval != _swapInterval)
        {
            _swapInterval = swapInterval;
            _ = SDL_GL_SetSwapInterval(swapInterval) || SDL_GL_SetSwapInterval(Math.Min(swapInterval, 1));
        }
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        Device.Settle();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>A context that shares this one's objects, current on the calling thread; its disposal, or none.</summary>
    private Action? OpenHelperContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        SDL_GLContextState* helper = SDL_GL_CreateContext(_window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        return helper is null ? null : () => SDL_GL_DestroyContext(helper);
    }

    private void MakeCurrent(bool isCurrent)
    {
        if (!SDL_GL_MakeCurrent(_window, isCurrent ? _context : null))
            throw new NoDisplayException(NoDisplayException.NoOpenGl);
    }

    // Without a display SDL settles for a driver that shows nothing, and the game would run unseen.
    private static bool FellBackToNoScreen() =>
        SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null;

    private void SetMode(EWindowMode mode)
    {
        _mode = mode;
        SDL_DisplayMode* exclusive = SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(_window));
        SDL_SetWindowFullscreenMode(_window, mode == EWindowMode.ExclusiveFullScreen ? exclusive : null);
        SDL_SetWindowFullscreen(_window, mode != EWindowMode.Windowed);
    }
}
