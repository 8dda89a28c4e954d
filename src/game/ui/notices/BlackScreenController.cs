/*
 * Fades one full-screen image by running a single routine at a time. FadeIn, FadeOut and FadeInOut
 * build their steps from CFade and hand them to Run, which stops the previous routine and raises
 * the generation. CCycle compares that number to learn whether a newer fade has taken over. The
 * alpha is stored in a static field on destruction and restored on creation.
 */
namespace UmbrawakeUI;

/// <summary>The full-screen fade. Its alpha survives a reload of the screen UI, so a black screen stays black.</summary>
public sealed class BlackScreenController : Component
{
    /// <summary>
    /// Written in OnDestroy and read in OnCreate: a screen destroyed at alpha 0.4 in the middle of
    /// a fade comes back at 0.4 and stays there until another fade starts.
    /// </summary>
    private static float _pastAlpha;

    /// <summary>Image that covers the screen.</summary>
    [Authored] private UiImage _image = null!;
    /// <summary>Material with which the colour is laid over the picture.</summary>
    [Authored] private Material? _materialDefault;
    /// <summary>Material with which the colour is added to the picture.</summary>
    [Authored] private Material? _materialAdditive;

    private Routine? _running;

    // A callback may start another fade from inside the one that is running; the newest always wins.
    private int _generation;

    public float Alpha => _image.Alpha;

    [ResetOnBoot]
    public static void ResetPastAlpha() => _pastAlpha = 0f;

    public Routine? FadeIn(
        float durationIn, Color color, bool additive = false, Action? onFullSolid = null, bool useUnscaledTime = false)
    {
        SetColor(color);
        SetMaterialAdditive(additive);
        return Run(CFade(1f, durationIn, onFullSolid, useUnscaledTime));
    }

    public Routine? FadeOut(float durationOut, Action? onFullClear = null, bool useUnscaledTime = false) =>
        Run(CFade(0f, durationOut, onFullClear, useUnscaledTime));

    public Routine? FadeInOut(
        float durationIn,
        float fadeOutDelay,
        float durationOut,
        Color color,
        bool additive = false,
        Action? onFullSolid = null,
        Action? onFullClear = null,
        bool useUnscaledTime = false)
    {
        SetColor(color);
        SetMaterialAdditive(additive);
        // Iterators run nothing until they are first stepped, so fadeOut reads its starting alpha
        // only after the fade in and the delay, not here.
        IEnumerator<Wait> fadeIn = CFade(1f, durationIn, onFullSolid, useUnscaledTime);
        IEnumerator<Wait> fadeOut = CFade(0f, durationOut, onFullClear, useUnscaledTime);
        return Run(CCycle(fadeIn, fadeOutDelay, fadeOut, useUnscaledTime));
    }

    /// <summary>
    /// The wait runs outside Run, so fades started meanwhile do not cancel it; its FadeOut then
    /// replaces whichever is running.
    /// </summary>
    public void FadeOutWhenLoadingStops(
        float durationOut, Action? onFullClear = null, bool useUnscaledTime = false, float checkInterval = 0.25f) =>
        StartRoutine(CAfterLoading(checkInterval, () => FadeOut(durationOut, onFullClear, useUnscaledTime)));

    public void SetFadeInstant(float alpha)
    {
        _image.Alpha = alpha;
        // The image is switched off at alpha 0, which is why CFade must enable it again before it
        // changes the alpha.
        _image.Enabled = alpha > 0f;
    }

    /// <summary>Sets red, green and blue; the alpha belongs to the fade.</summary>
    public void SetColor(Color color) => _image.Color = color.WithAlpha(_image.Alpha);

    public void SetMaterialAdditive(bool value) => _image.Material = value ? _materialAdditive : _materialDefault;

    protected override void OnCreate() => SetFadeInstant(_pastAlpha);

    protected override void OnDestroy() => _pastAlpha = _image.Alpha;

    private static IEnumerator<Wait> CAfterLoading(float checkInterval, Action then)
    {
        // Waits one interval before the first check, so loading that begins just after the call
        // can still be noticed.
        do
        {
            yield return Wait.RealSeconds(checkInterval);
        }
        while (SceneStreamerController.Instance.LoadingInProgress);
        then();
    }

    private Routine? Run(IEnumerator<Wait> steps)
    {
        StopRoutine(_running);
        int generation = ++_generation;
        Routine? routine = StartRoutine(steps);
        // A callback may call Run again while StartRoutine is still at work. If this call took
        // generation 5 and the inner one 6, _running already holds the newer routine and must not
        // be overwritten.
        if (generation == _generation)
            _running = routine;
        return routine;
    }

    private IEnumerator<Wait> CFade(float target, float duration, Action? onDone, bool useUnscaledTime)
    {
        // Starts from the present alpha, so a fade that interrupts another goes on without a jump:
        // from 0.6 to 0, halfway is 0.3.
        float from = _image.Alpha;
        _image.Enabled = true;
        foreach (float progress in (useUnscaledTime ? Clock.Real : Clock.Game).Over(duration))
        {
            _image.Alpha = float.Lerp(from, target, progress);
            yield return Wait.Frame;
        }
        // Sets the exact target before the callback, so a fade started from there begins at the
        // final value.
        SetFadeInstant(target);
        onDone?.Invoke();
    }

    private IEnumerator<Wait> CCycle(IEnumerator<Wait> fadeIn, float delay, IEnumerator<Wait> fadeOut, bool useUnscaledTime)
    {
        int generation = _generation;
        yield return Wait.For(fadeIn);
        if (delay > 0f)
            yield return useUnscaledTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        // If onFullSolid started another fade, the generation has moved on and this cycle's fade
        // out is dropped.
        if (generation == _generation)
            yield return Wait.For(fadeOut);
    }
}
