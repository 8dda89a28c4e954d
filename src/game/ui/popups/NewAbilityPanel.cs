namespace UmbrawakeUI;

/// <summary>Presents the gauntlet or the long dash.</summary>
public sealed class NewAbilityPanel : RewardPanel
{
    /// <summary>Name of the ability learned.</summary>
    [Authored] private UiText _abilityName = null!;
    /// <summary>How to use it.</summary>
    [Authored] private UiText _instructions = null!;
    /// <summary>Name shown for the gauntlet slide.</summary>
    [Authored] private string _gauntletTitle = "";
    /// <summary>How the gauntlet slide is used.</summary>
    [Authored] private string _gauntletInstructions = "";
    /// <summary>Name shown for the long dash.</summary>
    [Authored] private string _longDashTitle = "";
    /// <summary>How the long dash is used.</summary>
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
