namespace UmbrawakeUI.MainMenu;

/// <summary>A bare start screen for the single development save.</summary>
public sealed class DiscilamerMenuView : Component
{
    private const string SaveName = "DevSave";
    private const int FrameRate = 60;

    [Authored] private UiButton _onPlayNewButton = null!;
    [Authored] private UiButton _onPlayContinueButton = null!;
    [Authored] private UiButton _onQuitButton = null!;
    [Authored] private UiButton _onResetDataButton = null!;
    [Authored] private UiButton? _buttonLanguageEn;
    [Authored] private UiButton? _buttonLanguageRu;
    [Authored] private UiButton? _buttonLanguageFr;
    [Authored] private UiButton? _buttonLanguageGer;
    [Authored] private UiButton? _buttonLanguageSp;
    [Authored] private UiButton? _buttonLanguageJp;
    [Authored] private UiButton? _buttonLanguageCh;

    public static void StartGame() => Scenes.Load("RootScene");

    protected override void OnStart()
    {
        _onPlayNewButton.Clicked += OnPlayNewPressed;
        _onPlayContinueButton.Clicked += StartGame;
        _onQuitButton.Clicked += Application.Quit;
        _onResetDataButton.Clicked += OnResetDataPressed;
        _buttonLanguageEn?.Clicked += () => ChooseLanguage("English");
        _buttonLanguageRu?.Clicked += () => ChooseLanguage("Russian");
        _buttonLanguageFr?.Clicked += () => ChooseLanguage("French");
        _buttonLanguageGer?.Clicked += () => ChooseLanguage("German");
        _buttonLanguageSp?.Clicked += () => ChooseLanguage("Spanish");
        _buttonLanguageJp?.Clicked += () => ChooseLanguage("Japanese");
        _buttonLanguageCh?.Clicked += () => ChooseLanguage("Chinese");

        _onPlayContinueButton.Interactable = SavesHandler.CheckSaveExists(SaveName);
        (_onPlayContinueButton.Interactable ? _onPlayContinueButton : _onPlayNewButton).Select();
        Screen.TargetFrameRate = FrameRate;
    }

    private static void OnPlayNewPressed()
    {
        SavesHandler.CreateNewSaveData(SaveName);
        StartGame();
    }

    private static void OnResetDataPressed()
    {
        Preferences.DeleteAll();
        Preferences.Save();
        Application.Quit();
    }

    private static void ChooseLanguage(string name) => Localization.Language = name;
}
