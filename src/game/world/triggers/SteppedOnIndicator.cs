namespace Umbrawake.World;

/// <summary>Reports every physics step in which the player or an enemy touches its solid collider.</summary>
public sealed class SteppedOnIndicator : Component
{
    public event Action? OnStepEnter;

    protected override void OnCollisionStay(Collision collision)
    {
        int layer = collision.Other.Owner.Layer;
        if (layer == Constants.Physics.PlayerLayer || layer == Constants.Physics.EnemyLayer)
            OnStepEnter?.Invoke();
    }
}
