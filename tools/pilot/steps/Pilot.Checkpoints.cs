namespace Umbrawake.Piloting;

// Points of a long route at which the game is quit and loaded again, to show that it can still be finished from there.
public sealed partial class Pilot
{
    private const string CheckpointStep = "checkpoint";
    private const string LoadRoute = "parts/load-game";
    private const string EyeToggleName = "EyeToggle";

    private ECheckpointUse _checkpointUse;
    private string _startArguments = "";
    private int _checkpointCount;

    internal enum ECheckpointUse { Pass, Reload, Mash }

    [Phrase("at checkpoints USE", "pass, reload, or mash: a share of --minutes of random input, and then reload")]
    private void UseCheckpoints(ECheckpointUse use) => _checkpointUse = use;

    [Phrase(CheckpointStep, "a safe place to quit at")]
    private void Checkpoint()
    {
        if (_checkpointUse == ECheckpointUse.Pass)
            return;

        // Quitting saves the last spot that the hero has stood on for a while.
        const float SettlingSeconds = 5f;
        ReadOn();
        Wait(SettlingSeconds);
        QuitAndResume(() => { });
    }

    [Phrase(CheckpointStep + " in the menu of PLACE", "quits with that menu open, and after loading opens it again")]
    private void CheckpointInMenu(Place place)
    {
        if (_checkpointUse == ECheckpointUse.Pass)
            return;

        Wait(ReadingSeconds);
        QuitAndResume(() => Use(place));
    }

    private void QuitAndResume(Action reopen)
    {
        EndGame();
        Dictionary<string, byte[]> saves = SavedFiles().ToDictionary(file => file, File.ReadAllBytes);
        Resume();
        _memory.StagesResumed.Add(SavesHandler.ActiveSave.WorldData.TutorialStage);
        if (_checkpointUse == ECheckpointUse.Mash)
        {
            Mash(_options.Minutes * 60f / _checkpointCount, Resume);
            Resume();
        }
        reopen();

        void Resume()
        {
            EndGame();
            Array.ForEach(SavedFiles(), File.Delete);
            foreach ((string file, byte[] bytes) in saves)
                File.WriteAllBytes(file, bytes);
            LoadAgain(_options.Device);
        }
    }

    /// <summary>
    /// Starts the program again and loads the game, as a player would after quitting or leaving for the main menu. A start in
    /// the world goes on with its own slot, which the main menu does not offer.
    /// </summary>
    private void LoadAgain(EDevice device)
    {
        // The monkey may have left other hands on the game, and the program starts as the device needs: by touch, for a phone.
        _hands.Choose(device);
        if (!_startArguments.Contains(PracticeStart.RoomOption, StringComparison.Ordinal))
        {
            Restart();
            ShowDrawnPad();
            Route.Load(LoadRoute).ForEach(Perform);
            return;
        }

        bool isResumed = _startArguments.Contains(PracticeStart.ResumeOption, StringComparison.Ordinal);
        Restart(isResumed ? _startArguments : $"{_startArguments} {PracticeStart.ResumeOption}");
        ShowDrawnPad();
    }

    /// <summary>By touch, the pad that the monkey hid by its eye, which the program remembers, is shown again.</summary>
    private void ShowDrawnPad()
    {
        if (_hands.Device == EDevice.Touch && Preferences.GetInt(UmbrawakeTouchControls.HiddenPrefKey) == 1)
            Tap(EyeToggleName);
    }

    private string[] SavedFiles() => Directory.GetFiles(_options.DataFolder!, "*.json");
}
