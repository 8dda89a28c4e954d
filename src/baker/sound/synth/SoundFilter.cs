namespace Umbrawake.Baker;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff moves.</summary>
internal struct SoundFilter
{
    private const float HighestCutoff = 0.45f * Signal.Rate;

    /// <summary>Keeps the filter's memory out of the denormal numbers, which are many times slower to compute with.</summary>
    private const float Whisper = 1e-15f;

    private float _tangent;
    private float _damping;
    private float _scale;
    private float _bandMemory;
    private float _lowMemory;

    public void Tune(float hertz, float q)
    {
        _tangent = MathF.Tan(MathF.PI * Math.Clamp(hertz, 10f, HighestCutoff) / Signal.Rate);
        _damping = 1f / q;
        _scale = 1f / (1f + _tangent * (_tangent + _damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        float band = _scale * (_bandMemory + _tangent * (input - _lowMemory)) + Whisper;
        float low = _lowMemory + _tangent * band;
        _bandMemory = 2f * band - _bandMemory;
        _lowMemory = 2f * low - _lowMemory;
        return (low, band * _damping, input - _damping * band - low);
    }
}
