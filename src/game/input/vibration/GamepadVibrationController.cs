/*
 * Keeps a list of running rumbles, each a curve with its own progress through time. Every update
 * steps them, drops the finished ones and writes the summed motor speeds to the current pad, even
 * when the list is empty, which is what brings the motors to rest.
 */
using static Umbrawake.Input.GamepadVibrationSO;

namespace Umbrawake.Input;

/// <summary>Adds up the running rumbles, once a frame, and sends the sum to the current pad.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class GamepadVibrationController : Singleton<GamepadVibrationController>
{
    private readonly List<Running> _running = [];

    private PlayerInputFacade? _inputFacade;

    public float Strength { get; set; } = 1f;

    private static GamepadVibrationSO Settings => AssetDatabaseSO.Instance.GamepadVibrations;

    public void RunVibration(VibrationCurve curve, bool useUnscaledTime)
    {
        if (InputPlatformSpecificController.Current?.CurrentPlatform == Constants.EPlatform.PC)
            return;

        Clock clock = useUnscaledTime ? Clock.Real : Clock.Game;
        _running.Add(new Running(curve, clock.Over(curve.Duration)));
    }

    public void RunVibration(int index, bool useUnscaledTime) => RunVibration(Settings.GetVibration(index), useUnscaledTime);

    public void StopAllVibrations() => _running.Clear();

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        _inputFacade = PlayerInputFacade.Current;
        _inputFacade?.OnControlsLockedChange += OnControlsLockedChange;
        Strength = OptionsController.Instance.Options.VibrationStrength;
    }

    protected override void OnDisable()
    {
        StopAllVibrations();
        // No update follows once this is disabled, so the motors must be stilled here.
        Devices.CurrentPad?.Rumble = Vector2.Zero;
    }

    protected override void OnDestroy() => _inputFacade?.OnControlsLockedChange -= OnControlsLockedChange;

    protected override void OnUpdate()
    {
        // The test also steps each rumble, so it must run exactly once a frame, before Current is
        // read below.
        _running.RemoveAll(static running => !running.Progress.MoveNext());
        Vector2 sum = Vector2.Zero;
        foreach (Running running in _running)
            sum += Speeds(running.Curve, running.Progress.Current);
        // Clamps before scaling: speeds of 0.8 and 0.7 add up to 1.5, become 1, and at a strength
        // of 0.5 give 0.5, not 0.75.
        Devices.CurrentPad?.Rumble = Strength * Vector2.Clamp(sum, Vector2.Zero, Vector2.One);
    }

    private static Vector2 Speeds(VibrationCurve curve, float progress)
    {
        float left = curve.CurveL?.Evaluate(progress) ?? 0f;
        float right = curve.Mirrored ? left : curve.CurveR?.Evaluate(progress) ?? 0f;
        if (!curve.Pulse)
            return new Vector2(left, right);

        // The sine's sign makes the share 1 or 0, so one motor runs at a time; at a sine of
        // exactly 0 both get half.
        float leftShare = 0.5f + (0.5f * MathF.Sign(MathF.Sin(Clock.Real.Time * Settings.PulseSpeed)));
        return new Vector2(left * leftShare, right * (1f - leftShare));
    }

    private void OnControlsLockedChange(bool isLocked)
    {
        if (isLocked)
            StopAllVibrations();
    }

    private readonly record struct Running(VibrationCurve Curve, Clock.Progress Progress);
}
