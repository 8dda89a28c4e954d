namespace Umbrawake.Engine;

/// <summary>Recorded sound: interleaved 16-bit samples, mono or stereo.</summary>
public sealed class AudioClip(short[] samples, int channels, int sampleRate)
{
    public short[] Samples => samples;

    public int Channels => channels;

    public int SampleRate => sampleRate;

    public int Frames => samples.Length / channels;

    public float Seconds => (float)Frames / sampleRate;

    /// <summary>The left and right values of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame] =>
        new Vector2(samples[frame * channels], samples[frame * channels + channels - 1]) * (1f / short.MaxValue);
}
