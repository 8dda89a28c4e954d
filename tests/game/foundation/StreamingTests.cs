/*
 * Drives scene streaming by shifting the streamer's position and reading back which scenes are
 * loaded and live. The private properties look the two scenes of the chunk up afresh at each read,
 * so a test sees the state after its latest step. Begin loads the stage and must come after
 * changes to the scene database. From there a test either runs until a condition holds or steps a
 * fixed time and then asserts.
 */
namespace Umbrawake.Tests;

/// <summary>The real streamer on a camera that the test moves, over one chunk whose right edge is at x 0.</summary>
public sealed class StreamingTests : IDisposable
{
    /// <summary>
    /// The camera controller is disabled so that it can't move the view back between a test's shift
    /// and its check.
    /// </summary>
    private const string Stage = """
        objects:
          Input: input/play-input
          Camera:
            base: camera/rig
            at: [0, 100]
            components: { CameraController: { Enabled: false }, SlowMoController: remove, SceneStreamerController: {} }
        """;

    private readonly TestWorld _world = new(
        ("Stage.scene.yaml", Stage),
        ("AssetDatabase.yaml", "{ type: AssetDatabaseSO, SceneDatabase: {} }"),
        ("Far.chunk.yaml", "at: [-4, 312]\nreload: true\ngrid: '####'"),
        ("Rootless.scene.yaml", "objects: { Thing: {} }"));

    private static SceneStreamerController Streamer => SceneStreamerController.Instance;

    /// <summary>
    /// Null means that the scene isn't loaded, false that it is loaded but switched off. Single
    /// also fails the test if the scene has more or fewer than one root.
    /// </summary>
    private static bool? ChunkIsOn => Scenes.Find("Far")?.Roots.Single().IsLive;

    private static bool? ContentIsOn => Scenes.Find("Far_Functional")?.Roots.Single().IsLive;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The gaps show two bands of slack. At 4 the chunk stays on if it was on, but stays off after
    /// 6 switched it off, until 2 turns it on. At 9 it stays loaded if it was, but after 11 dropped
    /// it, only 7 brings it back.
    /// </summary>
    [Fact]
    public void A_chunk_is_loaded_switched_and_dropped_as_the_view_comes_and_goes_with_slack_between()
    {
        Begin();
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled, "the hero could move before the first chunk was in");
        _world.RunUntil(() => PlayerInputFacade.Instance.GameInputEnabled);
        Assert.True(ContentIsOn, "the chunk's content was not switched on once the controls were given");

        (float Gap, bool? IsOn)[] walk =
            [(4f, true), (6f, false), (4f, false), (9f, false), (11f, null), (9f, null), (7f, false), (2f, true), (30f, null)];
        foreach ((float gap, bool? isOn) in walk)
        {
            // Shifts by the difference, so that the frustum's X lands on the gap itself: from 4 to
            // 6 is a move of 2.
            Streamer.Position += new Vector2(gap - CameraController.Instance.CameraFrustum.X, 0f);
            _world.StepSeconds(1f);
            Assert.Equal((gap, isOn, isOn), (gap, ChunkIsOn, ContentIsOn));
            Assert.Equal(isOn == true, Streamer.GetIsPointInEnabledCollisionScene(new Vector2(-0.5f, 100f)));
        }
    }

    [Fact]
    public void A_chunk_dropped_while_its_functional_scene_loads_leaves_no_orphan_and_comes_back_whole()
    {
        Begin();
        // Stops as soon as the chunk's own scene is in, which is before the functional one has
        // followed, so the unloading falls in the middle of the load.
        _world.RunUntil(() => ChunkIsOn is not null);

        Streamer.UnloadScenesForReload();
        _world.Step(3);
        Assert.Equal((null, null), (ChunkIsOn, ContentIsOn));

        _world.RunUntil(() => ContentIsOn == true);
        Assert.Single(Scenes.Loaded, scene => scene.Name == "Far_Functional");
    }

    [Theory]
    [InlineData("Rootless", "without a Root")]
    [InlineData("Missing", "no scene 'Missing'")]
    public void A_broken_chunk_is_reported_once_and_the_rest_still_stream(string name, string complaint)
    {
        SceneDatabaseSO database = AssetDatabaseSO.Instance.SceneDatabase;
        // Sharing Far's bounds makes the broken entry wanted at the same moment as the whole
        // chunk.
        database.AddScene(
            new SceneDatabaseSO.SceneInfo { SceneName = name, SceneBounds = database.GetSceneInfo("Far")!.SceneBounds });
        Begin();

        _world.RunUntil(() => PlayerInputFacade.Instance.GameInputEnabled);
        _world.StepSeconds(1f);

        Assert.True(ContentIsOn, "the chunks that are whole did not come on beside the broken one");
        Assert.False(Streamer.LoadingInProgress, "the streamer was still loading a second after the broken chunk gave up");
        // The inner Assert.Single fails on a second report and hands the only one to the text
        // check.
        Assert.Contains(complaint, Assert.Single(_world.TakeErrors()));
    }

    private void Begin()
    {
        Scenes.Load("Stage");
        _world.Step(1);
    }
}
