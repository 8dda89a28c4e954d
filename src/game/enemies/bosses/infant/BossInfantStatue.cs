namespace Umbrawake.Enemies;

/// <summary>The stone that the Infant leaves, shown only once it has fallen; the room keeps one for every later visit.</summary>
public sealed class BossInfantStatue : Component
{
    /// <summary>Global flag that must be set for the statue to stand: the boss's fall.</summary>
    [Authored, GlobalFlag] private string _shownWithFlag = "";
    /// <summary>The statue's picture and light.</summary>
    [Authored] private SceneObject _looks = null!;

    protected override void OnEnable() =>
        _looks.SetActive(_shownWithFlag == "" || SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_shownWithFlag));
}
