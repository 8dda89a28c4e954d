namespace UmbrawakeUI;

/// <summary>Holds the tutorial popups, each of which carries its own texts.</summary>
public sealed class TutorialUIController : Component
{
    /// <summary>Lesson popup of the burst spell.</summary>
    [Authored] private GenericPopupWindow _popupBurst = null!;
    /// <summary>Popup shown when the first spell is learned.</summary>
    [Authored] private GenericPopupWindow _popupSpellLearned = null!;
    /// <summary>Popup that asks before the first sacrifice at a corrupted mirror.</summary>
    [Authored] private GenericPopupWindow _popupFirstSacrifice = null!;
    /// <summary>Lesson popup of the inventory.</summary>
    [Authored] private GenericPopupWindow _popupInventory = null!;
    /// <summary>Lesson popup of the mirrors.</summary>
    [Authored] private GenericPopupWindow _popupSavePoint = null!;
    /// <summary>Lesson popup of the hero's graves.</summary>
    [Authored] private GenericPopupWindow _popupGraves = null!;
    /// <summary>Lesson popup of the moonhunger.</summary>
    [Authored] private GenericPopupWindow _popupMoonhunger = null!;
    /// <summary>Popup that warns that a death could wake the moonhunger.</summary>
    [Authored] private GenericPopupWindow _popupSpiteMoonThreat = null!;
    /// <summary>Popups by the index that events and notes give, such as the notes' texts.</summary>
    [Authored] private GenericPopupWindow[] _indexedPopups = [];

    public void ShowPopupBurst(Action? onClosed) => _popupBurst.ShowSimple(null, null, onClosed);

    public void ShowPopupSpellLearned() => _popupSpellLearned.ShowSimple(null, null, null);

    public void ShowPopupFirstSacrifice(Action? onDone, Action? onCancel) =>
        _popupFirstSacrifice.ShowYesNo(null, null, onDone, onCancel);

    public void ShowPopupInventory(Action? onDone) => _popupInventory.ShowSimple(null, null, onDone);

    public void ShowPopupSavepoint(Action? onDone) => _popupSavePoint.ShowSimple(null, null, onDone);

    public void ShowPopupGraves(Action? onDone) => _popupGraves.ShowSimple(null, null, onDone);

    public void ShowPopupMoonhunger(Action? onDone) => _popupMoonhunger.ShowSimple(null, null, onDone);

    public void ShowPopupSpiteMoonThreat(Action? onDone) => _popupSpiteMoonThreat.ShowSimple(null, null, onDone);

    public void ShowPopupIndexed(int index, Action? onDone)
    {
        if (index >= 0 && index < _indexedPopups.Length)
        {
            _indexedPopups[index].ShowSimple(null, null, onDone);
            return;
        }

        // The scene that asked is waiting for the answer, and holds the controls until it comes.
        Log.Error($"TutorialUIController::ShowPopupIndexed() - no popup with index {index}");
        onDone?.Invoke();
    }
}
