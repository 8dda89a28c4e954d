/*
 * Drives the developer tools inside a running game and checks their visible effect: the F11 menu,
 * the log console with its overlay, the tilemap shortcut and content reloading. Each test starts
 * its own game, sends keys, taps or menu actions, and then searches the loaded scenes or asks the
 * shared controllers what came of it. The reload test also rewrites files in that game's content
 * folder while the game runs. The game is disposed when its test ends, so each test sets up what
 * it needs.
 */
using Umbrawake.DevTools;

namespace Umbrawake.Tests;

public sealed class DeveloperToolsTests
{
    [Fact]
    public void The_menu_opens_only_in_free_play_and_gives_the_controls_back()
    {
        using var game = TestGame.In("arena");
        PlayerInputFacade input = PlayerInputFacade.Instance;
        // Holding a lock on the controls stands in for any moment when the hero is not in free
        // play. The lock must be released before the second F11, or the menu would stay shut there
        // too.
        input.RetainLockControls();
        game.Press(Key.F11);
        Assert.Empty(Scenes.FindComponents<DeveloperMenuButton>());
        input.ReleaseLockControls();

        game.Press(Key.F11);
        List<DeveloperMenuButton> buttons = Scenes.FindComponents<DeveloperMenuButton>();
        // The middle button starts out selected: with 7 buttons that is index 3, by integer
        // division. Owners are compared because the selection may be a different component on the
        // same object.
        Assert.Same(buttons[buttons.Count / 2].Owner, UiEvents.Selected?.Owner);
        Assert.False(input.GameInputEnabled, "the hero could still be moved with the developer menu open");

        game.Press(Key.Escape).Wait(0.5f);
        Assert.True(input.GameInputEnabled, "the hero could not be moved after the developer menu closed");
        Assert.Empty(Scenes.FindComponents<DeveloperMenuButton>());
    }

    [Fact]
    public void The_console_keeps_the_first_lines_of_the_last_forty_messages()
    {
        using var game = TestGame.In("arena");
        OnGUIController.Toggle();
        game.Frames(3);
        // The loop logs 41 messages, 0 to 40, one more than the console keeps, so number 0 drops
        // out and number 1 becomes the first line. The second line of each message must vanish as
        // well, or the exact text compared below would not match.
        for (int i = 0; i <= 40; i++)
            Log.Warning($"number {i}\nand more");
        game.Frames(2);

        UiScrollArea console = Scenes.FindComponent<DebugCatcher>()!.Owner.GetInChildren<UiScrollArea>()!;
        List<UiText> lines = console.Owner.GetAllInChildren<UiText>();
        Assert.Equal(40, lines.Count);
        Assert.Equal("<color=yellow>Warning</color>: number 1", lines[0].Text);
    }

    [Fact]
    public void While_the_overlay_is_up_a_tap_does_not_press_the_interface_beneath_it()
    {
        using var game = TestGame.In("arena");
        int answers = 0;
        ScreenUIController.Instance.ShowGenericPopupWindowSimple("Note", "", () => answers++);
        game.Wait(0.5f);
        // The button's place is measured once, before the overlay goes up, so both taps land on
        // the same point and the overlay is the sole difference between them.
        Vector2 ok = UiRect.Of(Scenes.FindComponent<GenericPopupWindow>()!.Owner.Find("Panel/Answers/Ok")!).ScreenArea.Center;

        OnGUIController.Toggle();
        Tap(ok);
        Assert.Equal(0, answers);
        OnGUIController.Toggle();
        Tap(ok);
        Assert.Equal(1, answers);

        // The interface is made again after every death, while the overlay stays up.
        OnGUIController.Toggle();
        SceneController.RestartPlayerUI();
        // The controller is fetched through Instance again on each check, because the restart
        // replaces the interface and a reference kept from before would point at the old one.
        game.Until(() => ScreenUIController.Instance.Exists(), within: 2f, "the interface came back");
        game.Frames(2);
        Assert.False(ScreenUIController.Instance.Owner.Require<UiCanvas>().ReceivesPointers, "the new interface took taps under the overlay");

        // Sends a whole tap with pointer 1. Frames pass between press and release so that the
        // interface sees the two as separate events, and again afterwards so that a click can
        // reach its handler before the caller asserts.
        void Tap(Vector2 point)
        {
            Pointers.Queue(1, point, isDown: true);
            game.Frames(2);
            Pointers.Queue(1, point, isDown: false);
            game.Frames(3);
        }
    }

    [Fact]
    public void The_shortcut_hides_the_tilemaps_and_shows_them_again()
    {
        using var game = TestGame.In("arena");
        TilemapRenderer tiles = Scenes.FindComponent<TilemapRenderer>()!;

        // Hold keeps Ctrl down past this line, which is why the second press below sends O alone
        // and still counts as Ctrl+O.
        game.Hold(Key.LeftCtrl).Press(Key.O);
        Assert.False(tiles.Enabled, "Ctrl+O left the tilemaps shown");
        game.Press(Key.O);
        Assert.True(tiles.Enabled, "a second Ctrl+O left the tilemaps hidden");
    }

    [Fact]
    public void Reloading_content_rebuilds_the_room_its_enemies_and_the_hero_from_disk_and_keeps_his_wounds()
    {
        string hero = File.ReadAllText(Path.Combine(ContentFiles.ContentFolder, "hero", "hero.yaml"));
        // The game starts with its own copies of three files, so the rewrites below touch those
        // and leave the shared hero file, read above, as it was.
        using var game = TestGame.In(
            "den", ("den.chunk.yaml", Den("")), ("t/foe.yaml", "base: enemies/husk/husk\ncomponents: { HealthEntity: { _maxHP: 40 } }"), ("hero/hero.yaml", hero));
        game.Until(() => Foe() is not null, within: 3f, "the den's foe came out");
        Assert.Equal((40f, 100f), (Foe()!.HealthEntity.MaxHP, game.Health.MaxHP));
        game.Health.SetHP(70);
        (PlayerController before, Vector2 place) = (game.Session.Player, game.Hero.Position);

        Rewrite("den.chunk.yaml", Den("  Fresh: { cell: [4, 1] }\n"));
        Rewrite("t/foe.yaml", "base: enemies/husk/husk\ncomponents: { HealthEntity: { _maxHP: 55 } }");
        // The replacement needs this exact line in the hero's file. If its wording changed,
        // Replace would return the text untouched and the maximum of 120 expected below would
        // never appear.
        Rewrite("hero/hero.yaml", hero.Replace("\nhealth: 100\n", "\nhealth: 120\n"));
        string? said = DeveloperMenuData.Instance.Actions.Find(action => action.Label == "Reload content")!.Call!();

        Assert.Equal("Reloaded 3 changed files", said);
        // A new player object together with a foe at 55 shows that both were rebuilt; either one
        // alone could be true while the other still had its old values.
        game.Until(() => game.Session.Player != before && Foe() is { HealthEntity.MaxHP: 55 }, within: 5f,
            "the hero and the den's foe came back as their files now have them");
        Assert.True(IsInARoom("Fresh"), "the object added to the room's file did not appear");
        // Wounds are kept as health missing, not as health left: 70 of 100 is 30 missing, and 120
        // - 30 gives 90.
        Assert.Equal((120f, 90f), (game.Health.MaxHP, game.Health.CurrentHP));
        Assert.Equal(place.X, game.Hero.Position.X, 0.05f);

        // Looks the foe up afresh on each call, since the reload replaces the unit and a stored
        // reference would go stale.
        UnitController? Foe() => UnitsHandler.Instance.ActiveUnits.FirstOrDefault(unit => unit.Exists() && unit.Owner.Name == "foe");
        static bool IsInARoom(string name) =>
            Scenes.Loaded.Any(scene => scene.Roots.Any(root => root.SelfAndDescendants().Any(thing => thing.Name == name)));

        // Later by a second than anything read so far, so that the change is seen whatever the file system's clock.
        void Rewrite(string path, string text)
        {
            string file = Path.Combine(game.ContentFolder, path);
            File.WriteAllText(file, text);
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddSeconds(1));
        }
    }

    /// <summary>
    /// Builds the room's file. With two dollar signs, single braces stay plain YAML and double ones
    /// insert the value. An added object must bring its own two-space indent to become a sibling of
    /// Guard; an empty string adds nothing.
    /// </summary>
    private static string Den(string more) => $$"""
        style: places/kilns/kilns
        grid: |
          ##########
          #........#
          #........#
          #.@......#
          ##########
        objects:
          Guard: { base: units/spawner, cell: [6, 1], unit: t/foe }
        {{more}}
        """;
}
