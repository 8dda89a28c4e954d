namespace UmbrawakeUI;

/// <summary>Leads from a mirror to the skill tree.</summary>
public sealed class SavePointLearnSpellsPanel : Component
{
    [Authored] private ButtonExpanded _button = null!;

    public event Action? OnOpeningSpellLearningScreen;

    protected override void OnCreate() => _button.Clicked += () => OnOpeningSpellLearningScreen?.Invoke();
}
