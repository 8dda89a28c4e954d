namespace Umbrawake.Tests;

/// <summary>A bare hall for trying one object. Things are placed from the middle of its floor, where the hero starts.</summary>
public static class Workshop
{
    public const string AnyItem = "items/goods/sealed-letter";

    private const string Grid = """
        grid: |
          #########################################
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #.......................................#
          #...................@...................#
          #########################################
          #########################################
          #########################################
        """;

    /// <summary>Starts a game past its tutorial, with one line of content for each object.</summary>
    public static TestGame With(params string[] objects) => With(_ => { }, objects);

    public static TestGame With(Action<SaveData> prepare, params string[] objects)
    {
        string bench = string.Concat(objects.Select(line => $"\n      {line}"));
        string room = $"{Grid}\nobjects:\n  Bench:\n    cell: [20, 3]\n    children:{bench}";
        prepare += save => save.WorldData.TutorialStage = WorldData.ETutorialStage.END;
        return TestGame.In("Workshop", prepare, ("rooms/Workshop.chunk.yaml", room)).Wait(0.3f);
    }

    extension(TestGame game)
    {
        /// <summary>The parent of the placed objects.</summary>
        public SceneObject Bench => Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants())
            .Single(thing => thing.Name == "Bench");

        /// <summary>Where the hero is, in the terms in which things are placed.</summary>
        public Vector2 HeroAt => game.Hero.Position - game.Bench.Position;

        public T The<T>(string path) where T : class => game.Bench.Find(path)!.Require<T>();

        public bool Has(string path) => game.Bench.Find(path).Exists();

        public TestGame Use() => game.Press(Key.W);

        public TestGame HoldUse(float seconds = 1.1f) => game.Hold(Key.W).Wait(seconds).Release(Key.W).Frames(2);

        public TestGame Strike() => game.Press(Key.K).Wait(0.6f);

        public TestGame Signal(string path)
        {
            game.The<TriggerReceiver>(path).TriggerSimple();
            return game;
        }

        public TestGame PutHeroAt(float x, float y)
        {
            game.Hero.Teleport(game.Bench.Position + new Vector2(x, y));
            return game.Frames(3);
        }

        /// <summary>Switches everything off and on again, as streaming does.</summary>
        public TestGame StreamOutAndIn()
        {
            game.Bench.SetActive(false);
            game.Frames(5).Bench.SetActive(true);
            return game.Frames(2);
        }

        public TestGame SaveAndReload()
        {
            game.Save.SaveToDisk();
            return game.QuitAndResume().Wait(0.3f);
        }
    }
}
