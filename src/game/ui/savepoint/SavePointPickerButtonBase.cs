namespace UmbrawakeUI;

/// <summary>A line of the travel list.</summary>
public abstract class SavePointPickerButtonBase : Component
{
    [Authored] protected UiText _label = null!;
    [Authored] private ButtonExpanded _button = null!;

    public ButtonExpanded Button => _button;

    public void SetNavigationConfiguration(UiNavigation navigation) => _button.Navigation = navigation;
}
