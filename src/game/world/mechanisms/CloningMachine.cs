using ScriptedEvents;

namespace Umbrawake.World;

/// <summary>The machine in the hub that takes the original body and gives a new one, once in each save.</summary>
public sealed class CloningMachine : Component
{
    private const string k_doCloneEnter = "doCloneEnter";

    /// <summary>Area in which the hero holds use to make his second body.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>Animator of the machine, whose clips call the camera zone on and off.</summary>
    [Authored] private Animator? _animator;
    /// <summary>Camera framing held while the machine works.</summary>
    [Authored] private CameraZone? _cameraZone;
    /// <summary>Button hint, removed once the machine has been used.</summary>
    [Authored] private SceneObject? _interactableHint;
    /// <summary>Event tree played before the first cloning of a game; the cloning follows its end.</summary>
    [Authored] private EventTreeSO? _firstCloneEvent;

    private bool _isCloningPending;

    private static bool HasBeenUsed => SavesHandler.ActiveSave.WorldData.CloneMachineUsedCount > 0;

    public void OnAnimationCallbackCameraZoneActivate() => _cameraZone?.Activate();

    public void OnAnimationCallbackCameraZoneDeactivate() => _cameraZone?.Deactivate();

    protected override void OnCreate()
    {
        _trigger.OnPlayerUseAction += OnPlayerUse;
        if (HasBeenUsed)
            _interactableHint?.Destroy();
    }

    protected override void OnDestroy() => _trigger.OnPlayerUseAction -= OnPlayerUse;

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player)
    {
        if (HasBeenUsed || _isCloningPending)
            return;

        _isCloningPending = true;
        if (_firstCloneEvent is null)
            Clone(player);
        else
            _isCloningPending = EventTreeFacade.Instance.RunEventTree(_firstCloneEvent, (_, _) => Clone(player)) is not null;
    }

    private void Clone(PlayerController player)
    {
        _interactableHint.IfExists()?.Destroy();
        _animator?.SetTrigger(k_doCloneEnter);
        SceneController.Instance.CloneOriginal(player);
    }
}
