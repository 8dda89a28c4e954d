/*
 * Checks in both languages that labels fit their boxes and the screen, first on the stage's
 * tutorials, then on the main menu with two option screens copied in. AssertAllFit turns on all
 * direct children of a root together, so screens that normally take turns are measured in one
 * pass.
 */
namespace Umbrawake.Tests;

public sealed class TextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    public void No_label_of_any_screen_spills_out_of_its_place_or_off_the_screen(string language)
    {
        using var game = TestGame.In("stage");
        Localization.Language = language;
        AssertAllFit(game, ScreenUIController.Instance.Owner.Find("Tutorials")!);

        game.Session.GoToMainMenu();
        game.Until(() => Scenes.Find("MainMenu") is not null).Frames(1);
        SceneObject canvas = Scenes.FindComponent<UmbrawakeUI.MainMenu.MainMenuController>()!.Owner;
        Assets.Load<SceneObject>("ui/options/controls").CreateCopy(canvas);
        Assets.Load<SceneObject>("ui/options/credits-popup").CreateCopy(canvas);
        AssertAllFit(game, canvas);
    }

    private static void AssertAllFit(TestGame game, SceneObject root)
    {
        Array.ForEach([.. root.Children], screen => screen.SetActive(true));
        // Labels switched on just now need frames to be laid out before their areas mean anything.
        game.Frames(2);

        var screen = new Rect(Vector2.Zero, Screen.Size);
        List<UiText> labels = root.GetAllInChildren<UiText>();
        Assert.NotEmpty(labels);
        Assert.All(labels, label =>
        {
            Assert.False(label.Overflows, $"{label.Owner.Path} has no room for '{label.Text}'");
            // Text in a scroll area may lie off screen. For the rest, a union equal to the screen
            // means that the label adds nothing outside it.
            bool scrolls = label.Owner.GetInParents<UiScrollArea>() is not null;
            Assert.True(scrolls || screen.Union(label.Rect.ScreenArea) == screen, $"{label.Owner.Path} leaves the screen");
        });
    }
}
