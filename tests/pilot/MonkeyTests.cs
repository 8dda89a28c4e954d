using System.Globalization;
using Umbrawake.Foundation;
using Umbrawake.Input;
using Umbrawake.Piloting;

namespace Umbrawake.Tests;

/// <summary>
/// The monkey must notice each fault that it is there to find. Here the game falls into one on purpose, a few seconds after
/// each start, by a hand outside the route, and the monkey must fail and name it; without a fault the same mash passes.
/// </summary>
public sealed class MonkeyTests
{
    private const string Room = "Ramparts_Barracks";
    private const float FaultAfterSeconds = 5f;

    public static TheoryData<string, string> Faults => new()
    {
        { "nan", "a position, speed or health is not a number" },
        { "astray", "the hero is outside the world" },
        { "wall", "the hero is inside a wall" },
        { "controls", "the controls are locked for good" },
        { "saving", "saving is barred, though no scene is running and no place bars it" },
        { "heap", "memory grows" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_monkey_fails_on_a_fault_and_names_it(string fault, string words)
    {
        (bool reached, string output) = Mash(fault);
        Assert.False(reached, $"the monkey passed over '{fault}':\n{output}");
        Assert.Contains(words, output);
    }

    [Fact]
    public void The_same_mash_without_a_fault_passes_and_reads_the_heap_often_enough_to_judge_it()
    {
        (bool reached, string output) = Mash("none");
        Assert.True(reached, output);
        Assert.Contains("floor rose", output);
    }

    // Readings every ten seconds; a star marks one taken just after a room was first loaded.
    [Theory]
    [InlineData("20 20 21 20 21 20 21 20", 0f)]
    [InlineData("20 20 24* 24 29* 28 29 33* 33", -1f)]
    [InlineData("20 22 24 26 28 30 32 34 36", 8f)]
    [InlineData("20 20 24* 25 26 27 28 29 30", 3f)]
    [InlineData("20 30 40", null)]
    public void The_heap_grows_by_the_rise_of_its_floor_less_what_rooms_first_loaded_took(string readings, float? growth)
    {
        var heap = new HeapReadings();
        foreach (string reading in readings.Split(' '))
            heap.Add(float.Parse(reading.TrimEnd('*'), CultureInfo.InvariantCulture), reading.EndsWith('*'));
        Assert.Equal(growth, heap.Growth());
    }

    private static (bool Reached, string Output) Mash(string fault)
    {
        using var folder = new TempFolder(("mash.route", $"start --room {Room}\nmash for 150"));
        var output = new StringWriter();
        var options = new PilotOptions { StartRunner = boot => new FaultyGame(boot, fault) };
        try
        {
            return (Pilot.Fly(Path.Combine(folder.Content, "mash.route"), options, output), output.ToString());
        }
        finally
        {
            FaultyGame.Forget();
        }
    }

    /// <summary>Runs the game's frames as the pilot would, and does the game one harm once its hero has been about a while.</summary>
    private sealed class FaultyGame : IGameRunner
    {
        private const int Megabyte = 1024 * 1024;

        // A leak outlives the program's restarts, as one in a static list would.
        private static readonly List<byte[]> Kept = [];

        private readonly string _fault;
        private float _seconds;
        private bool _isDone;
        private Vector2? _inTheRock;

        public FaultyGame(BootOptions boot, string fault)
        {
            _fault = fault;
            GameLoop.Boot(boot);
        }

        public void Step(float seconds)
        {
            GameLoop.Tick(seconds);
            _seconds += seconds;
            if (_seconds < FaultAfterSeconds || SceneController.Current?.Player.IfExists()?.PlayerPawn is not { } hero)
                return;

            bool isOnce = !_isDone;
            _isDone = true;
            switch (_fault)
            {
                case "nan" when isOnce:
                    hero.Require<Rigidbody>().Velocity = new Vector2(float.NaN, 0f);
                    break;
                case "astray" when isOnce:
                    hero.Teleport(hero.Position - new Vector2(0f, 200f));
                    break;
                case "wall":
                    hero.Teleport(_inTheRock ??= UnderTheFloor(hero.Position));
                    break;
                case "controls" when isOnce:
                    PlayerInputFacade.Instance.RetainLockControls();
                    break;
                case "saving" when isOnce:
                    SceneController.Instance.SaveRestrictionRetain();
                    break;
                case "heap" when _seconds % 2f < seconds:
                    Kept.Add(new byte[Megabyte]);
                    Array.Fill(Kept[^1], (byte)1);
                    break;
            }
        }

        public static void Forget() => Kept.Clear();

        public void Dispose()
        {
        }

        // Deep enough that the chest, half the hero's height above the feet, is in the rock.
        private static Vector2 UnderTheFloor(Vector2 feet)
        {
            var found = new Collider[1];
            Vector2 point = feet;
            while (Physics.OverlapPoint(point, Constants.Physics.LevelCollisionsOnlyGroundContactFilter, found) == 0)
                point.Y -= 0.02f;
            return point - new Vector2(0f, 0.4f);
        }
    }
}
