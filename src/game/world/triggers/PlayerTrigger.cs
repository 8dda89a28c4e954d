/*
 * Turns collider overlaps into one enter and one exit per player body, and relays that body's
 * input to listeners only while it is inside. The first collider of a body to enter subscribes to
 * its input and raises the enter event; the last to leave cancels any hold, unsubscribes and
 * raises the exit event. A use press is reported at once and also starts a routine that reports
 * progress each frame, then the finished hold. Key release, exit and completion all end at the
 * same routine field, which is null when no hold is pending.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.World;

/// <summary>How level objects notice the player: it tracks who is inside, forwards their inputs, and times hold-to-use.</summary>
public sealed class PlayerTrigger : Component
{
    /// <summary>Actions of the hero inside that it passes on, such as a dash or a parry.</summary>
    [Authored] private EPlayerAction[] _actionsListen = [];
    /// <summary>Seconds of real time that use must be held inside for a held use.</summary>
    [Authored] private float _holdTime = 1f;

    /// <summary>For each body inside, how many of its colliders overlap.</summary>
    private readonly Dictionary<PlayerController, int> _trackedUnits = [];

    // A body that is being destroyed no longer answers for its colliders when their exits arrive.
    private readonly Dictionary<Collider, PlayerController> _bodyOfCollider = [];
    private Routine? _holdRoutine;

    public event Action<PlayerTrigger, PlayerController>? OnPlayerEnter;
    public event Action<PlayerTrigger, PlayerController>? OnPlayerExit;
    public event Action<PlayerTrigger, PlayerController>? OnPlayerUseAction;
    public event Action<PlayerTrigger, PlayerController>? OnPlayerJump;
    public event Action<PlayerTrigger, PlayerController, float>? OnPlayerVerticalInput;
    public event Action<PlayerTrigger, EPlayerAction>? OnPlayerActionTriggeredCallback;

    /// <summary>Raised in every frame of a hold, and with 0 when it ends in any way.</summary>
    public event Action<PlayerTrigger, float>? OnHoldProgressing;
    public event Action<PlayerTrigger, PlayerController>? OnHoldPerformed;

    public int TrackingUnitsCount => _trackedUnits.Count;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer != Constants.Physics.PlayerLayer || !other.TryGet(out PlayerController? player))
            return;

        _bodyOfCollider[other] = player;
        if (!_trackedUnits.TryAdd(player, 1))
        {
            // A body with two colliders counts 1, then 2, and is announced only at 1; on the way
            // out 2 to 1 returns early and 1 to 0 raises the exit.
            _trackedUnits[player]++;
            return;
        }

        Follow(player);
        OnPlayerEnter?.Invoke(this, player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_bodyOfCollider.TryGetValue(other, out PlayerController? player) || --_trackedUnits[player] > 0)
            return;

        _trackedUnits.Remove(player);
        // Entries stay until the body's last collider has left, so they are cleared together here.
        // Dictionary allows Remove while it is being enumerated, but adding would throw.
        foreach ((Collider collider, PlayerController body) in _bodyOfCollider)
        {
            if (body == player)
                _bodyOfCollider.Remove(collider);
        }

        // Runs before the exit event, so listeners see progress fall to 0 before they hear that
        // the player left.
        CancelHold();
        StopFollowing(player);
        OnPlayerExit?.Invoke(this, player);
    }

    protected override void OnDestroy()
    {
        // Raises no exit event, so a listener that keeps state must clear it in its own teardown,
        // as SaveRestrictedZone does.
        foreach (PlayerController player in _trackedUnits.Keys)
            StopFollowing(player);
    }

    private void Follow(PlayerController player)
    {
        player.OnUseAction += OnPlayerUseActionCallback;
        player.OnJumpInputAction += ForwardJump;
        player.OnVerticalInputAction += ForwardVerticalInput;
        foreach (EPlayerAction action in _actionsListen)
            player.PlayerPawn.PlayerActionTracker.Subscribe(action, ForwardAction);
    }

    /// <summary>
    /// Must mirror Follow exactly; a handler left subscribed would go on forwarding input from a
    /// body that is outside.
    /// </summary>
    private void StopFollowing(PlayerController player)
    {
        player.OnUseAction -= OnPlayerUseActionCallback;
        player.OnJumpInputAction -= ForwardJump;
        player.OnVerticalInputAction -= ForwardVerticalInput;
        foreach (EPlayerAction action in _actionsListen)
            player.PlayerPawn.PlayerActionTracker.Unsubcribe(action, ForwardAction);
    }

    private void ForwardJump(PlayerController player) => OnPlayerJump?.Invoke(this, player);

    private void ForwardVerticalInput(PlayerController player, float axis) => OnPlayerVerticalInput?.Invoke(this, player, axis);

    private void ForwardAction(EPlayerAction action) => OnPlayerActionTriggeredCallback?.Invoke(this, action);

    private void OnPlayerUseActionCallback(PlayerController player, bool isKeyDown)
    {
        if (!isKeyDown)
        {
            CancelHold();
            return;
        }

        // Comes after the release branch, so a restriction blocks new presses while letting go
        // still cancels a running hold.
        if (SceneController.Current is { PlayerInteractRestricted: true })
            return;

        if (_holdRoutine is { IsRunning: true })
            Log.Warning($"PlayerTrigger::OnPlayerUseActionCallback({isKeyDown}) - _holdCoroutine not null");
        StopRoutine(ref _holdRoutine);
        if (Owner.IsLive)
            _holdRoutine = StartRoutine(CHold(player));
        OnPlayerUseAction?.Invoke(this, player);
    }

    private void CancelHold()
    {
        // Without this check, leaving or releasing with no hold pending would send listeners a
        // stray progress of 0.
        if (_holdRoutine is null)
            return;

        StopRoutine(ref _holdRoutine);
        OnHoldProgressing?.Invoke(this, 0f);
    }

    private IEnumerator<Wait> CHold(PlayerController player)
    {
        foreach (float progress in Clock.Real.Over(_holdTime))
        {
            OnHoldProgressing?.Invoke(this, progress);
            yield return Wait.Frame;
        }

        // Cleared before the events, so that a key release or an exit that follows, even one
        // caused by a listener, finds nothing to cancel and sends no second 0.
        _holdRoutine = null;
        OnHoldProgressing?.Invoke(this, 0f);
        OnHoldPerformed?.Invoke(this, player);
    }
}
