namespace Umbrawake.Engine;

/// <summary>Something that cameras draw: by sorting layer, then order, then depth, the lowest depth last.</summary>
public abstract class Renderer : Component
{
    private Material? _ownMaterial;
    private ShaderProperties? _ownProperties;

    [Authored] public ESortingLayer SortingLayer { get; set; } = ESortingLayer.Default;

    [Authored] public int SortingOrder { get; set; }

    [Authored] public Color Color { get; set; } = Color.White;

    /// <summary>Shared with everything else that names it; none draws plainly.</summary>
    [Authored] public Material? Material { get; set; }

    [Authored] public EMaskInteraction Masking { get; set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    [Authored]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A copy of the material for this renderer alone, made when first asked for.</summary>
    public Material OwnMaterial => _ownMaterial is not null && _ownMaterial == Material
        ? _ownMaterial
        : Material = _ownMaterial = (Material ?? Material.Default).Clone();

    /// <summary>Values that this renderer lays over its material's.</summary>
    public ShaderProperties Properties => _ownProperties ??= Values?.Clone() ?? new ShaderProperties();

    /// <summary>The box around what is drawn, in the world.</summary>
    public Rect Bounds => Geometry.Enclose(LocalBounds, Placement);

    /// <summary>Whether it is switched on and in some camera's view.</summary>
    public bool IsVisible => IsRunning && Camera.AnySees(this);

    internal ShaderProperties? Overrides => _ownProperties ?? Values;

    /// <summary>Its place among the enabled renderers.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Counts up as renderers are enabled, and settles ties in the drawing order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Where it was last drawn, which tells the camera whether it is moving.</summary>
    internal Vector2 LastDrawnAt { get; set; }

    /// <summary>From the space of <see cref="Draw"/> to the world.</summary>
    protected internal virtual Matrix3x2 Placement =>
        Owner.LocalToWorld with { Translation = Owner.DrawnPosition };

    /// <summary>The box around what <see cref="Draw"/> draws, in its own space.</summary>
    protected internal abstract Rect LocalBounds { get; }

    /// <summary>What content gives for <see cref="Properties"/>.</summary>
    [Authored] private ShaderProperties? Values { get; set; }

    /// <summary>Adds quads to the list, whose transform and material are already this renderer's.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>Whether there is a second part, which follows the rest of the layer so that like parts share a draw call.</summary>
    internal virtual bool DrawsAgain => false;

    internal virtual void DrawAgain(DrawList list)
    {
    }

    protected override void OnEnable() => RenderQueue.Add(this);

    protected override void OnDisable() => RenderQueue.Remove(this);
}
