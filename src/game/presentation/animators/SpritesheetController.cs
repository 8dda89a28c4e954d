namespace Umbrawake.Presentation;

/// <summary>Plays a run of sprites on a sprite renderer. It rests while no camera sees it.</summary>
public sealed class SpritesheetController : SpritesheetAnimator, ISparePart
{
    /// <summary>Renderer that shows the sprites; the object's own when empty.</summary>
    [Authored] private SpriteRenderer? _customTargetRenderer;
    /// <summary>Sprite that a loop starts over from, counted from 0.</summary>
    [Authored] private int _loopFromFrame;
    /// <summary>Whether it keeps playing while off screen.</summary>
    [Authored] private bool _forceUpdateIfNotVisible;
    /// <summary>Whether it starts at a random sprite, so that copies do not play in step.</summary>
    [Authored] private bool _startAtRandom;

    private SpriteRenderer _spriteRenderer = null!;

    /// <summary>Each time the animation steps past its last frame.</summary>
    public event Action<SpritesheetController>? OnLoopComplete;

    // Each showing starts from its first sprite; one that is listened to is left out, as its listener would hear the next.
    bool ISparePart.IsReusable => EndsItsObject && OnLoopComplete is null && _customTargetRenderer is null;

    bool ISparePart.EndsItsObject => EndsItsObject;

    protected override Component Target => _spriteRenderer;

    protected override bool CanStep => _forceUpdateIfNotVisible || _spriteRenderer.IsVisible;

    protected override int FirstFrame => _startAtRandom ? Rng.Cosmetic.Range(0, FrameCount) : 0;

    protected override int LoopFrame => _loopFromFrame;

    protected override void OnCreate() => _spriteRenderer = _customTargetRenderer ?? Require<SpriteRenderer>();

    protected override void Show(Sprite sprite) => _spriteRenderer.Sprite = sprite;

    protected override void OnPassComplete() => OnLoopComplete?.Invoke(this);
}
