namespace Umbrawake.Enemies;

/// <summary>An arrow that sticks where it lands, and explodes a while later.</summary>
public sealed class Enemy17Projectile : AimedProjectile
{
    /// <summary>The least and the most seconds from its loosing to its explosion, wherever it is by then.</summary>
    [Authored] private Vector2 _lifeTimeRandom;
    /// <summary>Explosion that it leaves when its time is up; none, and it just goes.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Sounds of the arrow sticking where it lands.</summary>
    [Authored, SoundId] private string[] _hitSoundIDs = [];
    /// <summary>Sounds of the arrow's end, as it explodes.</summary>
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
