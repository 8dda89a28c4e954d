/*
 * Tests the animator and the timeline player on a small unit described in YAML. Stage puts the
 * graph and the unit into a test world, copies the unit and steps once; tests then set parameters,
 * step the world and compare state, fields and journal. Actor receives the fields and calls that
 * clips set, while Witness writes state changes into the same Probe journal as the hitbox, which
 * makes their relative order testable. The graph reaches these classes by name, so renaming a
 * member means changing the text too.
 */
namespace Umbrawake.Tests;

public sealed class AnimatorTests
{
    /// <summary>
    /// The attack state picks its clip by index, and there is no attack-1. Clip attack-0 lasts only
    /// 0.111 seconds in all, with the hitbox on for 0.001 of them, whereas attack-2 stays long
    /// enough to be interrupted. Several tests replace pieces of this text, so each replaced piece
    /// should occur in it just once.
    /// </summary>
    private const string Graph = """
        type: AnimatorGraph
        parameters: { bool: [isDead], trigger: [doAttack, doHurt], float: [index] }
        any:
          - { to: dead, if: isDead }
          - { to: hurt, if: doHurt }
        states:
          idle: { next: [{ to: combat, if: doAttack }] }
          combat:
            behaviours: [{ type: Witness, Id: combat }]
            states:
              attack:
                choose: index
                behaviours: [{ type: Witness, Id: attack }]
                next: [{ to: idle, at: end }]
          hurt: { behaviours: [{ type: Witness, Id: hurt }], next: [{ to: idle, at: end }] }
          dead: { final: true, clip: none }
        clips:
          idle: { loop: true, hold: 1 }
          hurt: { hold: 0.2 }
          attack-0:
            frames:
              - { hold: 0.1, call: Say(wind) }
              - { hold: 0.001, on: [Claw], set: { Pace: 2 }, call: Say(hit) }
              - { hold: 0.01, call: Say(after) }
          attack-2: { hold: 5, on: Claw, set: { Pace: 7, "Claw:LocalPosition": [1, 2] } }
        """;

    private const string Unit = """
        components: { Animator: { Graph: t/unit.animator }, Actor: { Pace: 1 } }
        children: { Claw: { active: false, components: { Probe: { Id: claw } } } }
        """;

    /// <summary>
    /// The first step lets the animator start before a test touches it. The caller owns the
    /// returned world and must dispose it.
    /// </summary>
    private static TestWorld Stage(out Animator animator)
    {
        var world = new TestWorld(("t/unit.animator.yaml", Graph), ("t/unit.yaml", Unit));
        animator = Assets.Load<Animator>("t/unit").CreateCopy();
        world.Step();
        return world;
    }

    [Theory]
    [InlineData("trigger")]
    [InlineData("disable")]
    public void An_interrupted_clip_leaves_no_field_or_hitbox_behind_and_its_exit_runs_first(string interruption)
    {
        using TestWorld world = Stage(out Animator animator);
        SceneObject claw = animator.Owner.Find("Claw")!;
        // 1.7 leads to attack-2, the only clip that sets Pace to 7. The index is set before the
        // trigger because the clip is chosen when the state is entered.
        animator.SetFloat("index", 1.7f);
        animator.SetTrigger("doAttack");
        world.Step();
        Assert.Equal((true, 7f, new Vector2(1f, 2f)), (claw.IsActive, animator.Require<Actor>().Pace, claw.LocalPosition));
        // Empties the journal of the enter lines, so that the last comparison sees only what the
        // interruption causes.
        Probe.Take();

        // The trigger is set in both cases. When the animator is disabled in the same frame, it
        // must still undo the clip and run the exits, but may not enter the hurt state.
        animator.SetTrigger("doHurt");
        animator.Enabled = interruption != "disable";
        world.Step();

        Assert.Equal((false, 1f, Vector2.Zero), (claw.IsActive, animator.Require<Actor>().Pace, claw.LocalPosition));
        Assert.Equal("claw.disable attack.exit combat.exit combat.left" + (animator.Enabled ? " hurt.enter" : ""), Probe.Take());
    }

    [Fact]
    public void A_long_frame_skips_no_call_and_physics_still_sees_the_hitbox()
    {
        using TestWorld world = Stage(out Animator animator);
        int stepsOpen = 0;
        animator.Owner.Find("Claw")!.Require<Probe>().Hooks["step"] = () => stepsOpen++;
        (world.FrameSeconds, animator.Speed) = (0.1f, 10f);

        animator.SetTrigger("doAttack");
        world.Step(4);

        Assert.Equal(["wind", "hit", "after"], animator.Require<Actor>().Said);
        Assert.True(stepsOpen > 0, "the hitbox's frame was open for no physics step");
        Assert.Equal("idle", animator.StateName);
    }

    [Fact]
    public void A_trigger_waits_until_it_is_consumed_and_nothing_leaves_a_final_state()
    {
        using TestWorld world = Stage(out Animator animator);
        animator.SetTrigger("doHurt");
        animator.SetTrigger("doAttack");
        world.Step(5);
        // The hurt state has no transition for doAttack, so that trigger stays set until idle,
        // reached when the 0.2 seconds of hurt are over, uses it up.
        Assert.Equal(("hurt", true), (animator.StateName, animator.GetBool("doAttack")));

        world.RunUntil(() => animator.StateName == "attack", 0.2f);
        Assert.False(animator.GetBool("doAttack"), "the trigger stayed set after the state that it led to began");

        animator.SetBool("isDead", true);
        world.Step();
        // The doHurt transition applies from any state, so only the final mark on the dead state
        // holds it back.
        animator.SetTrigger("doHurt");
        world.Step(30);
        Assert.Equal("dead", animator.StateName);
    }

    [Theory]
    [InlineData("Say(wind)", "Sya(wind)", "unknown method.*'Sya'; did you mean 'Say'")]
    [InlineData("Pace: 2", "Pase: 2", "unknown member.*'Pase'; did you mean 'Pace'")]
    [InlineData("Pace: 2", "Pace: fast", "expected a number")]
    [InlineData("on: [Claw]", "on: [Clow]", "no object 'Clow'")]
    [InlineData("if: isDead", "if: isDed", "unknown animator parameter 'isDed'")]
    [InlineData("to: combat", "to: kombat", "unknown state 'kombat'")]
    public void The_check_finds_what_a_graph_names_wrongly(string right, string wrong, string expected)
    {
        // Each case spoils one word of the graph; the check must give exactly one message,
        // starting with the graph's path and the line.
        using var world = new TestWorld(("t/unit.animator.yaml", Graph.Replace(right, wrong)), ("t/unit.yaml", Unit));

        Assert.Matches(@"^t/unit.animator.yaml:\d+.*" + expected, Assert.Single(ContentCheck.Run(path => path.StartsWith("t/"))).Message);
    }

    [Fact]
    public void A_timeline_glides_and_switches_in_real_time_and_stops_once()
    {
        using var world = new TestWorld(("t/film.yaml", """
            components:
              Actor: {}
              TimelinePlayer: { Length: 2, Tracks: { Pace: [[0, 0], [1, 10]], "Lamp:active": [[0, false], [1.5, true]] } }
            children: { Lamp: {} }
            """));
        TimelinePlayer film = Assets.Load<TimelinePlayer>("t/film").CreateCopy();
        int stops = 0;
        film.Stopped += () => stops++;
        // With game time stopped, the film can advance only by real time.
        Clock.TimeScale = 0f;

        world.StepSeconds(0.5f);
        // Pace runs from 0 to 10 within the first second, so it is 5 at half a second. A switch
        // does not blend: the lamp stays off until 1.5.
        Assert.Equal(5f, film.Require<Actor>().Pace, 0.01f);
        Assert.False(film.Owner.Children[0].IsActive, "the child that the interrupted clip switched on stayed on");

        world.StepSeconds(3f);
        // After 3.5 seconds the film of length 2 is over. The last keys' values remain, and
        // Stopped has been raised once.
        Assert.Equal((10f, true, 1), (film.Require<Actor>().Pace, film.Owner.Children[0].IsActive, stops));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_that_a_clip_passes_is_built_with_a_unit_that_a_builder_reads_else_when_the_clip_plays(bool isBuilder)
    {
        using var world = new TestWorld(
            ("t/unit.animator.yaml", Graph.Replace("Say(after)", "Throw(t/spark)")), ("t/unit.yaml", Unit),
            ("t/spark.yaml", "components: { Spark: {} }"));
        // The count is static and this test runs twice, so it has to start from zero.
        Spark.Made = 0;

        Animator? template = null;
        // Loading on a second thread stands for the builder. Join makes sure that the template is
        // complete before this thread reads it.
        var builder = new Thread(() => template = Assets.Load<Animator>("t/unit"));
        if (isBuilder)
        {
            builder.Start();
            builder.Join();
        }
        Animator animator = (template ?? Assets.Load<Animator>("t/unit")).CreateCopy();
        Assert.Equal(isBuilder ? 1 : 0, Spark.Made);

        world.Step();
        animator.SetTrigger("doAttack");
        world.Step(30);
        // In both cases the count ends at 1: the clip passes the template itself, neither copied
        // nor built a second time.
        Assert.Equal(("spark", 1), (animator.Require<Actor>().Thrown?.Owner.Name, Spark.Made));
    }

    private sealed class Actor : Component
    {
        public float Pace;

        public List<string> Said { get; } = [];

        public Spark? Thrown { get; private set; }

        private void Say(string word) => Said.Add(word);

        /// <summary>
        /// The graph names only the path t/spark; the parameter's type makes the animator pass that
        /// template's Spark component.
        /// </summary>
        private void Throw(Spark spark) => Thrown = spark;
    }

    private sealed class Spark : Component
    {
        public static int Made;

        public Spark() => Made++;
    }

    /// <summary>
    /// OnStateExit and OnMachineExit write different words, so the journal tells the end of combat
    /// as a state from the leaving of the group of states inside it.
    /// </summary>
    private sealed class Witness : StateBehaviour
    {
        public string Id = "";

        public override void OnStateEnter(Animator animator) => Probe.Journal.Add($"{Id}.enter");

        public override void OnStateExit(Animator animator) => Probe.Journal.Add($"{Id}.exit");

        public override void OnMachineExit(Animator animator) => Probe.Journal.Add($"{Id}.left");
    }
}
