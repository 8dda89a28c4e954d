namespace Umbrawake.Presentation;

/// <summary>The timing that all curve animators share: from when they are enabled, once or in a loop.</summary>
public abstract class CurveAnimator : Component
{
    /// <summary>Seconds that one run of the curves takes.</summary>
    [Authored] private float _duration = 1f;
    /// <summary>Whether the run starts over at its end.</summary>
    [Authored] private bool _loop;
    /// <summary>Whether it runs in real time, through pauses and slow motion.</summary>
    [Authored] private bool _useUnscaledTime;

    /// <summary>Keeps copies from running in step.</summary>
    [Authored] private bool _startAtRandom;

    private float _startTime;
    private bool _hasEnded;

    protected bool Loops => _loop;

    protected float Now => (_useUnscaledTime ? Clock.Real : Clock.Game).Time;

    /// <summary>From 0 to 1 through the duration.</summary>
    protected float Progress => MathUtil.InverseLerp(_startTime, _startTime + _duration, Now);

    protected abstract void Apply(float t);

    /// <summary>Once, when an animation that does not loop has run out.</summary>
    protected virtual void OnEnd()
    {
    }

    protected override void OnEnable()
    {
        _startTime = Now - (_startAtRandom ? Rng.Cosmetic.Range(0f, _duration) : 0f);
        _hasEnded = false;
    }

    protected override void OnUpdate()
    {
        if (_hasEnded)
            return;
        bool isOver = Now > _startTime + _duration;
        if (isOver && _loop)
            _startTime = Now;
        Apply(Progress);
        if (isOver && !_loop)
        {
            _hasEnded = true;
            OnEnd();
        }
    }
}
