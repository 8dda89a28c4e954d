/*
 * Starts the program, lets time pass in frames, and checks or prints what the game shows. Start
 * clears what earlier play left and hands over to Restart, which puts a new RunningGame in _game
 * and gives it the device held in _hands. Conditions and readings are taken against _memory, so
 * their outcome can depend on an earlier Mark or Remember.
 */
namespace Umbrawake.Piloting;

// Starting the program, waiting, and looking at what it does.
public sealed partial class Pilot
{
    private const float ExpectSeconds = 5f;
    private const float WaitSeconds = 60f;
    internal const string MobileOption = "--mobile";

    [Phrase("start", "starts the program, with no saves")]
    [Phrase("start ARGUMENTS", "the same with arguments, such as --room NAME, --start X,Y or --mobile")]
    private void Start(string arguments = "")
    {
        // The game must end before its files are deleted, or it could still write them; Restart
        // then calls EndGame again with no game running.
        EndGame();
        _grantedHealth = 0f;
        _startArguments = arguments;
        if (_frames > 0)
            Array.ForEach(SavedFiles(), File.Delete);
        Restart(arguments);
    }

    [Phrase("restart", "closes the program and starts it again, with what it has saved")]
    [Phrase("restart ARGUMENTS", "the same with arguments")]
    private void Restart(string arguments = "")
    {
        EndGame();
        // Forgotten with the old game, so the next journey measures the jumps afresh.
        _reachByRise = null;
        // The device outlives the game: one chosen before the start, or used in the last game, is
        // taken up again below.
        EDevice device = _hands.Device;
        string[] words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);

        // Only the phone edition draws a pad to touch.
        if (device == EDevice.Touch && !words.Contains(MobileOption))
            words = [.. words, MobileOption];
        _game = new RunningGame(_options, words);
        _hands.Take(device);
        Frame();
        // Only a start straight into a room goes on to wait for the hero; otherwise the step ends
        // after one frame.
        if (!arguments.Contains(PracticeStart.RoomOption, StringComparison.Ordinal))
            return;

        ReadOn();
        // The result is ignored, so a hero not standing after 2 s does not fail the start.
        Within(2f, () => Hero.IsStanding);
        // Marked last, so that the landing does not count in what `moved` or `peak` report.
        Mark();
    }

    /// <summary>
    /// Rounds to whole frames, so a time well under half a frame passes none.
    /// </summary>
    [Phrase("wait SECONDS", "lets time pass, still holding what is held")]
    private void Wait(float seconds) => Frames(MathUtil.RoundToInt(seconds / RunningGame.FrameSeconds));

    [Phrase("wait until CONDITION", "for up to a minute")]
    private void WaitUntil(Condition condition) =>
        Await(() => condition.Holds(_memory), WaitSeconds, () => condition.Explain(_memory));

    [Phrase("expect CONDITION", "must hold now or within five seconds")]
    private void Expect(Condition condition) =>
        Await(() => condition.Holds(_memory), ExpectSeconds, () => condition.Explain(_memory));

    [Phrase("keep CONDITION for SECONDS", "must hold in every frame of that time")]
    private void Keep(Condition condition, float seconds)
    {
        // Watches for the opposite: Within returning true means the condition broke, and the
        // message gives the moment.
        if (Within(seconds, () => !condition.Holds(_memory)))
            throw new RouteException($"after {SecondsInStep:0.00} s, {condition.Explain(_memory)}");
    }

    [Phrase("mark", "begins anew what `did`, `moved`, `climbed` and `peak` look back on")]
    private void Mark() => _memory.Mark();

    /// <summary>
    /// Takes the value now, and a second use of the same name replaces the first.
    /// </summary>
    [Phrase("remember READING as NAME", "for later comparison with $NAME, or $NAME + 5")]
    private void Remember(Reading reading, string name) => _memory.Values[name] = reading.Take(_memory);

    [Phrase("show READING", "prints it")]
    private void Show(Reading reading) => Say($"{reading} is '{reading.Take(_memory)}'");

    [Phrase("look", "prints what is near the hero and on the screen")]
    private void Look() => _output.WriteLine(Situation.Describe());

    [Phrase("shot NAME", "saves a picture, when run with --shots")]
    private void Shot(string name)
    {
        // Without a folder the step does nothing, so one route runs with or without pictures.
        if (_options.ShotFolder is null)
            return;

        string file = Path.Combine(Directory.CreateDirectory(_options.ShotFolder).FullName, $"{_routeName}-{name}.png");
        Graphics.SaveScreenshot(file);
        Say($"saved {file}");
    }
}
