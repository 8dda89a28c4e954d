namespace Umbrawake.Input;

/// <summary>A button's glyph in the world.</summary>
public sealed class KeySpritePlatformSpecific : PlatformGlyph
{
    [Authored] private SpriteRenderer _image = null!;
    [Authored] private KeysUISO.EKey _key;

    public void UpdateImage() => _image.Sprite = Keys.GetBoundSprite(_key, Platform);

    protected override void Redraw() => UpdateImage();
}
