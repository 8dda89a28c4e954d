namespace Umbrawake.World;

/// <summary>Switches components and objects off on a signal.</summary>
public sealed class AutoDisableTriggered : Component
{
    [Authored] private TriggerReceiver _triggerReceiver = null!;
    [Authored] private Component[] _targetComponents = [];
    [Authored] private SceneObject[] _targetGameobjects = [];

    protected override void OnCreate() => _triggerReceiver.OnReceivedTriggerSimple += DisableTargets;

    protected override void OnDestroy() => _triggerReceiver.OnReceivedTriggerSimple -= DisableTargets;

    private void DisableTargets()
    {
        foreach (Component component in _targetComponents)
            component.Enabled = false;
        foreach (SceneObject target in _targetGameobjects)
            target.SetActive(false);
    }
}
