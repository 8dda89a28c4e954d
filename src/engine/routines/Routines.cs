namespace Umbrawake.Engine;

/// <summary>Resumes the waiting routines, in the order in which they first had to wait.</summary>
internal static class Routines
{
    private static readonly List<Routine> _waiting = [];

    /// <summary>Counts the passes over the list, so that a wait begun in a pass is not ended by the same one.</summary>
    public static int Pass { get; private set; }

    public static Routine? Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner.Owner.IsLive || owner.IsBeingRemoved)
        {
            Log.Info($"{owner}: no routine can start on an object that is not live");
            return null;
        }

        var routine = new Routine(owner, steps);
        routine.Resume();
        if (!routine.IsRunning)
            return null;

        _waiting.Add(routine);
        return routine;
    }

    public static void ResumeAfterUpdate()
    {
        Pass++;
        for (int i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].IsRunning)
                _waiting[i].ResumeIfDue();
        }
        _waiting.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void ResumeAfter(EWaitKind moment)
    {
        Pass++;
        for (int i = 0; i < _waiting.Count; i++)
        {
            Routine routine = _waiting[i];
            if (routine.WaitingFor == moment && routine.WaitingSincePass != Pass && routine.IsRunning)
                routine.Resume();
        }
    }

    [ResetOnBoot]
    private static void Reset() => _waiting.Clear();
}
