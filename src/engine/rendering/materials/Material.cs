namespace Umbrawake.Engine;

/// <summary>A shader with its values and its way of blending.</summary>
public sealed class Material : DataAsset
{
    private ShaderProperties? _changed;

    public static Material Default { get; } = new() { Name = "Default" };

    [Authored] public Shader Shader { get; set; } = Shader.Sprite;

    [Authored] public EBlend Blend { get; set; }

    /// <summary>Room around a sprite for a shader that moves its pixels, as a fraction of its longer side.</summary>
    [Authored] public float Margin { get; set; }

    /// <summary>The values to draw with. Change them through this class's setters.</summary>
    public ShaderProperties Properties => _changed ?? Values;

    // Content's own set is shared with copies of this asset, so changes go to a private one.
    [Authored] private ShaderProperties Values { get; set; } = new();

    private ShaderProperties Changed => _changed ??= Values.Clone();

    // Adding is blending without alpha; see DrawList.
    private EBlend DeviceBlend => Blend == EBlend.Additive ? EBlend.Alpha : Blend;

    public Material Clone() =>
        new() { Name = Name, Shader = Shader, Blend = Blend, Margin = Margin, Values = Properties.Clone() };

    public float GetFloat(string name) => Properties.GetFloat(name);

    public Vector4 GetVector(string name) => Properties.GetVector(name);

    public void SetFloat(string name, float value) => Changed.SetFloat(name, value);

    public void SetVector(string name, Vector2 value) => Changed.SetVector(name, value);

    public void SetVector(string name, Vector4 value) => Changed.SetVector(name, value);

    public void SetVectors(string name, Vector4[] values) => Changed.SetVectors(name, values);

    public void SetColor(string name, Color value) => Changed.SetColor(name, value);

    public void SetTexture(string name, Texture? texture) => Changed.SetTexture(name, texture);

    /// <summary>Copies that hold equal values share a draw call.</summary>
    internal bool DrawsLike(Material other) =>
        Shader == other.Shader && DeviceBlend == other.DeviceBlend && ShaderProperties.AreEqual(Properties, other.Properties);
}
