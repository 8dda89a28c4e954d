using static Umbrawake.Foundation.Constants.Localization;

namespace Umbrawake.Foundation;

/// <summary>The player's options and their file. The setters only store: whoever changes an option also applies it.</summary>
public sealed class OptionsController
{
    private const string k_fileName = "GameOptions";
    private const int k_file_version = 1;

    private static OptionsController? _instance;

    private readonly FileOperatorBase _fileOperator = FileOperatorBase.Instance;
    private GameOptions _options;

    public static OptionsController Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new OptionsController();
                _instance.Load();
            }
            return _instance;
        }
    }

    /// <summary>A copy of the options.</summary>
    public GameOptions Options => _options;

    public void SetMasterVolume(float value) => _options.VolumeMaster = value;

    public void SetSFXVolume(float value) => _options.VolumeSFX = value;

    public void SetMusicVolume(float value) => _options.VolumeMusic = value;

    public void SetVibrationStrength(float value) => _options.VibrationStrength = value;

    public void SetCameraShakeStrength(float value) => _options.CameraShakeStrength = value;

    public void SetFrameRateCap(int value) => _options.FrameRateCap = value;

    public void SetVsyncCount(int value) => _options.VsyncCount = value;

    public void SetLanguage(string language) => _options.Language = language;

    public void SetPcNativePsInput(bool value) => _options.PC_NativePsInput = value;

    /// <summary>Reads and applies the file, or the defaults when it is missing or of no use.</summary>
    public void Load()
    {
        _options = ReadFile() is { FileVersion: > 0 } stored ? stored : GenerateDefaultOptions();
        SetLoadedValues();
    }

    public void Save()
    {
        try
        {
            _fileOperator.Save(k_fileName, JsonFormat.Write(_options));
        }
        catch (Exception failure)
        {
            Log.Warning($"OptionsController::Save() failed, options won't persist: {failure.Message}");
        }
    }

    internal void ApplyLanguage()
    {
        if (_options.Language is { } language)
            Localization.Language = language;
    }

    internal void ApplyVolumes()
    {
        Audio.MasterVolume = _options.VolumeMaster;
        Audio.SetCategoryVolume(Constants.GameOptions.AudioCategorySFX, _options.VolumeSFX);
        Audio.SetCategoryVolume(Constants.GameOptions.AudioCategoryMusic, _options.VolumeMusic);
    }

    private void SetLoadedValues()
    {
        ApplyLanguage();
        Screen.VSyncCount = _options.VsyncCount;
        ApplyVolumes();
        GamepadVibrationController.Current?.Strength = _options.VibrationStrength;
        CameraController.Current?.CameraShakeStrengthFromOptions = _options.CameraShakeStrength;
    }

    private GameOptions? ReadFile()
    {
        try
        {
            return _fileOperator.CheckFileExists(k_fileName)
                ? JsonFormat.Read<GameOptions>(_fileOperator.Load(k_fileName) ?? "")
                : null;
        }
        catch (Exception failure)
        {
            Log.Warning($"OptionsController::Load() - using defaults: {failure.Message}");
            return null;
        }
    }

    private static GameOptions GenerateDefaultOptions() => new()
    {
        Language = LanguageOfSteam() ?? DefaultLanguage(),
        FileVersion = k_file_version,
    };

    private static string DefaultLanguage() =>
        Localization.Languages is [{ Length: > 0 } first, ..] ? first : LanguageLocNames.English;

    private static string? LanguageOfSteam()
    {
        if (!Steam.Client.IsRunning)
        {
            Log.Warning("GameOptions::GenerateDefaultOptions() - Steam not initialised when taking default options");
            return null;
        }

        string code = Steam.Client.GameLanguage;
        Log.Info($"GameOptions::GenerateDefaultOptions() - SteamApps.GetCurrentGameLanguage: {code}");
        string language = code switch
        {
            SteamLanguages.BrazilianPortuguese => LanguageLocNames.BrazilianPortuguese,
            SteamLanguages.French => LanguageLocNames.French,
            SteamLanguages.Ukrainian => LanguageLocNames.Ukrainian,
            SteamLanguages.SpanishLatAm => LanguageLocNames.Spanish,
            SteamLanguages.Japanese => LanguageLocNames.Japanese,
            SteamLanguages.ChineseSimplified => LanguageLocNames.Chinese,
            SteamLanguages.German => LanguageLocNames.German,
            SteamLanguages.Turkish => LanguageLocNames.Turkish,
            _ => LanguageLocNames.English,
        };
        Log.Info($"GameOptions::GenerateDefaultOptions() - chosen language: {language}");
        return language;
    }

    [ResetOnBoot]
    private static void Reset() => _instance = null;

    /// <summary>The options; the fields, in their order, are the file format.</summary>
    public struct GameOptions()
    {
        public float VolumeMaster = 1f;
        public float VolumeSFX = 1f;
        public float VolumeMusic = 1f;
        public float VibrationStrength = 1f;
        public float CameraShakeStrength = 1f;

        /// <summary>Frames a second; zero or less is no cap.</summary>
        public int FrameRateCap = 60;
        public int VsyncCount;
        public string? Language;
        public bool PC_NativePsInput;
        public int FileVersion;
    }
}
