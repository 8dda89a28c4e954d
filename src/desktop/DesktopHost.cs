using System.Diagnostics;
using System.Runtime;
using SDL;
using static SDL.SDL3;

namespace Umbrawake.Desktop;

/// <summary>Runs a game in a window, one frame for each call, so that the program and its tools can all drive it.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private static readonly TimeSpan LeastTimeBetweenRoomCollections = TimeSpan.FromSeconds(10);
    private static long _lastRoomsCollected;

    private readonly GameWindow _window;
    private readonly FramePacer _pacer = new();
    private readonly SdlAudio _audio;
    private readonly SdlInput _input;
    private bool _hasLandedFirstScene;

    /// <exception cref="NoDisplayException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(BootOptions options, Int2? size = null)
    {
        StartTimes.Mark("host");
        NativeHeap.KeepSmall();
        FileTable.Reserve();

        // The window is the system's work, and takes a while: the boot's reading is done beside it, not after it.
        Task readAhead = Task.Run(() => GameLoop.ReadAhead(options));
        try
        {
            _window = new GameWindow(size?.X ?? Screen.DefaultWidth, size?.Y ?? Screen.DefaultHeight);
            StartTimes.Mark("window");
            _window.ReadyDevice(Graphics.SharedPage);
        }
        finally
        {
            Task.WaitAny(readAhead);
        }
        readAhead.GetAwaiter().GetResult();
        StartTimes.Mark("read");
        Graphics.Device = _window.Device;
        GameLoop.Boot(options with { OpenLink = link => SDL_OpenURL(link.AbsoluteUri) });
        StartTimes.Mark("booted");
        _audio = new SdlAudio();
        _input = new SdlInput();
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        Scenes.SceneLoaded += CollectBetweenWorlds;
        Scenes.ScenesUnloaded += CollectLeftRooms;
    }

    /// <summary>Whether frames wait for the display and the frame cap. Without it they run as fast as they can.</summary>
    public bool IsPaced { get; set; } = true;

    /// <summary>Runs and shows one frame.</summary>
    /// <param name="seconds">How much time the frame claims to take; without it, the time that has really passed.</param>
    public void Step(float? seconds = null)
    {
        float elapsed = IsPaced ? _pacer.WaitForFrame(_window.RefreshRate) : _pacer.Measure();
        _window.Synchronise();
        HandleEvents();
        GameLoop.Tick(seconds ?? elapsed);
        _input.AfterFrame();
        if (!Graphics.IsSuspended)
            _window.Present(IsPaced ? Screen.VSyncCount : 0);

        // Until the first scene lands, the active one is the nameless scene of a fresh boot. The warmer's compiling would
        // only have slowed the first frame; the title still gives it seconds.
        if (!_hasLandedFirstScene && Scenes.Active.Name.Length > 0)
        {
            _hasLandedFirstScene = true;
            if (!Graphics.IsSuspended)
                StartTimes.MarkShown();
            CodeWarmer.Start();
        }
    }

    public void Dispose()
    {
        Scenes.SceneLoaded -= CollectBetweenWorlds;
        Scenes.ScenesUnloaded -= CollectLeftRooms;
        _input.Dispose();
        _audio.Dispose();
        GameLoop.Shutdown();
        Graphics.Device = null;
        _window.Dispose();
    }

    // While the screen is black a full collection goes unseen, and there is a whole world to collect.
    private static void CollectBetweenWorlds(Scene scene, ESceneMode mode)
    {
        if (mode == ESceneMode.Single && Clock.Frame > 1)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // A room that has been left dies old, and the collector lets many of them pile up before it looks at the oldest
    // generation again. A background collection marks them beside the game, which it stops only twice and briefly; but a
    // frame that it overlaps can take longer, so there is at most one every ten seconds.
    private static void CollectLeftRooms()
    {
        if (Stopwatch.GetElapsedTime(_lastRoomsCollected) < LeastTimeBetweenRoomCollections)
            return;
        _lastRoomsCollected = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    private void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            _input.Handle(next);
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Application.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    Screen.ReportFocus();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    _window.NoteFullScreen(next.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN);
                    break;
            }
        }
    }
}
