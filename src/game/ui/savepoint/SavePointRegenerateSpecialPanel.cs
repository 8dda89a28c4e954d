namespace UmbrawakeUI;

/// <summary>Sells a fresh choice of special weapons.</summary>
public sealed class SavePointRegenerateSpecialPanel : Component
{
    /// <summary>Button that is held to make a new special weapon.</summary>
    [Authored] private ButtonExpanded _button = null!;
    /// <summary>Glands held against the cost.</summary>
    [Authored] private UiText _currentGlandsText = null!;
    /// <summary>Term of that text, with a gap for the glands held.</summary>
    [Authored, Term] private string _currentGlandsFormat = "UI/SavePointPanel/RegenerateSpecial/Cost";
    /// <summary>Glands that a new special weapon costs.</summary>
    [Authored] private int _glandCost = 3;

    public event Action? OnOpeningSpecialRegenerationScreen;

    private Price Cost => Price.Glands(_glandCost);

    protected override void OnCreate() => _button.OnHoldCompleted += Regenerate;

    protected override void OnEnable()
    {
        _button.Interactable = Cost.IsAffordable;
        _currentGlandsText.Write($"{_currentGlandsFormat.ToLocalizedFormat(Cost.Funds)}/{_glandCost}");
    }

    private void Regenerate()
    {
        if (Cost.IsAffordable)
        {
            OnOpeningSpecialRegenerationScreen?.Invoke();
            Cost.Pay();
            SceneController.OweSpecial();
            ScreenUIController.Instance.ShowSpecialGeneration();
        }
    }
}
