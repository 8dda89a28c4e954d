namespace Umbrawake.World;

/// <summary>Tells the tutorial, on a signal from the cloning machine's scene, that the first clone has been made.</summary>
public sealed class TutorialFirstCloneTrigger : Component
{
    /// <summary>Receiver whose signal tells the lessons that the first clone is made.</summary>
    [Authored] private TriggerReceiver _trigger = null!;

    protected override void OnCreate()
    {
        _trigger.OnReceivedTriggerSimple += OnTriggered;
        if (TutorialController.Instance.CurrentStage >= WorldData.ETutorialStage.END)
            Owner.Destroy();
    }

    protected override void OnDestroy() => _trigger.OnReceivedTriggerSimple -= OnTriggered;

    // The trigger outlives the tutorial's end until its chunk is unloaded, and must not set the stage back.
    private void OnTriggered()
    {
        if (TutorialController.Instance.CurrentStage < WorldData.ETutorialStage.END)
            TutorialController.Instance.OnCloningMachineUsed();
    }
}
