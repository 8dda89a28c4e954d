namespace Umbrawake.Presentation;

/// <summary>The world's lighting moods: how units are shaded in each, and the colour behind everything.</summary>
public sealed class ShadingSettingsSO : DataAsset
{
    /// <summary>Shading of a unit in the moment that it is hit.</summary>
    public UnitShaderSettings HitFlashUnitShading = new();
    /// <summary>Shading of units in ordinary light.</summary>
    public UnitShaderSettings RegularPlayerShading = new();
    /// <summary>Shading of units in the depths.</summary>
    public UnitShaderSettings DepthsPlayerShading = new();
    /// <summary>Shading of units in the lit parts of the depths.</summary>
    public UnitShaderSettings DepthsLightPlayerShading = new();
    /// <summary>Colour behind everything in ordinary light.</summary>
    public Color RegularCameraBackgroundColor;
    /// <summary>Colour behind everything in the depths.</summary>
    public Color DepthsCameraBackgroundColor;
    /// <summary>Colour behind everything out of doors.</summary>
    public Color ExteriorCameraBackgroundColor;

    public enum EShadingChoice
    {
        Regular,
        Depths,
        DepthsLight,
        Exterior,
    }

    public UnitShaderSettings GetPlayerShaderSettings(EShadingChoice what) => what switch
    {
        EShadingChoice.Depths => DepthsPlayerShading,
        EShadingChoice.DepthsLight => DepthsLightPlayerShading,
        _ => RegularPlayerShading,
    };

    public Color GetCameraBackgroundColor(EShadingChoice what) => what switch
    {
        EShadingChoice.Depths => DepthsCameraBackgroundColor,
        EShadingChoice.Exterior => ExteriorCameraBackgroundColor,
        _ => RegularCameraBackgroundColor,
    };
}
