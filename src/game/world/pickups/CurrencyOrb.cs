namespace Umbrawake.World;

/// <summary>One unit of currency that is thrown out, settles, and flies to a player who comes near.</summary>
public sealed class CurrencyOrb : Component
{
    private const float _lifeTime = 10f;
    private const float _delayAbsorbTime = 1f;
    private const float _absorbDistance = 1f;

    /// <summary>Seconds of flight for each unit of distance.</summary>
    private const float _absorbDuration = 0.2f;

    /// <summary>Body with which the orb is thrown out and settles.</summary>
    [Authored] private Rigidbody? _rb;
    /// <summary>Solid of the orb until it flies to the hero.</summary>
    [Authored] private Collider? _collider;
    /// <summary>Whether the orb is bone powder or a gland.</summary>
    [Authored] private EDropType _dropType;

    private float _enableTimeStamp;
    private SceneObject? _playerTransform;
    private bool _isAbsorbing;

    public enum EDropType { BonePowder = 0, Gland = 2 }

    public void SetVelocity(Vector2 velocity) => _rb.IfExists()?.Velocity = velocity;

    protected override void OnEnable()
    {
        _enableTimeStamp = Clock.Game.Time;
        _playerTransform = SceneController.Current?.Player.IfExists()?.BehaviourRaycastTarget;
        _isAbsorbing = false;
    }

    protected override void OnPhysicsStep()
    {
        if (_isAbsorbing)
            return;

        if (_rb.IfExists() is { IsSleeping: true })
            RemovePhysics();

        float age = Clock.Game.Time - _enableTimeStamp;
        if (age > _lifeTime || !_playerTransform.Exists())
        {
            Owner.Destroy();
        }
        else if (age > _delayAbsorbTime && Vector2.Distance(Position, _playerTransform.Position) < _absorbDistance)
        {
            RemovePhysics();
            _isAbsorbing = true;
            StartRoutine(CAbsorb(_playerTransform));
        }
    }

    private void RemovePhysics()
    {
        _rb.IfExists()?.DestroyComponent();
        _collider.IfExists()?.DestroyComponent();
    }

    private IEnumerator<Wait> CAbsorb(SceneObject player)
    {
        Vector2 start = Position;
        foreach (float progress in Clock.Game.Over(_absorbDuration * Vector2.Distance(start, player.Position)))
        {
            if (!player.Exists())
                break;

            Position = MathUtil.Lerp(start, player.Position, progress);
            yield return Wait.Frame;
        }

        Owner.Destroy();
        if (!player.Exists())
            yield break;

        if (_dropType == EDropType.Gland)
            PlayerInventory.AddGlands(1);
        else
            PlayerInventory.AddGoldCurrentInstance(1);
    }
}
