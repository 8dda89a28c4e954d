namespace Umbrawake.Engine;

/// <summary>A state of a graph, or a nested machine of states.</summary>
internal sealed class AnimatorState(string name, int index, AnimatorState? machine)
{
    public string Name { get; } = name;

    /// <summary>Its place among all states of the graph.</summary>
    public int Index { get; } = index;

    /// <summary>The machine that it lies in; null only for the graph's outermost one.</summary>
    public AnimatorState? Machine { get; } = machine;

    /// <summary>For a machine: the state that is entered when none of <see cref="Start"/> holds.</summary>
    public AnimatorState? First { get; set; }

    public AnimatorTransition[] Start { get; set; } = [];
    public AnimatorTransition[] Next { get; set; } = [];
    public StateBehaviour[] Behaviours { get; set; } = [];

    /// <summary>The clips to choose from, each with the value of the choosing parameter that it stands for.</summary>
    public (float Value, AnimationClip Clip)[] Clips { get; set; } = [];

    public int? ChoosingParameter { get; set; }
    public int? SpeedParameter { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the graph's any-state transitions leave it alone.</summary>
    public bool IsFinal { get; set; }

    public bool IsWithin(AnimatorState other) => this == other || (Machine?.IsWithin(other) ?? false);

    public AnimationClip ChooseClip(float[] parameters)
    {
        float wanted = ChoosingParameter is { } parameter ? parameters[parameter] : 0f;
        (float Value, AnimationClip Clip) nearest = Clips[0];
        foreach ((float Value, AnimationClip Clip) choice in Clips)
        {
            if (MathF.Abs(choice.Value - wanted) < MathF.Abs(nearest.Value - wanted))
                nearest = choice;
        }
        return nearest.Clip;
    }
}
