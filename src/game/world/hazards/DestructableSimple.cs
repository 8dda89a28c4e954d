namespace Umbrawake.World;

/// <summary>Scenery that breaks at the first blow, its pieces flying away from the player.</summary>
public class DestructableSimple : Component
{
    [Authored] protected DamageReceiver _damageReceiver = null!;
    [Authored] private SceneObject? _spawnOnDestroy;
    [Authored] private float _spawnOnDestroyGibsForce = 2f;

    public virtual void DestroyThis()
    {
        _damageReceiver.OnDamageReceived -= OnDamageReceived;
        if (_spawnOnDestroy?.CreateCopy(Position, rotation: 0f).GetInChildren<GibsController>() is { } pieces)
        {
            float playerX = SceneController.Current?.Player.IfExists()?.BehaviourRaycastTarget.Position.X ?? Position.X;
            pieces.SetInheritedVelocity(new Vector2(MathUtil.Sign(Position.X - playerX) * _spawnOnDestroyGibsForce, 0f));
        }

        Owner.Destroy();
    }

    protected override void OnCreate() => _damageReceiver.OnDamageReceived += OnDamageReceived;

    protected override void OnDestroy() => _damageReceiver.OnDamageReceived -= OnDamageReceived;

    private void OnDamageReceived(int damage, DamagingTrigger sender) => DestroyThis();
}
