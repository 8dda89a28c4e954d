namespace Umbrawake.Engine;

/// <summary>A control that is on or off. Of the toggles that share a group, one is on at a time.</summary>
public sealed class UiToggle : UiButton
{
    [Authored] private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active exactly while the toggle is on.</summary>
    [Authored] public SceneObject? Mark { get; set; }

    /// <summary>The common ancestor of the toggles that exclude each other.</summary>
    [Authored] public SceneObject? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            _isOn = value;
            Mark?.SetActive(value);
            if (value)
                SwitchOffOthers();
            ValueChanged?.Invoke(value);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Mark?.SetActive(_isOn);
    }

    protected internal override void OnSubmit()
    {
        IsOn = Group is not null || !_isOn;
        base.OnSubmit();
    }

    private void SwitchOffOthers()
    {
        if (Group is null)
            return;

        foreach (UiToggle other in Group.GetAllInChildren<UiToggle>(includeInactive: true))
        {
            if (other != this && other.Group == Group)
                other.IsOn = false;
        }
    }
}
