namespace UmbrawakeUI.MainMenu;

/// <summary>A bare start screen for the single development save.</summary>
public sealed class DiscilamerMenuView : Component
{
    private const string SaveName = "DevSave";
    private const int FrameRate = 60;

    /// <summary>Button that starts a new game.</summary>
    [Authored] private UiButton _onPlayNewButton = null!;
    /// <summary>Button that continues the save.</summary>
    [Authored] private UiButton _onPlayContinueButton = null!;
    /// <summary>Button that quits.</summary>
    [Authored] private UiButton _onQuitButton = null!;
    /// <summary>Button that deletes the save.</summary>
    [Authored] private UiButton _onResetDataButton = null!;
    /// <summary>Button that picks English.</summary>
    [Authored] private UiButton? _buttonLanguageEn;
    /// <summary>Button that picks Russian.</summary>
    [Authored] private UiButton? _buttonLanguageRu;
    /// <summary>Button that picks French.</summary>
    [Authored] private UiButton? _buttonLanguageFr;
    /// <summary>Button that picks German.</summary>
    [Authored] private UiButton? _buttonLanguageGer;
    /// <summary>Button that picks Spanish.</summary>
    [Authored] private UiButton? _buttonLanguageSp;
    /// <summary>Button that picks Japanese.</summary>
    [Authored] private UiButton? _buttonLanguageJp;
    /// <summary>Button that picks Chinese.</summary>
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
