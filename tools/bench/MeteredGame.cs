using System.Diagnostics;
using System.Runtime;
using SDL;
using Umbrawake.Desktop;
using Umbrawake.Piloting;

namespace Umbrawake.Bench;

/// <summary>A game in a window, played by the pilot, whose frames can be timed with or without the GL calls.</summary>
internal sealed class MeteredGame : IGameRunner, IGraphicsDevice
{
    /// <summary>
    /// How often a run shows a frame: showing every one would take minutes on a software rasteriser, and between shown
    /// frames the rasteriser's threads rest as a player's would. Every frame is batched and timed.
    /// </summary>
    public const int FramesPerShownFrame = 30;

    private readonly DesktopHost _host;
    private readonly IGraphicsDevice _device;
    private readonly Action<MeteredGame> _runFrame;
    private float _frameSeconds;
    private bool _isShown;
    private TimeSpan _inGl;

    private MeteredGame(BootOptions boot, Action<MeteredGame> runFrame)
    {
        _host = new DesktopHost(boot, new Int2(1280, 720)) { IsPaced = false };
        (_device, _runFrame) = (Graphics.Device!, runFrame);
        Graphics.Device = this;
        CodeWarmer.Wait();
    }

    public bool IsSoftware => _device.IsSoftware;

    public long TextureBytes => _device.TextureBytes;

    /// <summary>Has the pilot play a route. For each of its frames, the action must run one frame of the game.</summary>
    public static void Play(string route, Action<MeteredGame> runFrame)
    {
        var transcript = new StringWriter();
        var options = new PilotOptions { StartRunner = boot => new MeteredGame(boot, runFrame) };
        if (!Pilot.Fly(Path.Combine(ContentFiles.ProjectFolder, route), options, transcript))
        {
            // The lines of steps that went well begin with a padded time.
            IEnumerable<string> complaint = transcript.ToString().Split('\n').SkipWhile(line => line.StartsWith(' '));
            throw new BenchException(string.Join('\n', complaint));
        }
    }

    /// <summary>Runs a whole frame. Unless it is shown, its finished batches are dropped.</summary>
    public FrameCost RunFrame(bool isShown = false)
    {
        DateTime began = DateTime.UtcNow;
        TimeSpan pausedByLoads = AwaitLoads();
        TimeSpan paused = GC.GetTotalPauseDuration() - pausedByLoads;

        SDL3.SDL_PumpEvents();
        (_isShown, _inGl) = (isShown, TimeSpan.Zero);
        double queued = ProcessStatistics.MillisecondsWaited();
        TimeSpan compiled = JitInfo.GetCompilationTime(currentThread: true);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long ticked = Stopwatch.GetTimestamp();
        GameLoop.Tick(_frameSeconds);
        TimeSpan outsideGl = Stopwatch.GetElapsedTime(ticked) - _inGl;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (isShown)
            Present();
        return new FrameCost(
            (outsideGl + pausedByLoads).TotalMilliseconds,
            Stopwatch.GetElapsedTime(ticked).TotalMilliseconds,
            (JitInfo.GetCompilationTime(currentThread: true) - compiled).TotalMilliseconds,
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
            ProcessStatistics.MillisecondsWaited() - queued,
            bytes,
            began,
            DateTime.UtcNow);
    }

    /// <summary>Shows what has been drawn, which also waits for the drawing to end.</summary>
    public static unsafe void Present()
    {
        SDL3.SDL_GL_SetSwapInterval(0);
        SDL3.SDL_GL_SwapWindow(SDL3.SDL_GL_GetCurrentWindow());
    }

    /// <summary>
    /// The pilot needs scenes that stream in to land on fixed frames. A player's game would go on while one is built, and stand
    /// still only for the collections that the building causes: this tells the most that any frame's length of it stood still.
    /// A scene that the next frame waits for lands on it anyway, and that frame is charged with the wait.
    /// </summary>
    private TimeSpan AwaitLoads()
    {
        TimeSpan longest = TimeSpan.Zero;
        for (bool areBuilt = false; !areBuilt;)
        {
            TimeSpan before = GC.GetTotalPauseDuration();
            areBuilt = Scenes.WaitForStreamingLoads(MathUtil.RoundToInt(_frameSeconds * 1000f));
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (GC.GetTotalPauseDuration() - before).Ticks));
        }
        return longest;
    }

    void IGameRunner.Step(float seconds)
    {
        _frameSeconds = seconds;
        _runFrame(this);
    }

    void IGraphicsDevice.Draw(DrawList list, in DrawPass pass)
    {
        if (!_isShown)
            return;

        long began = Stopwatch.GetTimestamp();
        _device.Draw(list, pass);
        _inGl += Stopwatch.GetElapsedTime(began);
    }

    Picture IGraphicsDevice.Read(RenderTexture source)
    {
        long began = Stopwatch.GetTimestamp();
        Picture read = _device.Read(source);
        _inGl += Stopwatch.GetElapsedTime(began);
        return read;
    }

    // Deleting a texture is a GL call too: the rasteriser gives its memory back to the system there and then.
    void IGraphicsDevice.Release(Texture texture)
    {
        long began = Stopwatch.GetTimestamp();
        _device.Release(texture);
        _inGl += Stopwatch.GetElapsedTime(began);
    }

    public void Dispose() => _host.Dispose();
}
