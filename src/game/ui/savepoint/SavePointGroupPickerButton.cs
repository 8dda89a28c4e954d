namespace UmbrawakeUI;

/// <summary>The line of a region in the travel list, which opens on its mirrors.</summary>
public sealed class SavePointGroupPickerButton : SavePointPickerButtonBase
{
    public event Action<SavePointGroupPickerButton>? OnButtonClickedAction;
    public event Action<SavePointGroupPickerButton>? OnButtonSelectedAction;

    public SavePointGroupInfo SavePointGroupInfo { get; private set; } = null!;

    public void Init(SavePointGroupInfo group)
    {
        SavePointGroupInfo = group;
        _label.Write(group.GroupName.ToLocalized());
    }

    protected override void OnCreate()
    {
        Button.Clicked += () => OnButtonClickedAction?.Invoke(this);
        Button.OnSelected += () => OnButtonSelectedAction?.Invoke(this);
    }
}
