namespace Umbrawake.Enemies;

/// <summary>An arrow that sticks where it lands, and explodes a while later.</summary>
public sealed class Enemy17Projectile : AimedProjectile
{
    [Authored] private Vector2 _lifeTimeRandom;
    [Authored] private SceneObject? _explosionTemplate;
    [Authored, SoundId] private string[] _hitSoundIDs = [];
    [Authored, SoundId] private string[] _dieSoundIDs = [];

    private float _dieTime = float.PositiveInfinity;

    public void Init(Vector2 target)
    {
        FlyAt(target);
        _dieTime = Clock.Game.Time + Rng.Range(_lifeTimeRandom.X, _lifeTimeRandom.Y);
    }

    public override void DestroyThis()
    {
        // It lasts to the end of the frame, which may hold further steps.
        Enabled = false;
        PlayAll(_dieSoundIDs);
        base.DestroyThis();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (Clock.Game.Time <= _dieTime)
            return;

        _explosionTemplate?.CreateCopy(Position);
        DestroyThis();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Halt();
        PlayAll(_hitSoundIDs);
    }

    private void PlayAll(string[] soundIDs)
    {
        foreach (string id in soundIDs)
            Audio.PlayAt(id, Position);
    }
}
