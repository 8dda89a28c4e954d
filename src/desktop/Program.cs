/*
 * Starts the desktop game, runs its loop and turns the outcome into an exit code: 0 for a normal
 * end, 1 for a failure. Main hands the arguments to Run, which builds the host from OptionsFor and
 * steps it until a quit is requested, or leaves the stepping to RunCounted when a number of frames
 * is given. Failures inside the loop are logged in Run, except NoDisplayException, which Main
 * reports. Signals go through the same quit request that the loops test between frames.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Umbrawake.Desktop;

internal static class Program
{
    private const float CountedFrameSeconds = 1f / 60f;

    private static bool _hasReportedStart;

    private static int Main(string[] arguments)
    {
        StartTimes.Mark("main");
        try
        {
            return Run(arguments);
        }
        catch (CommandLineException problem)
        {
            Console.Error.WriteLine($"{problem.Message}\n{CommandLine.Usage}");
        }
        catch (Exception problem) when (problem is NoDisplayException or ContentException)
        {
            Tell(problem.Message);
        }
        return 1;
    }

    /// <summary>The Windows program has no console, so what stops it is also said in a box that the player sees.</summary>
    private static unsafe void Tell(string problem)
    {
        Console.Error.WriteLine(problem);
        if (OperatingSystem.IsWindows())
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, UmbrawakeGame.Title, problem, null);
    }

    private static int Run(string[] arguments)
    {
        var line = new CommandLine(arguments);
        if (line.WantsHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        int? frames = line.Frames;
        // What is thrown before the try below goes to Main, which shows the message of a
        // ContentException itself; inside the try the same exception is logged and the player is
        // pointed to the log. The registrations are disposed before the host, since using works in
        // reverse order.
        using var host = new DesktopHost(OptionsFor(line, arguments), line.Size);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        Action afterStep = line.ReportsStart ? ReportStartOnce : () => { };
        try
        {
            if (frames is { } count)
                return RunCounted(host, count, line.Screenshot, afterStep);
            while (!Application.IsQuitRequested)
            {
                host.Step();
                afterStep();
            }
            return 0;
        }
        catch (Exception failure) when (failure is not NoDisplayException)
        {
            Log.Exception(failure);
            Tell($"Umbrawake had to stop. The log is in {Log.FilePath}");
            return 1;
        }
    }

    private static void ReportStartOnce()
    {
        if (!StartTimes.IsShown || _hasReportedStart)
            return;
        _hasReportedStart = true;
        StartTimes.Print(Console.Out);
    }

    /// <summary>A log-out or Ctrl+C saves the game as closing the window does. A second one ends the program at once.</summary>
    private static void QuitInOrder(PosixSignalContext signal)
    {
        // This must be read before Quit sets the request. At the first signal it is false, so
        // Cancel becomes true and the loop can finish; at the second it is true, so the system's
        // default action ends the process.
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }

    private static BootOptions OptionsFor(CommandLine line, string[] arguments)
    {
        BootOptions usual = UmbrawakeGame.Options(DataFolder.DefaultPath, arguments);
        double[]? lookAt = line.LookAt;
        // A seed from the command line wins. Without one, a counted run takes 0, so that it
        // repeats, and an ordinary run takes the tick count. The camera is added after the usual
        // first-scene action, not in place of it.
        return usual with
        {
            FirstScene = line.Scene ?? usual.FirstScene,
            IsMobile = line.IsMobile,
            Seed = line.Seed ?? (line.Frames is null ? Environment.TickCount : 0),
            ExtraContent = line.Content is { } folder ? [folder] : [],
            AfterFirstScene = lookAt is null ? usual.AfterFirstScene : usual.AfterFirstScene + (() => AddCamera(lookAt)),
        };
    }

    private static void AddCamera(double[] view)
    {
        Camera camera = SceneObject.Create("Viewer").Add<Camera>();
        camera.Position = new Vector2((float)view[0], (float)view[1]);
        if (view is [_, _, double zoom])
            camera.HalfHeight = (float)zoom;
    }

    /// <summary>Runs some frames, and fails if any of them logs an error.</summary>
    private static int RunCounted(DesktopHost host, int frames, string? screenshot, Action afterStep)
    {
        bool failed = false;
        // Listening starts when the host already exists, so errors logged while it was built do
        // not count towards the exit code.
        Log.MessageLogged += (level, _) => failed |= level == ELogLevel.Error;
        // Steps taken while a scene is loading are not counted: 3 frames with 2 loading steps make
        // 5 steps. With 0 frames nothing is stepped, but a requested screenshot is still saved.
        while (frames > 0 && !Application.IsQuitRequested)
        {
            host.Step(CountedFrameSeconds);
            afterStep();
            if (!Scenes.IsLoading)
                frames--;
        }
        if (screenshot is not null)
        {
            Graphics.SaveScreenshot(screenshot);
            Console.WriteLine($"{screenshot}: {Graphics.DrawCalls} draw calls");
        }
        return failed ? 1 : 0;
    }
}
