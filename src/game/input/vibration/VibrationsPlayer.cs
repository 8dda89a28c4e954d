namespace Umbrawake.Input;

/// <summary>Lets a clip play one of the predefined rumbles.</summary>
public sealed class VibrationsPlayer : Component
{
    public void RunVibration(int index) => GamepadVibrationController.Current?.RunVibration(index, useUnscaledTime: false);
}
