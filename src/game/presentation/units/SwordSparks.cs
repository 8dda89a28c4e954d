namespace Umbrawake.Presentation;

/// <summary>Settles on the ground just beneath it, and shows its sparks when it touches something.</summary>
public sealed class SwordSparks : Component
{
    private const float GroundReach = 0.32f;

    /// <summary>Sparks shown when it touches something.</summary>
    [Authored] private SceneObject _toEnable = null!;
    /// <summary>Body that is set on the ground beneath it.</summary>
    [Authored] private Rigidbody _rb = null!;

    protected override void OnTriggerEnter(Collider other) => _toEnable.SetActive(true);

    protected override void OnCreate()
    {
        RaycastHit[] hits = Constants.Physics.RaycastHit2DPool;
        if (Physics.Raycast(Position, -Vector2.UnitY, GroundReach, Constants.Physics.LevelCollisionsContactFilter, hits) > 0)
            _rb.Position = hits[0].Point;
    }
}
