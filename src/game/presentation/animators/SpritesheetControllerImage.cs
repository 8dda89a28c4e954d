namespace Umbrawake.Presentation;

/// <summary>Plays a run of sprites on a UI image.</summary>
public sealed class SpritesheetControllerImage : SpritesheetAnimator
{
    /// <summary>Interface image that shows the sprites; the object's own when empty.</summary>
    [Authored] private UiImage? _customTargetRenderer;

    /// <summary>Keeps it playing while the game is paused.</summary>
    [Authored] private bool _unscaledTime;

    private UiImage _spriteRenderer = null!;

    protected override Component Target => _spriteRenderer;

    protected override float Now => (_unscaledTime ? Clock.Real : Clock.Game).Time;

    protected override void OnCreate() => _spriteRenderer = _customTargetRenderer ?? Require<UiImage>();

    protected override void Show(Sprite sprite) => _spriteRenderer.Sprite = sprite;
}
