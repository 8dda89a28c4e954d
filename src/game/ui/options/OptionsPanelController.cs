namespace UmbrawakeUI;

/// <summary>The options page, in the main menu and in play. It writes the options and the key bindings when it closes.</summary>
public sealed partial class OptionsPanelController : Component
{
    private const string DisabledTerm = "UI/Options/Disabled";
    private const string EnabledTerm = "UI/Options/Enabled";

    /// <summary>Every row of the options, in order.</summary>
    public OptionsElement[] _allSelectables = [];

    /// <summary>Row of the overall volume.</summary>
    [Authored] private OptionsElementSlider _sliderMasterVolume = null!;
    /// <summary>Row of the sound effects' volume.</summary>
    [Authored] private OptionsElementSlider _sliderSFXVolume = null!;
    /// <summary>Row of the music's volume.</summary>
    [Authored] private OptionsElementSlider _sliderMusicVolume = null!;
    /// <summary>Row of the pad's vibration strength; submitting it runs a test vibration.</summary>
    [Authored] private OptionsElementSlider _sliderVibrationStrength = null!;
    /// <summary>Row of the camera shakes' strength.</summary>
    [Authored] private OptionsElementSlider _sliderCameraShakeStrength = null!;
    /// <summary>Row that switches the game's own support of PlayStation pads.</summary>
    [Authored] private OptionsElementArrows _arrowsPcNativeSupportPs = null!;
    /// <summary>Row of the language.</summary>
    [Authored] private OptionsElementArrows _arrowsLanguage = null!;
    /// <summary>Button that opens the controls page.</summary>
    [Authored] private OptionsElementButton _buttonControls = null!;
    /// <summary>Button that leaves to the main menu.</summary>
    [Authored] private OptionsElementButton _buttonMainMenu = null!;
    /// <summary>Whether that button shows, as it does in play but not in the main menu.</summary>
    [Authored] private bool _showButtonMainMenu;
    /// <summary>Interface sound of a value changing.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _sliderUpdateSound;
    /// <summary>Vibration run to test the chosen strength.</summary>
    [Authored] private GamepadVibrationSO.VibrationCurve _vibrationCheck;
    /// <summary>Controls page, made when it is opened.</summary>
    [Authored] private GenericPopupWindow _controlsPanelTemplate = null!;
    /// <summary>Credits page, made when it is opened.</summary>
    [Authored] private GenericPopupWindow _creditsPanelTemplate = null!;
    /// <summary>Hint of the input that opens the credits.</summary>
    [Authored] private SceneObject? _hintCredits;

    private OptionsController _optionsController = null!;
    private PlayerInputNewUI? _menuInput;
    private OptionsElement? _lastSelected;

    // What the page is listening to while it is enabled, as the steps that end it.
    private Action? _unsubscribe;

    protected override void OnCreate() => _optionsController = OptionsController.Instance;

    // Each row gets its value before its handler, so that opening the page changes nothing.
    protected override void OnEnable()
    {
        _menuInput = PlayerInputNewUI.Instance;
        _menuInput.OnAlternatePressed += OnAlternateButtonInput;
        _hintCredits?.SetActive(true);
        foreach (OptionsElement row in _allSelectables)
        {
            row.OnSelected += OnElementSelected;
            _unsubscribe += () => row.OnSelected -= OnElementSelected;
        }

        OptionsController.GameOptions options = _optionsController.Options;
        Connect(_sliderMasterVolume, options.VolumeMaster, OnMasterVolumeChanged);
        Connect(_sliderSFXVolume, options.VolumeSFX, OnSFXVolumeChanged);
        Connect(_sliderMusicVolume, options.VolumeMusic, OnMusicVolumeChanged);
        Connect(_sliderVibrationStrength, options.VibrationStrength, OnVibrationChanged, OnVibrationSubmitted);
        Connect(_sliderCameraShakeStrength, options.CameraShakeStrength, OnCameraShakeChanged);
        ConnectDisplayRows();
        InitPcNativeSupportPs();
        Connect(_arrowsPcNativeSupportPs, OnPcNativeSupportPsChanged);
        InitLanguageList();
        Connect(_arrowsLanguage, OnLanguageChanged);

        _buttonMainMenu.Owner.SetActive(_showButtonMainMenu);
        _buttonMainMenu.OnSubmitted += OnMainMenuButtonSubmit;
        _buttonControls.OnSubmitted += OnControlsButtonSubmit;
    }

    protected override void OnDisable()
    {
        _unsubscribe?.Invoke();
        _unsubscribe = null;
        _menuInput?.OnAlternatePressed -= OnAlternateButtonInput;
        _buttonMainMenu.OnSubmitted -= OnMainMenuButtonSubmit;
        _buttonControls.OnSubmitted -= OnControlsButtonSubmit;
        _hintCredits?.SetActive(false);

        _optionsController.Save();
        PlayerInputNewUniversal.Instance.IfExists()?.SaveToFile();
    }

    private static void OnMainMenuButtonSubmit()
    {
        if (SceneController.Current is { } session)
        {
            session.GoToMainMenu();
            return;
        }
        Log.Error(
            "OptionsPanelController::OnMainMenuButtonSubmit() - SceneController has no Instance! Fallback force scene change.");
        Scenes.Load("HomeScreen");
    }

    private void Connect(OptionsElementSlider row, float value, Action<float> onChanged, Action<float>? onSubmitted = null)
    {
        row.SliderValue01 = value;
        row.OnSliderChanged += onChanged;
        row.OnSubmitted += onSubmitted;
        _unsubscribe += () =>
        {
            row.OnSliderChanged -= onChanged;
            row.OnSubmitted -= onSubmitted;
        };
    }

    private void Connect(OptionsElementArrows row, Action<int, string> onChanged, Action<int, string>? onSubmitted = null)
    {
        row.OnValueChanged += onChanged;
        row.OnSubmitted += onSubmitted;
        _unsubscribe += () =>
        {
            row.OnValueChanged -= onChanged;
            row.OnSubmitted -= onSubmitted;
        };
    }

    private void PlayUpdateSound() => UISoundPlayer.PlayUISound(_sliderUpdateSound);

    private void OnMasterVolumeChanged(float volume)
    {
        Audio.MasterVolume = volume;
        _optionsController.SetMasterVolume(volume);
        PlayUpdateSound();
    }

    private void OnSFXVolumeChanged(float volume)
    {
        Audio.SetCategoryVolume("SFX_Master", volume);
        _optionsController.SetSFXVolume(volume);
        PlayUpdateSound();
    }

    private void OnMusicVolumeChanged(float volume)
    {
        Audio.SetCategoryVolume("Music_Master", volume);
        _optionsController.SetMusicVolume(volume);
        PlayUpdateSound();
    }

    private void OnVibrationChanged(float strength)
    {
        _optionsController.SetVibrationStrength(strength);
        PlayUpdateSound();
        GamepadVibrationController.Current?.Strength = strength;
        OnVibrationSubmitted(strength);
    }

    private void OnVibrationSubmitted(float strength) =>
        GamepadVibrationController.Current?.RunVibration(_vibrationCheck, useUnscaledTime: true);

    private void OnCameraShakeChanged(float strength)
    {
        _optionsController.SetCameraShakeStrength(strength);
        PlayUpdateSound();
        CameraController.Current?.CameraShakeStrengthFromOptions = strength;
    }

    private void InitPcNativeSupportPs() =>
        _arrowsPcNativeSupportPs.SetValueList([DisabledTerm, EnabledTerm], _optionsController.Options.PC_NativePsInput ? 1 : 0);

    private void OnPcNativeSupportPsChanged(int index, string entry)
    {
        _optionsController.SetPcNativePsInput(index != 0);
        InputDualShockDisabler.Instance?.SetDevicesEnabledPS(index != 0);
    }

    private void InitLanguageList()
    {
        Log.Info("OptionsPanelController - InitLanguageList() ");
        List<string> languages = [.. Localization.Languages];
        _arrowsLanguage.SetValueList(
            languages.Select(name => Constants.Localization.LanguageLabelTerms.GetValueOrDefault(name, name)),
            languages.IndexOf(Localization.Language));
    }

    private void OnLanguageChanged(int index, string entry)
    {
        Log.Info($"Chosen Language with index {index} and name {entry}");
        Localization.Language = Localization.Languages[index];
        _optionsController.SetLanguage(Localization.Language);
        PlayUpdateSound();
        foreach (OptionsElement row in _allSelectables)
        {
            (row as OptionsElementArrows)?.UpdateText();
            (row as OptionsElementSlider)?.UpdateFont();
        }
    }

    private void OnControlsButtonSubmit()
    {
        SetRowsInteractable(false);
        GenericPopupWindow page = _controlsPanelTemplate.CreateCopy(Owner);
        page.ShowYesNo(null, null, null, () =>
        {
            page.Owner.Destroy();
            SetRowsInteractable(true);
            LockFpsCapUnderVsync();
            _buttonControls.Select();
        });
    }

    private void OnAlternateButtonInput()
    {
        if (GenericPopupWindow.IsAnyActive)
            return;

        GenericPopupWindow credits = _creditsPanelTemplate.CreateCopy(Owner);
        credits.ShowSimple(null, null, () =>
        {
            credits.Owner.Destroy();
            _lastSelected?.Select();
        });
    }

    private void SetRowsInteractable(bool value)
    {
        foreach (OptionsElement row in _allSelectables)
            row.SetInteractable(value);
    }

    // A row that something chose beneath a popup is no place the player would come back to.
    private void OnElementSelected(OptionsElement row)
    {
        if (!GenericPopupWindow.IsAnyActive)
            _lastSelected = row;
    }
}
