namespace UmbrawakeUI;

/// <summary>Presents a find of glands.</summary>
public sealed class NewGlandPanel : RewardPanel
{
    /// <summary>Text of the glands got.</summary>
    [Authored] private UiText _glandText = null!;

    public void ShowGland(int amount)
    {
        _glandText.Text = $"+{amount} Glands";
        Show(instant: false);
    }
}
