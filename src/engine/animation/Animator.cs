namespace Umbrawake.Engine;

/// <summary>Plays an <see cref="AnimatorGraph"/> on its object. A parameter that the graph does not have is ignored.</summary>
public sealed partial class Animator : Component, ISparePart
{
    // Lets a state that has nothing to do hand over within the frame, without letting two that contradict each other hang it.
    private const int MostTransitionsInAFrame = 3;

    private static readonly List<Animator> _animators = [];

    private AnimatorState? _state;
    private StateBehaviour[]?[] _behaviours = [];
    private bool _isListed;

    [Authored] public AnimatorGraph Graph { get; set; } = null!;

    /// <summary>What shows the poses; unless given, the first one on or beneath the object.</summary>
    [Authored] public SpriteRenderer? Renderer { get; set; }

    [Authored] public float Speed { get; set; } = 1f;

    /// <summary>For what must move while the game is paused.</summary>
    [Authored] public bool UsesRealTime { get; set; }

    // Switched off, it leaves its state and puts back what its clips wrote; only parameters and behaviours outlast that.
    bool ISparePart.IsReusable => Graph is { Parameters.Count: 0 } graph && !HasBehaviours(graph);

    bool ISparePart.EndsItsObject => false;

    /// <summary>Empty until the animator's first frame.</summary>
    public string StateName => _state?.Name ?? "";

    private float[] Values => field ??= new float[Graph.Parameters.Count];

    public void SetFloat(string name, float value)
    {
        if (Graph.Parameters.TryGetValue(name, out int index))
            Values[index] = value;
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    /// <summary>The trigger stays until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public float GetFloat(string name) => Graph.Parameters.TryGetValue(name, out int index) ? Values[index] : 0f;

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Goes to a state or machine at once, whatever the transitions say.</summary>
    public void Play(string stateName)
    {
        if (!Graph.States.TryGetValue(stateName, out AnimatorState? state))
            Log.Error($"{this}: no state '{stateName}' in {Graph.Name}");
        else if (IsRunning)
            GoTo(state);
    }

    internal static void UpdateAll()
    {
        int kept = 0;
        for (int i = 0; i < _animators.Count; i++)
        {
            Animator animator = _animators[i];
            animator._isListed = animator.IsRunning;
            if (!animator._isListed)
                continue;

            _animators[kept++] = animator;
            try
            {
                if (animator.HasStarted)
                    animator.Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, animator);
            }
        }
        _animators.RemoveRange(kept, _animators.Count - kept);
    }

    protected override void OnCreate()
    {
        Renderer ??= Owner.GetInChildren<SpriteRenderer>(includeInactive: true);
        _behaviours = new StateBehaviour[Graph.States.Count + 1][];
        BindChannels();
    }

    protected override void OnEnable()
    {
        if (!_isListed)
            _animators.Add(this);
        _isListed = true;
    }

    protected override void OnDisable()
    {
        Leave(null);
        foreach (int trigger in Graph.Triggers)
            Values[trigger] = 0f;
    }

    [ResetOnBoot]
    private static void Reset() => _animators.Clear();

    private static bool HasBehaviours(AnimatorGraph graph)
    {
        foreach (AnimatorState state in graph.States.Values)
        {
            if (state.Behaviours.Length > 0)
                return true;
        }
        return graph.Outermost.Behaviours.Length > 0;
    }

    // A press is answered before time moves on, so that it shows in the frame in which it was made.
    private void Advance()
    {
        if (_state is null)
        {
            GoTo(Graph.Outermost);
            FollowTransitions();
        }
        else if (!FollowTransitions())
        {
            float speed = Speed * _state.Speed * (_state.SpeedParameter is { } parameter ? MathF.Abs(Values[parameter]) : 1f);
            AdvanceClip((UsesRealTime ? Clock.Real : Clock.Game).Delta * speed);
            FollowTransitions();
        }

        for (AnimatorState? level = _state; level is not null; level = level.Machine)
        {
            foreach (StateBehaviour behaviour in BehavioursOf(level))
                behaviour.OnStateUpdate(this);
        }
    }

    private bool FollowTransitions()
    {
        int taken = 0;
        while (taken < MostTransitionsInAFrame && _state is not null && FindTransition(_state) is { } target)
        {
            GoTo(target);
            taken++;
        }
        return taken > 0;
    }

    private AnimatorState? FindTransition(AnimatorState state) =>
        (state.IsFinal ? null : Take(Graph.FromAnyState, state)) ?? TakeFromMachines(state.Machine, state) ?? Take(state.Next, null);

    private AnimatorState? TakeFromMachines(AnimatorState? machine, AnimatorState state) =>
        machine is null ? null : TakeFromMachines(machine.Machine, state) ?? Take(machine.Next, state);

    /// <summary>The target of the first transition that holds, passing over those that would only restart the playing state.</summary>
    private AnimatorState? Take(AnimatorTransition[] transitions, AnimatorState? playing)
    {
        foreach (AnimatorTransition transition in transitions)
        {
            bool restarts = playing is not null && playing.IsWithin(transition.Target);
            if ((transition.Again || !restarts) && transition.TryTake(Values, ClipTime, _clipHasEnded))
                return transition.Target;
        }
        return null;
    }

    private void GoTo(AnimatorState target)
    {
        while (target.First is { } first)
            target = Take(target.Start, null) ?? first;

        AnimatorState? left = _state;
        Leave(target);

        // An exit may have switched the animator off, or sent it elsewhere.
        if (!IsRunning || _state is not null)
            return;

        _state = target;
        SelectClip(target.ChooseClip(Values));
        Enter(target, left);
        if (_state == target)
            BeginFrame(0);
    }

    /// <summary>Tells the behaviours of a state and of its machines, from the outside in.</summary>
    private void Enter(AnimatorState level, AnimatorState? left)
    {
        if (level.Machine is not null)
            Enter(level.Machine, left);

        bool isNewMachine = level.First is not null && left?.IsWithin(level) != true;
        foreach (StateBehaviour behaviour in BehavioursOf(level))
        {
            if (isNewMachine)
                behaviour.OnMachineEnter(this);
            behaviour.OnStateEnter(this);
        }
    }

    private void Leave(AnimatorState? next)
    {
        AnimatorState? left = _state;
        _state = null;
        _visit++;
        ApplyWrites([], keepsSwitchedOff: next is not null);
        for (AnimatorState? level = left; level is not null; level = level.Machine)
        {
            bool leavesMachine = level.First is not null && next?.IsWithin(level) != true;
            foreach (StateBehaviour behaviour in BehavioursOf(level))
            {
                behaviour.OnStateExit(this);
                if (leavesMachine)
                    behaviour.OnMachineExit(this);
            }
        }
    }

    private StateBehaviour[] BehavioursOf(AnimatorState state) =>
        _behaviours[state.Index] ??= Array.ConvertAll(state.Behaviours, behaviour => behaviour.Copy());
}
