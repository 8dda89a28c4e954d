namespace UmbrawakeUI;

/// <summary>The timing shared by the small curve-driven widgets: runs from each enable, in real time.</summary>
public abstract class SimpleUIAnimation : Component
{
    /// <summary>Seconds of real time that one run takes.</summary>
    [Authored] protected float _duration = 1f;
    /// <summary>Whether it starts at a random point of its run, so that copies do not move in step.</summary>
    [Authored] protected bool _startAtRandom;
    /// <summary>Whether the run starts over at its end.</summary>
    [Authored] protected bool _loop;
    /// <summary>Whether the object is switched off when a run that does not loop ends.</summary>
    [Authored] protected bool _onEndDisableObject;

    private float _startTime;

    protected abstract void Apply(float progress);

    protected override void OnEnable()
    {
        _startTime = Clock.Real.Time - (_startAtRandom ? Rng.Cosmetic.Range(0f, _duration) : 0f);
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        float now = Clock.Real.Time;
        if (now > _startTime + _duration)
        {
            if (!_loop)
            {
                Owner.SetActive(!_onEndDisableObject);
                return;
            }
            _startTime = now;
        }
        Apply(MathUtil.InverseLerp(_startTime, _startTime + _duration, now));
    }
}
