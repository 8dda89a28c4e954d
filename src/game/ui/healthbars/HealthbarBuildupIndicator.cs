namespace UmbrawakeUI;

/// <summary>The icon of one status buildup. It lights up when the buildup is close to going off.</summary>
public sealed class HealthbarBuildupIndicator : Component
{
    /// <summary>Glow shown once the affliction has enough stacks.</summary>
    [Authored] private UiImage? _highlight;
    /// <summary>Stacks from which the glow shows.</summary>
    [Authored] private int _stacksToHighlight = 4;

    private int _stacks;

    public int StacksIncrease() => SetStacks(_stacks + 1);

    public int StacksDecrease() => SetStacks(_stacks - 1);

    private int SetStacks(int stacks)
    {
        _highlight?.Enabled = stacks >= _stacksToHighlight;
        return _stacks = stacks;
    }
}
