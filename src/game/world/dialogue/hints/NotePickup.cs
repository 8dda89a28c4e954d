namespace Umbrawake.World;

/// <summary>A note that can be read, by holding use beside it, in one of the indexed popups.</summary>
public sealed class NotePickup : Component
{
    /// <summary>Index of the lesson popup that shows the note.</summary>
    [Authored] private int _popupIndex;
    /// <summary>Flag that must be true for the note to be there; always when empty.</summary>
    [Authored, GlobalFlag] private string _checkFlagToShow = "";

    private PlayerTrigger _trigger = null!;

    protected override void OnCreate()
    {
        _trigger = Require<PlayerTrigger>();
        _trigger.OnHoldPerformed += OnHoldPerformed;
        if (_checkFlagToShow != "" && !SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_checkFlagToShow))
            Owner.Destroy();
    }

    protected override void OnDestroy() => _trigger.OnHoldPerformed -= OnHoldPerformed;

    private void OnHoldPerformed(PlayerTrigger trigger, PlayerController player) =>
        ScreenUIController.Instance.TutorialUIController.ShowPopupIndexed(_popupIndex, null);
}
