namespace UmbrawakeUI;

/// <summary>The item buttons of one grid or row of slots, with their events as one stream.</summary>
public sealed class ButtonItemPickableGroup : Component
{
    private readonly List<ButtonItemPickable> _children = [];

    public event Action<ButtonItemPickable>? OnButtonItemPicked;
    public event Action<ButtonItemPickable>? OnButtonItemSelected;
    public event Action<ButtonItemPickable>? OnButtonItemClicked;

    public void Register(ButtonItemPickable button)
    {
        _children.Add(button);
        button.OnButtonItemPicked += RaisePicked;
        button.OnButtonItemSelected += RaiseSelected;
        button.OnButtonItemClicked += RaiseClicked;
    }

    public void Unregister(ButtonItemPickable button)
    {
        _children.Remove(button);
        button.OnButtonItemPicked -= RaisePicked;
        button.OnButtonItemSelected -= RaiseSelected;
        button.OnButtonItemClicked -= RaiseClicked;
    }

    public int GetButtonIndex(ButtonItemPickable button) => _children.IndexOf(button);

    public void SelectFirst() => _children.FirstOrDefault()?.SelectButton();

    public void SetButtonsInteractable(bool state) => _children.ForEach(button => button.SetButtonInteractable(state));

    public void ResetPickedButtons() => _children.ForEach(button => button.Unpick());

    private void RaisePicked(ButtonItemPickable button) => OnButtonItemPicked?.Invoke(button);

    private void RaiseSelected(ButtonItemPickable button) => OnButtonItemSelected?.Invoke(button);

    private void RaiseClicked(ButtonItemPickable button) => OnButtonItemClicked?.Invoke(button);
}
