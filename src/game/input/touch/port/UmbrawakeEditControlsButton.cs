namespace Umbrawake.Input;

/// <summary>Makes the button on its object open and close the touch layout editor.</summary>
public sealed class UmbrawakeEditControlsButton : Component
{
    public const string EditTerm = "Touch/EditControls";

    private const string DoneTerm = "Touch/Done";

    /// <summary>Panel hidden while the layout is edited.</summary>
    public SceneObject? panelToHideWhileEditing;

    public void Toggle()
    {
        UmbrawakeTouchControls controls = UmbrawakeTouchControls.EnsureExists();
        controls.ToggleEdit();
        SetLabel(controls.IsEditing ? DoneTerm : EditTerm);
        panelToHideWhileEditing?.SetActive(!controls.IsEditing);
    }

    protected override void OnStart()
    {
        if (TryGet(out UiButton? button))
        {
            button.RemoveClickListeners();
            button.Clicked += Toggle;
        }
        SetLabel(EditTerm);
    }

    private void SetLabel(string term) => Owner.GetInChildren<UiText>()?.Text = term.ToLocalized();
}
