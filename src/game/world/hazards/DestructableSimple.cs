namespace Umbrawake.World;

/// <summary>Scenery that breaks at the first blow, its pieces flying away from the player.</summary>
public class DestructableSimple : Component
{
    /// <summary>Hurtbox whose hit breaks it.</summary>
    [Authored] protected DamageReceiver _damageReceiver = null!;
    /// <summary>Remains left where it breaks.</summary>
    [Authored] private SceneObject? _spawnOnDestroy;
    /// <summary>Speed in units a second at which its pieces fly away from the hero.</summary>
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
