/*
 * Checks when components receive their callbacks, and what becomes of objects that are copied,
 * deactivated, destroyed or given another parent. Probes write their lifecycle callbacks into a
 * static journal; a test steps its TestWorld and compares Probe.Take with the expected order. Take
 * also empties the journal, so a call whose result is ignored clears the entries of the setup.
 * Hooks let a test act from inside a callback, and disposing the world runs the quitting sequence.
 */
namespace Umbrawake.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void A_copy_is_created_and_enabled_in_the_call_and_started_later()
    {
        using var world = new TestWorld();
        var template = new SceneObject("Template");
        template.Add(new Probe { Id = "a" });
        template.Add(new EarlyProbe { Id = "early" });
        Assert.Equal("", Probe.Take());

        template.CreateCopy();
        // Creation runs through both components before the first is enabled, and EarlyProbe goes
        // first in each round although it was added second.
        Assert.Equal("early.create a.create early.enable a.enable", Probe.Take());

        world.Step(2);
        Assert.Equal("early.start a.start", Probe.Take());
    }

    [Fact]
    public void An_inactive_object_defers_everything_and_starts_only_once()
    {
        using var world = new TestWorld();
        var template = new SceneObject("Template");
        template.SetActive(false);
        Probe probe = template.Add(new Probe { Id = "a" }).CreateCopy();
        world.Step();
        Assert.Equal("", Probe.Take());

        // The first round brings create, enable and start; the second has only enable and disable,
        // since creation and start happen once.
        for (int i = 0; i < 2; i++)
        {
            probe.Owner.SetActive(true);
            world.Step();
            probe.Owner.SetActive(false);
        }
        Assert.Equal("a.create a.enable a.start a.disable a.enable a.disable", Probe.Take());
    }

    /// <summary>
    /// The rows show what is skipped once a has switched the object off. After create, b is not
    /// even created; after enable, b is created but not enabled; after start, both are enabled and
    /// so both are disabled, but b does not start.
    /// </summary>
    [Theory]
    [InlineData("create", "a.create")]
    [InlineData("enable", "a.create b.create a.enable a.disable")]
    [InlineData("start", "a.create b.create a.enable b.enable a.start a.disable b.disable")]
    public void A_callback_may_deactivate_its_own_object(string callback, string expected)
    {
        using var world = new TestWorld();
        SceneObject owner = SceneObject.Create("Owner");
        owner.SetActive(false);
        owner.Add(new Probe { Id = "a" }).Hooks[callback] = () => owner.SetActive(false);
        owner.Add(new Probe { Id = "b" });

        owner.SetActive(true);
        world.Step(2);

        Assert.Equal(expected, Probe.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_disables_first_and_keeps_the_fields()
    {
        using var world = new TestWorld();
        Probe parent = world.Add(new Probe { Id = "p" });
        Probe child = world.Add(new Probe { Id = "c" }, parent: parent.Owner);
        bool siblingWasThere = false;
        child.Hooks["destroy"] = () => siblingWasThere = parent.Exists();
        world.Step();
        Probe.Take();

        parent.Owner.Destroy();
        // The second call must not double the callbacks in the journal below.
        parent.Owner.Destroy();
        Assert.True(child.Exists(), "a child was gone before the end of the frame in which its parent was destroyed");
        world.Step();

        Assert.Equal("p.disable c.disable p.destroy c.destroy", Probe.Take());
        Assert.True(siblingWasThere, "the parent was gone by the time of its child's destruction callback");
        Assert.False(child.Exists() || child.Owner.Exists() || ((Probe?)null).Exists(),
            "something destroyed still tested as present");
        Assert.Equal("c", child.Id);
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void A_delayed_destruction_follows_game_time_and_may_take_one_component()
    {
        using var world = new TestWorld();
        Probe probe = world.Add(new Probe());
        probe.DestroyComponent(1f);
        Clock.TimeScale = 0.5f;

        // At half speed 1.9 seconds are 0.95 of game time, just short of the delay of 1; another
        // 0.2 make it 1.05.
        world.StepSeconds(1.9f);
        Assert.True(probe.Exists(), "a delayed destruction came early");
        world.StepSeconds(0.2f);

        Assert.False(probe.Exists(), "a delayed destruction did not come");
        Assert.True(probe.Owner.Exists(), "destroying a component took its object with it");
        Assert.Null(probe.Owner.Get<Probe>());
    }

    [Fact]
    public void Copying_a_live_tree_remaps_inner_references_keeps_outer_ones_and_drops_listeners()
    {
        using var world = new TestWorld();
        Probe outsider = world.Add(new Probe());
        Probe top = world.Add(new Probe { Settings = DataAsset.Create<ProbeSettings>(), Shape = Curve.Linear });
        Probe inner = world.Add(new Probe { Friend = outsider, Place = top.Owner }, parent: top.Owner);
        top.Notes.Add(new Probe.Note { Count = 3, About = inner });
        top.Poked += () => { };

        // References within the copied tree must point into the copy, while the outsider, the
        // settings asset and the curve stay shared with the original.
        Probe copy = top.CreateCopy(new Vector2(4f, 5f));

        Probe innerCopy = copy.Owner.Children[0].Require<Probe>();
        Assert.Equal((3, innerCopy), (copy.Notes[0].Count, copy.Notes[0].About));
        // The remapping must work on a list of the copy's own, or it would have changed the
        // original's note too.
        Assert.Same(inner, top.Notes[0].About);
        Assert.Equal((outsider, copy.Owner), (innerCopy.Friend, innerCopy.Place));
        Assert.Equal((top.Settings, top.Shape), (copy.Settings, copy.Shape));
        Assert.Equal(new Vector2(4f, 5f), innerCopy.Position);
        Assert.False(copy.HasListeners, "the copy kept the template's event listeners");
    }

    [Fact]
    public void An_exception_is_logged_with_its_objects_path_and_the_frame_goes_on()
    {
        using var world = new TestWorld();
        int updates = 0;
        // The throwing probe is added first, so the counter below shows that the frame goes on
        // after it.
        world.Add(new Probe(), parent: SceneObject.Create("Tower")).Hooks["update"] = () => throw new InvalidOperationException("oops");
        world.Add(new Probe()).Hooks["update"] = () => updates++;

        world.Step();

        Assert.Equal(1, updates);
        Assert.Matches("^Tower/Probe.*oops", Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void Quitting_is_announced_before_anything_is_disabled()
    {
        using (var world = new TestWorld())
        {
            world.Add(new Probe { Id = "a" });
            world.Add(new Probe { Id = "b" }).Owner.KeepAcrossScenes();
            Probe.Take();
        }
        // Disposing the world has run the quitting by now, and the object kept across scenes takes
        // part in each round like the other.
        Assert.Equal("a.quit b.quit a.disable b.disable a.destroy b.destroy", Probe.Take());
    }

    [Fact]
    public void A_mirrored_parent_mirrors_places_and_turns_and_reparenting_keeps_the_pose()
    {
        using var world = new TestWorld();
        SceneObject parent = SceneObject.Create("Parent"), child = SceneObject.Create("Child", parent);
        (child.LocalPosition, child.LocalRotation) = (new Vector2(1f, 2f), 30f);
        Assert.Equal(new Vector2(1f, 2f), child.Position);

        (parent.LocalScale, parent.Position) = (new Vector2(-1f, 1f), new Vector2(10f, 0f));
        // Mirroring turns the local x of 1 into -1, which the parent's place at 10 makes 9, and
        // the child's turn runs the other way.
        Assert.Equal((new Vector2(9f, 2f), -30f), (child.Position, child.Rotation));

        // A point one unit along the child's x axis depends on its place, rotation and scale
        // together, so one comparison covers the pose.
        Vector2 tip = child.ToWorld(Vector2.UnitX);
        child.SetParent(null);
        Assert.True(Vector2.Distance(tip, child.ToWorld(Vector2.UnitX)) < 1e-5f, "unparenting moved the child in the world");
    }

    /// <summary>
    /// A physics step is 0.02 seconds, so one second of game time gives 50 steps and a fifth of
    /// that gives 10. The last row is a single frame of a whole second, which is cut to 5 steps
    /// instead of 50.
    /// </summary>
    [Theory]
    [InlineData(1f / 30f, 1f, 50)]
    [InlineData(1f / 144f, 1f, 50)]
    [InlineData(1f / 60f, 0.2f, 10)]
    [InlineData(1f / 60f, 0f, 0)]
    [InlineData(1f, 1f, 5)]
    public void Physics_steps_follow_game_time_and_catching_up_is_capped(float frameSeconds, float timeScale, int expectedSteps)
    {
        using var world = new TestWorld { FrameSeconds = frameSeconds };
        (int steps, int updates) = (0, 0);
        Probe probe = world.Add(new Probe());
        probe.Hooks["step"] = () => steps++;
        probe.Hooks["update"] = () => updates++;
        Clock.TimeScale = timeScale;

        world.StepSeconds(1f);

        // An update comes in each frame, even when a time scale of 0 gives no physics steps.
        Assert.Equal((expectedSteps, Clock.Frame), (steps, updates));
    }
}
