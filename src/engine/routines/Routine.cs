namespace Umbrawake.Engine;

/// <summary>The handle of a sequence that runs over several frames on behalf of a component.</summary>
public sealed class Routine
{
    // Keeps a wait from lasting a frame longer when frames add up to it but for rounding.
    private const double TimeTolerance = 1e-6;

    private readonly Component _owner;
    private readonly int _generation;

    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Routine? _waiter;
    private Wait _wait;
    private double _dueTime;
    private int _waitingSinceFrame;
    private bool _hasEnded;

    internal Routine(Component owner, IEnumerator<Wait> steps) =>
        (_owner, _generation, _steps) = (owner, owner.RoutineGeneration, steps);

    /// <summary>False once it has ended, failed or been stopped, also by its object's deactivation.</summary>
    public bool IsRunning => !_hasEnded && _generation == _owner.RoutineGeneration;

    internal EWaitKind WaitingFor => _wait.Kind;

    /// <summary>The number of the scheduler's pass in or after which the present wait began.</summary>
    internal int WaitingSincePass { get; private set; }

    public void Stop() => _hasEnded = true;

    /// <summary>Runs steps until one really has to wait.</summary>
    internal void Resume()
    {
        try
        {
            while (IsRunning && !Step())
            {
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        if (!IsRunning && _waiter is { IsRunning: true } waiter && waiter._wait.Target == this)
            waiter.Resume();
    }

    internal void ResumeIfDue()
    {
        try
        {
            if (_waitingSinceFrame == Clock.Frame || !IsDue())
                return;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        Resume();
    }

    /// <summary>Runs one step, and tells whether a wait has begun.</summary>
    private bool Step()
    {
        _wait = default;
        if (!_steps.MoveNext())
        {
            if (_callers is { Count: > 0 })
                _steps = _callers.Pop();
            else
                _hasEnded = true;
            return false;
        }

        _wait = _steps.Current;
        _waitingSinceFrame = Clock.Frame;
        WaitingSincePass = Routines.Pass;
        switch (_wait.Kind)
        {
            case EWaitKind.GameTime or EWaitKind.RealTime:
                _dueTime = WaitClock.Exact + _wait.Length - TimeTolerance;
                return true;
            case EWaitKind.Steps:
                (_callers ??= []).Push(_steps);
                _steps = (IEnumerator<Wait>)_wait.Target!;
                return false;
            case EWaitKind.Routine:
                (_wait.Target as Routine)?._waiter = this;
                return !IsDue();
            case EWaitKind.Condition:
                return !IsDue();
            default:
                return true;
        }
    }

    private Clock WaitClock => _wait.Kind == EWaitKind.GameTime ? Clock.Game : Clock.Real;

    private bool IsDue() => _wait.Kind switch
    {
        EWaitKind.Frame => true,
        EWaitKind.GameTime or EWaitKind.RealTime => WaitClock.Exact >= _dueTime,
        EWaitKind.Routine => _wait.Target is not Routine { IsRunning: true },
        EWaitKind.Condition => ((Func<bool>)_wait.Target!)(),
        _ => false,
    };

    private void Fail(Exception exception)
    {
        _hasEnded = true;
        Log.Exception(exception, _owner);
    }
}
