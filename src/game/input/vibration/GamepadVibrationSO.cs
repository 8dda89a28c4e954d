namespace Umbrawake.Input;

/// <summary>The game's rumbles.</summary>
public sealed class GamepadVibrationSO : DataAsset
{
    [Authored] private List<VibrationCurve> _vibrationsPredefined = [];
    [Authored] private VibrationCurve _playerHurt;
    [Authored] private float _pulseSpeed;

    public VibrationCurve PlayerHurt => _playerHurt;

    /// <summary>How fast pulsing motors take turns, in radians a real second.</summary>
    public float PulseSpeed => _pulseSpeed;

    public VibrationCurve GetVibration(int index) => _vibrationsPredefined[index];

    /// <summary>The speeds of the low (left) and the high (right) motor, over time from 0 to 1.</summary>
    public struct VibrationCurve
    {
        public float Duration;
        public Curve? CurveL;

        /// <summary>The right motor follows the left one's curve.</summary>
        public bool Mirrored;

        public Curve? CurveR;

        /// <summary>The motors take turns.</summary>
        public bool Pulse;
    }
}
