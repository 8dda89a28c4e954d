using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Engine;

/// <summary>Recorded sound: interleaved 16-bit samples, mono or stereo. A long one stays in its file, and is read as it plays.</summary>
public sealed class AudioClip
{
    private const int WindowFrames = 4096;

    private readonly SafeFileHandle? _file;
    private readonly long _dataOffset;
    private short[] _samples;
    private int _firstFrame;
    private int _framesHeld;

    public AudioClip(short[] samples, int channels, int sampleRate)
    {
        (_samples, Channels, SampleRate) = (samples, channels, sampleRate);
        Frames = _framesHeld = samples.Length / channels;
    }

    /// <summary>A clip that is read as it plays, by one thread at a time. Its window is made when it is first played.</summary>
    internal AudioClip(SafeFileHandle file, long dataOffset, int frames, int channels, int sampleRate)
    {
        (_samples, Channels, SampleRate) = ([], channels, sampleRate);
        (_file, _dataOffset, Frames) = (file, dataOffset, frames);
    }

    /// <summary>What is in memory: all of it, unless the clip is read as it plays.</summary>
    public short[] Samples => _samples;

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public float Seconds => (float)Frames / SampleRate;

    /// <summary>The left and right values of one frame, from -1 to 1.</summary>
    public Vector2 this[int frame]
    {
        get
        {
            if ((uint)(frame - _firstFrame) >= _framesHeld && _file is not null)
                MoveWindowTo(frame, _file);
            int left = (frame - _firstFrame) * Channels;
            return new Vector2(Samples[left], Samples[left + Channels - 1]) * (1f / short.MaxValue);
        }
    }

    private void MoveWindowTo(int frame, SafeFileHandle file)
    {
        // A voice blends neighbouring frames, so it may yet come back for the one before.
        (_firstFrame, _framesHeld) = (Math.Max(0, frame - 1), WindowFrames);
        if (_samples.Length == 0)
            _samples = new short[WindowFrames * Channels];
        Span<byte> window = MemoryMarshal.AsBytes(_samples.AsSpan());
        window.Clear();
        try
        {
            RandomAccess.Read(file, window, _dataOffset + (long)_firstFrame * Channels * sizeof(short));
        }
        catch (IOException)
        {
            // This is the sound device's thread, where a failing disk had better mean a gap than the end of the game.
        }
    }
}
