namespace Umbrawake.Enemies;

/// <summary>Chokran's shadow, which appears behind his target, throws one fan of spears and is gone.</summary>
public sealed class BossOC_Shadow : Component
{
    /// <summary>Fan of spears that the shadow throws at the hero.</summary>
    [Authored] private SpikeFan _spikes = new();

    private UnitController? _targetUnit;

    public void Init(UnitController targetUnit)
    {
        _targetUnit = targetUnit;
        Owner.LocalScale = new Vector2(targetUnit.Position.X < Position.X ? -1f : 1f, 1f);
    }

    public void OnAnimationCallbackPrepareSpikes() => _spikes.Prepare(_targetUnit);

    public void OnAnimationCallbackShootSpikes() => _spikes.Shoot();

    public void OnAnimationCallbackEnd() => Owner.Destroy();
}
