namespace Umbrawake.World;

/// <summary>A vase that shatters at the first blow.</summary>
public sealed class DestructableVase : Component
{
    /// <summary>Remains left where the vase breaks.</summary>
    [Authored] private SceneObject? _spawnOnDestroy;
    /// <summary>Sound of the vase breaking.</summary>
    [Authored, SoundId] private string _destroySoundID = "";

    private DamageReceiver _damageReceiver = null!;

    protected override void OnCreate()
    {
        _damageReceiver = Require<DamageReceiver>();
        _damageReceiver.OnDamageReceived += OnDamageReceived;
    }

    protected override void OnDestroy() => _damageReceiver.OnDamageReceived -= OnDamageReceived;

    private void OnDamageReceived(int damage, DamagingTrigger sender)
    {
        _damageReceiver.OnDamageReceived -= OnDamageReceived;
        _spawnOnDestroy?.CreateCopy(Position, rotation: 0f, parent: Owner.Parent);
        Audio.PlayAt(_destroySoundID, Position);
        Owner.Destroy();
    }
}
