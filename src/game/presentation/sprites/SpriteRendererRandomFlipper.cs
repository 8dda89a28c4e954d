namespace Umbrawake.Presentation;

/// <summary>Mirrors its sprite at random, so that copies do not all look alike.</summary>
public sealed class SpriteRendererRandomFlipper : Component
{
    /// <summary>Whether the sprite may be mirrored sideways.</summary>
    [Authored] private bool _useX;
    /// <summary>Whether the sprite may be mirrored upside down.</summary>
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
