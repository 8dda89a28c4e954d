namespace Umbrawake.Presentation;

/// <summary>Gives the fog shader its maps and measures.</summary>
public sealed class FogShader : Component
{
    [Authored] private Texture? _mask;
    [Authored] private Texture? _valueMap;
    [Authored] private Vector2 _valueTextureScale = Vector2.One;
    [Authored] private Vector2 _valueScrollSpeed;
    [Authored] private float _blurMax;
    [Authored] private float _blurMaskValue;
    [Authored] private float _transparencyMaskValue;
    [Authored] private float _debugShowValues;

    private Material _material = null!;

    protected override void OnCreate()
    {
        _material = Require<Renderer>().OwnMaterial;
        WriteLook();
    }

    protected override void OnUpdate() => WriteLook();

    private void WriteLook()
    {
        _material.SetTexture("_MaskTex", _mask);
        _material.SetTexture("_ValueTex", _valueMap);
        _material.SetFloat("_BlurMax", _blurMax);
        _material.SetVector("_ValueTextureScale", _valueTextureScale);
        _material.SetVector("_ValueScrollSpeed", _valueScrollSpeed);
        _material.SetFloat("_BlurAffectedMaskValue", _blurMaskValue);
        _material.SetFloat("_TransparencyAffectedMaskValue", _transparencyMaskValue);
        _material.SetFloat("_debugShowValues", _debugShowValues);
    }
}
