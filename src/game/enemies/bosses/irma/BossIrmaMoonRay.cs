namespace Umbrawake.Enemies;

/// <summary>
/// A ray that the full moon casts along its own up axis, ten units at most. It always shows where it falls; only while it is
/// damaging does it hurt, glow and burn at its end.
/// </summary>
public sealed class BossIrmaMoonRay : Component
{
    private const float MaxDistance = 10f;

    /// <summary>The beam, from the ray's origin to where it falls.</summary>
    [Authored] private LineRenderer _lineRenderer = null!;
    /// <summary>Its hitbox, stretched over the beam's length.</summary>
    [Authored] private BoxCollider _damageCollider = null!;
    /// <summary>The beam's colours while harmless: a thin line that shows where it will burn.</summary>
    [Authored] private Gradient _gradientOff = Gradient.White;
    /// <summary>The beam's colours while it burns.</summary>
    [Authored] private Gradient _gradientOn = Gradient.White;
    /// <summary>The beam's width while harmless, and while it burns, in units.</summary>
    [Authored] private Vector2 _widths = new(0.02f, 0.12f);
    /// <summary>Sparks that run along the beam while it burns.</summary>
    [Authored] private ParticleEmitter? _particles;
    /// <summary>Kept upright whatever the moon's turn.</summary>
    [Authored] private SceneObject? _visualsOrigin;
    /// <summary>The burn where it falls, turned to the surface.</summary>
    [Authored] private SceneObject? _visualsHit;

    private static readonly ContactFilter Filter = Constants.Physics.LevelCollisionsOnlyGroundContactFilter;
    private Vector2 _colliderSize;
    private Vector2 _colliderOffset;
    private bool _isDamaging;

    public float Length { get; private set; } = MaxDistance;
    public bool IsDamaging => _isDamaging;

    public void SetDamaging(bool value)
    {
        _isDamaging = value;
        _damageCollider.Owner.SetActive(value);
        _lineRenderer.Gradient = value ? _gradientOn : _gradientOff;
        _lineRenderer.Width = value ? _widths.Y : _widths.X;
        _particles?.Emitting = value;
        _visualsHit?.SetActive(value);
    }

    protected override void OnCreate()
    {
        (_colliderSize, _colliderOffset) = (_damageCollider.Size, _damageCollider.Offset);
        SetDamaging(false);
    }

    protected override void OnPhysicsStep()
    {
        Vector2 up = Vector2.UnitY.Rotated(Owner.Rotation);
        bool isHit = Physics.Raycast(Position, up, MaxDistance, Filter, out RaycastHit hit);
        Length = isHit ? hit.Distance : MaxDistance;
        _lineRenderer.Points[1] = new Vector2(_lineRenderer.Points[1].X, Length);
        _damageCollider.Size = _colliderSize with { Y = Length };
        _damageCollider.Offset = _colliderOffset with { Y = Length / 2f };
        _particles?.ShapePosition = new Vector2(0f, Length / 2f);
        _particles?.ShapeSize = new Vector2(_particles.ShapeSize.X, Length);
        // The visuals are kept upright, so the burn is put where the ray falls in the world's terms, not the ray's.
        if (_visualsHit is { } burn)
        {
            burn.Position = Position + (up * Length);
            if (isHit)
                burn.Rotation = hit.Normal.Angle() - 90f;
        }
    }

    protected override void OnUpdate() => _visualsOrigin?.Rotation = 0f;
}
