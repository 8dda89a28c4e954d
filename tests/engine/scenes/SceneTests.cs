/*
 * Pins down when scene loads and unloads take effect, by requesting them and then advancing a test
 * world frame by frame. Requests only queue work, and a later Step destroys, creates and
 * announces. Most of the order is read from the journal of Probe, a static list of lifecycle calls
 * that Take returns and empties, so a test takes it once before the part it measures. The last
 * test counts constructor calls instead, to tell a reused scene from a rebuilt one.
 */
namespace Umbrawake.Tests;

public sealed class SceneTests
{
    /// <summary>
    /// Scene One names its objects so that B can refer to A through $A, while Two lists one object
    /// without a name.
    /// </summary>
    private static TestWorld World() => new(
        ("One.scene.yaml", "objects: { A: { components: { Probe: { Id: a } } }, B: { components: { Probe: { Id: b, Friend: $A } } } }"),
        ("Two.scene.yaml", "objects: [ { components: { Probe: { Id: c } } } ]"));

    [Fact]
    public void A_load_lands_on_the_next_frame_with_the_notice_between_enables_and_starts()
    {
        using TestWorld world = World();
        // Writing the scene's name into the same journal shows where the notice falls among the
        // lifecycle calls.
        Scenes.SceneLoaded += (scene, _) => Probe.Journal.Add(scene.Name);

        Scenes.LoadInBackground("One", ESceneMode.Additive);
        Assert.Null(Scenes.Find("One"));
        world.Step();

        Assert.Equal("a.create b.create a.enable b.enable One a.start b.start", Probe.Take());
        // Roots keep the order of the content, so index 1 is B, and its $A has become the Probe
        // component on A.
        Assert.Equal("a", Scenes.Find("One")!.Roots[1].Require<Probe>().Friend!.Id);
    }

    [Theory]
    [InlineData(ESceneMode.Single)]
    [InlineData(ESceneMode.Additive)]
    public void A_reloaded_scene_is_destroyed_before_its_successor_is_created(ESceneMode mode)
    {
        using TestWorld world = World();
        Scenes.Load("Two", mode);
        world.Step();
        // Drops the calls of the first load, so that only the reload is left to compare.
        Probe.Take();

        Scenes.Load("Two", mode);
        // An additive load leaves the present scene in place, so it is unloaded by hand. The
        // unload comes after the load request and still hits the old scene, not the one that is
        // waiting.
        if (mode == ESceneMode.Additive)
            Scenes.Unload("Two");
        Assert.Equal("", Probe.Take());
        world.Step();

        Assert.Equal("c.disable c.destroy c.create c.enable c.start", Probe.Take());
    }

    [Fact]
    public void The_unloading_notice_comes_once_for_a_frame_that_destroyed_scenes_and_never_for_one_that_did_not()
    {
        using TestWorld world = World();
        Scenes.Load("One", ESceneMode.Additive);
        Scenes.Load("Two", ESceneMode.Additive);
        world.Step();
        int notices = 0;
        Scenes.ScenesUnloaded += () => notices++;

        // Nothing is waiting to be unloaded in this frame, so it must raise no notice.
        world.Step();
        Scenes.Unload("One");
        Scenes.Unload("Two");
        Assert.Equal(0, notices);
        // This frame destroys both scenes and gives one notice; the next destroys none and gives
        // no more.
        world.Step();
        world.Step();

        Assert.Equal((1, 0), (notices, Scenes.Loaded.Count(scene => scene.Name is "One" or "Two")));
    }

    [Fact]
    public void In_a_drawn_game_rooms_that_stream_in_land_one_a_frame_and_not_in_a_frame_that_destroys_one()
    {
        using TestWorld world = World();
        // The device is not used by name: it only has to exist while the frames run, which makes
        // this a drawn game.
        using var device = new RecordingDevice();
        Scenes.Load("Two", ESceneMode.Additive);
        world.Step();

        Scenes.Unload("Two");
        Scenes.LoadInBackground("One", ESceneMode.Additive);
        // With the background work finished, only the rule about landing can hold One back in the
        // next frame.
        Scenes.WaitForBackgroundLoads();
        world.Step();
        Assert.Equal((false, false), (Scenes.Find("One") is not null, Scenes.Find("Two") is not null));

        Scenes.LoadInBackground("Two", ESceneMode.Additive);
        Scenes.WaitForBackgroundLoads();
        world.Step();
        // One has waited since the frame that destroyed the old Two, so it lands first and the new
        // Two takes the frame after.
        Assert.Equal((true, false), (Scenes.Find("One") is not null, Scenes.Find("Two") is not null));
        world.Step();
        Assert.NotNull(Scenes.Find("Two"));
    }

    [Fact]
    public void An_object_goes_with_the_scene_it_was_moved_to_unless_it_is_kept_and_time_goes_on()
    {
        using TestWorld world = World();
        Scenes.Load("One");
        Scenes.Load("Two", ESceneMode.Additive);
        // Lands both scenes and puts a full second on the clock, so that the last assertion would
        // notice a restart.
        world.StepSeconds(1f);
        SceneObject moved = SceneObject.Create("Moved"), stays = SceneObject.Create("Stays"), kept = SceneObject.Create("Kept");
        moved.MoveToScene(Scenes.Find("Two"));
        kept.KeepAcrossScenes();

        Scenes.Unload("Two");
        world.Step();
        Assert.Equal((false, "One"), (moved.Exists(), stays.Scene!.Name));

        // A load without a mode replaces what is there, so the object left in One goes with it and
        // only the kept one survives.
        Scenes.Load("Two");
        world.Step();
        Assert.Equal((false, true), (stays.Exists(), kept.Exists()));
        Assert.True(Clock.Game.Time > 1f, "the game clock started again with the scene load");
    }

    [Fact]
    public void A_missing_scene_is_an_error_that_leaves_the_present_one_alone()
    {
        using TestWorld world = World();
        Scenes.Load("One");
        world.Step();

        SceneLoad load = Scenes.Load("Twoo");
        world.Step();

        // A failed load also counts as done, so code that waits for it does not wait forever.
        Assert.Equal((true, "One"), (load.IsDone, Scenes.Active.Name));
        Assert.Contains("did you mean 'Two'?", Assert.Single(world.TakeErrors()));
    }

    [Fact]
    public void A_prepared_scene_is_taken_by_the_next_load_of_it_and_dropped_by_a_load_alone()
    {
        using var world = new TestWorld(
            ("One.scene.yaml", "objects: [ { components: { Probe: { Id: a } } } ]"),
            ("Three.scene.yaml", "objects: [ { components: { Counted: {} } } ]"));
        // The counter is static and outlives a world, so it starts again here.
        Counted.Made = 0;
        Scenes.Load("Three", ESceneMode.Additive);
        Scenes.Prepare("Three");
        world.Step();
        // The load makes one Counted and the preparation a second, on another thread, hence the
        // wait with a limit.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref Counted.Made) == 2, TimeSpan.FromSeconds(10)),
            "the prepared scene was not built in the background");

        Scenes.Unload("Three");
        Scenes.Load("Three", ESceneMode.Additive);
        world.Step();
        // Still 2: the load took the prepared scene and built nothing.
        Assert.Equal((2, true), (Counted.Made, Scenes.Find("Three") is not null));

        Scenes.Prepare("Three");
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref Counted.Made) == 3, TimeSpan.FromSeconds(10)),
            "the scene prepared again was not built again");
        // Loading One alone drops the third, prepared Counted, so the next load of Three has to
        // build a fourth.
        Scenes.Load("One");
        world.Step();
        Scenes.Load("Three", ESceneMode.Additive);
        world.Step();
        Assert.Equal(4, Counted.Made);
    }

    private sealed class Counted : Component
    {
        /// <summary>
        /// A field rather than a property, because Interlocked and Volatile need a reference to it.
        /// </summary>
        public static int Made;

        public Counted() => Interlocked.Increment(ref Made);
    }
}
