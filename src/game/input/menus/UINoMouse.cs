namespace Umbrawake.Input;

/// <summary>
/// Brings the selection back when a press on empty space has cleared it, so that keys and pads keep their place.
/// </summary>
public sealed class UINoMouse : Component
{
    private UiSelectable? _selectedObj;

    protected override void OnEnable() => _selectedObj = UiEvents.Selected;

    protected override void OnDisable() => _selectedObj = null;

    protected override void OnUpdate()
    {
        if (UiEvents.Selected is null)
            UiEvents.Select(_selectedObj);
        _selectedObj = UiEvents.Selected;
    }
}
