namespace UmbrawakeUI;

/// <summary>Presents the gauntlet or the long dash.</summary>
public sealed class NewAbilityPanel : RewardPanel
{
    [Authored] private UiText _abilityName = null!;
    [Authored] private UiText _instructions = null!;
    [Authored] private string _gauntletTitle = "";
    [Authored] private string _gauntletInstructions = "";
    [Authored] private string _longDashTitle = "";
    [Authored] private string _longDashInstructions = "";

    public void ShowGauntlet() => ShowAbility(_gauntletTitle, _gauntletInstructions);

    public void ShowLongDash() => ShowAbility(_longDashTitle, _longDashInstructions);

    private void ShowAbility(string title, string instructions)
    {
        _abilityName.Text = title;
        _instructions.Text = instructions;
        Show(instant: false);
    }
}
