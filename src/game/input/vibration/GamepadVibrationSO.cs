namespace Umbrawake.Input;

/// <summary>The game's rumbles.</summary>
public sealed class GamepadVibrationSO : DataAsset
{
    /// <summary>Vibrations that clips and content call for by index.</summary>
    [Authored] private List<VibrationCurve> _vibrationsPredefined = [];
    /// <summary>Vibration of a hit on the hero.</summary>
    [Authored] private VibrationCurve _playerHurt;
    /// <summary>How fast a pulsing vibration swaps between the pad's motors, in radians a second.</summary>
    [Authored] private float _pulseSpeed;

    public VibrationCurve PlayerHurt => _playerHurt;

    /// <summary>How fast pulsing motors take turns, in radians a real second.</summary>
    public float PulseSpeed => _pulseSpeed;

    public VibrationCurve GetVibration(int index) => _vibrationsPredefined[index];

    /// <summary>The speeds of the low (left) and the high (right) motor, over time from 0 to 1.</summary>
    public struct VibrationCurve
    {
        /// <summary>Seconds that the vibration lasts.</summary>
        public float Duration;
        /// <summary>Strength of the left motor, as a share of 1, over its seconds.</summary>
        public Curve? CurveL;

        /// <summary>The right motor follows the left one's curve.</summary>
        public bool Mirrored;

        /// <summary>Strength of the right motor, as a share of 1, over its seconds.</summary>
        public Curve? CurveR;

        /// <summary>The motors take turns.</summary>
        public bool Pulse;
    }
}
