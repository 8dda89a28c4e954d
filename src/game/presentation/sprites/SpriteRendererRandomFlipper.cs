namespace Umbrawake.Presentation;

/// <summary>Mirrors its sprite at random, so that copies do not all look alike.</summary>
public sealed class SpriteRendererRandomFlipper : Component
{
    [Authored] private bool _useX;
    [Authored] private bool _useY;

    protected override void OnEnable()
    {
        SpriteRenderer target = Require<SpriteRenderer>();
        if (_useX)
            target.FlipX = Rng.Cosmetic.Chance(0.5f);
        if (_useY)
            target.FlipY = Rng.Cosmetic.Chance(0.5f);
    }
}
