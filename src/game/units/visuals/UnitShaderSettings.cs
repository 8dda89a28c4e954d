namespace Umbrawake.Units;

/// <summary>How a unit's sprite is lit.</summary>
public sealed class UnitShaderSettings
{
    private const float RelativeTolerance = 1e-6f;

    public float Exposure = 1f;
    public float Saturation = 1f;
    public float Brightness;

    /// <summary>The scene shading that these settings stand for.</summary>
    public ShadingSettingsSO.EShadingChoice LinkedChoice;

    internal Vector3 Values => new(Exposure, Saturation, Brightness);

    public static bool IsSimilar(UnitShaderSettings a, UnitShaderSettings b) =>
        IsNear(a.Exposure, b.Exposure) && IsNear(a.Saturation, b.Saturation) && IsNear(a.Brightness, b.Brightness);

    private static bool IsNear(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);
}
