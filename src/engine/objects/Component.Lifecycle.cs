namespace Umbrawake.Engine;

// Each step here looks at the present state before it acts, so a callback may activate, deactivate or destroy anything.
public abstract partial class Component
{
    private EStage _stage;

    private enum EStage
    {
        New,
        Creating,
        Created,
        Started,
    }

    internal ComponentTraits Traits => field ??= ComponentTraits.Of(GetType());

    /// <summary>The rounds of callbacks whose lists hold this component.</summary>
    internal ECallback Listed { get; set; }

    /// <summary>Routines started under an earlier number are stopped.</summary>
    internal int RoutineGeneration { get; private set; }

    internal bool IsBeingRemoved { get; private set; }

    internal bool HasStarted => _stage == EStage.Started;

    internal void CreateIfLive()
    {
        if (_stage != EStage.New || !Owner.IsLive || IsBeingRemoved)
            return;

        _stage = EStage.Creating;
        Call(ECallback.Create);
        _stage = EStage.Created;
    }

    internal void SyncRunning()
    {
        bool shouldRun = _enabled && Owner.IsLive && _stage >= EStage.Created && !IsBeingRemoved;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Lifecycle.Enlist(this);
        Call(shouldRun ? ECallback.Enable : ECallback.Disable);
    }

    internal void StartIfRunning()
    {
        if (!IsRunning || HasStarted)
            return;

        _stage = EStage.Started;
        Call(ECallback.Start);
    }

    internal void NotifyQuit()
    {
        if (_stage >= EStage.Created)
            Call(ECallback.Quit);
    }

    /// <summary>Disables the component and tells it of its end. It still exists, so that its neighbours can unsubscribe.</summary>
    internal void BeginRemoval()
    {
        if (IsBeingRemoved)
            return;

        IsBeingRemoved = true;
        StopAllRoutines();
        SyncRunning();
        if (_stage >= EStage.Created)
            Call(ECallback.Destroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void Call(ECallback callback)
    {
        try
        {
            switch (callback)
            {
                case ECallback.Update: OnUpdate(); break;
                case ECallback.PhysicsStep: OnPhysicsStep(); break;
                case ECallback.LateUpdate: OnLateUpdate(); break;
                case ECallback.Create: OnCreate(); break;
                case ECallback.Enable: OnEnable(); break;
                case ECallback.Start: OnStart(); break;
                case ECallback.Disable: OnDisable(); break;
                case ECallback.Destroy: OnDestroy(); break;
                case ECallback.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
