using Umbrawake.Desktop;

namespace Umbrawake.Piloting;

/// <summary>One run of the program, from boot to quit, with or without a window.</summary>
internal sealed class RunningGame : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly DesktopHost? _window;
    private readonly IGameRunner? _runner;

    public RunningGame(PilotOptions options, string[] arguments)
    {
        IsPractice = arguments.Contains(PracticeStart.RoomOption) && !arguments.Contains(PracticeStart.WholeWorld);
        BootOptions boot = UmbrawakeGame.Options(options.DataFolder!, arguments) with
        {
            Seed = options.Seed,
            IsMobile = arguments.Contains(Pilot.MobileOption),
            ExtraContent = IsPractice ? [Path.Combine(ContentFiles.ProjectFolder, "tests", "game", "content")] : [],

            // Also in a window, so that scenes land on the same frames there.
            IsHeadless = true,
        };

        if (options.StartRunner is { } start)
        {
            _runner = start(boot);
        }
        else if (options.IsWatched || options.ShotFolder is not null)
        {
            _window = new DesktopHost(boot) { IsPaced = options.IsWatched };
            Graphics.IsSuspended = !options.IsWatched;
        }
        else
        {
            GameLoop.Boot(boot);
        }
        Log.MessageLogged += OnMessageLogged;
    }

    /// <summary>Whether this is one room played alone, and not the game.</summary>
    public bool IsPractice { get; }

    public List<string> Errors { get; } = [];

    public void Step()
    {
        if (_runner is not null)
        {
            _runner.Step(FrameSeconds);
            return;
        }
        if (_window is null)
        {
            GameLoop.Tick(FrameSeconds);
            return;
        }

        // Whatever the options say, a watcher sees frames at the pace that they claim.
        (Screen.VSyncCount, Screen.TargetFrameRate) = (0, MathUtil.RoundToInt(1f / FrameSeconds));
        _window.Step(FrameSeconds);
    }

    public void Dispose()
    {
        _runner?.Dispose();
        _window?.Dispose();
        GameLoop.Shutdown();
    }

    private void OnMessageLogged(ELogLevel level, string message)
    {
        if (level == ELogLevel.Error)
            Errors.Add(message);
    }
}
