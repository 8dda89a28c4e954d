using Umbrawake.DevTools;

namespace Umbrawake.Tests;

public sealed class DeveloperToolsTests
{
    [Fact]
    public void The_menu_opens_only_in_free_play_and_gives_the_controls_back()
    {
        using var game = TestGame.In("arena");
        PlayerInputFacade input = PlayerInputFacade.Instance;
        input.RetainLockControls();
        game.Press(Key.F11);
        Assert.Empty(Scenes.FindComponents<DeveloperMenuButton>());
        input.ReleaseLockControls();

        game.Press(Key.F11);
        List<DeveloperMenuButton> buttons = Scenes.FindComponents<DeveloperMenuButton>();
        Assert.Same(buttons[buttons.Count / 2].Owner, UiEvents.Selected?.Owner);
        Assert.False(input.GameInputEnabled);

        game.Press(Key.Escape).Wait(0.5f);
        Assert.True(input.GameInputEnabled);
        Assert.Empty(Scenes.FindComponents<DeveloperMenuButton>());
    }

    [Fact]
    public void The_console_keeps_the_first_lines_of_the_last_forty_messages()
    {
        using var game = TestGame.In("arena");
        OnGUIController.Toggle();
        game.Frames(3);
        for (int i = 0; i <= 40; i++)
            Log.Warning($"number {i}\nand more");
        game.Frames(2);

        UiScrollArea console = Scenes.FindComponent<DebugCatcher>()!.Owner.GetInChildren<UiScrollArea>()!;
        List<UiText> lines = console.Owner.GetAllInChildren<UiText>();
        Assert.Equal(40, lines.Count);
        Assert.Equal("<color=yellow>Warning</color>: number 1", lines[0].Text);
    }

    [Fact]
    public void The_shortcut_hides_the_tilemaps_and_shows_them_again()
    {
        using var game = TestGame.In("arena");
        TilemapRenderer tiles = Scenes.FindComponent<TilemapRenderer>()!;

        game.Hold(Key.LeftCtrl).Press(Key.O);
        Assert.False(tiles.Enabled);
        game.Press(Key.O);
        Assert.True(tiles.Enabled);
    }
}
