/*
 * Exercises the options from setter to file and back, inside a TestWorld with its own data folder.
 * Tests that need a stored file write GameOptions.json before they first ask for
 * OptionsController.Instance, because that is when its content has to be found. The results are
 * then read from the options, from Audio and Localization, and from the text on disk.
 */
namespace Umbrawake.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void Options_are_written_in_their_order_and_applied_when_read()
    {
        using var world = new TestWorld();
        OptionsController options = OptionsController.Instance;
        options.SetMasterVolume(0.3f);
        options.SetLanguage(Constants.Localization.LanguageLocNames.Spanish);
        // A set volume does not reach Audio at once: it still plays at 1 here, and at 0.3 after
        // the save and load below.
        Assert.Equal(1f, Audio.MasterVolume);

        options.Save();
        options.Load();

        Assert.Equal((0.3f, "Spanish (Latin Americas)"), (Audio.MasterVolume, Localization.Language));
        Assert.Equal("""
            {
              "VolumeMaster": 0.3,
              "VolumeSFX": 1.0,
              "VolumeMusic": 1.0,
              "VibrationStrength": 1.0,
              "CameraShakeStrength": 1.0,
              "FrameRateCap": 60,
              "VsyncCount": 0,
              "Language": "Spanish (Latin Americas)",
              "PC_NativePsInput": false,
              "FileVersion": 1
            }
            """, DataFolder.ReadText("GameOptions.json"), ignoreLineEndingDifferences: true);
    }

    /// <summary>
    /// The first text is sound JSON, but its version 0 makes the stored 0.5 give way to the default
    /// 1 without a warning. Only the unreadable text warns.
    /// </summary>
    [Theory]
    [InlineData("{ \"VolumeMaster\": 0.5, \"FileVersion\": 0 }", false)]
    [InlineData("not json", true)]
    public void A_file_of_no_use_gives_the_defaults(string text, bool warns)
    {
        using var world = new TestWorld();
        DataFolder.WriteText("GameOptions.json", text);

        Assert.Equal(1f, OptionsController.Instance.Options.VolumeMaster);
        Assert.Equal(warns, world.Warnings.Exists(warning => warning.Contains("using defaults")));
    }

    /// <summary>
    /// These are endings for the opening built in the test. A music volume of the wrong type or in
    /// a broken list falls back to 1, while a 0.2 that stands complete before the cut or the zero
    /// characters is kept.
    /// </summary>
    [Theory]
    [InlineData("\"VolumeMusic\": \"loud\", \"FileVersion\": 1 }", 1f)]
    [InlineData("\"VolumeMusic\": [0.2, \"FileVersion\": 1 }", 1f)]
    [InlineData("\"VolumeMusic\": 0.2, \"Vibra", 0.2f)]
    [InlineData("\"VolumeMusic\": 0.2, \u0000\u0000\u0000", 0.2f)]
    public void A_damaged_options_file_keeps_its_good_values_and_is_only_written_over_after_a_change(
        string damaged, float music)
    {
        using var world = new TestWorld();
        string text = "{ \"VolumeMaster\": 0.3, \"Language\": \"Spanish (Latin Americas)\", " + damaged;
        DataFolder.WriteText("GameOptions.json", text);
        OptionsController options = OptionsController.Instance;

        Assert.Equal((0.3f, music, "Spanish (Latin Americas)"), (Audio.MasterVolume, options.Options.VolumeMusic, Localization.Language));
        // Nothing has changed since reading, so this save must leave the damaged text in place,
        // with a copy beside it.
        options.Save();
        Assert.Equal(text, DataFolder.ReadText("GameOptions.json"));
        Assert.Equal(text, DataFolder.ReadText("GameOptions.json.damaged"));

        options.SetSFXVolume(0.5f);
        options.Save();
        options.Load();
        Assert.Equal((0.3f, music, 0.5f), (options.Options.VolumeMaster, options.Options.VolumeMusic, options.Options.VolumeSFX));
        // The rewrite after the change must not replace the copy, which is by now the only place
        // that holds the damaged text.
        Assert.Equal(text, DataFolder.ReadText("GameOptions.json.damaged"));
    }

    /// <summary>
    /// Volumes are held between 0 and 1: -5 and negative infinity become 0, 1e30 becomes 1. NaN has
    /// no nearest bound and becomes 1, the default.
    /// </summary>
    [Theory]
    [InlineData("\"VolumeMaster\": NaN", 1f, "1.0")]
    [InlineData("\"VolumeMaster\": \"-Infinity\"", 0f, "0.0")]
    [InlineData("\"VolumeMaster\": -5", 0f, "0.0")]
    [InlineData("\"VolumeMaster\": 1e30", 1f, "1.0")]
    [InlineData("\"VolumeMaster\": 0.25", 0.25f, "0.25")]
    public void An_option_out_of_its_range_is_brought_into_it_and_written_so(string stored, float volume, string written)
    {
        using var world = new TestWorld();
        DataFolder.WriteText("GameOptions.json", $"{{ {stored}, \"VsyncCount\": 1000, \"FileVersion\": 1 }}");

        OptionsController.Instance.Save();

        Assert.Equal((volume, 4), (Audio.MasterVolume, OptionsController.Instance.Options.VsyncCount));
        Assert.Contains($"\"VolumeMaster\": {written},", DataFolder.ReadText("GameOptions.json"));
        Assert.False(DataFolder.Exists("GameOptions.json.damaged"),
            "an option out of range made the options file count as damaged");
    }

    [Theory]
    [InlineData("latam", "Spanish (Latin Americas)")]
    [InlineData("klingon", "English")]
    public void Steam_chooses_the_first_language(string code, string language)
    {
        using var world = new TestWorld();
        // Set before the options are first asked for, and with no options file present, so that
        // the language comes from the Steam code. An unknown code ends in English.
        Steam.Client = new RunningSteam(code);

        Assert.Equal(language, OptionsController.Instance.Options.Language);
    }

    private sealed record RunningSteam(string GameLanguage) : ISteamClient
    {
        public bool IsRunning => true;
    }
}
