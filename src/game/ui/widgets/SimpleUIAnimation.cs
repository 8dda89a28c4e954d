namespace UmbrawakeUI;

/// <summary>The timing shared by the small curve-driven widgets: runs from each enable, in real time.</summary>
public abstract class SimpleUIAnimation : Component
{
    [Authored] protected float _duration = 1f;
    [Authored] protected bool _startAtRandom;
    [Authored] protected bool _loop;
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
