namespace Umbrawake.Units;

/// <summary>How a unit's sprite is lit.</summary>
public sealed class UnitShaderSettings
{
    private const float RelativeTolerance = 1e-6f;

    /// <summary>Exposure of the picture; 1 leaves it as drawn.</summary>
    public float Exposure = 1f;
    /// <summary>Saturation of its colours; 1 leaves them as drawn, 0 is grey.</summary>
    public float Saturation = 1f;
    /// <summary>Brightness added to the picture; 0 leaves it as drawn.</summary>
    public float Brightness;

    /// <summary>The scene shading that these settings stand for.</summary>
    public ShadingSettingsSO.EShadingChoice LinkedChoice;

    internal Vector3 Values => new(Exposure, Saturation, Brightness);

    public static bool IsSimilar(UnitShaderSettings a, UnitShaderSettings b) =>
        IsNear(a.Exposure, b.Exposure) && IsNear(a.Saturation, b.Saturation) && IsNear(a.Brightness, b.Brightness);

    private static bool IsNear(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8f * float.Epsilon);
}
