namespace UmbrawakeUI;

/// <summary>The world map: panned and marked in the character menu, gliding to a save point beside the travel list.</summary>
public sealed partial class MapController : UIView, IPointerListener
{
    private const float ZoomFactor = 2f;

    // A save point is shown a little below the middle, with the room above it.
    private static readonly Vector2 SavePointFraming = new(0f, 2.4f);

    private readonly List<MapElement> _mapElements = [];

    /// <summary>Whether the player moves over the map freely, or the map follows the mirror selected for travel.</summary>
    [Authored] private EControlType _controlType;
    /// <summary>Art pixels of the world for each unit of the map.</summary>
    [Authored] private float _scale = 24.033f;
    /// <summary>The map's content, which scrolls and zooms.</summary>
    [Authored] private SceneObject _contentTransform = null!;
    /// <summary>Mark of where the hero is.</summary>
    [Authored] private SceneObject _playerIndicator = null!;
    /// <summary>Mark made for each mirror woken.</summary>
    [Authored] private MapSaveIndicator _saveIndicatorTemplate = null!;
    /// <summary>Mark made for each of the hero's graves.</summary>
    [Authored] private MapGraveIndicator _graveIndicatorTemplate = null!;
    /// <summary>How fast the view follows the stick, as a share a second.</summary>
    [Authored] private float _scrollSpeed = 2f;
    /// <summary>Distance in the map's units within which a mark draws the crosshair.</summary>
    [Authored] private float _scrollMagnetRadius = 32f;
    /// <summary>Power that shapes the pull: the higher, the more it keeps to the mark's middle.</summary>
    [Authored] private float _scrollMagnetPower = 3f;
    /// <summary>Crosshair in the middle of the view.</summary>
    [Authored] private UiImage _crosshairImage = null!;
    /// <summary>Crosshair away from any mark.</summary>
    [Authored] private Sprite _crosshairSpriteNormal = null!;
    /// <summary>Crosshair drawn to a mark.</summary>
    [Authored] private Sprite _crosshairSpriteMagnetized = null!;
    /// <summary>Button that is held to return to the last mirror, for a hero who is stuck.</summary>
    [Authored] private DisasterRecoveryButton? _disasterRecoveryButton;
    /// <summary>Draws the rooms that the hero has discovered.</summary>
    [Authored] private MapSurveyor _surveyor = null!;
    /// <summary>Marks placed by hand on the map.</summary>
    [Authored] private MapPredefinedMarker[] _predefinedMarkers = [];

    private List<MapArea> _mapAreas = [];
    private Vector2 _scrollPositionRaw;
    private Vector2 _scrollPositionActual;
    private MapElement? _mapElementHovering;
    private Vector2 _moveInput;
    private bool _zoomedIn;

    public enum EControlType
    {
        Direct,
        TargetSavePoint,
    }

    /// <summary>Map units to a world unit.</summary>
    private float ScaleActual => Sprite.PixelsPerUnit / _scale;

    private float Zoom => _zoomedIn ? ZoomFactor : 1f;

    private bool IsDirect => _controlType == EControlType.Direct;

    private static WorldData World => SavesHandler.ActiveSave.WorldData;

    public void InjectSavePoint(SavePointInfo savePointInfo) =>
        _scrollPositionRaw = -(savePointInfo.Position + SavePointFraming) * ScaleActual;

    public void OnPointerDrag(PointerEvent pointer)
    {
        if (IsDirect && Owner.GetInParents<UiCanvas>() is { } canvas)
            _scrollPositionRaw += pointer.Delta / canvas.Scale;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _mapAreas = _surveyor.Survey(ScaleActual);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _zoomedIn = false;
        _contentTransform.LocalScale = Vector2.One;
        _playerIndicator.LocalPosition = SceneController.Instance.Player.Position * ScaleActual;
        _scrollPositionRaw = _scrollPositionActual = -_playerIndicator.LocalPosition;
        PlaceContent();
        CreateElements();
        UpdateAreas();
        Hover(null);
        _disasterRecoveryButton?.Owner.SetActive(
            IsDirect && !ScreenUIController.Instance.CharacterScreenIsInSpellLearningMode
            && _disasterRecoveryButton.ValidateIsPossible());

        if (IsDirect)
        {
            PlayerInputNewUI input = PlayerInputNewUI.Instance;
            input.OnMoveMapChanged += OnMoveInput;
            input.OnSubCategoryLeftPressed += OnZoomInput;
            input.OnSubCategoryRightPressed += OnMarksInput;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _mapElements.ForEach(element => element.Owner.Destroy());
        _mapElements.Clear();
        _moveInput = Vector2.Zero;

        PlayerInputNewUI input = PlayerInputNewUI.Instance;
        input.OnMoveMapChanged -= OnMoveInput;
        input.OnSubCategoryLeftPressed -= OnZoomInput;
        input.OnSubCategoryRightPressed -= OnMarksInput;
    }

    protected override void OnUpdate()
    {
        if (IsDirect)
            Pan();
        else
            _scrollPositionActual = MathUtil.Lerp(_scrollPositionActual, _scrollPositionRaw, _scrollSpeed * Clock.Real.Delta);
        PlaceContent();
    }

    private void PlaceContent() => _contentTransform.LocalPosition = Vector2.Round(_scrollPositionActual);

    private void CreateElements()
    {
        foreach (SavePointInfo savePoint in AssetDatabaseSO.Instance.SavePointsDatabase.AllSavePoints)
        {
            if (World.GetIsSavePointUnlocked(savePoint.GUID))
                Place(_saveIndicatorTemplate, savePoint.Position).Init(savePoint);
        }
        foreach (WorldData.PlayerGraveData grave in World.PlayerGraves)
            Place(_graveIndicatorTemplate, grave.Position).GraveInfo = grave;
        World.MapCustomMarks.ForEach(PlaceMark);
        UpdateMarksText();
        _playerIndicator.SiblingIndex = _contentTransform.Children.Count - 1;
    }

    private T Place<T>(T template, Vector2 worldPosition) where T : MapElement
    {
        T element = template.CreateCopy(_contentTransform);
        element.Owner.LocalPosition = Vector2.Round(worldPosition * ScaleActual);
        element.MagnetRadius = _scrollMagnetRadius;
        _mapElements.Add(element);
        return element;
    }

    private void UpdateAreas()
    {
        _mapAreas.ForEach(area => area.SetDiscovered(World.GetIsMapAreaDiscovered(area.Index)));
        _mapAreas.ForEach(area => area.UpdateConnections());
        Array.ForEach(_predefinedMarkers, marker => marker.Init());
    }

    private void Pan()
    {
        _scrollPositionRaw -= _moveInput * _scrollSpeed * Clock.Real.Delta;
        _scrollPositionActual = _scrollPositionRaw;
        foreach (MapElement element in _mapElements)
        {
            if (element.GetProximity(-_scrollPositionRaw / Zoom) is > 0f and float proximity)
            {
                float pull = MathF.Pow(proximity, _scrollMagnetPower);
                _scrollPositionActual = MathUtil.Lerp(_scrollPositionRaw, -element.Owner.LocalPosition * Zoom, pull);
                Hover(element);
                return;
            }
        }
        Hover(null);
    }

    private void Hover(MapElement? element)
    {
        _mapElementHovering = element;
        _crosshairImage.Sprite = element is null ? _crosshairSpriteNormal : _crosshairSpriteMagnetized;
    }

    private void OnMoveInput(Vector2 move) => _moveInput = move;

    private void OnZoomInput()
    {
        _zoomedIn = !_zoomedIn;
        _contentTransform.LocalScale = new Vector2(Zoom);
        _scrollPositionRaw *= _zoomedIn ? ZoomFactor : 1f / ZoomFactor;
        UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.CategorySwitch);
    }
}
