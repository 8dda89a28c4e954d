namespace Umbrawake.DevTools;

/// <summary>Creates a unit each time that it is signalled.</summary>
public sealed class TEMP_CustomSpawner : Component
{
    private const float UnitDepth = -1f;

    /// <summary>Receiver whose signals each create a unit.</summary>
    [Authored] private TriggerReceiver _trigger = null!;
    /// <summary>Unit that it creates.</summary>
    [Authored] private UnitController _template = null!;
    /// <summary>Where the unit appears.</summary>
    [Authored] private SceneObject _spawnPoint = null!;

    protected override void OnEnable() => _trigger.OnReceivedTriggerSimple += Spawn;

    protected override void OnDisable() => _trigger.OnReceivedTriggerSimple -= Spawn;

    private void Spawn()
    {
        SceneObject unit = _template.CreateCopy(_spawnPoint.Position).Owner;
        unit.SetParent(Owner);
        unit.Depth = UnitDepth;
    }
}
