namespace Umbrawake.Baker;

/// <summary>The time of a piece of music.</summary>
internal readonly record struct Metre(float Tempo, float BeatsInBar, float Bars)
{
    public float TotalBeats => BeatsInBar * Bars;

    public double Seconds(double beats) => beats * 60.0 / Tempo;
}
