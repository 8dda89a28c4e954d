using System.Diagnostics.CodeAnalysis;

namespace Umbrawake.Engine;

/// <summary>One piece of behaviour or data on a <see cref="SceneObject"/>.</summary>
public abstract partial class Component : EngineObject
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component is still created and keeps its routines, but gets no frame or step callbacks.</summary>
    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_stage >= EStage.Created)
                SyncRunning();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>: enabled, and on a live object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The owner's place in the world.</summary>
    public Vector2 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => Owner.TryGet(out component);

    /// <summary>Takes this component alone off its object, at the end of the frame. <c>Owner.Destroy()</c> takes the object.</summary>
    public void DestroyComponent(float afterSeconds = 0f) => Lifecycle.Doom(this, afterSeconds);

    /// <summary>Runs the routine's first step at once. Returns no handle if it ends there, or if the object is not live.</summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine and forgets its handle.</summary>
    public void StopRoutine(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    public void StopAllRoutines() => RoutineGeneration++;

    public override string ToString() => $"{Owner} ({GetType().Name})";

    /// <summary>Once, when the object first becomes live; before any <see cref="OnEnable"/> of the same activation.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first frame or step callback, and never inside the call that created the object.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>After routines and animators, just before drawing.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>When the program ends, before anything is disabled.</summary>
    protected virtual void OnQuit()
    {
    }
}
