namespace Umbrawake.Presentation;

/// <summary>Gives the fog shader its maps and measures.</summary>
public sealed class FogShader : Component
{
    /// <summary>Shape of the fog bank over the sprite.</summary>
    [Authored] private Texture? _mask;
    /// <summary>Map of the wisps that drift through the bank.</summary>
    [Authored] private Texture? _valueMap;
    /// <summary>Repeats of the wisp map in each unit of the world, sideways and up.</summary>
    [Authored] private Vector2 _valueTextureScale = Vector2.One;
    /// <summary>Repeats of the wisp map that drift by each second, sideways and up.</summary>
    [Authored] private Vector2 _valueScrollSpeed;
    /// <summary>How far the wisps fray the bank's outline, in heights of the sprite.</summary>
    [Authored] private float _blurMax;
    /// <summary>Share of 1 to which the fraying keeps to where the fog is thin.</summary>
    [Authored] private float _blurMaskValue;
    /// <summary>Share of 1 to which the gaps between wisps become clear.</summary>
    [Authored] private float _transparencyMaskValue;
    /// <summary>Share of 1 to which the wisp map is shown in place of the fog, for tuning.</summary>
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
