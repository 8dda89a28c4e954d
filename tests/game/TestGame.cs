using System.Runtime.CompilerServices;

namespace Umbrawake.Tests;

/// <summary>A real session without a window, played through the keyboard. It begins once the hero can move.</summary>
public sealed class TestGame : TestWorld
{
    private const int PressFrames = 2;

    private TestGame(string room, Action<SaveData>? prepare, (string Path, string Text)[] files)
        : base(options => SessionOptions(options, room, prepare), files)
    {
        RunUntil(() => SceneController.Current?.Player is not null || Errors.Count > 0);
        Assert.True(Errors.Count == 0, $"The session did not start:\n{string.Join('\n', Errors.Distinct())}");
        UntilInControl();
    }

    public SceneController Session => SceneController.Instance;

    public SaveData Save => SavesHandler.ActiveSave;

    /// <summary>The hero's present body; a death replaces it.</summary>
    public PlayerPawn Hero => Session.Player.PlayerPawn;

    public HealthEntity Health => Hero.HealthEntity;

    /// <summary>A new game in one chunk: of <c>tests/game/content/rooms</c>, of the files given, or of the world.</summary>
    public static TestGame In(string room, params (string Path, string Text)[] files) => new(room, null, files);

    /// <summary>A new game in one chunk, with the save changed before the hero appears.</summary>
    public static TestGame In(string room, Action<SaveData> prepare, params (string Path, string Text)[] files) =>
        new(room, prepare, files);

    /// <summary>Starts a new game in the real world.</summary>
    public static TestGame InWorld(Action<SaveData>? prepare = null) => new(PracticeStart.WholeWorld, prepare, []);

    public TestGame Hold(params Key[] keys) => Set(keys, down: true);

    public TestGame Release(params Key[] keys) => Set(keys, down: false);

    /// <summary>A short tap.</summary>
    public TestGame Press(params Key[] keys) => Hold(keys).Frames(PressFrames).Release(keys).Frames(1);

    public TestGame Frames(int count)
    {
        Step(count);
        return this;
    }

    /// <summary>Lets real seconds pass.</summary>
    public TestGame Wait(float seconds)
    {
        StepSeconds(seconds);
        return this;
    }

    /// <summary>Plays on until the condition holds, and fails the test if it does not in time.</summary>
    public TestGame Until(
        Func<bool> condition, float within = 10f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        RunUntil(condition, within, what);
        return this;
    }

    public TestGame UntilInControl() => Frames(1).Until(() => PlayerInputFacade.Instance.GameInputEnabled);

    /// <summary>Creates a template at an offset from the hero.</summary>
    public T Spawn<T>(string template, float x, float y = 0f) where T : EngineObject =>
        Assets.Load<T>(template).CreateCopy(Hero.Position + new Vector2(x, y));

    /// <summary>Puts an item in the inventory and, if it is a spell, an amulet or a weapon, in the hero's hands.</summary>
    public TestGame Give(string item, int slot = 0)
    {
        PlayerItemBaseSO asset = Assets.Load<PlayerItemBaseSO>(item);
        if (asset is PlayerItemWeapon weapon)
        {
            PlayerInventory.AssignWeaponClone(weapon);
            return this;
        }

        PlayerInventory.AddItemToInventory(asset, doNotRemoveLowerSpell: true);
        if (asset is PlayerItemSpell spell)
            PlayerInventory.EquipSpell(spell, slot);
        else if (asset is PlayerItemAmulet amulet)
            PlayerInventory.EquipAmulet(amulet, slot);
        return this;
    }

    /// <summary>Leaves for the main menu, and comes back to what the slot's file then holds.</summary>
    public TestGame QuitAndResume()
    {
        Session.GoToMainMenu();
        Until(() => SceneController.Current is null);
        SavesHandler.SaveName = PracticeStart.SlotName;
        Scenes.Load(Constants.Scenes.Root);
        return Until(() => SceneController.Current?.Player is not null).UntilInControl();
    }

    private static BootOptions SessionOptions(BootOptions test, string room, Action<SaveData>? prepare)
    {
        BootOptions game = UmbrawakeGame.Options(test.DataFolder, PracticeStart.RoomOption, room);
        return game with
        {
            Assemblies = test.Assemblies,

            // Practice rooms would otherwise be streamed in as part of the world.
            ExtraContent = room == PracticeStart.WholeWorld ? test.ExtraContent : [FixtureFolder(), .. test.ExtraContent],
            AfterFirstScene = game.AfterFirstScene + (() => prepare?.Invoke(SavesHandler.ActiveSave)),
        };
    }

    private static string FixtureFolder([CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "content");

    private TestGame Set(Key[] keys, bool down)
    {
        Array.ForEach(keys, key => Devices.Keyboard.Queue(key, down));
        return this;
    }
}
