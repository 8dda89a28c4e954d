namespace Umbrawake.Engine;

/// <summary>An unseen sprite whose solid pixels reveal or hide the renderers that ask for it by their masking.</summary>
public sealed class SpriteMask : SpriteRenderer
{
    private static readonly Material Stencil = new() { Shader = Shader.Mask };

    public SpriteMask()
    {
        Sprite = Sprite.White;
        Material = Stencil;
        Masking = EMaskInteraction.Defines;
    }
}
