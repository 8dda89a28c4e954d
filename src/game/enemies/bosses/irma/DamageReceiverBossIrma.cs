namespace Umbrawake.Enemies;

/// <summary>Irma's hurtbox: it halves what she takes, and sounds of the armour while the moon shields her.</summary>
public sealed class DamageReceiverBossIrma : DamageReceiverDoppelganger
{
    private string? _defaultHurtSound;

    public void OverrideHitSound(string? soundID) => _soundID = soundID;

    public void ResetHitSound() => _soundID = _defaultHurtSound;

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultHurtSound = _soundID;
    }
}
