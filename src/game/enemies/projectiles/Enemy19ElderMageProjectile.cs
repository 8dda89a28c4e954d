namespace Umbrawake.Enemies;

/// <summary>An orb that waits by its caster, and once it is shot homes on its target until it has flown past.</summary>
public sealed class Enemy19ElderMageProjectile : HomingProjectile
{
    /// <summary>Sound of the orb forming.</summary>
    [Authored, SoundId] private string _spawnSoundID = "";
    /// <summary>Sound looped while it flies at its target.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Sound of the orb breaking.</summary>
    [Authored, SoundId] private string _deathSoundID = "";

    private SoundLoop _loopSound;

    protected override bool EndsWithWhatItFollows => true;

    public override void DestroyThis()
    {
        Enabled = false;
        SetArmed(false);
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
        Audio.PlayAt(_deathSoundID, Position);
        Owner.GetInChildren<ProjectileBurst>()?.Play();
        Owner.Destroy(LingerSeconds);
    }

    protected override void OnRaised() => Audio.PlayAt(_spawnSoundID, Position);

    protected override void SetArmed(bool isArmed)
    {
        base.SetArmed(isArmed);
        _loopSound.Set(isArmed, _loopSoundID, Owner);
    }
}
