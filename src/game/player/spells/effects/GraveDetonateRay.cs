namespace Umbrawake.Player;

/// <summary>The ray that blows up an enemy grave.</summary>
public sealed class GraveDetonateRay : GraveRay
{
    /// <summary>Seconds before the ray blows up its grave, added to the fuse that distance gives.</summary>
    [Authored] private float _detonateDelay = 0.3f;
    /// <summary>Most seconds added at random to that delay.</summary>
    [Authored] private float _detonateDelayRandomAdd;
    /// <summary>Explosion left where the grave was, which hurts foes.</summary>
    [Authored] private SceneObject _explosionTemplate = null!;
    /// <summary>Sound of the grave blowing up.</summary>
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
