namespace Umbrawake.DevTools;

/// <summary>Switches on something that hurts, when the hero uses it.</summary>
public sealed class TEMP_TriggerSelfDamage : Component
{
    /// <summary>Hurting thing switched on when the hero uses it.</summary>
    [Authored] private SceneObject _damagingTrigger = null!;

    protected override void OnCreate() =>
        Owner.Require<PlayerTrigger>().OnPlayerUseAction += (_, _) => _damagingTrigger.SetActive(true);
}
