namespace Umbrawake.Input;

/// <summary>The menu actions, which are never rebound.</summary>
public sealed class UIActionsAsset() : ActionSet(ContentFiles.ReadText("input/menu.actions.json"), isMenu: true)
{
    public ActionMap UI => this[nameof(UI)];
}
