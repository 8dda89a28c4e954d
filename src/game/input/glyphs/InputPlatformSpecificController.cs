using static Umbrawake.Foundation.Constants;

namespace Umbrawake.Input;

/// <summary>Tells the glyphs which kind of device the player is using.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class InputPlatformSpecificController : Singleton<InputPlatformSpecificController>
{
    /// <summary>Input source whose last device decides which glyphs show.</summary>
    [Authored] private PlayerInputNewUniversal _inputNewUniversal = null!;

    public event Action<EPlatform>? OnInputPlatformChangedAction;

    public EPlatform CurrentPlatform => _inputNewUniversal.CurrentPlatform;

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnEnable() => _inputNewUniversal.OnPlatformChanged += OnInputPlatformChanged;

    protected override void OnDisable() => _inputNewUniversal.OnPlatformChanged -= OnInputPlatformChanged;

    private void OnInputPlatformChanged(EPlatform platform) => OnInputPlatformChangedAction?.Invoke(platform);
}
