/*
 * Holds components waiting for their start or their repeating rounds, and engine objects waiting
 * for destruction, until RunStarts, Run and DestroyDue work through them. Component.SyncRunning
 * enlists a component whenever it begins to run, and the Destroy methods queue through Doom.
 * Callbacks run from here may enlist or doom more, so the loops allow for lists that grow
 * meanwhile.
 */
namespace Umbrawake.Engine;

/// <summary>The callbacks that wait for their moment in the frame: starts, updates and destruction.</summary>
internal static class Lifecycle
{
    private static readonly CallbackRound _physicsSteps = new(ECallback.PhysicsStep);
    private static readonly CallbackRound _updates = new(ECallback.Update);
    private static readonly CallbackRound _lateUpdates = new(ECallback.LateUpdate);
    private static readonly List<Component> _unstarted = [];
    private static readonly List<(EngineObject Thing, double Time)> _doomed = [];

    public static void Enlist(Component component)
    {
        // A component switched off and on before its start is listed twice; StartIfRunning ignores
        // the second entry.
        if (!component.HasStarted)
            _unstarted.Add(component);
        _physicsSteps.Enlist(component);
        _updates.Enlist(component);
        _lateUpdates.Enlist(component);
    }

    /// <summary>Starts everything that waits for it, and then what those starts have created.</summary>
    public static void RunStarts()
    {
        while (_unstarted.Count > 0)
        {
            // Starts run from a copy, because an OnStart that enlists others would otherwise
            // change the list being enumerated. The outer loop then takes those up.
            using var batch = Scratch<Component>.Borrow();
            batch.List.AddRange(_unstarted);
            _unstarted.Clear();
            ComponentTraits.Sort(batch.List);
            foreach (Component component in batch.List)
                component.StartIfRunning();
        }
    }

    public static void Run(ECallback round) =>
        (round switch { ECallback.PhysicsStep => _physicsSteps, ECallback.Update => _updates, _ => _lateUpdates }).Run();

    public static void Doom(EngineObject thing, float afterSeconds)
    {
        if (!thing.IsDestroyed)
            _doomed.Add((thing, afterSeconds > 0f ? Clock.Game.Exact + afterSeconds : 0));
    }

    /// <summary>Destroys what is due, and then what those callbacks have doomed.</summary>
    public static void DestroyDue()
    {
        int kept = 0;
        // Count is read afresh each pass, so entries added by destroy callbacks are reached in
        // this call. Entries not yet due move to the front: for due, later, due, the later one
        // lands at index 0 and the last two are cut.
        for (int i = 0; i < _doomed.Count; i++)
        {
            (EngineObject thing, double time) = _doomed[i];
            if (thing.IsDestroyed)
                continue;

            if (time > Clock.Game.Exact)
                _doomed[kept++] = (thing, time);
            else if (thing is Component component)
                component.Owner.RemoveNow(component);
            else if (thing is DataAsset asset)
                asset.Destroy();
            else
                ((SceneObject)thing).DestroyNow();
        }
        _doomed.RemoveRange(kept, _doomed.Count - kept);
    }

    [ResetOnBoot]
    private static void Reset()
    {
        _physicsSteps.Clear();
        _updates.Clear();
        _lateUpdates.Clear();
        _unstarted.Clear();
        _doomed.Clear();
    }
}
