/*
 * Checks when routines go on, end and fail, by counting the frames of a TestWorld. A Probe carries
 * the routines; Steps makes one that just waits, and Then makes one that waits and acts once.
 * Starting a routine runs it up to its first real wait within the call, and stepping the world
 * does the rest.
 */
namespace Umbrawake.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// Kind of wait, time scale and frames expected. Half a second is 30 frames, so a frame is 1/60
    /// s; at half speed it takes 60, while real time passes even at scale 0. A physics step is
    /// longer than one frame, so waiting for it takes two.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "frame", 1f, 1 },
        { "zero", 1f, 1 },
        { "seconds", 1f, 30 },
        { "seconds", 0.5f, 60 },
        { "real", 0f, 30 },
        { "step", 1f, 2 },
        { "end", 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_takes_its_number_of_frames(string kind, float timeScale, int frames)
    {
        using var world = new TestWorld();
        Clock.TimeScale = timeScale;
        Wait wait = kind switch
        {
            "frame" => Wait.Frame,
            "zero" => Wait.Seconds(0f),
            "seconds" => Wait.Seconds(0.5f),
            "real" => Wait.RealSeconds(0.5f),
            "step" => Wait.PhysicsStep,
            _ => Wait.EndOfFrame,
        };

        Routine routine = world.Add(new Probe()).StartRoutine(Steps(wait))!;
        world.RunUntil(() => !routine.IsRunning);

        // The clock starts at 0 in a new world, so its frame is the number of frames waited.
        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void The_first_step_runs_in_the_call_and_a_routine_that_ends_there_has_no_handle()
    {
        using var world = new TestWorld();
        bool hasRun = false;

        // Waiting for no routine is no wait at all, so the action runs and the routine ends before
        // StartRoutine returns.
        Assert.Null(world.Add(new Probe()).StartRoutine(Then(Wait.For((Routine?)null), () => hasRun = true)));
        Assert.True(hasRun, "the step after a wait for no routine did not run at once");
    }

    [Fact]
    public void A_waiter_goes_on_in_the_frame_in_which_the_other_routine_ends()
    {
        using var world = new TestWorld();
        Probe probe = world.Add(new Probe());
        int resumedAt = 0;
        // The first wait ends in frame 1, the inner routine's two waits in frame 3, and the last
        // in frame 4. Going on a frame late after each inner routine would give 6.
        IEnumerator<Wait> COuter()
        {
            yield return Wait.Frame;
            yield return Wait.For(probe.StartRoutine(Steps(Wait.Frame, Wait.Frame)));
            yield return Wait.For(Steps(Wait.Frame));
            resumedAt = Clock.Frame;
        }

        probe.StartRoutine(COuter());
        world.Step(9);

        Assert.Equal(4, resumedAt);
    }

    [Theory]
    [InlineData("handle", false)]
    [InlineData("all", false)]
    [InlineData("deactivate", false)]
    [InlineData("disable", true)]
    public void Stopping_and_deactivating_end_a_routine_but_disabling_does_not(string how, bool survives)
    {
        using var world = new TestWorld();
        Probe probe = world.Add(new Probe());
        bool hasRun = false;
        Routine? routine = probe.StartRoutine(Then(Wait.Frame, () => hasRun = true));

        if (how == "handle")
            probe.StopRoutine(routine);
        if (how == "all")
            probe.StopAllRoutines();
        // In the other cases these lines change nothing. The object is active again before the
        // step, so a routine ended by deactivation must not come back to life.
        probe.Enabled = how != "disable";
        probe.Owner.SetActive(how != "deactivate");
        probe.Owner.SetActive(true);
        world.Step(2);

        Assert.Equal(survives, hasRun);
    }

    [Fact]
    public void A_routine_may_stop_itself_and_a_failing_one_is_logged_once()
    {
        using var world = new TestWorld();
        Probe probe = world.Add(new Probe());
        Routine? self = null;
        int turns = 0;
        IEnumerator<Wait> CStopSelf()
        {
            for (; ; turns++)
            {
                // Still null in the first turn, which runs before StartRoutine has returned. In
                // the next frame turns becomes 1 and the routine stops itself; it runs on to its
                // yield but is not resumed, so turns stays 1.
                self?.Stop();
                yield return Wait.Frame;
            }
        }

        self = probe.StartRoutine(CStopSelf());
        // Fails in the first of five frames; one error in all means that it is not run again.
        probe.StartRoutine(Then(Wait.Frame, () => throw new InvalidOperationException("oops")));
        world.Step(5);

        Assert.Equal(1, turns);
        Assert.Contains("oops", Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void Waiting_leaves_no_garbage()
    {
        using var world = new TestWorld();
        static IEnumerator<Wait> CForever()
        {
            while (true)
            {
                // Both kinds of wait and the timed loop start over many times in 200 frames, so an
                // allocation in any of them would show.
                foreach (float _ in Clock.Game.Over(0.05f))
                    yield return Wait.PhysicsStep;
                yield return Wait.Seconds(0.03f);
            }
        }
        world.Add(new Probe()).StartRoutine(CForever());
        // Lets whatever is allocated once, on first use, happen before the count is taken.
        world.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(200);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// An array's own GetEnumerator is the untyped one, hence AsEnumerable. The routine ends when
    /// its last wait is over.
    /// </summary>
    private static IEnumerator<Wait> Steps(params Wait[] waits) => waits.AsEnumerable().GetEnumerator();

    /// <summary>
    /// The action runs in the same turn in which the wait ends, and the routine is over right after
    /// it.
    /// </summary>
    private static IEnumerator<Wait> Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
