namespace Umbrawake.Engine;

/// <summary>A run of quads that one draw call covers.</summary>
public struct Batch
{
    public Texture Texture;
    public Material Material;
    public ShaderProperties? Overrides;
    public EMaskInteraction Masking;
    public Rect? Clip;
    public int FirstQuad;
    public int QuadCount;
}
