/*
 * Wraps a cutscene's scene in locks and optional fades. RunCutscene checks the index and starts
 * CRunCutscene, which takes the locks, waits for CPlay to load, play and unload the scene, then
 * releases the locks and calls back. CPlay learns of the end from the CutsceneController inside
 * the loaded scene.
 */
namespace Umbrawake.World;

/// <summary>Plays one cutscene at a time: locks the player out, loads the cutscene's scene, and undoes both at its end.</summary>
public sealed class CutsceneManager : Singleton<CutsceneManager>, IChecksContent
{
    private const float FadeSeconds = 1f;

    /// <summary>Scenes of the cutscenes, by the index that events give; an empty entry keeps a number that has no scene.</summary>
    [Authored] private string[] _cutsceneSceneNames = [];

    /// <summary>The callback comes when the cutscene has been unloaded and the locks are released.</summary>
    public void RunCutscene(int index, bool doFade, Action? onComplete)
    {
        // An index out of range or an empty entry still calls back, at once, so that a caller
        // waiting for the end can go on.
        if (index >= 0 && index < _cutsceneSceneNames.Length && _cutsceneSceneNames[index] != "")
        {
            StartRoutine(CRunCutscene(_cutsceneSceneNames[index], doFade, onComplete));
            return;
        }

        Log.Error($"CutsceneManager::RunCutscene() - no cutscene with index {index}");
        onComplete?.Invoke();
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        foreach (string name in _cutsceneSceneNames)
        {
            if (name != "" && !Assets.SceneExists(name))
                reader.Report(node, $"the cutscene '{name}' is no scene; an entry that is kept free is written as \"\"");
        }
    }

    protected override void OnCreate() => RegisterSingleton(this);

    private static IEnumerator<Wait> CRunCutscene(string sceneName, bool doFade, Action? onComplete)
    {
        ScreenUIController screen = ScreenUIController.Instance;
        // Taken once and kept, so that the release below reaches the same entity as the retain; it
        // is null when there is no player.
        HealthEntity? health = SceneController.Instance.Player?.HealthEntity;
        PlayerInputFacade.Instance.RetainLockControls();
        screen.DisableInputRetain();
        health?.IgnoreDamageRetain();

        if (doFade)
        {
            screen.BlackScreenController.FadeIn(FadeSeconds, Color.Black, false, null, false);
            screen.FadeHUD(0f, FadeSeconds, null);
            // Waits as long as the fade lasts, so that the scene starts loading only after the
            // fade's time has passed.
            yield return Wait.RealSeconds(FadeSeconds);
        }

        yield return Wait.For(CPlay(sceneName));

        if (doFade)
        {
            screen.BlackScreenController.FadeOut(FadeSeconds, null, false);
            screen.FadeHUD(1f, FadeSeconds, null);
            yield return Wait.RealSeconds(FadeSeconds);
        }

        PlayerInputFacade.Instance.ReleaseLockControls();
        // The screen or the hero may have been destroyed during the cutscene, hence the checks
        // before these releases.
        screen.IfExists()?.DisableInputRelease();
        health.IfExists()?.IgnoreDamageRelease();
        onComplete?.Invoke();
    }

    private static IEnumerator<Wait> CPlay(string sceneName)
    {
        SceneLoad load = Scenes.LoadInBackground(sceneName, ESceneMode.Additive);
        // The controller registers itself when its scene is created, so Current is looked up only
        // after the load is done.
        yield return Wait.Until(() => load.IsDone);

        if (CutsceneController.Current is { } cutscene)
        {
            bool isOver = false;
            // The handler only sets a flag, so a second report, such as the timeline stopping
            // after a skip, changes nothing.
            cutscene.OnCompleted += _ => isOver = true;
            yield return Wait.Until(() => isOver);
        }
        else
        {
            // Without a controller nothing would report the end, so the scene is unloaded straight
            // away and the locks are still released.
            Log.Error($"CutsceneManager::RunCutscene() - no CutsceneController in {sceneName}");
        }
        Scenes.Unload(load.Scene);
    }
}
