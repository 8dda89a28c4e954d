/*
 * Plays the lines of a route in order against one booted game and turns the outcome into a printed
 * report and a bool. Fly makes a pilot for one route, Play walks through the lines, and Perform
 * hands each line this pilot so that the line can act through it. Steps let time pass through
 * Frames, Within or Await, which call Frame; it advances the game and the frame count from which
 * play time is worked out. A RouteException thrown on the way ends the route and is reported in
 * Play.
 */
using System.Diagnostics;

namespace Umbrawake.Piloting;

/// <summary>
/// Plays a route as a player would, through a device. The steps themselves are in the other parts of this class.
/// </summary>
public sealed partial class Pilot
{
    /// <summary>
    /// Counted in frames; the usage text promises four trace lines a second, so this and the frame
    /// length have to agree with it.
    /// </summary>
    private const int TraceInterval = 15;

    private readonly PilotOptions _options;
    private readonly TextWriter _output;
    private readonly string _routeName;
    private readonly Hands _hands;
    private readonly Memory _memory = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    /// <summary>
    /// Null while no game runs, which Play and Fly rely on to know whether there is one to picture
    /// or dispose of.
    /// </summary>
    private RunningGame? _game;
    private int _frames;
    private int _stepBegan;
    private float? _secondsAllowed;
    private float _chapterBegan;
    private double _chapterBeganOnClock;

    private Pilot(string routeName, PilotOptions options, TextWriter output) =>
        (_routeName, _options, _output, _hands) = (routeName, options, output, new Hands(options.Device));

    /// <summary>
    /// A step played without a game thus fails the route with a message that Play can report, not
    /// with a null reference.
    /// </summary>
    private RunningGame Game => _game ?? throw new RouteException("no game is running; a route begins with `start`");

    /// <summary>
    /// Comes from the frames played, not the stopwatch, so a slow machine does not use up a step's
    /// time sooner.
    /// </summary>
    private float Seconds => _frames * RunningGame.FrameSeconds;

    private float SecondsInStep => (_frames - _stepBegan) * RunningGame.FrameSeconds;

    /// <summary>Plays a route and reports on it. False if a step was not reached or the game logged an error.</summary>
    public static bool Fly(string route, PilotOptions options, TextWriter output)
    {
        // Stays null when the caller chose a folder, which keeps the clean-up below from deleting
        // it.
        DirectoryInfo? temporary = options.DataFolder is null ? Directory.CreateTempSubdirectory("umbrawake-pilot-") : null;
        options = options with { DataFolder = options.DataFolder ?? temporary!.FullName };
        var pilot = new Pilot(Path.GetFileNameWithoutExtension(route), options, output);
        try
        {
            return pilot.Play(route);
        }
        finally
        {
            // A failed route can leave its game running. It is disposed of before its data folder
            // is deleted; after EndGame there is nothing left to dispose of here.
            pilot._game?.Dispose();
            temporary?.Delete(recursive: true);
        }
    }

    private bool Play(string route)
    {
        // Declared outside the try so that the catch can name the failing line; still null if
        // loading the route threw.
        Route.Line? line = null;
        try
        {
            List<Route.Line> lines = Route.Load(route);
            _checkpointCount = lines.Count(next => next.Text.StartsWith(CheckpointStep, StringComparison.Ordinal));
            _shareCount = lines.Count(next => next.Text == ShareStep);
            foreach (Route.Line next in lines)
            {
                if (line?.Chapter is { } ended && ended != next.Chapter)
                    EndChapter(ended);
                // Assigned before the step is played, so a step that throws is the one reported.
                Perform(line = next);
                Say($"{next.Text,-56} {Hero.Whereabouts}{(_options.Traces ? $"  state {StateHash.Now()}" : "")}");
            }
            // The last chapter has no following line to close it in the loop.
            if (line?.Chapter is { } last)
                EndChapter(last);
            // Inside the try, so that errors logged while the game closes fail the route too.
            EndGame();
            _output.WriteLine(
                $"{_routeName}: reached its end after {Seconds:0.0} s of play, {_clock.Elapsed.TotalSeconds:0} s on the clock");
            return true;
        }
        catch (RouteException failure)
        {
            string chapter = line?.Chapter is { } failedIn ? $" in {failedIn}" : "";
            _output.WriteLine(
                $"{_routeName}: FAILED{chapter}{(line is null ? "" : $" at {line.Place}: {line.Text}")}\n  {failure.Message}");
            // EndGame clears the field before it checks for errors, so a failure found there gets
            // no description or picture.
            if (_game is not null)
            {
                _output.WriteLine(Situation.Describe());
                Shot("failure");
            }
            return false;
        }
    }

    /// <summary>Tells how long a part of a long route took, in the game and on the clock, so that a run can be read part by part.</summary>
    private void EndChapter(string chapter)
    {
        _output.WriteLine($"{_routeName}: {chapter} played through on the {_hands.Device} in {Seconds - _chapterBegan:0} s of play, "
            + $"{_clock.Elapsed.TotalSeconds - _chapterBeganOnClock:0.0} s on the clock");
        (_chapterBegan, _chapterBeganOnClock) = (Seconds, _clock.Elapsed.TotalSeconds);
    }

    private void Perform(Route.Line line)
    {
        (_stepBegan, _secondsAllowed) = (_frames, line.SecondsAllowed);
        line.Play(this);
    }

    private void Trace(string text)
    {
        if (_options.Traces)
            Say($"    {text}");
    }

    private void Say(string text) => _output.WriteLine($"{Seconds,8:0.00}  {text}".TrimEnd());

    private void Frame()
    {
        Defend();
        // Taken before the step to be compared after it; 0 without a hero, so his arrival is not
        // traced as a loss.
        float health = Hero.IsPresent ? Hero.Health.CurrentHP : 0f;
        Game.Step();
        _frames++;
        _memory.Observe();
        if (Hero.IsPresent && Hero.Health.CurrentHP < health)
            Trace($"loses {health - Hero.Health.CurrentHP:0} health to {_memory.LastHurtBy}");
        SpendGrantedHealth();
        if (_options.Traces && _frames % TraceInterval == 0)
            Say($"    {Hero.Whereabouts} holding [{_hands}]");
        // Looked at after each frame, so the route fails during the step in which the error was
        // logged.
        ThrowOnErrors(Game);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Whether the step has used up its time: what its line gives with `within`, or else the usual.</summary>
    private bool IsLate(float usualSeconds) => SecondsInStep > (_secondsAllowed ?? usualSeconds);

    /// <summary>Plays on until something holds or the seconds have passed, and tells which.</summary>
    private bool Within(float seconds, Func<bool> condition)
    {
        // The condition is tested before the time, so one that already holds costs no frame, and
        // one that comes true on the last frame still counts.
        for (float end = Seconds + seconds; !condition(); Frame())
        {
            if (Seconds >= end)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The complaint is a function so that it describes the game at the moment of giving up, not
    /// when the wait began.
    /// </summary>
    private void Await(Func<bool> condition, float usualSeconds, Func<string> complaint)
    {
        while (!condition())
        {
            if (IsLate(usualSeconds))
                throw new RouteException($"after {SecondsInStep:0.0} s, {complaint()}");
            Frame();
        }
    }

    private void EndGame()
    {
        if (_game is not { } game)
            return;

        // Cleared before disposal so that Fly does not dispose of the same game again, even if
        // Dispose throws.
        _game = null;
        game.Dispose();
        _hands.Forget();
        ThrowOnErrors(game);
    }

    /// <summary>
    /// An error that repeats frame after frame is told once.
    /// </summary>
    private static void ThrowOnErrors(RunningGame game)
    {
        if (game.Errors.Count > 0)
            throw new RouteException($"the game logged an error:\n{string.Join('\n', game.Errors.Distinct())}");
    }
}
