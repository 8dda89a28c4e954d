namespace Umbrawake.World;

/// <summary>A ladder, with its object at the foot. While the player is on it, it moves their body itself.</summary>
public sealed class Ladder : Component
{
    private const int LeftAtTop = 1;
    private const int LeftAtBottom = -1;
    private const float EndMargin = 0.08f;

    /// <summary>Keeps one jump press from both grabbing and letting go.</summary>
    private const float JumpLockSeconds = 0.5f;

    /// <summary>How far below the top the climber's feet are when they start to haul themselves up.</summary>
    private const float RailBelowTop = 0.56f;
    private const float DropSideways = 0.4f;
    private const float GrabWidth = 0.32f;
    private const float PictureWidth = 0.16f;

    /// <summary>Top of the ladder, from which the climbing height is measured.</summary>
    [Authored] private SceneObject? _topMargin;
    /// <summary>Rail just below the top, which the ladder places; he climbs off above it.</summary>
    [Authored] private SceneObject? _pointTopRail;
    /// <summary>Point beside the top where he lands when he climbs off, which the ladder places.</summary>
    [Authored] private SceneObject? _dropTop;
    /// <summary>Whether he climbs off the top to the left.</summary>
    [Authored] private bool _toLeft;
    /// <summary>Whether climbing past the top takes him off the ladder.</summary>
    [Authored] private bool _autoExitTop = true;
    /// <summary>Whether climbing past the bottom takes him off the ladder.</summary>
    [Authored] private bool _autoExitBottom = true;

    private PlayerController? _attachedPlayer;
    private Rigidbody? _attachedBody;
    private PlayerTrigger _trigger = null!;
    private float _playerVerticalInput;
    private Routine? _moveRoutine;
    private float _lastAttachTimestamp = float.NegativeInfinity;

    public SceneObject TopMargin => _topMargin!;

    public bool MoveUpAvailable { get; private set; }

    public bool MoveDownAvailable { get; private set; }

    private float RailHeight => _pointTopRail!.Position.Y;

    /// <summary>Lays the points, the grab zone and the picture out from the height of the top margin.</summary>
    public void Setup()
    {
        if (_topMargin is null || _dropTop is null || _pointTopRail is null)
        {
            Log.Error("Ladder: something isn't assigned");
            return;
        }

        _pointTopRail.Position = new Vector2(Position.X, _topMargin.Position.Y - RailBelowTop);
        _dropTop.Position = _pointTopRail.Position + new Vector2(_toLeft ? -DropSideways : DropSideways, RailBelowTop);

        float height = _topMargin.Position.Y - Position.Y;
        BoxCollider zone = Get<BoxCollider>() ?? Owner.Add<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(GrabWidth, height);
        zone.Offset = new Vector2(0f, height / 2f);
        if (TryGet(out SpriteRenderer? picture))
        {
            picture.Mode = ESpriteMode.Tiled;
            picture.Size = new Vector2(PictureWidth, height);
        }
    }

    public void AttachPlayer(PlayerController player)
    {
        if (_attachedPlayer is not null)
            return;

        _lastAttachTimestamp = Clock.Game.Time;
        _attachedPlayer = player;
        _attachedBody = player.Require<Rigidbody>();
        player.PlayerPawn.SetFlipLeft(_toLeft, true);
        player.PlayerPawn.PhysicsColliding = false;

        float x = Position.X + (_toLeft ? 1f : -1f) * Constants.Animations.LadderOffsetX;
        float y = MathF.Max(Position.Y, MathF.Min(_attachedBody.Position.Y, RailHeight - EndMargin));
        _attachedBody.Position = new Vector2(x, y);
        player.SetOnLadder(true, 0, this);
        _moveRoutine = StartRoutine(CClimb(_attachedBody));
    }

    /// <param name="direction">1 when leaving at the top, -1 at the bottom, otherwise 0.</param>
    /// <param name="isJump">Whether the player jumps off.</param>
    public void DetachPlayer(int direction, bool isJump)
    {
        if (_attachedPlayer is not { } player || _attachedBody is not { } body)
            return;

        StopRoutine(ref _moveRoutine);
        _lastAttachTimestamp = Clock.Game.Time;
        (_attachedPlayer, _attachedBody, _playerVerticalInput) = (null, null, 0f);
        player.SetOnLadder(false, direction, null);
        player.PlayerPawn.PhysicsColliding = true;
        body.Velocity = Vector2.Zero;
        if (isJump)
            player.JumpFromLadder();
        else if (direction == LeftAtTop)
            body.Position = _dropTop!.Position;
    }

    protected override void OnCreate()
    {
        Setup();
        _trigger = Require<PlayerTrigger>();
        _trigger.OnPlayerEnter += OnPlayerEnter;
        _trigger.OnPlayerJump += OnPlayerJump;
        _trigger.OnPlayerVerticalInput += OnPlayerVerticalInput;
    }

    // A climber left attached would stay without collision and fall through the world.
    protected override void OnDisable()
    {
        if (_attachedPlayer.Exists())
            DetachPlayer(0, isJump: false);
    }

    protected override void OnDestroy()
    {
        _trigger.OnPlayerEnter -= OnPlayerEnter;
        _trigger.OnPlayerJump -= OnPlayerJump;
        _trigger.OnPlayerVerticalInput -= OnPlayerVerticalInput;
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (CanGrab(player, player.PlayerPawn.VerticalInput))
            Grab(player);
    }

    // Stored after the grab, so that the climb's first step, taken inside it, starts from where the body was put.
    private void OnPlayerVerticalInput(PlayerTrigger trigger, PlayerController player, float axis)
    {
        if (_attachedPlayer is null && CanGrab(player, axis))
            AttachPlayer(player);
        _playerVerticalInput = axis;
    }

    private void OnPlayerJump(PlayerTrigger trigger, PlayerController player)
    {
        if (Clock.Game.Time - _lastAttachTimestamp <= JumpLockSeconds)
            return;

        if (_attachedBody is not null)
            DetachPlayer(0, isJump: true);
        else if (player.PlayerPawn is { InAir: true, IsAvailableForLadder: true })
            Grab(player);
    }

    private bool CanGrab(PlayerController player, float input)
    {
        float endAhead = input < 0f ? Position.Y : TopMargin.Position.Y;
        return input != 0f && player.PlayerPawn.IsAvailableForLadder && MathF.Abs(player.Position.Y - endAhead) > EndMargin;
    }

    private void Grab(PlayerController player)
    {
        _playerVerticalInput = player.PlayerPawn.VerticalInput;
        AttachPlayer(player);
    }

    private IEnumerator<Wait> CClimb(Rigidbody body)
    {
        const float Step = Clock.PhysicsStep * Constants.Physics.LadderClimbSpeed;
        Vector2 place = body.Position;
        while (true)
        {
            (bool up, bool down) = (_playerVerticalInput > 0f, _playerVerticalInput < 0f);
            if (up || down)
            {
                MoveUpAvailable = place.Y + Step < RailHeight;
                MoveDownAvailable = place.Y - Step > Position.Y - EndMargin;
                place.Y += up && MoveUpAvailable ? Step : down && MoveDownAvailable ? -Step : 0f;
            }

            if ((up && _autoExitTop && !MoveUpAvailable) || (down && _autoExitBottom && !MoveDownAvailable))
            {
                DetachPlayer(up ? LeftAtTop : LeftAtBottom, isJump: false);
                yield break;
            }

            body.MoveTo(place);
            body.Velocity = Vector2.Zero;
            yield return Wait.PhysicsStep;
        }
    }
}
