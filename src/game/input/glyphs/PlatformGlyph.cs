using static Umbrawake.Foundation.Constants;

namespace Umbrawake.Input;

/// <summary>Something that shows a button, and is redrawn when the player takes up another kind of device.</summary>
public abstract class PlatformGlyph : Component
{
    private InputPlatformSpecificController? _controller;

    protected static EPlatform Platform => InputPlatformSpecificController.Current?.CurrentPlatform ?? DefaultPlatform;

    protected static KeysUISO Keys => AssetDatabaseSO.Instance.KeysUI;

    private static event Action? BindingsChanged;

    /// <summary>After a rebinding or a reset of the bindings: every glyph that is shown may name another control now.</summary>
    public static void RedrawAll() => BindingsChanged?.Invoke();

    protected abstract void Redraw();

    protected override void OnEnable()
    {
        _controller = InputPlatformSpecificController.Current;
        _controller?.OnInputPlatformChangedAction += OnPlatformChanged;
        BindingsChanged += Redraw;
        Redraw();
    }

    protected override void OnDisable()
    {
        _controller?.OnInputPlatformChangedAction -= OnPlatformChanged;
        BindingsChanged -= Redraw;
    }

    [ResetOnBoot]
    private static void ResetListeners() => BindingsChanged = null;

    private void OnPlatformChanged(EPlatform platform) => Redraw();
}
