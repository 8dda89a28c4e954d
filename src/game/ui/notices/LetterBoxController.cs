namespace UmbrawakeUI;

/// <summary>The two bars that slide in for cinematic moments, and take the HUD away while they are in.</summary>
public sealed class LetterBoxController : Component
{
    /// <summary>Upper black bar.</summary>
    [Authored] private UiRect _topPart = null!;
    /// <summary>Lower black bar.</summary>
    [Authored] private UiRect _bottomPart = null!;

    // The bars are thinner than the HUD's corners, which would peek out past them.
    /// <summary>Heads-up display, faded out while the bars show.</summary>
    [Authored] private ItemsHUDController? _hud;

    private Glide? _slide;

    public void Slide(bool enabled, float duration, Action? onCompleted = null)
    {
        _slide ??= new Glide(this, () => _topPart.Position.Y, PlaceBars);
        _slide.Start(enabled ? 0f : _topPart.Size.Y, duration, onCompleted);
        _hud?.Fade(enabled ? 0f : 1f, duration, null);
    }

    private void PlaceBars(float distanceOut)
    {
        _topPart.Position = new Vector2(0f, distanceOut);
        _bottomPart.Position = new Vector2(0f, -distanceOut);
    }
}
