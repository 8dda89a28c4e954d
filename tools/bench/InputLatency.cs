/*
 * Measures how many frames pass between a key reaching the game and the hero visibly answering it.
 * Measure opens the real game on a throwaway data folder, and Press waits for control, focuses the
 * window and sends the presses by xdotool. Each press goes from stillness through key down, the
 * first changed picture, a short hold and key up back to stillness. The game advances only by the
 * host.Step calls made here, so each helper that waits for the game must step it.
 */
using System.Diagnostics;
using Umbrawake.Desktop;

namespace Umbrawake.Bench;

/// <summary>
/// Real keys, through the display server, into the real window at its own pace: for each press, the frames from the one
/// that takes the key to the first shown one in which the hero is drawn turned or moved. The frame that takes it counts as
/// the first, so a press that shows in its own frame scores 1.
/// </summary>
internal static class InputLatency
{
    private const int Presses = 100;
    /// <summary>
    /// Counted from the first changed picture, not from the key.
    /// </summary>
    private const int HeldFrames = 8;
    private const int StillFrames = 8;
    private const int MostFramesWaited = 300;
    /// <summary>
    /// Held against the sum of the differences in all six matrix elements, not against each one.
    /// </summary>
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// xdotool takes the name as a regular expression; the anchors keep out windows that merely
    /// contain the title.
    /// </summary>
    private const string WindowTitle = "^" + UmbrawakeGame.Title + "$";

    public static void Measure(Report report)
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("umbrawake-bench-");
        try
        {
            // The practice yard of the tests' content: flat, open and without foes.
            BootOptions boot = UmbrawakeGame.Options(data.FullName, PracticeStart.RoomOption, "yard") with
            {
                ExtraContent = [Path.Combine(ContentFiles.ProjectFolder, "tests", "game", "content")],
            };
            string? error = null;
            // Keeps the first error and ignores later ones. It is held in a variable so that the
            // very same delegate can be taken off again.
            Action<ELogLevel, string> noteError = (level, message) => error ??= level == ELogLevel.Error ? message : null;
            int[] frames;
            // The host is closed at the end of this block, before the finally below deletes the
            // folder it was given.
            using (var host = new DesktopHost(boot, new Int2(1280, 720)))
            {
                Log.MessageLogged += noteError;
                frames = Press(host);
                Log.MessageLogged -= noteError;
            }
            if (error is not null)
                throw new BenchException($"The game logged an error while it was pressed: {error}");
            // The worst press decides: 99 presses of 1 and a single one of 3 give 3.
            report.Figure("input_frames", frames.Max(), bound: 2);
            report.Detail(
                $"{Presses} presses of left and right in turn: {frames.Count(count => count == 1)} showed in the frame that took "
                + $"the key, {frames.Count(count => count == 2)} in the next, {frames.Count(count => count > 2)} later");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int[] Press(DesktopHost host)
    {
        PlayerPawn pawn = StepUntil(
            host,
            () => SceneController.Current?.Player is { } hero && hero.Exists() && PlayerInputFacade.Current is { GameInputEnabled: true }
                ? hero
                : null,
            "the hero to take control").PlayerPawn;
        // The search prints one window id to a line; the first is used.
        string window = Xdotool("search", "--sync", "--name", WindowTitle).Split('\n')[0];
        // The keys are sent without naming a window, so they go to whichever has the focus.
        Xdotool("windowfocus", "--sync", window);
        SettleAndStill(host, pawn);

        var frames = new int[Presses];
        // Right and left alternate, so from the second press on the hero is sent opposite to his
        // last way and has to turn.
        for (int press = 0; press < Presses; press++)
        {
            (Key key, string name) = press % 2 == 0 ? (Key.D, "d") : (Key.A, "a");
            frames[press] = MeasurePress(host, pawn, key, name);
            for (int i = 0; i < HeldFrames; i++)
                host.Step();
            Xdotool("keyup", name);
            // The release also travels through the display server, so the game may still see the
            // key as down for some frames after xdotool is done.
            StepUntil(host, () => !Devices.Keyboard.IsDown(key), "the key's release");
            SettleAndStill(host, pawn);
        }
        return frames;
    }

    private static int MeasurePress(DesktopHost host, PlayerPawn pawn, Key key, string name)
    {
        // Taken before the key is sent, as the picture that later ones are compared with. The
        // sender is not waited for, because the game must go on stepping while the key is under
        // way.
        Pose[] before = PoseOf(pawn);
        using Process sending = StartXdotool("keydown", name);
        int? tookAt = null;
        for (int frame = 1; frame <= MostFramesWaited; frame++)
        {
            host.Step();
            // Looked at before the picture, so that a key taken and shown in one frame has its
            // tookAt by then.
            if (tookAt is null && Devices.Keyboard.WentDown(key))
                tookAt = frame;

            bool changed = !Same(before, PoseOf(pawn));
            // A change without the key means that he was not at rest, and there would be nothing
            // to count from.
            if (changed && tookAt is null)
                throw new BenchException($"The hero moved on frame {frame} of a press before the key '{name}' came.");
            // A key taken on frame 4 and shown on frame 5 gives 5 - 4 + 1 = 2.
            if (changed)
                return frame - tookAt!.Value + 1;
        }
        throw new BenchException(tookAt is null
            ? $"The key '{name}' never reached the game."
            : $"The hero did not move within {MostFramesWaited} frames of the key '{name}'.");
    }

    /// <summary>Waits until the hero has been drawn alike for some frames, so that the next press starts from stillness.</summary>
    private static void SettleAndStill(DesktopHost host, PlayerPawn pawn)
    {
        Pose[] last = PoseOf(pawn);
        int still = 0;
        StepUntil(host, () =>
        {
            Pose[] now = PoseOf(pawn);
            // One changed picture starts the count again. The first check comes before any step
            // and compares the pose with itself, so a hero already at rest needs 7 steps to reach
            // 8.
            still = Same(last, now) ? still + 1 : 0;
            last = now;
            return still >= StillFrames;
        }, "the hero to stand still");
    }

    /// <summary>
    /// Asks before each step, so a condition that already holds costs no frame; gives up after 3000
    /// steps.
    /// </summary>
    private static T StepUntil<T>(DesktopHost host, Func<T?> found, string what) where T : class
    {
        for (int frame = 0; frame < MostFramesWaited * 10; frame++)
        {
            if (found() is { } thing)
                return thing;
            host.Step();
        }
        throw new BenchException($"The bench waited in vain for {what}.");
    }

    /// <summary>
    /// Goes through the generic overload, where any object that is not null means done; the text
    /// merely serves as that object.
    /// </summary>
    private static void StepUntil(DesktopHost host, Func<bool> done, string what) =>
        StepUntil(host, () => done() ? what : null, what);

    /// <summary>How the hero's pictures lie as they were drawn: facing and place. His idle breath changes neither.</summary>
    private readonly record struct Pose(bool FlipX, Matrix3x2 ToWorld);

    /// <summary>
    /// Renderers without a sprite are left out. Same pairs the poses by index, so a change in their
    /// number counts as a change of picture.
    /// </summary>
    private static Pose[] PoseOf(PlayerPawn pawn) =>
    [
        .. pawn.Owner.GetAllInChildren<SpriteRenderer>()
            .Where(renderer => renderer.Sprite is not null)
            .Select(renderer => new Pose(renderer.FlipX, renderer.Owner.LocalToWorld)),
    ];

    private static bool Same(Pose[] a, Pose[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (int i = 0; i < a.Length; i++)
        {
            // The elements M31 and M32 hold the place: a shift of 0.01 sideways gives a sum of
            // 0.01, well over 0.0001, and counts as moved.
            Matrix3x2 difference = a[i].ToWorld - b[i].ToWorld;
            if (a[i].FlipX != b[i].FlipX || MathF.Abs(difference.M11) + MathF.Abs(difference.M12) + MathF.Abs(difference.M21)
                + MathF.Abs(difference.M22) + MathF.Abs(difference.M31) + MathF.Abs(difference.M32) > Tolerance)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The caller owns the process and disposes it. Win32Exception is what Process.Start throws
    /// when the program cannot be started.
    /// </summary>
    private static Process StartXdotool(params string[] arguments)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new BenchException("Measuring input needs xdotool, which sends keys through the display server.");
        }
    }

    private static string Xdotool(params string[] arguments)
    {
        using Process tool = StartXdotool(arguments);
        // Read to the end before waiting: a child whose output pipe is full would block and not
        // exit.
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new BenchException($"xdotool {string.Join(' ', arguments)} failed.");
    }
}
