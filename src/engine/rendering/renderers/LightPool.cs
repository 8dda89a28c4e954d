namespace Umbrawake.Engine;

/// <summary>A banded pool of light that warms what lies behind it.</summary>
public sealed class LightPool : Renderer
{
    private const float FlickerSpeed = 7f;

    // Beyond this share of the radius the shader's faintest band has ended, and pixels are dear.
    private const float LitShare = 0.88f;

    private static readonly Material Surfaces = new() { Shader = Shader.Light, Blend = EBlend.Brighten };
    private static readonly Material Air = new() { Shader = Shader.Light, Blend = EBlend.Additive };

    public LightPool()
    {
        SortingLayer = ESortingLayer.Light;
        Color = Color.FromBytes(255, 128, 36);
    }

    [Authored] public float Radius { get; set; } = 1f;

    /// <summary>How much brighter surfaces become; at 1 the middle of the pool doubles them, at 2 it quadruples them.</summary>
    [Authored] public float Intensity { get; set; } = 1f;

    /// <summary>How much of the colour hangs in the air, and so shows also on what is black.</summary>
    [Authored] public float Haze { get; set; } = 0.3f;

    /// <summary>The share by which the light wavers, as a flame's does.</summary>
    [Authored] public float Flicker { get; set; }

    protected internal override Rect LocalBounds => Rect.FromCenter(Vector2.Zero, new Vector2(Radius * 2f));

    internal override bool DrawsAgain => Haze > 0f;

    private float Waver
    {
        get
        {
            float phase = Clock.Game.Time * FlickerSpeed + Sequence;
            return 1f + Flicker * (MathF.Sin(phase) * 0.6f + MathF.Sin(phase * 2.3f) * 0.4f);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        list.SetMaterial(Surfaces);
        for (float left = Intensity * Waver; left > 0f; left--)
            DrawPool(list, MathF.Min(left, 1f));
    }

    internal override void DrawAgain(DrawList list)
    {
        list.SetMaterial(Air);
        DrawPool(list, Haze * Waver);
    }

    private void DrawPool(DrawList list, float strength)
    {
        // Whole pixels either side of the middle, so that the dither stays still while the bands breathe.
        float reach = MathF.Round(Radius * Sprite.PixelsPerUnit * (1f + (Waver - 1f) * 0.4f));
        var whole = Rect.FromCenter(Vector2.Zero, new Vector2(reach * 2f));
        var lit = Rect.FromCenter(Vector2.Zero, new Vector2(MathF.Ceiling(reach * LitShare) * 2f));
        var area = Rect.FromCenter(Vector2.Zero, lit.Size / Sprite.PixelsPerUnit);
        list.Quad(Texture.White, whole, lit, area, Color.WithAlpha(Alpha * strength));
    }
}
