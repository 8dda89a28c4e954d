namespace Umbrawake.Enemies;

/// <summary>A thrown spear, which sticks where it lands.</summary>
public sealed class Enemy9Spear : AimedProjectile
{
    [Authored] private float _lifeTime = 2f;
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
