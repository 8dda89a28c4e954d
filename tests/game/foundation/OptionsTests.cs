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

    [Theory]
    [InlineData("latam", "Spanish (Latin Americas)")]
    [InlineData("klingon", "English")]
    public void Steam_chooses_the_first_language(string code, string language)
    {
        using var world = new TestWorld();
        Steam.Client = new RunningSteam(code);

        Assert.Equal(language, OptionsController.Instance.Options.Language);
    }

    private sealed record RunningSteam(string GameLanguage) : ISteamClient
    {
        public bool IsRunning => true;
    }
}
