using System.Globalization;

namespace Umbrawake.Foundation;

/// <summary>
/// Skips the menus for a fresh game in a slot of its own: <c>--room NAME</c> plays that chunk alone, <c>--room world</c> the
/// whole world, and <c>--start X,Y</c> says where the hero begins; <c>--resume</c> goes on with the slot's last game.
/// A fresh game can begin further on in the story: <c>--flags a,b</c> sets those global flags, and <c>--moon BloodMoon</c> or
/// <c>Defeated</c> changes the moon as a boss's fall does, and <c>--stage END</c> puts the tutorial behind the hero. It comes first
/// in the root scene, before the streamer.
/// </summary>
public sealed class PracticeStart : Component
{
    public const string RoomOption = "--room";
    public const string StartOption = "--start";
    public const string ResumeOption = "--resume";
    public const string FlagsOption = "--flags";
    public const string MoonOption = "--moon";
    public const string StageOption = "--stage";
    public const string WholeWorld = "world";
    public const string SlotName = "Practice";

    /// <summary>The first boss's fall: the Kilns' lessons lie on the only way to him, so a story past it has had them.</summary>
    public const string PastTheKilnsFlag = "chokranDefeated";

    private static SceneDatabaseSO? _world;

    /// <summary>Where the hero starts in a practice room: its start, or the middle of the room.</summary>
    [Authored] private SceneObject _spawnPoint = null!;
    /// <summary>Where the hub's mirror would be, put at the same place in a practice room.</summary>
    [Authored] private SceneObject _hubPoint = null!;

    protected override void OnCreate()
    {
        if (ValueOf(RoomOption) is not { } room)
            return;
        if (_world is null)
        {
            _world = AssetDatabaseSO.Instance.SceneDatabase;
            if (Application.Arguments.Contains(ResumeOption))
                SavesHandler.SaveName = SlotName;
            else
            {
                SavesHandler.CreateNewSaveData(SlotName);
                TellTheStorySoFar(SavesHandler.ActiveSave);
            }
        }

        // The main menu may since have opened a real slot.
        AssetDatabaseSO.Instance.SceneDatabase = _world;
        if (SavesHandler.SaveName != SlotName)
            return;
        if (room != WholeWorld)
            ConfineTo(room, _world);
        if (ValueOf(StartOption)?.Split(',') is [var x, var y])
            _spawnPoint.Position = new Vector2(Number(x), Number(y));
    }

    // Routes that play a later region begin where a player would stand, and the story so far decides what its locks and its
    // moon do there.
    private static void TellTheStorySoFar(SaveData save)
    {
        if (ValueOf(FlagsOption) is null && ValueOf(MoonOption) is null && ValueOf(StageOption) is null)
            return;
        GiveStory(save, Application.Arguments);
        save.SaveToDisk();
    }

    /// <summary>
    /// Sets what the arguments say of the story, and the guard that the Kilns teach once it is past them; a flag, moon or stage
    /// that is not the world's is logged and left alone.
    /// </summary>
    public static void GiveStory(SaveData save, IReadOnlyList<string> arguments)
    {
        FlagDictionarySO known = AssetDatabaseSO.Instance.FlagDictionary;
        foreach (string flag in ValueIn(arguments, FlagsOption)?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            if (known.Flags.Contains(flag))
            {
                save.GlobalFlags.SetFlag(flag, true);
                save.PlayerData.TutorialParryUnlocked |= flag == PastTheKilnsFlag;
            }
            else
                Log.Error($"There is no flag '{flag}'{Spelling.Hint(flag, known.Flags)}");
        }

        if (ValueIn(arguments, MoonOption) is { } moon)
        {
            if (Enum.TryParse(moon, out WorldData.EMoonStatus status))
                GiveMoon(save, status);
            else
                Log.Error($"The moon is Default, BloodMoon or Defeated, not '{moon}'");
        }

        if (ValueIn(arguments, StageOption) is { } stage)
        {
            if (Enum.TryParse(stage, out WorldData.ETutorialStage reached) && Enum.IsDefined(reached))
                save.WorldData.TutorialStage = reached;
            else
                Log.Error($"The tutorial's stage is one of {string.Join(", ", Enum.GetNames<WorldData.ETutorialStage>())}, not '{stage}'");
        }
    }

    // Set as a boss's fall leaves it. By the time the moon has turned, the hub's machine has made the second body and the graves
    // have been shown, so the moonhunger is known and comes and goes by the world's rules from then on.
    private static void GiveMoon(SaveData save, WorldData.EMoonStatus moon)
    {
        WorldData world = save.WorldData;
        world.CloneMachineUsedCount = Math.Max(world.CloneMachineUsedCount, 1);
        save.PlayerData.TutorialGravesShowed = true;
        (world.MoonStatus, world.MoonhungerActive) = (moon, moon == WorldData.EMoonStatus.BloodMoon);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string? ValueOf(string option) => ValueIn(Application.Arguments, option);

    private static string? ValueIn(IReadOnlyList<string> arguments, string option) =>
        arguments.SkipWhile(word => word != option).ElementAtOrDefault(1);

    private void ConfineTo(string room, SceneDatabaseSO world)
    {
        string name = Path.GetFileName(room);
        if (world.GetSceneInfo(name) is not { } chunk)
        {
            Log.Error($"There is no room '{name}'{Spelling.Hint(name, world.SceneList.Select(known => known.SceneName))}");
            return;
        }
        AssetDatabaseSO.Instance.SceneDatabase = DataAsset.Create<SceneDatabaseSO>(name);
        AssetDatabaseSO.Instance.SceneDatabase.AddScene(chunk);
        _spawnPoint.Position = _hubPoint.Position = chunk.Start ?? chunk.SceneBounds.BoundingBox.Center;
        WallIn(chunk.SceneBounds.BoundingBox);
    }

    /// <summary>
    /// Shuts the room's sides and floor, beyond which nothing is loaded, so that the hero cannot walk or fall out. Its top
    /// stays open, as a jump may rise above a room that is open to the sky.
    /// </summary>
    private void WallIn(Rect room)
    {
        const float thickness = 1f;
        const float aboveTheTop = 10f; // higher than any jump
        SceneObject walls = SceneObject.Create("RoomWalls", Owner);
        walls.Layer = Layers.IndexOf(Constants.Physics.LayerNames.Ground);
        float height = thickness + room.Height + aboveTheTop;
        Rect[] sides =
        [
            new(room.X - thickness, room.Y - thickness, thickness, height),
            new(room.MaxX, room.Y - thickness, thickness, height),
            new(room.X, room.Y - thickness, room.Width, thickness),
        ];
        foreach (Rect side in sides)
        {
            SceneObject wall = SceneObject.Create("Wall", walls);
            wall.Layer = walls.Layer;
            wall.Position = side.Center;
            wall.Add(new BoxCollider { Size = side.Size });
        }
    }

    [ResetOnBoot]
    private static void Reset() => _world = null;
}
