namespace UmbrawakeUI;

/// <summary>Moves a value to a target in real time. A move that is replaced still calls back, when it is replaced.</summary>
public sealed class Glide(Component owner, Func<float> read, Action<float> write)
{
    private Routine? _routine;
    private Action? _activeOnComplete;

    public void Start(float target, float duration, Action? onComplete)
    {
        // The replaced move's callback may start a move of its own, which this one replaces in turn.
        do
        {
            owner.StopRoutine(_routine);
            Complete();
        }
        while (_routine is not null);

        _activeOnComplete = onComplete;
        _routine = owner.StartRoutine(CMove(read(), target, duration)) ?? _routine;
    }

    private IEnumerator<Wait> CMove(float from, float target, float duration)
    {
        foreach (float progress in Clock.Real.Over(duration))
        {
            write(float.Lerp(from, target, progress));
            yield return Wait.Frame;
        }
        write(target);
        Complete();
    }

    private void Complete()
    {
        Action? callback = _activeOnComplete;
        _routine = null;
        _activeOnComplete = null;
        callback?.Invoke();
    }
}
