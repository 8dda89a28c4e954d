namespace Umbrawake.Presentation;

/// <summary>A unit's shadow on the ground beneath it, fainter the higher the unit is.</summary>
public sealed class ShadowController : Component
{
    /// <summary>The ray starts this far above the feet, so that it never starts inside the ground.</summary>
    private const float RayLift = 0.32f;

    private const float ShadowDepth = -0.9f;

    private readonly RaycastHit[] _hitPool = new RaycastHit[1];

    /// <summary>Picture of the shadow.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>Height in units above the ground at which the shadow has faded to its clear colour.</summary>
    [Authored] private float _maxDist = 1f;
    /// <summary>Colour of the shadow at its greatest height, usually clear.</summary>
    [Authored] private Color _clearColor = Color.White.WithAlpha(0f);

    private SceneObject? _raycastOrigin;

    public bool ShouldRender { get; set; } = true;

    public void Init(SceneObject raycastOrigin, UnitPawn unitPawn) => _raycastOrigin = raycastOrigin;

    // Cast from where the unit is drawn, every frame, so that the shadow keeps up with it between physics steps.
    protected override void OnLateUpdate()
    {
        bool isShown = ShouldRender && _raycastOrigin is { IsLive: true } && Physics.Raycast(
            _raycastOrigin.DrawnPosition + Vector2.UnitY * RayLift, -Vector2.UnitY, _maxDist,
            Constants.Physics.LevelCollisionsContactFilter, _hitPool) > 0;
        _renderer.Enabled = isShown;
        if (!isShown)
            return;
        Position = _hitPool[0].Point;
        Owner.Depth = ShadowDepth;
        _renderer.Color = Color.Lerp(Color.White, _clearColor, MathUtil.InverseLerp(RayLift, _maxDist, _hitPool[0].Distance));
    }
}
