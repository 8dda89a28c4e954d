/*
 * Turns the actions of a menu input set into plain events for presses and moves. Enabling builds a
 * new set and subscribes to it; from then on each change goes through Pass, which drops it unless
 * _isListening is true, and then on to its event. PressByPointer raises some of the same events
 * without the set, under the same flag.
 */
namespace Umbrawake.Input;

/// <summary>What menus, popups and dialogues listen to. The control lock does not affect it.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class PlayerInputNewUI : Singleton<PlayerInputNewUI>
{
    private UIActionsAsset? _inputs;
    private bool _isListening;

    public event Action? OnSubmitPressed;
    public event Action? OnAlternatePressed;
    public event Action<bool>? OnAlternatePressedOnOff;
    public event Action? OnCancelPressed;
    public event Action? OnInventoryPressed;
    public event Action? OnMapPressed;
    public event Action? OnCategoryLeftPressed;
    public event Action? OnCategoryRightPressed;
    public event Action? OnSubCategoryLeftPressed;
    public event Action? OnSubCategoryRightPressed;
    public event Action<Vector2>? OnMoveChanged;
    public event Action<Vector2>? OnMoveMapChanged;
    public event Action? OnDeveloperMenuPressed;

    /// <summary>Turns the events off and on, as while a rebinding waits for its key.</summary>
    public void SetEnabled(bool value)
    {
        if (_inputs is null)
        {
            Log.Error("PlayerInputNewUI::SetEnabled() - _inputs is null");
            return;
        }

        Log.Info($"<color=pink>ENABLING UI:</color> {value}");
        // Only the flag changes and the action set keeps running, so what happens while it is
        // false is dropped and not raised later.
        _isListening = value;
    }

    /// <summary>Acts as a press of the button with this glyph.</summary>
    public void PressByPointer(KeysUISO.EKey key)
    {
        // Takes the event's handlers as they are now: null when nobody has subscribed or the key
        // has no press here, and then nothing is raised.
        Action? pressed = key switch
        {
            KeysUISO.EKey.uiCancel => OnCancelPressed,
            KeysUISO.EKey.uiAlternate => OnAlternatePressed,
            KeysUISO.EKey.uiLT => OnCategoryLeftPressed,
            KeysUISO.EKey.uiRT => OnCategoryRightPressed,
            KeysUISO.EKey.uiLB => OnSubCategoryLeftPressed,
            KeysUISO.EKey.uiRB => OnSubCategoryRightPressed,
            _ => null,
        };
        if (_isListening)
            pressed?.Invoke();
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnEnable()
    {
        // A new set each time, so that its actions get their handlers once; subscribing again to
        // the old set would raise the events twice.
        _inputs = new UIActionsAsset();
        SubscribeEvents(_inputs.UI);
        _isListening = true;
        _inputs.Enable();
    }

    protected override void OnDisable()
    {
        // Goes first, so that a release raised by Disable would no longer reach the menus.
        _isListening = false;
        _inputs?.Disable();
    }

    private void SubscribeEvents(ActionMap map)
    {
        Press("Submit", () => OnSubmitPressed?.Invoke());
        Press("Alternate", () => OnAlternatePressed?.Invoke());
        // Alternate is subscribed twice: a press raises both events, a release only this one, with
        // false.
        Change("Alternate", value => OnAlternatePressedOnOff?.Invoke(value != Vector2.Zero));
        Press("Cancel", () => OnCancelPressed?.Invoke());
        Press("Inventory", () => OnInventoryPressed?.Invoke());
        Press("Map", () => OnMapPressed?.Invoke());
        Press("CategoryLeft", () => OnCategoryLeftPressed?.Invoke());
        Press("CategoryRight", () => OnCategoryRightPressed?.Invoke());
        Press("SubCategoryLeft", () => OnSubCategoryLeftPressed?.Invoke());
        Press("SubCategoryRight", () => OnSubCategoryRightPressed?.Invoke());
        Press("DeveloperMenu", () => OnDeveloperMenuPressed?.Invoke());
        Change("Move", value => OnMoveChanged?.Invoke(value));
        Change("MoveMap", value => OnMoveMapChanged?.Invoke(value));

        void Press(string action, Action raise) => Change(action, value =>
        {
            // Pass hears Canceled as well as Performed; the zero vector of a release is stopped
            // here, so that it does not count as a press.
            if (value != Vector2.Zero)
                raise();
        });

        void Change(string action, Action<Vector2> raise)
        {
            map[action].Performed += Pass;
            map[action].Canceled += Pass;

            void Pass(ActionEvent change)
            {
                if (_isListening)
                    raise(change.Vector);
            }
        }
    }
}
