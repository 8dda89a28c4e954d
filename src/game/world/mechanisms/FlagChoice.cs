namespace Umbrawake.World;

/// <summary>
/// Shows one of two objects by a global flag, as it stands when the room is built: the other is never switched on, so nothing
/// of it runs, not even a spawner's pace.
/// </summary>
public sealed class FlagChoice : Component
{
    /// <summary>The flag that decides.</summary>
    [Authored, GlobalFlag] private string _flag = "";
    /// <summary>Shown while the flag is not set.</summary>
    [Authored] private SceneObject? _whileUnset;
    /// <summary>Shown once the flag is set.</summary>
    [Authored] private SceneObject? _onceSet;

    // Both start switched off, and the choice is made before anything under them has been enabled.
    protected override void OnCreate()
    {
        bool isSet = SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_flag);
        _whileUnset?.SetActive(!isSet);
        _onceSet?.SetActive(isSet);
    }
}
