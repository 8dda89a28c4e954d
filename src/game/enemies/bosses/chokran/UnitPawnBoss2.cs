namespace Umbrawake.Enemies;

/// <summary>Chokran's body: his spears, his shadow, his leap and his drinking.</summary>
public sealed class UnitPawnBoss2 : UnitPawn
{
    // The ends of his arena, in the world.
    private const float _shadowLeftLimit = -142.5155f;
    private const float _shadowRightLimit = -134.9978f;
    private const float ShadowDepthOffset = -1.1f;

    /// <summary>Ray that carries health to him from each unit that dies near him, the hero aside.</summary>
    [Authored] private UnitHealingRay _unitKillVampirismRay = null!;
    /// <summary>Sound of that healing.</summary>
    [Authored, SoundId] private string _healingSoundID = "";
    /// <summary>Fan of spears that he throws at the hero.</summary>
    [Authored] private SpikeFan _spikes = new();
    /// <summary>Shadow of him that appears beside the hero and throws spears.</summary>
    [Authored] private BossOC_Shadow _bossShadowTemplate = null!;
    /// <summary>Distance in units beside the hero at which the shadow appears, kept within the arena.</summary>
    [Authored] private float _shadowSpacing;
    /// <summary>Height at which the shadow appears, in the arena's units.</summary>
    [Authored] private float _shadowSpawnPosY;

    public void SummonVampirismRay(UnitPawn killedUnit)
    {
        if (killedUnit is PlayerPawn)
            return;

        _unitKillVampirismRay.CreateCopy(Position).Init(killedUnit, this);
        Audio.PlayAt(_healingSoundID, Position);
    }

    public void OnAnimationCallbackPrepareSpikes() => _spikes.Prepare(Target);

    public void OnAnimationCallbackShootSpikes() => _spikes.Shoot();

    /// <summary>The shadow stands beyond the target, as seen from here.</summary>
    public void OnAnimationCallbackSpawnShadow()
    {
        if (Target is not { } target)
            return;

        float side = MathUtil.Sign(target.BehaviourRaycastTarget.Position.X - BehaviourRaycastTarget.Position.X);
        float x = Math.Clamp(target.Position.X + side * _shadowSpacing, _shadowLeftLimit, _shadowRightLimit);
        var place = new Vector2(x, _shadowSpawnPosY);
        _bossShadowTemplate.CreateCopy(place, target.Owner.Depth + ShadowDepthOffset, 0f, Owner.Parent).Init(target);
    }

    public void OnAnimationCallbackTeleportToPlayer()
    {
        if (Target is null)
            Log.Warning("Boss OC jump target unit is null. Defaulting to player.");
        if ((Target ?? SceneController.Current?.Player.IfExists()) is { } target)
            Teleport(Position.WithX(target.Position.X));
    }
}
