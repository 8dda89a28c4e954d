/*
 * Holds the player's settings as one struct in memory and carries them between a JSON file and the
 * engine's language, audio, screen, vibration and camera shake. The first use of Instance loads
 * the file: the text is split into members, each is converted on its own, the result is clamped or
 * replaced by defaults, and then it is applied. After that the setters change the struct, and
 * nothing reaches the disk until Save is called. A damaged file leaves a snapshot of what was read
 * from it, which Save compares with the current values before it writes.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static Umbrawake.Foundation.Constants.Localization;

namespace Umbrawake.Foundation;

/// <summary>The player's options and their file. The setters only store: whoever changes an option also applies it.</summary>
public sealed class OptionsController
{
    /// <summary>
    /// Without extension: the file operator turns it into GameOptions.json.
    /// </summary>
    private const string k_fileName = "GameOptions";
    /// <summary>
    /// Written with fresh defaults. Load takes stored options only when their version is above
    /// zero, and a whole file without that member reads as 0.
    /// </summary>
    private const int k_file_version = 1;
    private const int MostVsyncCount = 4;

    private static OptionsController? _instance;

    private readonly FileOperatorBase _fileOperator = FileOperatorBase.Instance;
    /// <summary>
    /// A mutable struct, so the setters change it in place, while Options and the damaged-file
    /// snapshot are separate copies that later setter calls do not touch.
    /// </summary>
    private GameOptions _options;

    // The options that a damaged file gave. While the player has changed none of them since, that file is not written over.
    private GameOptions? _optionsOfDamagedFile;

    public static OptionsController Instance
    {
        get
        {
            if (_instance is null)
            {
                // Assigned before Load runs, so that code which Load sets off and which asks for
                // Instance gets this object instead of starting a second load.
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

    /// <summary>
    /// Reads and applies the file, or the defaults when it is missing or of an old version. Of a damaged file, every value
    /// that can be read is kept and a copy of it is left beside it; a value out of its range is brought into it.
    /// </summary>
    public void Load()
    {
        _optionsOfDamagedFile = null;
        _options = ReadFile(out bool isWhole) is { FileVersion: > 0 } stored ? Clamped(stored) : GenerateDefaultOptions();
        // Comes after the assignment of _options, because the snapshot must hold the values as
        // clamped or defaulted, the same ones that Save will compare.
        if (!isWhole)
            KeepDamagedFile();
        SetLoadedValues();
    }

    public void Save()
    {
        // The comparison is by value, so an option changed and then changed back counts as
        // unchanged.
        if (_optionsOfDamagedFile is { } asRead && asRead.Equals(_options))
        {
            Log.Info($"OptionsController::Save() - nothing was changed, so the damaged {k_fileName} stays as it is");
            return;
        }
        try
        {
            _fileOperator.Save(k_fileName, JsonFormat.Write(_options));
            // Cleared only once the write was accepted; after a failure the snapshot stays and the
            // next Save compares again.
            _optionsOfDamagedFile = null;
        }
        catch (Exception failure)
        {
            Log.Warning($"OptionsController::Save() failed, options won't persist: {failure.Message}");
        }
    }

    internal void ApplyLanguage()
    {
        // Language is null when the stored file had no usable value for it; the current language
        // then stays.
        if (_options.Language is { } language)
            Localization.Language = language;
    }

    internal void ApplyVolumes()
    {
        Audio.MasterVolume = _options.VolumeMaster;
        Audio.SetCategoryVolume(Constants.GameOptions.AudioCategorySFX, _options.VolumeSFX);
        Audio.SetCategoryVolume(Constants.GameOptions.AudioCategoryMusic, _options.VolumeMusic);
    }

    /// <summary>
    /// The frame rate cap is not among these: OptionsLoaderFramerateCap sets it when enabled. Where
    /// no vibration or camera controller exists yet, its assignment is skipped.
    /// </summary>
    private void SetLoadedValues()
    {
        ApplyLanguage();
        Screen.VSyncCount = _options.VsyncCount;
        ApplyVolumes();
        GamepadVibrationController.Current?.Strength = _options.VibrationStrength;
        CameraController.Current?.CameraShakeStrengthFromOptions = _options.CameraShakeStrength;
    }

    /// <summary>
    /// Null means that defaults are to be used: the file is missing, cannot be read, or gives no
    /// member before it breaks. For example, a text that ends after "VolumeMaster": 0.5, gives 0.5
    /// for that volume, initial values for the rest, version 1 and isWhole false.
    /// </summary>
    private GameOptions? ReadFile(out bool isWhole)
    {
        // A missing file counts as whole, so a first start makes no damaged copy.
        isWhole = true;
        string text;
        try
        {
            if (!_fileOperator.CheckFileExists(k_fileName))
                return null;
            text = _fileOperator.Load(k_fileName) ?? "";
        }
        catch (Exception failure)
        {
            Log.Warning($"OptionsController::Load() - using defaults: {failure.Message}");
            isWhole = false;
            return null;
        }

        JObject members = ReadMembers(text, ref isWhole);
        if (members.Count == 0 && !isWhole)
            return null;

        // A file that breaks off has lost its version, the last member, but not the values before it.
        object options = new GameOptions { FileVersion = isWhole ? 0 : k_file_version };
        foreach ((string name, JToken? value) in members)
        {
            // Unknown names are ignored, and a null leaves the field's initial value, without
            // marking the file as damaged.
            if (typeof(GameOptions).GetField(name) is not { } field || value is null || value.Type == JTokenType.Null)
                continue;
            try
            {
                // The struct is boxed in an object variable so that each SetValue changes the same
                // box; a variable of the struct type would be boxed anew for each call and lose
                // the value.
                field.SetValue(options, value.ToObject(field.FieldType));
            }
            catch (Exception failure) when (failure is JsonException or ArgumentException or FormatException or OverflowException)
            {
                Log.Warning($"OptionsController::Load() - {name} cannot be {value.ToString(Formatting.None)}: its default stays");
                isWhole = false;
            }
        }
        return (GameOptions)options;
    }

    // The members as far as the text is whole: a file that breaks off keeps what comes before the break.
    private static JObject ReadMembers(string text, ref bool isWhole)
    {
        var members = new JObject();
        using var reader = new JsonTextReader(new StringReader(text)) { FloatParseHandling = FloatParseHandling.Double };
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw new JsonReaderException("the text is not a record of options");
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                string name = (string)reader.Value!;
                reader.Read();
                // Assigning by name lets the last of two equal names win, where Add would throw.
                members[name] = JToken.ReadFrom(reader);
            }
            // Read returns false at the end of the text without throwing, so a missing closing
            // brace has to be looked for. The exception goes to the catch below, which keeps the
            // members gathered so far.
            if (reader.TokenType != JsonToken.EndObject)
                throw new JsonReaderException("the text breaks off");
        }
        catch (JsonException failure)
        {
            Log.Warning($"OptionsController::Load() - using defaults: {failure.Message}");
            isWhole = false;
        }
        return members;
    }

    private void KeepDamagedFile()
    {
        // Set before the copy is tried, so that Save spares the damaged file even when copying
        // fails.
        _optionsOfDamagedFile = _options;
        try
        {
            Log.Warning($"OptionsController::Load() - {k_fileName} is damaged; it is kept as {_fileOperator.KeepDamagedCopy(k_fileName)}");
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            Log.Warning($"OptionsController::Load() - {k_fileName} is damaged and cannot be copied: {failure.Message}");
        }
    }

    /// <summary>The options with each value in its range: a file may have been edited by hand, or damaged.</summary>
    private static GameOptions Clamped(GameOptions options) => options with
    {
        VolumeMaster = Fraction(nameof(GameOptions.VolumeMaster), options.VolumeMaster),
        VolumeSFX = Fraction(nameof(GameOptions.VolumeSFX), options.VolumeSFX),
        VolumeMusic = Fraction(nameof(GameOptions.VolumeMusic), options.VolumeMusic),
        VibrationStrength = Fraction(nameof(GameOptions.VibrationStrength), options.VibrationStrength),
        CameraShakeStrength = Fraction(nameof(GameOptions.CameraShakeStrength), options.CameraShakeStrength),
        VsyncCount = InRange(nameof(GameOptions.VsyncCount), options.VsyncCount, 0, MostVsyncCount),
    };

    private static float Fraction(string name, float value)
    {
        // Math.Clamp passes NaN through, so NaN is turned into 1 first. 1.7 becomes 1 and -0.2
        // becomes 0.
        float mended = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
        if (!mended.Equals(value))
            Log.Warning($"OptionsController::Load() - {name} {value} is out of range and is read as {mended}");
        return mended;
    }

    private static int InRange(string name, int value, int least, int most)
    {
        // Both ends are allowed: with 0 to 4, a stored 7 becomes 4 and a 4 stays.
        int mended = Math.Clamp(value, least, most);
        if (mended != value)
            Log.Warning($"OptionsController::Load() - {name} {value} is out of range and is read as {mended}");
        return mended;
    }

    /// <summary>
    /// The constructor call runs the field initialisers, which give full volumes and a cap of 60;
    /// default(GameOptions) would leave zeros.
    /// </summary>
    private static GameOptions GenerateDefaultOptions() => new()
    {
        Language = LanguageOfSteam() ?? DefaultLanguage(),
        FileVersion = k_file_version,
    };

    /// <summary>
    /// An empty list, or an empty first name, falls through to English.
    /// </summary>
    private static string DefaultLanguage() =>
        Localization.Languages is [{ Length: > 0 } first, ..] ? first : LanguageLocNames.English;

    /// <summary>
    /// Null only when Steam is not running, which sends the caller on to DefaultLanguage; a code
    /// not listed below gives English.
    /// </summary>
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

    /// <summary>
    /// The next use of Instance then reads the file afresh; changes that were not saved are lost.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => _instance = null;

    /// <summary>The options; the fields, in their order, are the file format.</summary>
    public struct GameOptions()
    {
        /// <summary>
        /// The initial values here also stand in for members that a file lacks or that cannot be
        /// converted.
        /// </summary>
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
        /// <summary>
        /// Has to stay the last field: ReadFile assumes that a file which breaks off has lost it,
        /// and supplies the current version instead.
        /// </summary>
        public int FileVersion;
    }
}
