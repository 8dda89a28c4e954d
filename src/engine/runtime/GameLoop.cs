namespace Umbrawake.Engine;

/// <summary>Boots a game, runs it one frame at a time for its host, and takes it down again.</summary>
public static class GameLoop
{
    private static bool _isRunning;

    /// <summary>Starts a fresh game, ending any that this process ran before. The first scene lands in the first frame.</summary>
    public static void Boot(BootOptions options)
    {
        Shutdown();
        Application.Options = options;
        TypeCatalog.Use(options.Assemblies);
        ContentFiles.Use(options.ExtraContent);
        Layers.Load();
        Rng.Seed(options.Seed);
        TypeCatalog.InvokeMarked<ResetOnBootAttribute>();
        Log.IsVerbose = options.Arguments.Contains("--verbose");
        Log.Open(options.DataFolder);
        _isRunning = true;

        if (options.FirstScene is not null)
            Scenes.Load(options.FirstScene);
    }

    /// <summary>
    /// Reads what a boot and the first scene are sure to read into what every game of the process shares: the classes, the
    /// content's listing, the layers, the words and the lists of sounds. A host runs it on another thread while it opens its window, and boots
    /// once it has ended. What fails here is met again by the boot or the build, which report it.
    /// </summary>
    public static void ReadAhead(BootOptions options)
    {
        // The classes and the files have nothing to do with each other. More threads than two measured slower: they took
        // the window's thread its share of a busy machine.
        Task classes = Task.Run(() =>
        {
            TypeCatalog.Use(options.Assemblies);
            TypeCatalog.Marked<ResetOnBootAttribute>();
            SoundLibrary.ReadAhead();
        });
        ContentFiles.Use(options.ExtraContent);
        ReadAhead(Layers.ContentPath + ".yaml");
        foreach (string words in ContentFiles.EndingIn(TermTable.FileEnding))
            ReadAhead(words);
        classes.GetAwaiter().GetResult();
    }

    private static void ReadAhead(string file)
    {
        try
        {
            ContentFiles.Parse(file);
        }
        catch (ContentException)
        {
        }
    }

    /// <summary>Runs one frame. The host has queued its device events before, and shows the picture afterwards.</summary>
    public static void Tick(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        UiEvents.BeginFrame();
        Devices.Update();
        UiEvents.Update();

        Scenes.FinishOperations();
        if (Clock.Frame == 1)
            Application.Options.AfterFirstScene?.Invoke();
        Lifecycle.RunStarts();

        while (Clock.NextPhysicsStep())
            StepPhysics();

        Lifecycle.Run(ECallback.Update);
        Routines.ResumeAfterUpdate();

        // What this frame has created is set up before it is first animated and drawn.
        Lifecycle.RunStarts();
        Animator.UpdateAll();
        Lifecycle.RunStarts();
        Physics.World.Interpolate();
        Lifecycle.Run(ECallback.LateUpdate);

        Audio.Update(realSeconds);
        Graphics.DrawFrame();
        Routines.ResumeAfter(EWaitKind.EndOfFrame);
        Lifecycle.DestroyDue();
    }

    /// <summary>Runs the quit callbacks, then destroys everything.</summary>
    public static void Shutdown()
    {
        if (!_isRunning)
            return;

        _isRunning = false;
        Application.IsQuitting = true;
        Scenes.Quit();
        Preferences.Save();
        DataFolder.Settle();
        Log.Close();
    }

    private static void StepPhysics()
    {
        Lifecycle.Run(ECallback.PhysicsStep);
        Physics.World.Step();
        Routines.ResumeAfter(EWaitKind.PhysicsStep);
        Lifecycle.RunStarts();
    }
}
