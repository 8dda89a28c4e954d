namespace UmbrawakeUI;

/// <summary>Presents a find of bone powder.</summary>
public sealed class NewGoldPanel : RewardPanel
{
    /// <summary>Text of the bone powder got.</summary>
    [Authored] private UiText _goldText = null!;

    public void ShowGold(int amount)
    {
        _goldText.Text = $"+{amount} Bone Fragments";
        Show(instant: false);
    }
}
