namespace Umbrawake.Input;

/// <summary>A button's glyph in the world.</summary>
public sealed class KeySpritePlatformSpecific : PlatformGlyph
{
    /// <summary>Image that shows the glyph.</summary>
    [Authored] private SpriteRenderer _image = null!;
    /// <summary>Action whose button the glyph shows.</summary>
    [Authored] private KeysUISO.EKey _key;

    public void UpdateImage() => _image.Sprite = Keys.GetBoundSprite(_key, Platform);

    protected override void Redraw() => UpdateImage();
}
