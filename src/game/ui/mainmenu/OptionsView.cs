namespace UmbrawakeUI.MainMenu;

/// <summary>The screen of the main menu that holds the options page.</summary>
public sealed class OptionsView : MenuScreen;
