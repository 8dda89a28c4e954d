namespace UmbrawakeUI;

/// <summary>A line of the travel list.</summary>
public abstract class SavePointPickerButtonBase : Component
{
    /// <summary>Name on the button.</summary>
    [Authored] protected UiText _label = null!;
    /// <summary>The button.</summary>
    [Authored] private ButtonExpanded _button = null!;

    public ButtonExpanded Button => _button;

    public void SetNavigationConfiguration(UiNavigation navigation) => _button.Navigation = navigation;
}
