namespace Umbrawake.Enemies;

/// <summary>A thrown spear, which sticks where it lands.</summary>
public sealed class Enemy9Spear : AimedProjectile
{
    /// <summary>Seconds from its throw until it is gone, stuck or not.</summary>
    [Authored] private float _lifeTime = 2f;
    /// <summary>Sound of the spear sticking.</summary>
    [Authored, SoundId] private string _soundLandID = "";

    public void Init(Vector2 target)
    {
        FlyAt(target);
        Owner.Destroy(_lifeTime);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        Halt();
        Audio.PlayAt(_soundLandID, Position);
    }
}
