/*
 * Fills four display rows from the state of Screen and carries the player's choices back to it.
 * ConnectDisplayRows fills each list before attaching its handlers. Render scale and window mode
 * wait for a submit, with a hint shown while the choice differs from the applied one; vertical
 * sync and the frame cap apply at once and also go to the options controller. OnUpdate polls
 * Screen and refills the first two rows when its size or mode has changed.
 */
using System.Globalization;

namespace UmbrawakeUI;

// The rows for render scale, window mode, vertical sync and the frame-rate cap.
public sealed partial class OptionsPanelController
{
    private const string k_unlimitedFramerateCap = "UI/Options/FPScap_Unlimited";

    /// <summary>
    /// Shares its indices with kRenderScaleLabels, so both must change together.
    /// </summary>
    private static readonly float[] kRenderScales = [0.5f, 0.67f, 0.75f, 1f];
    private static readonly string[] kRenderScaleLabels = ["50%", "67%", "75%", "100%"];
    /// <summary>
    /// An entry's index is itself the sync count written to Screen.
    /// </summary>
    private static readonly string[] VsyncLabels = [DisabledTerm, EnabledTerm, "UI/Options/VSyncEnabledDouble"];
    /// <summary>
    /// Entry 0 is a term, not a number, and OnFpsCapChanged relies on its failing to parse.
    /// </summary>
    private static readonly string[] FramerateCaps =
        [k_unlimitedFramerateCap, "30", "60", "90", "120", "144", "165", "240"];
    private static readonly EWindowMode[] WindowModes =
        [EWindowMode.ExclusiveFullScreen, EWindowMode.FullScreenWindow, EWindowMode.Windowed];

    /// <summary>Row of the window's resolution.</summary>
    [Authored] private OptionsElementArrows _arrowsResolution = null!;
    /// <summary>Row of full screen or window.</summary>
    [Authored] private OptionsElementArrows _arrowsWindowMode = null!;
    /// <summary>Row of vertical sync.</summary>
    [Authored] private OptionsElementArrows _arrowsVsync = null!;
    /// <summary>Row of the frame rate's cap.</summary>
    [Authored] private OptionsElementArrows _arrowsFramerateCap = null!;

    /// <summary>
    /// Index of the applied scale, not of the one the player is looking at.
    /// </summary>
    private int _currentResolutionIndex = -1;
    private Vector2 _previousResCatch;
    private int _currentWindowModeIndex;
    private EWindowMode _previousWindowModeCatch;

    // The window's own size, which no render scale changes, so that scales never compound.
    private static Vector2 NativeResolution => new(Screen.WindowWidth, Screen.WindowHeight);

    protected override void OnUpdate()
    {
        // A submitted scale that changes Screen.Size also lands here, and the refill drops any
        // choice not yet submitted.
        if (Screen.Size != _previousResCatch)
            InitResolutionList();
        if (Screen.WindowMode != _previousWindowModeCatch)
            InitWindowModeList();
    }

    /// <summary>
    /// Halves, rounds and doubles to get an even length of at least 2: 1080 at 0.67 gives 361.8,
    /// then 362, then 724.
    /// </summary>
    private static int ScaleToEven(float length, float scale) => Math.Max(2, 2 * MathUtil.RoundToInt(scale * length * 0.5f));

    private void ConnectDisplayRows()
    {
        InitResolutionList();
        Connect(_arrowsResolution, OnResolutionChanged, OnResolutionSubmit);
        InitWindowModeList();
        Connect(_arrowsWindowMode, OnWindowModeChanged, OnWindowModeSubmit);
        InitVsyncList();
        Connect(_arrowsVsync, OnVsyncCountChanged);
        InitFpsCapList();
        Connect(_arrowsFramerateCap, OnFpsCapChanged);
        LockFpsCapUnderVsync();
    }

    private void InitResolutionList()
    {
        Vector2 native = NativeResolution;
        _previousResCatch = Screen.Size;
        // Picks the scale whose width is nearest to the current one, the first on a tie. With a
        // native width of 1920 and a current one of 1280, 0.67 gives 1286.4 and wins.
        _currentResolutionIndex = kRenderScales.Index().MinBy(scale => MathF.Abs((native.X * scale.Item) - Screen.Width)).Index;
        Log.Info($"Render scale list, native {native.X}x{native.Y}, selected {kRenderScaleLabels[_currentResolutionIndex]}");
        _arrowsResolution.SetValueList(kRenderScaleLabels, _currentResolutionIndex);
        _arrowsResolution.ShowHintInput(false);
    }

    private void OnResolutionChanged(int index, string entry)
    {
        Log.Info($"Chosen res changed with index {index} and value <{entry}>");
        _arrowsResolution.ShowHintInput(index != _currentResolutionIndex);
        PlayUpdateSound();
    }

    private void OnResolutionSubmit(int index, string entry)
    {
        Log.Info($"OptionsPanelController::OnResolutionSubmit(){index} {entry}");
        Log.Info($"current: {_currentResolutionIndex}");
        _arrowsResolution.ShowHintInput(false);
        if (index == _currentResolutionIndex)
            return;

        int width = ScaleToEven(NativeResolution.X, kRenderScales[index]);
        int height = ScaleToEven(NativeResolution.Y, kRenderScales[index]);
        Log.Info($"Applying render scale {entry} -> {width}x{height}");
        _currentResolutionIndex = index;
        PlayUpdateSound();
        Screen.SetResolution(width, height);
    }

    private void InitWindowModeList()
    {
        Log.Info($"Current FullScreenMode: {Screen.WindowMode}");
        _previousWindowModeCatch = Screen.WindowMode;
        // A mode missing from WindowModes gives -1. The row then shows entry 0, yet submitting
        // that entry still applies it, because 0 differs from -1.
        _currentWindowModeIndex = Array.IndexOf(WindowModes, Screen.WindowMode);
        _arrowsWindowMode.SetValueList(
            WindowModes.Select(mode => Constants.Localization.FullcreenModeLabelTerms[mode]), _currentWindowModeIndex);
        _arrowsWindowMode.ShowHintInput(false);
    }

    private void OnWindowModeChanged(int index, string entry)
    {
        Log.Info($"Chosen window mode with index {index} and name {entry}");
        _arrowsWindowMode.ShowHintInput(index != _currentWindowModeIndex);
        PlayUpdateSound();
    }

    private void OnWindowModeSubmit(int index, string entry)
    {
        if (index != _currentWindowModeIndex)
        {
            Log.Info($"Submitting window mode at index {index} and name {entry}");
            Screen.WindowMode = WindowModes[index];
            // Refilling from Screen shows the mode it now reports, hides the hint and makes that
            // mode the current one.
            InitWindowModeList();
        }
    }

    private void InitVsyncList()
    {
        Log.Info("OptionsPanelController - InitVsyncList() ");
        Log.Info($"Current vsync count: {Screen.VSyncCount}");
        // A count beyond the list shows as disabled.
        _arrowsVsync.SetValueList(VsyncLabels, Screen.VSyncCount < VsyncLabels.Length ? Screen.VSyncCount : 0);
    }

    private void OnVsyncCountChanged(int index, string entry)
    {
        Log.Info($"Chosen VSync with index {index} and name {entry}");
        Screen.VSyncCount = index;
        _optionsController.SetVsyncCount(index);
        LockFpsCapUnderVsync();
        PlayUpdateSound();
    }

    /// <summary>
    /// The cap can be changed only while the sync count is 0, so this must run again whenever the
    /// count changes or the rows are enabled together.
    /// </summary>
    private void LockFpsCapUnderVsync() => _arrowsFramerateCap.SetInteractable(Screen.VSyncCount == 0);

    private void InitFpsCapList()
    {
        int cap = Screen.TargetFrameRate;
        Log.Info($"current cap: {cap}");
        // Zero or less means no cap. A cap of 60 finds index 2; one that isn't listed, such as
        // 100, gives -1, which SetValueList clamps to the unlimited entry.
        int index = cap <= 0 ? 0 : Array.IndexOf(FramerateCaps, cap.ToString(CultureInfo.InvariantCulture));
        if (index < 0)
            Log.Warning($"Couldn't find fps cap in list: {cap}");
        _arrowsFramerateCap.SetValueList(FramerateCaps, index);
    }

    private void OnFpsCapChanged(int index, string entry)
    {
        Log.Info($"Chosen fps cap with index {index} and name {entry}");
        int cap = int.TryParse(entry, CultureInfo.InvariantCulture, out int parsed) ? parsed : Screen.UnlimitedFrameRate;
        Log.Info($"new cap: {cap}");
        UmbrawakePortIntegration.ApplyFrameCap(cap);
        // Stores what Screen holds after the cap is applied, so this must follow ApplyFrameCap.
        _optionsController.SetFrameRateCap(Screen.TargetFrameRate);
        PlayUpdateSound();
    }
}
