/*
 * Turns a content node into the parameters, states and transitions of an animation graph, with
 * names resolved to indexes and object references. Read works in a fixed order: parameters, clips,
 * the names of all states, then what each state says, since each step looks up what earlier ones
 * stored. Faults inside a state or a transition go through the reader's Try, so reading goes on
 * with the next one. A missing state list or a repeated state name ends the reading instead.
 */
namespace Umbrawake.Engine;

/// <summary>The parameters, states and clips that an <see cref="Animator"/> plays; see docs/animation.md.</summary>
public sealed partial class AnimatorGraph : DataAsset, IReadsContent
{
    private static readonly Dictionary<string, EComparison> _comparisons = new()
    {
        ["=="] = EComparison.Equal,
        ["!="] = EComparison.NotEqual,
        ["<"] = EComparison.Less,
        [">"] = EComparison.Greater,
        ["<="] = EComparison.AtMost,
        [">="] = EComparison.AtLeast,
    };

    internal Dictionary<string, int> Parameters { get; } = [];
    /// <summary>
    /// Holds indexes from Parameters, not names.
    /// </summary>
    internal HashSet<int> Triggers { get; } = [];
    internal Dictionary<string, AnimatorState> States { get; } = [];
    /// <summary>
    /// Takes index 0 and is not in States, so named states count from 1 and no transition can lead
    /// to it by name.
    /// </summary>
    internal AnimatorState Outermost { get; } = new("", 0, null);
    internal AnimatorTransition[] FromAnyState { get; private set; } = [];

    void IReadsContent.Read(ContentNode node, ContentReader reader)
    {
        node.AllowOnly("figure", "parameters", "any", "start", "states", "clips");
        foreach (ContentEntry kind in node["parameters"]?.AllowOnly("bool", "trigger", "int", "float").Entries ?? [])
        {
            foreach (ContentNode name in kind.Value.OneOrMany)
                AddParameter(name.Text, kind.Key == "trigger");
        }
        ReadClips(node, reader);

        // All states are named first, since a transition may lead to any of them.
        var described = new List<(AnimatorState State, ContentNode Node)>();
        NameStates(Outermost, node.Require("states"), described);
        foreach ((AnimatorState state, ContentNode description) in described)
            reader.Try(() => ReadState(state, description, reader));
        FromAnyState = ReadTransitions(node["any"], reader);
        Outermost.Start = ReadTransitions(node["start"], reader);
    }

    private void AddParameter(string name, bool isTrigger)
    {
        // Indexes run from 0 without gaps, as they are places in the array of values that tests
        // read. A repeated name keeps its first index, and becomes a trigger if any of its
        // listings is one.
        Parameters.TryAdd(name, Parameters.Count);
        if (isTrigger)
            Triggers.Add(Parameters[name]);
    }

    private void NameStates(AnimatorState machine, ContentNode states, List<(AnimatorState, ContentNode)> described)
    {
        foreach ((ContentNode name, ContentNode description) in states.Entries)
        {
            // Numbered depth first: a machine A holding B, followed by C, gives 1, 2 and 3. The
            // empty clip stays if the description cannot be read, so that Clips[0] exists for code
            // that takes it unasked.
            var state = new AnimatorState(name.Text, States.Count + 1, machine) { Clips = [(0f, AnimationClip.Empty)] };
            if (!States.TryAdd(state.Name, state))
                throw name.Error($"there is another state called '{state.Name}'");

            machine.First ??= state;
            described.Add((state, description));
            if (description["states"] is { } inner)
                NameStates(state, inner, described);
        }
    }

    private void ReadState(AnimatorState state, ContentNode node, ContentReader reader)
    {
        node.AllowOnly("clip", "choose", "clips", "speed", "speedBy", "final", "behaviours", "next", "start", "states");
        state.Next = ReadTransitions(node["next"], reader);
        state.Start = ReadTransitions(node["start"], reader);
        state.Behaviours = node["behaviours"] is { } behaviours ? reader.Read<StateBehaviour[]>(behaviours) : [];
        // A machine is described before the states inside it, so its own value is already settled
        // when they inherit it.
        state.IsFinal = node["final"]?.AsBool() ?? state.Machine!.IsFinal;
        state.Speed = node["speed"]?.AsFloat() ?? 1f;
        state.SpeedParameter = node["speedBy"] is { } speed ? FindParameter(speed) : null;
        state.ChoosingParameter = node["choose"] is { } choice ? FindParameter(choice) : null;
        // A state with inner states looks up no clip and keeps the empty one. Otherwise the
        // state's own name serves when no clip is given.
        if (state.First is null)
            state.Clips = FindClips(node["clip"] ?? node.WithText(state.Name), node["clips"], state.ChoosingParameter is not null);
    }

    private AnimatorTransition[] ReadTransitions(ContentNode? list, ContentReader reader)
    {
        var transitions = new List<AnimatorTransition>();
        // Each transition is tried by itself, so a faulty one is left out while the others keep
        // their order.
        foreach (ContentNode node in list?.OneOrMany ?? [])
            reader.Try(() => transitions.Add(ReadTransition(node.AllowOnly("to", "if", "at", "after", "before", "again"))));
        return [.. transitions];
    }

    private AnimatorTransition ReadTransition(ContentNode node)
    {
        ContentNode target = node.Require("to");
        if (node["at"] is { Text: not "end" } at)
            throw at.Error("'at' can only be 'end'; a time is given by 'after'");

        // Without 'if' there are no tests and the transition holds whenever its times allow.
        // Without 'after' and 'before' those times run from 0 to infinity.
        return new AnimatorTransition(
            States.GetValueOrDefault(target.Text) ?? throw target.Unknown("state", States.Keys),
            node["if"] is { } tests ? [.. tests.Text.Split(" and ").Select(test => ReadTest(tests.WithText(test)))] : [],
            node["after"]?.AsFloat() ?? 0f,
            node["before"]?.AsFloat() ?? float.PositiveInfinity,
            node["at"] is not null,
            node["again"]?.AsBool() ?? false);
    }

    private ParameterTest ReadTest(ContentNode test)
    {
        int Find(string name) => FindParameter(test.WithText(name));

        // The parts must be set apart by spaces: 'speed > 1' compares with 1, but 'speed>1' is
        // sought as a parameter of that name. A bare name holds when its value is not 0, and this
        // is the one form that uses up a trigger; 'not jump' and 'jump > 0' leave it set.
        return test.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] => new ParameterTest(Find(name), EComparison.NotEqual, 0f, Triggers.Contains(Find(name))),
            ["not", var name] => new ParameterTest(Find(name), EComparison.Equal, 0f, false),
            [var name, var sign, var value] when _comparisons.TryGetValue(sign, out EComparison comparison) =>
                new ParameterTest(Find(name), comparison, test.WithText(value).AsFloat(), false),
            _ => throw test.Error($"'{test.Text}' is not a test such as 'name', 'not name' or 'name > 1'"),
        };
    }

    private int FindParameter(ContentNode name) =>
        Parameters.TryGetValue(name.Text, out int index) ? index : throw name.Unknown("animator parameter", Parameters.Keys);
}
