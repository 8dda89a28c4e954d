namespace UmbrawakeUI;

/// <summary>Leads from a mirror to the skill tree.</summary>
public sealed class SavePointLearnSpellsPanel : Component
{
    /// <summary>Button that opens the skill tree to learn spells.</summary>
    [Authored] private ButtonExpanded _button = null!;

    public event Action? OnOpeningSpellLearningScreen;

    protected override void OnCreate() => _button.Clicked += () => OnOpeningSpellLearningScreen?.Invoke();
}
