namespace Umbrawake.Engine;

/// <summary>The mixer's side of a sound: a place in a clip and a gain for each ear. Guarded by the mixer's lock.</summary>
internal sealed class Voice
{
    /// <summary>Share of the way to the target gain covered each sample; about 8 ms, too slow to click.</summary>
    private const float GainSmoothing = 1f / (0.008f * AudioMixer.SampleRate);
    private const float Inaudible = 1e-4f;

    private AudioClip _clip = null!;
    private bool _loops;
    private double _frame;
    private Vector2 _gain;
    private bool _isReleased;

    public Vector2 TargetGain { get; set; }

    public float Pitch { get; set; } = 1f;

    /// <summary>Paused: it keeps its place.</summary>
    public bool IsHeld { get; set; }

    public bool IsFinished { get; private set; }

    public double Seconds => _frame / _clip.SampleRate;

    /// <summary>Finished, and let go of by its sound: it may serve another.</summary>
    public bool IsSpare => IsFinished && _isReleased;

    public void Load(AudioClip clip, bool loops) =>
        (_clip, _loops, _frame, _isReleased, IsHeld, IsFinished) = (clip, loops, 0, false, false, false);

    /// <summary>A clip starts from silence by itself, so its attack must not be smoothed away.</summary>
    public void Begin() => _gain = _loops || _frame > 0 ? Vector2.Zero : TargetGain;

    /// <summary>Lets the voice die away and finish.</summary>
    public void Release()
    {
        _isReleased = true;
        TargetGain = Vector2.Zero;
    }

    public void MoveBy(double seconds)
    {
        _frame += seconds * _clip.SampleRate;
        if (_loops)
            _frame -= Math.Floor(_frame / _clip.Frames) * _clip.Frames;
        else
            _frame = Math.Max(0, _frame);
        IsFinished |= !_loops && _frame >= _clip.Frames;
    }

    /// <summary>Lets time pass without producing samples.</summary>
    public void Skip(double seconds)
    {
        _gain = TargetGain;
        IsFinished |= _isReleased;
        if (!IsHeld)
            MoveBy(seconds * Pitch);
    }

    public void AddTo(Span<Vector2> output)
    {
        if (IsFinished)
            return;

        double seconds = (double)output.Length / AudioMixer.SampleRate;
        if (MathF.Max(_gain.X, _gain.Y) < Inaudible && TargetGain == Vector2.Zero)
        {
            Skip(seconds);
            return;
        }

        double step = (double)Pitch * _clip.SampleRate / AudioMixer.SampleRate;
        int frames = _clip.Frames;
        for (int i = 0; i < output.Length; i++)
        {
            double place = _frame + i * step;
            if (place >= frames && !_loops)
                break;

            int whole = (int)place;
            int here = whole % frames;
            int next = here + 1 < frames ? here + 1 : _loops ? 0 : here;
            _gain += (TargetGain - _gain) * GainSmoothing;
            output[i] += Vector2.Lerp(_clip[here], _clip[next], (float)(place - whole)) * _gain;
        }

        MoveBy(seconds * Pitch);
    }
}
