/*
 * Builds the pad's objects once, from OnCreate, before the layout is loaded and applied. A canvas
 * holds a safe area, and in it lie two clusters of keys, the edit bar and the eye. Keys, stick and
 * eye all pass through CreateControl, which gives them what editing needs and lists them in
 * _controls. Sizes are set here, while positions, scales and opacities come later from the layout,
 * looked up by object name. A name made here must therefore have an entry in the layout's
 * defaults.
 */
namespace Umbrawake.Input;

public sealed partial class UmbrawakeTouchControls
{
    private const string SpriteSheetPath = "UmbrawakeTouch/pad";
    private const string KeycapSprite = "T_UI_Buttons_Normal";
    private const string EditBarTemplate = "UmbrawakeTouch/edit-bar";
    private const int SortingOrder = 3000;
    private const float DpadSize = 150f;
    private const float ButtonSize = 132f;
    private const float StickSize = 210f;
    private const float EyeSize = 96f;
    private const float GlyphInset = 0.18f;

    /// <summary>
    /// How far above the foot of the screen the arrows' corner begins, in canvas units. The interface's slots for the spells and the
    /// special weapon take the lower left corner up to 144 units on a 16:9 screen, and less on wider and narrower ones; the down
    /// arrow's lower edge stands 25 units above its corner, so it clears them.
    /// </summary>
    private const float InterfaceFootHeight = 135f;

    /// <summary>
    /// Stands in for the keycap's picture when that sprite cannot be loaded, so the key can still
    /// be seen.
    /// </summary>
    private static readonly Color FlatKeycapColor = new(0.13f, 0.13f, 0.16f, 0.92f);

    /// <summary>
    /// Each name serves twice: "Up" gives the object DpadUp, which is also its layout key, and the
    /// sprite ArrowUp.
    /// </summary>
    private static readonly (string Name, Vector2 Direction)[] DpadKeys =
        [("Up", Vector2.UnitY), ("Down", -Vector2.UnitY), ("Left", -Vector2.UnitX), ("Right", Vector2.UnitX)];

    // In the order of PadButton.
    private static readonly string[] kActionGlyphResources =
        ["bSouth_0", "bWest", "bNorth_1", "bEast_0", "useUpStick_1", "LB", "RB", "LT_1", "RT_0", "start", "back"];

    /// <summary>
    /// ApplyAll walks this list. The clusters and the edit bar are not in it, so their layout
    /// entries move nothing.
    /// </summary>
    private readonly List<UiRect> _controls = [];

    /// <summary>
    /// This and the fields below are set by BuildUi, so showing, hiding or fading the pad has to
    /// wait for it.
    /// </summary>
    private SceneObject _leftCluster = null!;
    private SceneObject _rightCluster = null!;
    private UiGroup _leftFade = null!;
    private UiGroup _rightFade = null!;
    private UiImage _eyeImage = null!;
    private TouchEditBar _editBar = null!;

    /// <summary>A canvas over the whole screen, in the units that the touch layout is measured in.</summary>
    internal static SceneObject CreateCanvas(string name, int sortingOrder, SceneObject? parent = null)
    {
        SceneObject canvas = CreateElement(name, parent);
        canvas.Add(new UiCanvas { SortingOrder = sortingOrder, ReferenceSize = new Vector2(1920f, 1080f), MatchHeight = 0.5f });
        return canvas;
    }

    internal static SceneObject CreateElement(string name, SceneObject? parent)
    {
        SceneObject element = SceneObject.Create(name, parent);
        element.Layer = Layers.IndexOf("UI");
        return element;
    }

    /// <summary>
    /// Gives null when the sheet is absent, so callers need a fallback or must accept an image
    /// without a sprite.
    /// </summary>
    private static Sprite? LoadSprite(string name) =>
        SpriteSheet.Exists(SpriteSheetPath) ? SpriteSheet.Load(SpriteSheetPath).Find(name) : null;

    private void BuildUi()
    {
        SceneObject root = CreateElement("SafeArea", CreateCanvas("UmbrawakeControlsCanvas", SortingOrder, Owner));
        root.Add<UiSafeArea>();
        _leftCluster = CreateElement("LeftCluster", root);
        // The down arrow's centre is 100 units above this corner and its half size is 75, so its
        // lower edge lies at 135 + 100 - 75 = 160, above the 144 units of the slots.
        UiRect.Of(_leftCluster).Margin = new Vector4(0f, 0f, 0f, InterfaceFootHeight);
        _rightCluster = CreateElement("RightCluster", root);
        (_leftFade, _rightFade) = (_leftCluster.Add<UiGroup>(), _rightCluster.Add<UiGroup>());

        foreach ((string name, Vector2 direction) in DpadKeys)
            CreateKey($"Dpad{name}", _leftCluster, DpadSize, LoadSprite($"Arrow{name}")).BindDpad(this, direction);
        // The button's number picks its glyph and its name makes the layout key: Jump is 0, so it
        // takes the first glyph and is placed by BtnJump.
        foreach (PadButton button in Enum.GetValues<PadButton>())
            CreateKey($"Btn{button}", _rightCluster, ButtonSize, LoadSprite(kActionGlyphResources[(int)button]))
                .Bind(this, button);
        CreateKeycap("RStick", _rightCluster, StickSize).Add<UmbrawakeRightStick>().Bind(this);

        // Hangs from the root, as the clusters are switched off and faded with the pad. Bind adds
        // handlers on each call, so it is called once for this copy.
        _editBar = Assets.Load<TouchEditBar>(EditBarTemplate).CreateCopy(root);
        _editBar.Owner.Name = "EditBar";
        _editBar.Bind(this);

        // Kept out of the clusters, because hiding the pad switches those off and the eye has to
        // remain to bring it back.
        _eyeImage = CreateControl("EyeToggle", root, EyeSize);
        _eyeImage.Mode = EImageMode.Fit;
        _eyeImage.Owner.Add<UmbrawakeEyeToggle>().Bind(this);
    }

    private UmbrawakeHoldButton CreateKey(string name, SceneObject cluster, float size, Sprite? glyph)
    {
        SceneObject key = CreateKeycap(name, cluster, size);
        // The inset scales with the key: 132 units give a margin of 23.76, 150 give 27.
        CreateElement("Glyph", key).Add(new UiImage { Sprite = glyph, Mode = EImageMode.Fit }).Rect.Margin =
            new(size * GlyphInset);
        return key.Add<UmbrawakeHoldButton>();
    }

    private SceneObject CreateKeycap(string name, SceneObject cluster, float size)
    {
        UiImage image = CreateControl(name, cluster, size);
        image.Sprite = LoadSprite(KeycapSprite);
        // White leaves the sprite's own colours as they are; the flat colour is only for a key
        // without one.
        image.Color = image.Sprite is null ? FlatKeycapColor : Color.White;
        return image.Owner;
    }

    /// <summary>
    /// The group is needed by ApplyItem, which sets the opacity on it, and the handle lets the
    /// editor select and drag the control. A control made without this method would be missed by
    /// ApplyAll.
    /// </summary>
    private UiImage CreateControl(string name, SceneObject parent, float size)
    {
        UiImage image = CreateElement(name, parent).Add(new UiImage { BlocksPointer = true });
        image.Rect.Size = new Vector2(size);
        image.Owner.Add<UiGroup>();
        image.Owner.Add<UmbrawakeLayoutHandle>().Bind(this);
        _controls.Add(image.Rect);
        return image;
    }

    private void LogBuilt()
    {
        // Missing arrows count as one however many there are: with LB and three arrows gone, this
        // gives 2.
        int missing = kActionGlyphResources.Append(KeycapSprite).Count(name => LoadSprite(name) is null)
            + (DpadKeys.Any(key => LoadSprite($"Arrow{key.Name}") is null) ? 1 : 0);
        Log.Info($"[TouchControls] built {_layout.Count} layout entries, {kActionGlyphResources.Length} action buttons, "
            + $"missing glyphs: {missing}. screen {Screen.Width}x{Screen.Height} safeArea {Screen.SafeArea} "
            + $"hidden={(_padHidden ? 1 : 0)}");
    }
}
