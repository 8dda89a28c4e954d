namespace Umbrawake.Player;

/// <summary>Knows whether spikes are near, so that the hero cannot climb a spiked wall by jumping off it.</summary>
public sealed class SpikeProximityDetector : Component
{
    private int _insideCount;

    public bool IsOverlappingSpikes => _insideCount > 0;

    protected override void OnTriggerEnter(Collider other) => Count(other, 1);

    protected override void OnTriggerExit(Collider other) => Count(other, -1);

    private void Count(Collider other, int change)
    {
        if (other.Get<DamagingTrigger>() is not { IsSpike: true })
            return;

        _insideCount += change;
        Log.Info($"Spike count: {_insideCount}");
    }
}
