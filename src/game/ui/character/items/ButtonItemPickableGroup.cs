/*
 * Keeps an ordered list of item buttons and relays their events, so that an owner subscribes once
 * however often the buttons change. Register and Unregister must stay paired, as they attach and
 * detach the same three handlers. Discard and DiscardAll also destroy the buttons.
 */
namespace UmbrawakeUI;

/// <summary>The item buttons of one grid or row of slots, with their events as one stream.</summary>
public sealed class ButtonItemPickableGroup : Component
{
    private readonly List<ButtonItemPickable> _children = [];

    public event Action<ButtonItemPickable>? OnButtonItemPicked;
    public event Action<ButtonItemPickable>? OnButtonItemSelected;
    public event Action<ButtonItemPickable>? OnButtonItemClicked;

    public IReadOnlyList<ButtonItemPickable> Buttons => _children;

    public void Register(ButtonItemPickable button)
    {
        // The order of registration is the index that GetButtonIndex returns, which callers use as
        // slot number or to work out the grid row.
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

    /// <summary>Unregisters a button and destroys it.</summary>
    public void Discard(ButtonItemPickable button)
    {
        // Leaves the list at once, so counts and indices are right before the object is really
        // destroyed.
        Unregister(button);

        // Out of the layout now, since the next grid is filled before this frame's objects are destroyed.
        button.Owner.SetActive(false);
        button.Owner.Destroy();
    }

    public void DiscardAll()
    {
        // Each Discard shortens the list, which a foreach would not allow; taking the last one
        // spares shifting the rest.
        while (_children is [.., var last])
            Discard(last);
    }

    /// <summary>
    /// Returns the first match, or null when no button holds the item.
    /// </summary>
    public ButtonItemPickable? ButtonOf(PlayerItemBaseSO? item) => _children.Find(button => button.Item == item);

    /// <summary>
    /// Gives -1 for a button that is not registered.
    /// </summary>
    public int GetButtonIndex(ButtonItemPickable button) => _children.IndexOf(button);

    public void SelectFirst() => _children.FirstOrDefault()?.SelectButton();

    public void SetButtonsInteractable(bool state) => _children.ForEach(button => button.SetButtonInteractable(state));

    public void ResetPickedButtons() => _children.ForEach(button => button.Unpick());

    private void RaisePicked(ButtonItemPickable button) => OnButtonItemPicked?.Invoke(button);

    private void RaiseSelected(ButtonItemPickable button) => OnButtonItemSelected?.Invoke(button);

    private void RaiseClicked(ButtonItemPickable button) => OnButtonItemClicked?.Invoke(button);
}
