using static Umbrawake.Foundation.Constants;

namespace Umbrawake.Input;

/// <summary>Which picture stands for which button, on each input platform and under the player's own bindings.</summary>
public sealed class KeysUISO : DataAsset
{
    /// <summary>Glyph of each action for each kind of device.</summary>
    [Authored] private List<KeyInfo> _keyInfos = [];
    /// <summary>Blank key cap on which a key without a glyph is named.</summary>
    [Authored] private Sprite? _keyboardEmpty;

    /// <summary>For each device layout, sheets whose sprites are named after its controls, with a dash for a slash.</summary>
    [Authored] private Dictionary<string, string[]> _spriteOverrides = [];

    public enum EKey
    {
        None, moveDpad, moveStick, useUpDpad, useUpStick, cameraControls,
        atk2, atk1, dash, jump, spell1, spell2, heal, parry, inventory, map,
        uiLB, uiLBhighlight, uiRB, uiRBhighlight, uiLT, uiLThighlight, uiRT, uiRThighlight, uiSubmit, uiCancel, uiMove,
        moveDownDpad, uiAlternate, moveVertical,
    }

    public Sprite? KeyBoardEmpty => _keyboardEmpty;

    /// <summary>The glyph of the default binding.</summary>
    public Sprite? GetSprite(EKey key, EPlatform platform) => Row(key) is not { } row ? null : platform switch
    {
        EPlatform.PC => row.SpritePC,
        EPlatform.Switch => row.SpriteSwitch,
        EPlatform.PS4 => row.SpritePS4,
        _ => row.SpriteXbox,
    };

    /// <summary>The glyph of what the player has bound.</summary>
    public Sprite? GetBoundSprite(EKey key, EPlatform platform) =>
        GetBoundPath(key, platform) is { } path ? GetSpriteOverride(path) ?? _keyboardEmpty : GetSprite(key, platform);

    /// <summary>
    /// Inline glyphs named after <see cref="EKey"/>. A new set each time, so that texts notice a changed binding.
    /// </summary>
    public IconSet GetSpriteAsset(EPlatform platform) => new InlineGlyphs(this, platform);

    /// <summary>The action behind a key in the live gameplay set.</summary>
    public BoundAction? GetInputActionReference(EKey key, EPlatform platform) =>
        Row(key)?.Action is { } action ? PlayerInputNewUniversal.PlayerActionsAssetInstance?.MapOf(platform)[action] : null;

    /// <summary>
    /// The control bound to a key, or to one part of its composite; null where no single control stands for it.
    /// </summary>
    public string? GetBoundPath(EKey key, EPlatform platform, string part = "")
    {
        part = part.Length > 0 ? part : Row(key)?.Part ?? "";
        IReadOnlyList<Binding> bindings = GetInputActionReference(key, platform)?.Bindings ?? [];
        if (part.Length > 0)
            return bindings.FirstOrDefault(binding => binding.Name == part)?.EffectivePath;
        return bindings is [{ IsComposite: false } first, ..] ? first.EffectivePath : null;
    }

    public Sprite? GetSpriteOverride(string path) =>
        path.Split(">/") is [['<', .. string layout], string control]
            && _spriteOverrides.TryGetValue(layout, out string[]? sheets)
            ? sheets.Select(sheet => SpriteSheet.Load(sheet).Find(control.Replace('/', '-')))
                .FirstOrDefault(found => found != null)
            : null;

    private KeyInfo? Row(EKey key) => _keyInfos.Find(row => row.Key == key);

    public sealed class KeyInfo
    {
        /// <summary>Action that the glyphs are for.</summary>
        public EKey Key;
        /// <summary>Glyph on an Xbox pad, and on pads of no known family.</summary>
        public Sprite? SpriteXbox;
        /// <summary>Glyph on a keyboard.</summary>
        public Sprite? SpritePC;
        /// <summary>Glyph on a Switch pad.</summary>
        public Sprite? SpriteSwitch;
        /// <summary>Glyph on a PlayStation pad.</summary>
        public Sprite? SpritePS4;

        /// <summary>The name of the gameplay action behind the key, which is the same in every platform's map.</summary>
        public string? Action;

        /// <summary>For a key that stands for one direction of that action: "negative" or "positive".</summary>
        public string? Part;
    }

    private sealed class InlineGlyphs(KeysUISO keys, EPlatform platform) : IconSet
    {
        public override Sprite? Find(string name) =>
            Enum.TryParse(name, out EKey key) ? keys.GetBoundSprite(key, platform) : FontAsset.Current.Icons?.Find(name);
    }
}
