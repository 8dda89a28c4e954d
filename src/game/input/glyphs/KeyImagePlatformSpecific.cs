namespace Umbrawake.Input;

/// <summary>A button's glyph on a canvas. A bound control that has no glyph is shown by name on a blank key cap.</summary>
public sealed class KeyImagePlatformSpecific : PlatformGlyph
{
    private const float FlashSeconds = 0.15f;
    private const float HighlightPositionDrop = -1f;
    private const float NamePadding = 4f;

    /// <summary>Image that shows the glyph.</summary>
    [Authored] private UiImage _image = null!;
    /// <summary>Action whose button the glyph shows.</summary>
    [Authored] private KeysUISO.EKey _key;
    /// <summary>Action whose glyph shows while the hint is highlighted.</summary>
    [Authored] private KeysUISO.EKey _keyHighlight;

    /// <summary>The part of a composite to show, such as "negative".</summary>
    [Authored] private string _compositeBindingName = "";

    private Routine? _highlight;
    private Vector2? _initialPos;
    private UiText? _keyNameText;

    public void UpdateImage(bool highlighted)
    {
        // Through the object and not the rectangle, whose own position a layout overrules.
        _initialPos ??= Owner.LocalPosition;
        Owner.LocalPosition = _initialPos.Value + new Vector2(0f, highlighted ? HighlightPositionDrop : 0f);

        string? path = Keys.GetBoundPath(_key, Platform, _compositeBindingName);
        Sprite? glyph = path is null
            ? Keys.GetSprite(highlighted ? _keyHighlight : _key, Platform) : Keys.GetSpriteOverride(path);
        if (path is not null && glyph is null)
        {
            ShowKeyName(path);
            return;
        }

        _keyNameText?.Owner.SetActive(false);
        (_image.Sprite, _image.Mode) = (glyph, EImageMode.Centered);
        _image.SetNativeSize();
    }

    public void AnimateHighlight(float duration = FlashSeconds)
    {
        StopRoutine(ref _highlight);
        if (IsRunning)
            _highlight = StartRoutine(CHighlight(duration));
    }

    protected override void Redraw() => UpdateImage(false);

    private void ShowKeyName(string path)
    {
        _keyNameText ??= AssetDatabaseSO.Instance.KeyHintNameText.CreateCopy(Owner);
        _keyNameText.Owner.SetActive(true);
        _keyNameText.Text = path[(path.LastIndexOf('/') + 1)..].ToUpperInvariant();

        (_image.Sprite, _image.Mode) = (Keys.KeyBoardEmpty, EImageMode.Tiled);
        _image.SetNativeSize();
        _image.Rect.Width = Math.Max(_image.Rect.Size.X, _keyNameText.PreferredWidth + (2f * NamePadding));
        Log.Info($"<color=white>(KEY)</color> - {path} - {ControlPath.Describe(path)}");
    }

    private IEnumerator<Wait> CHighlight(float duration)
    {
        UpdateImage(true);
        yield return Wait.RealSeconds(duration);
        UpdateImage(false);
        _highlight = null;
    }
}
