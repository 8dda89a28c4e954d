namespace Umbrawake.Input;

/// <summary>Shows the canvas on its object only while an options or pause panel is on the screen.</summary>
public sealed class UmbrawakeOptionsVisibility : Component
{
    private const float FaintestAlpha = 0.01f;

    /// <summary>Words of the panels' names that count as an options or pause panel.</summary>
    public string[] matchNames = ["Option", "Setting", "Pause", "P_Options"];

    private UiCanvas? _canvas;

    protected override void OnCreate() => _canvas = Get<UiCanvas>();

    protected override void OnUpdate() => _canvas?.Enabled = IsAnyPanelShown();

    private bool IsAnyPanelShown()
    {
        for (int i = 0; i < Scenes.Loaded.Count; i++)
        {
            foreach (SceneObject root in Scenes.Loaded[i].Roots)
            {
                if (HoldsShownPanel(root))
                    return true;
            }
        }
        return false;
    }

    private bool HoldsShownPanel(SceneObject candidate)
    {
        if (!candidate.IsActive || candidate == Owner)
            return false;

        foreach (string name in matchNames)
        {
            if (candidate.Name.Contains(name, StringComparison.OrdinalIgnoreCase) && IsShown(candidate))
                return true;
        }
        for (int i = 0; i < candidate.Children.Count; i++)
        {
            if (HoldsShownPanel(candidate.Children[i]))
                return true;
        }
        return false;
    }

    private static bool IsShown(SceneObject panel) =>
        panel.Get<UiGroup>() is { } group ? group.Alpha > FaintestAlpha : panel.Get<UiRect>() is not null;
}
