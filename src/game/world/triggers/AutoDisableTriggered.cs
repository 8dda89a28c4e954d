namespace Umbrawake.World;

/// <summary>Switches components and objects off on a signal.</summary>
public sealed class AutoDisableTriggered : Component
{
    /// <summary>Receiver whose signal switches the targets off.</summary>
    [Authored] private TriggerReceiver _triggerReceiver = null!;
    /// <summary>Components switched off.</summary>
    [Authored] private Component[] _targetComponents = [];
    /// <summary>Objects switched off.</summary>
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
