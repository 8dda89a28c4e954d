namespace Umbrawake.Engine;

/// <summary>Keeps a child of a screen-filling canvas clear of notches and rounded corners.</summary>
public sealed class UiSafeArea : UiElement
{
    protected override void OnEnable() => Fit();

    protected override void OnLateUpdate() => Fit();

    private void Fit()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        Rect.AnchorMin = Screen.SafeArea.Min / screen;
        Rect.AnchorMax = Screen.SafeArea.Max / screen;
    }
}
