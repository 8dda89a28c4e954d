namespace Umbrawake.Player;

/// <summary>The ray that blows up an enemy grave.</summary>
public sealed class GraveDetonateRay : GraveRay
{
    [Authored] private float _detonateDelay = 0.3f;
    [Authored] private float _detonateDelayRandomAdd;
    [Authored] private SceneObject _explosionTemplate = null!;
    [Authored, SoundId] private string _explosionSoundId = "";

    /// <summary>A negative delay stands for the template's own.</summary>
    public void Init(UnitPawn parentUnit, UnitSpawnerGrave targetUnit, float customDetonateDelay = -1f)
    {
        float delay = customDetonateDelay >= 0f ? customDetonateDelay : _detonateDelay;
        Connect(parentUnit, targetUnit, delay + Rng.Range(0f, _detonateDelayRandomAdd));
    }

    protected override void ActOn(UnitSpawnerGrave grave)
    {
        _explosionTemplate.CreateCopy(grave.Position);
        Audio.PlayAt(_explosionSoundId, Position);
        grave.Destroy();
    }
}
