namespace Umbrawake.Units;

/// <summary>Throws the pieces of a burst body apart, each into its own sector of the circle.</summary>
public sealed class GibsController : Component
{
    // The pieces vanish one by one over this last share of their time.
    private const float VanishingShare = 0.33f;

    /// <summary>Left empty, every body beneath the object is a piece.</summary>
    [Authored] private List<Rigidbody> _gibParts = [];

    /// <summary>Seconds before the gibs go; some pieces vanish a little sooner.</summary>
    [Authored] private float _autodestroyTime;
    /// <summary>Impulse that throws each piece outwards from the body's middle.</summary>
    [Authored] private float _fromCenterImpulse;
    /// <summary>Impulse added to every piece, for x backwards from the way the unit faced.</summary>
    [Authored] private Vector2 _lateralImpulse;
    /// <summary>Least and most spin given to each piece, as an impulse.</summary>
    [Authored] private Vector2 _torqueRange;

    private bool _flipX;
    private Vector2 _inheritVelocity;

    public void SetFlipX(bool flipX) => _flipX = flipX;

    public void SetInheritedVelocity(Vector2 velocity) => _inheritVelocity = velocity;

    protected override void OnCreate() => Owner.Destroy(_autodestroyTime);

    protected override void OnStart()
    {
        if (_gibParts.Count == 0)
            Owner.GetAllInChildren(_gibParts);

        for (int i = 0; i < _gibParts.Count; i++)
        {
            (float sin, float cos) = MathF.SinCos((i + Rng.Cosmetic.Value) * MathF.Tau / _gibParts.Count);
            Vector2 impulse = new Vector2(sin, cos) * _fromCenterImpulse + _lateralImpulse;
            Rigidbody piece = _gibParts[i];
            piece.AddImpulse((_flipX ? impulse.WithX(-impulse.X) : impulse) + _inheritVelocity);
            piece.AddTorqueImpulse(Rng.Cosmetic.Range(_torqueRange.X, _torqueRange.Y));
            piece.Owner.Destroy(_autodestroyTime * (1f - Rng.Cosmetic.Range(0f, VanishingShare)));
        }
    }
}
