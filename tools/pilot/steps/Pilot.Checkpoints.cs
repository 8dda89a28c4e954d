namespace Umbrawake.Piloting;

// Points of a long route at which the game is quit and loaded again, to show that it can still be finished from there.
public sealed partial class Pilot
{
    private const string CheckpointStep = "checkpoint";
    private const string LoadRoute = "parts/load-game";

    private ECheckpointUse _checkpointUse;
    private int _checkpointCount;
    private string _startArguments = "";

    // A route that began in the whole world without the menus loads its practice slot the same way, since the menus do not list it.
    private bool IsWorldPractice =>
        _startArguments.Contains(PracticeStart.RoomOption, StringComparison.Ordinal)
        && _startArguments.Contains(PracticeStart.WholeWorld, StringComparison.Ordinal);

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
            if (IsWorldPractice)
            {
                Restart($"{PracticeStart.RoomOption} {PracticeStart.WholeWorld} {PracticeStart.ResumeOption}");
                _hands.Take(_options.Device);
                return;
            }
            Restart();
            _hands.Take(_options.Device);
            Route.Load(LoadRoute).ForEach(Perform);
        }
    }

    private string[] SavedFiles() => Directory.GetFiles(_options.DataFolder!, "*.json");
}
