using static Umbrawake.Foundation.Constants;

namespace Umbrawake.Input;

/// <summary>The gameplay actions: the same fifteen in one map for each input platform.</summary>
public sealed class PlayerActionsAsset() : ActionSet(ContentFiles.ReadText("input/gameplay.actions.json"))
{
    public ActionMap PlayerActionsKeyboard => this[nameof(PlayerActionsKeyboard)];
    public ActionMap PlayerActionsGamepadXBOX => this[nameof(PlayerActionsGamepadXBOX)];
    public ActionMap PlayerActionsGamepadPS4 => this[nameof(PlayerActionsGamepadPS4)];
    public ActionMap PlayerActionsGamepadSwitch => this[nameof(PlayerActionsGamepadSwitch)];

    /// <summary>Pads of no known family, and the touch pad, count as Xbox pads.</summary>
    public static EPlatform PlatformOf(InputDevice device) => device switch
    {
        Gamepad { Family: EPadFamily.PlayStation } => EPlatform.PS4,
        Gamepad { Family: EPadFamily.Switch } => EPlatform.Switch,
        Gamepad => EPlatform.xBox,
        _ => EPlatform.PC,
    };

    public ActionMap MapOf(EPlatform platform) => platform switch
    {
        EPlatform.PC => PlayerActionsKeyboard,
        EPlatform.PS4 => PlayerActionsGamepadPS4,
        EPlatform.Switch => PlayerActionsGamepadSwitch,
        _ => PlayerActionsGamepadXBOX,
    };
}
