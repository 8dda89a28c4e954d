/*
 * Ties one travel-list button to a mirror's data and passes its clicks and selections on with the
 * line itself, so the list can read SavePointInfo from it.
 */
namespace UmbrawakeUI;

/// <summary>The line of one mirror in the travel list.</summary>
public sealed class SavePointPickerButton : SavePointPickerButtonBase
{
    /// <summary>Colour of the name of the mirror where the hero stands.</summary>
    [Authored] private Color _thisSavePointColor = Color.White;

    public event Action<SavePointPickerButton>? OnButtonClickedAction;
    public event Action<SavePointPickerButton>? OnButtonSelectedAction;

    public SavePointInfo SavePointInfo { get; private set; }

    /// <summary>
    /// On an unknown guid this returns false with SavePointInfo and label untouched; the caller
    /// then destroys the line.
    /// </summary>
    public bool Init(string guid)
    {
        if (AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(guid) is not { } info)
        {
            Log.Error("SavePointPickerButton::Init() - no info found for provided guid");
            return false;
        }

        SavePointInfo = info;
        _label.Write(info.NameLocalized);
        return true;
    }

    public void MarkAsCurrentSave() => _label.Color = _thisSavePointColor;

    protected override void OnCreate()
    {
        // The event is read at each press, so handlers added after creation still run.
        Button.Clicked += () => OnButtonClickedAction?.Invoke(this);
        Button.OnSelected += () => OnButtonSelectedAction?.Invoke(this);
    }
}
