namespace UmbrawakeUI;

/// <summary>Holds the tutorial popups, each of which carries its own texts.</summary>
public sealed class TutorialUIController : Component
{
    [Authored] private GenericPopupWindow _popupBurst = null!;
    [Authored] private GenericPopupWindow _popupSpellLearned = null!;
    [Authored] private GenericPopupWindow _popupFirstSacrifice = null!;
    [Authored] private GenericPopupWindow _popupInventory = null!;
    [Authored] private GenericPopupWindow _popupSavePoint = null!;
    [Authored] private GenericPopupWindow _popupGraves = null!;
    [Authored] private GenericPopupWindow _popupMoonhunger = null!;
    [Authored] private GenericPopupWindow _popupSpiteMoonThreat = null!;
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
