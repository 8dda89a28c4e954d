using System.Globalization;

namespace Umbrawake.Foundation;

/// <summary>
/// Skips the menus for a fresh game in a slot of its own: <c>--room NAME</c> plays that chunk alone, <c>--room world</c> the
/// whole world, and <c>--start X,Y</c> says where the hero begins; <c>--resume</c> goes on with the slot's last game.
/// A fresh game may be given the story so far: <c>--flag NAME</c> (as often as needed) sets a global flag, and
/// <c>--moon BloodMoon</c> turns the moon, with the moonhunger that comes with it.
/// It comes first in the root scene, before the streamer.
/// </summary>
public sealed class PracticeStart : Component
{
    public const string RoomOption = "--room";
    public const string StartOption = "--start";
    public const string ResumeOption = "--resume";
    public const string FlagOption = "--flag";
    public const string MoonOption = "--moon";
    public const string WholeWorld = "world";
    public const string SlotName = "Practice";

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
                GiveStory(SavesHandler.ActiveSave, Application.Arguments);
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

    /// <summary>Sets what the arguments say of the story; a moon that is not one of the world's is logged and left alone.</summary>
    public static void GiveStory(SaveData save, IReadOnlyList<string> arguments)
    {
        for (int i = 0; i + 1 < arguments.Count; i++)
        {
            if (arguments[i] == FlagOption)
                save.GlobalFlags.SetFlag(arguments[i + 1], true);
            else if (arguments[i] == MoonOption && Enum.TryParse(arguments[i + 1], out WorldData.EMoonStatus moon))
                GiveMoon(save, moon);
            else if (arguments[i] == MoonOption)
                Log.Error($"PracticeStart::GiveStory() - there is no moon '{arguments[i + 1]}'");
        }
    }

    // By the time the moon has turned, the hub's machine has made the second body and the graves have been shown: the
    // moonhunger is known, and comes and goes by the world's rules.
    private static void GiveMoon(SaveData save, WorldData.EMoonStatus moon)
    {
        WorldData world = save.WorldData;
        world.CloneMachineUsedCount = Math.Max(world.CloneMachineUsedCount, 1);
        save.PlayerData.TutorialGravesShowed = true;
        (world.MoonStatus, world.MoonhungerActive) = (moon, moon == WorldData.EMoonStatus.BloodMoon);
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string? ValueOf(string option) =>
        Application.Arguments.SkipWhile(word => word != option).ElementAtOrDefault(1);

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
