using System.Diagnostics;
using static SDL.SDL3;

namespace Umbrawake.Desktop;

/// <summary>Keeps frames evenly spaced and measures the time between them.</summary>
internal sealed class FramePacer
{
    // A frame this close to its period counts as exactly one period: the rest is the timer's noise, and would show as judder.
    private const double Tolerance = 0.08;

    // With vertical sync the display sets the pace. The wait is only for drivers that ignore it, so it must end sooner.
    private const double SyncedWait = 0.97;

    private const double NanosecondsPerSecond = 1e9;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _due;
    private double _last;
    private double _unreported;

    private double Now => _clock.Elapsed.TotalSeconds;

    /// <summary>The seconds since the last frame, without waiting.</summary>
    public float Measure()
    {
        double previous = _last;
        _last = Now;
        return (float)(_last - previous);
    }

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(float refreshRate)
    {
        bool synced = Screen.VSyncCount > 0;
        double period = synced ? Screen.VSyncCount / refreshRate
            : Screen.TargetFrameRate > 0 ? 1.0 / Screen.TargetFrameRate : 0.0;

        // Counting from when the last frame was due, not from when it came, keeps oversleeping from adding up.
        _due += synced ? period * SyncedWait : period;
        double remaining = _due - Now;
        if (remaining > 0.0)
            SDL_DelayPrecise((ulong)(remaining * NanosecondsPerSecond));
        else
            _due = Now;

        double elapsed = Measure();
        _unreported += elapsed - period;
        if (Math.Abs(elapsed - period) < period * Tolerance && Math.Abs(_unreported) < period * Tolerance * 2.0)
            return (float)period;
        double reported = Math.Max(period + _unreported, elapsed / 2.0);
        _unreported = 0.0;
        return (float)reported;
    }
}
