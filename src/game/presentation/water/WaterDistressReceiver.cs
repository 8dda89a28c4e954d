namespace Umbrawake.Presentation;

/// <summary>Hands every splash to the water on its object, whose shader decides what is near enough to show.</summary>
public sealed class WaterDistressReceiver : Component
{
    private static readonly List<WaterDistressReceiver> _receiverList = [];

    private Water _water = null!;

    public static void WaterDistressApply(WaterDistressEvent transmitter)
    {
        foreach (WaterDistressReceiver receiver in _receiverList)
            receiver._water.ApplyDistress(transmitter.Position, transmitter.Range);
    }

    protected override void OnCreate() => _water = Require<Water>();

    protected override void OnEnable() => _receiverList.Add(this);

    protected override void OnDisable() => _receiverList.Remove(this);

    [ResetOnBoot]
    private static void Reset() => _receiverList.Clear();
}
