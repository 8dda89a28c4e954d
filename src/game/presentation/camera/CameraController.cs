namespace Umbrawake.Presentation;

/// <summary>The gameplay camera. It aims at a scripted point, else at the active zone's target, else at the player.</summary>
[CallbackOrder(Order)]
public sealed partial class CameraController : Singleton<CameraController>
{
    /// <summary>Early, so that whatever else looks at the camera late in a frame finds it in its final place.</summary>
    private const int Order = -200;

    /// <summary>The share of the view by which its middle may lag behind the player.</summary>
    private const float LongestLag = 0.4f;

    private const float FloatModeSpeed = 80f;

    /// <summary>The world's camera, which follows the hero, the zones and the shakes.</summary>
    [Authored] private Camera _camera = null!;
    /// <summary>Cameras that keep the world camera's zoom, such as the backdrop's.</summary>
    [Authored] private Camera[] _secondaryCameras = [];
    /// <summary>Camera of the interface.</summary>
    [Authored] private Camera _uiCamera = null!;
    /// <summary>Ears of the game, which follow the camera.</summary>
    [Authored] private AudioListener _audioListener = null!;
    /// <summary>Whether the developer flies the camera freely instead of following the hero.</summary>
    [Authored] private bool _DEBUG_FloatMode;

    private PlayerController? _player;
    private SceneDatabaseSO? _roomsOf;
    private ChunkLayout[] _rooms = [];
    private CameraSettingsSO _settings = null!;
    private CameraZone? _activeCameraZone;
    private Vector2 _activeCameraTargetPosition;
    private Vector2 _previousCameraPositionNoShake;
    private Vector2 _adjustedPlayerVelocityDelta;
    private Vector2 _camAxis;
    private float _originalZoom;
    private float _currentZoom;

    public Camera Camera => _camera;

    public Camera CameraUI => _uiCamera;

    public AudioListener AudioListener => _audioListener;

    /// <summary>The size of the view in art pixels.</summary>
    public Vector2 PixelCount => CameraFrustum.Size * Sprite.PixelsPerUnit;

    /// <summary>The part of the world that is in view.</summary>
    public Rect CameraFrustum => Rect.FromCenter(Position, new Vector2(Screen.Aspect, 1f) * _camera.HalfHeight * 2f);

    public bool IsPlayerWallsliding { get; set; }

    public void CameraZoneEnter(CameraZone zone) => _activeCameraZone = zone;

    public void CameraZoneExit(CameraZone zone)
    {
        if (_activeCameraZone == zone)
            _activeCameraZone = null;
    }

    /// <summary>Aims at a point until zero is given.</summary>
    public void SetCameraTargetPosition(Vector2 targetPos) => _activeCameraTargetPosition = targetPos;

    /// <summary>Jumps to the player, after a spawn or a teleport.</summary>
    public void RecenterOnPlayer(PlayerController? setPlayer = null)
    {
        if (setPlayer.Exists())
            _player = setPlayer;
        if (_player.Exists())
            Position = _previousCameraPositionNoShake = _player.Position + Vector2.UnitY * _settings.AddHeight;
    }

    public void SetBackgroundColor(Color newColor) => _camera.Background = newColor;

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _settings = AssetDatabaseSO.Instance.CameraSettings;
        _originalZoom = _currentZoom = _camera.HalfHeight;
        _previousCameraPositionNoShake = Position;
    }

    protected override void OnStart()
    {
        if (SceneController.Current is { } session)
        {
            session.OnPlayerSpawned += OnPlayerSpawned;
            _player = session.Player;
        }
        if (PlayerInputFacade.Current is { } input)
        {
            input.OnCamHorizontalChange += OnCamHorizontalAxisInput;
            input.OnCamVerticalChange += OnCamVerticalAxisInput;
        }
        CameraShakeStrengthFromOptions = OptionsController.Instance.Options.CameraShakeStrength;
    }

    protected override void OnDestroy()
    {
        if (SceneController.Current is { } session)
            session.OnPlayerSpawned -= OnPlayerSpawned;
        if (PlayerInputFacade.Current is { } input)
        {
            input.OnCamHorizontalChange -= OnCamHorizontalAxisInput;
            input.OnCamVerticalChange -= OnCamVerticalAxisInput;
        }
    }

    protected override void OnLateUpdate()
    {
        float seconds = Clock.Game.Delta;
        (Vector2 target, float zoom) = ChooseTarget(seconds);
        _previousCameraPositionNoShake = Extensions.Damp(_previousCameraPositionNoShake, target, _settings.LerpSpeed, seconds);
        _currentZoom = Extensions.Damp(_currentZoom, zoom, _settings.ZoomLerpSpeed, seconds);

        (Vector2 shake, float shakeZoom) = SumShakes();
        Position = _previousCameraPositionNoShake + shake;
        _camera.HalfHeight = _currentZoom * shakeZoom;
        foreach (Camera secondary in _secondaryCameras)
            secondary.HalfHeight = _camera.HalfHeight;
    }

    private (Vector2 Target, float Zoom) ChooseTarget(float seconds)
    {
        Vector2 target = _previousCameraPositionNoShake;
        if (_DEBUG_FloatMode)
            target += _camAxis * FloatModeSpeed * Clock.Real.Delta;
        else if (_player.Exists())
            target = FollowPlayer(_player, seconds);

        if (!_activeCameraTargetPosition.IsZero())
            return (_activeCameraTargetPosition, _originalZoom);
        if (_activeCameraZone.Exists())
            return (_activeCameraZone.TargetPos, _activeCameraZone.AffectZoom ? _activeCameraZone.TargetZoom : _originalZoom);
        return (target, _originalZoom);
    }

    private Vector2 FollowPlayer(PlayerController player, float seconds)
    {
        Vector2 lead = player.UnitPawn.VelocityRigidbody * _settings.PlayerVelocityMultiplier;
        _adjustedPlayerVelocityDelta =
            Extensions.Damp(_adjustedPlayerVelocityDelta, lead, _settings.PlayerVelocityLerpSpeed, seconds);

        Vector2 place = player.Owner.DrawnPosition;
        Vector2 look = _camAxis.Normalized() * MathF.Min(_camAxis.Length(), 1f) * _settings.LookDownHeight;
        Vector2 target = place + new Vector2(_adjustedPlayerVelocityDelta.X, _settings.AddHeight) + look;
        if (!_activeCameraTargetPosition.IsZero() || _activeCameraZone.Exists())
            return target;

        // The view lags the hero by no more than the leash, unless that would take it past a side of the world.
        Vector2 leash = CameraFrustum.Size * LongestLag;
        target = Vector2.Clamp(target, place - leash, place + leash);
        target.X = KeptInsideTheWorld(target.X, place);
        _previousCameraPositionNoShake = Vector2.Clamp(
            _previousCameraPositionNoShake, Vector2.Min(place - leash, target), Vector2.Max(place + leash, target));
        return target;
    }

    /// <summary>
    /// Keeps the view from running past a room's side where no other room goes on at the hero's height, as nothing is
    /// drawn out there.
    /// </summary>
    private float KeptInsideTheWorld(float x, Vector2 place)
    {
        if (RoomAt(place) is not { } room)
            return x;

        // By the zoom that the view settles to, so that a shake's zoom does not push it about.
        float halfWidth = Screen.Aspect * _currentZoom;
        bool shutLeft = RoomAt(new Vector2(room.X - ChunkLayout.CellSize / 2f, place.Y)) is null;
        bool shutRight = RoomAt(new Vector2(room.MaxX + ChunkLayout.CellSize / 2f, place.Y)) is null;
        if (shutLeft && shutRight && room.Size.X < halfWidth * 2f)
            return room.Center.X;
        if (shutRight)
            x = MathF.Min(x, room.MaxX - halfWidth);
        if (shutLeft)
            x = MathF.Max(x, room.X + halfWidth);
        return x;
    }

    private Rect? RoomAt(Vector2 point)
    {
        IReadOnlyList<ChunkLayout> rooms = StreamedRooms();
        for (int i = 0; i < rooms.Count; i++)
        {
            if (rooms[i].Bounds.Contains(point))
                return rooms[i].Bounds;
        }
        return null;
    }

    // A room played alone streams nothing around it, so the view stops at all of its sides.
    private IReadOnlyList<ChunkLayout> StreamedRooms()
    {
        SceneDatabaseSO streamed = AssetDatabaseSO.Instance.SceneDatabase;
        if (!ReferenceEquals(streamed, _roomsOf))
        {
            _roomsOf = streamed;
            _rooms = RoomsIn(streamed);
        }
        return _rooms;
    }

    // Apart, since a lambda's captured database would be allocated at every call of the caller, changed or not.
    private static ChunkLayout[] RoomsIn(SceneDatabaseSO streamed)
    {
        var rooms = new List<ChunkLayout>();
        foreach (ChunkLayout room in ChunkLayout.All)
        {
            if (streamed.GetSceneInfo(room.Info.SceneName) is not null)
                rooms.Add(room);
        }
        return [.. rooms];
    }

    private void OnPlayerSpawned(PlayerController player) => _player = player;

    private void OnCamHorizontalAxisInput(float axis) => _camAxis.X = axis;

    private void OnCamVerticalAxisInput(float axis) => _camAxis.Y = axis;
}
